/*
 * Uploads a texture's pixels and keeps the device's sampling in step with its settings. Bind binds
 * the handle, calls Upload when the version has changed, and sets the sampling again when the
 * filter, wrap or bias differs from what was last applied. Upload and SetSampling act on the bound
 * texture, so they depend on Bind having bound it first.
 */
using Silk.NET.OpenGL;
using Texture = Vantor.Engine.Texture;

namespace Vantor.Desktop;

/// <summary>
/// A texture in the device's memory, with its colours multiplied by their alpha so that filtering leaves no dark fringe. It does
/// not hold the texture, so that the device never keeps one alive.
/// </summary>
sealed class GlTexture(GL gl, bool isSoftware) : IDisposable
{
    const int Anisotropy = 8;

    // Sprites are nearly always shown a little smaller than baked, where the next smaller level would blur them.
    const float SpriteMipBias = -0.6f;

    readonly uint handle = gl.GenTexture();
    (TextureFilter, TextureWrap, float)? sampling;
    int version = -1;

    public void Bind(Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (version != texture.Version)
            Upload(texture);
        if (sampling != (texture.Filter, texture.Wrap, texture.MipBias))
            SetSampling(texture);
    }

    public void Dispose() => gl.DeleteTexture(handle);

    public static void SetSampling(GL gl, GLEnum shrinking, GLEnum enlarging, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)enlarging);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    void Upload(Texture texture)
    {
        // Both branches rewrite this array in place. Packing reads byte 4 * i + 3 and writes byte
        // i, so no alpha is overwritten before it is read.
        byte[] pixels = texture.TakePixels();
        if (texture.IsAlphaOnly)
        {
            // One byte a pixel, read back as white multiplied by its alpha.
            for (int i = 0; i < pixels.Length / 4; i++)
                pixels[i] = pixels[4 * i + 3];
            // OpenGL by default expects each row to start at a multiple of four bytes, which would
            // skew a packed texture 5 pixels wide. The default is put back for the other uploads.
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Red, PixelType.UnsignedByte, pixels.AsSpan(0, pixels.Length / 4));
            gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
            // All four channels read the red one, so an alpha of 128 comes back as 128 in each.
            int[] allRed = [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red];
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, allRed);
        }
        else
        {
            for (int i = 0; i < pixels.Length; i += 4)
            {
                // Opaque pixels skip the loop, as multiplying would not change them. Adding 127
                // rounds to the nearest: 201 at alpha 128 gives 25855 / 255 = 101, where plain
                // division would give 100.
                for (int channel = i, alpha = pixels[i + 3]; channel < i + 3 && alpha < byte.MaxValue; channel++)
                    pixels[channel] = (byte)((pixels[channel] * alpha + 127) / 255);
            }
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        }
        // Runs after the upload, since the smaller levels are made from the level just sent.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        version = texture.Version;
    }

    void SetSampling(Texture texture)
    {
        // On a software renderer Trilinear uses one mip level, as Bilinear does, instead of
        // blending two.
        bool isPoint = texture.Filter == TextureFilter.Point, isFine = texture.Filter == TextureFilter.Trilinear && !isSoftware;
        SetSampling(
            gl, isPoint ? GLEnum.Nearest : isFine ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest,
            isPoint ? GLEnum.Nearest : GLEnum.Linear,
            texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        // A Bilinear texture with a MipBias of 0.1 ends at -0.5, and the other filters keep 0.1.
        float bias = texture.MipBias + (texture.Filter == TextureFilter.Bilinear ? SpriteMipBias : 0);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, bias);
        // The parameter exists only with the extension. Writing 1 turns the effect off again when
        // a texture stops being Trilinear.
        if (!isSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic"))
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxAnisotropy, isFine ? Anisotropy : 1);
        sampling = (texture.Filter, texture.Wrap, texture.MipBias);
    }
}
