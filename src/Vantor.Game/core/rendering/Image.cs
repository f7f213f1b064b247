namespace VKR.Core;

/// <summary>A canvas, clear at first, that textures are composed on.</summary>
public sealed class Image(int width, int height)
{
    readonly Color[] pixels = new Color[width * height];

    /// <summary>How a texture is combined with what is on the canvas.</summary>
    public enum BlitOperation { Copy, Blend, Multiply, Add, CopyAlpha }

    public void Blit(Texture source, BlitOperation operation) => Blit(source, operation, new Rect(0, 0, width, height));

    /// <summary>Stretches the texture over an area, in pixels from the bottom left.</summary>
    public void Blit(Texture source, BlitOperation operation, Rect area)
    {
        for (int y = int.Max(0, (int)area.YMin); y < int.Min(height, (int)area.YMax); y++)
        {
            for (int x = int.Max(0, (int)area.XMin); x < int.Min(width, (int)area.XMax); x++)
            {
                Color sample = ImageUtils.Sample(source, (x + 0.5f - area.XMin) / area.Width, (y + 0.5f - area.YMin) / area.Height);
                pixels[y * width + x] = ImageUtils.Combine(pixels[y * width + x], sample, operation);
            }
        }
    }

    public Texture ToTexture()
    {
        var texture = new Texture(width, height);
        texture.SetPixels(pixels);
        return texture;
    }
}
