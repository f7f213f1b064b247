using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>Pixels being made: red, green, blue and straight alpha from 0 to 1, counted from the bottom left.</summary>
public sealed class Picture(int width, int height)
{
    readonly Vector4[] pixels = new Vector4[width * height];

    public int Width => width;
    public int Height => height;

    public ref Vector4 this[int x, int y] => ref pixels[y * width + x];

    SKImageInfo Layout => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Asks a function for each pixel's colour, at u (rightwards) and v (upwards) from 0 to 1.</summary>
    public static Picture Compute(int width, int height, Func<float, float, Vector4> colorAt)
    {
        var picture = new Picture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                picture[x, y] = colorAt((x + 0.5f) / width, (y + 0.5f) / height);
        }
        return picture;
    }

    /// <summary>Lets a function draw on a clear canvas, whose y runs down from the top.</summary>
    public static Picture Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);

        var picture = new Picture(width, height);
        using var straight = new SKBitmap(picture.Layout);
        surface.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes, 0, 0);
        var bytes = straight.GetPixelSpan();
        for (int i = 0; i < width * height; i++)
            picture[i % width, height - 1 - i / width] =
                new Vector4(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]) / 255;
        return picture;
    }

    /// <summary>The pixel at texture coordinates, which repeat.</summary>
    public Vector4 Sample(Vector2 uv) =>
        this[Math.Min(width - 1, (int)((uv.X - MathF.Floor(uv.X)) * width)),
            Math.Min(height - 1, (int)((uv.Y - MathF.Floor(uv.Y)) * height))];

    /// <summary>For drawing this picture on a canvas.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(Layout, ToBytes());

    public byte[] ToPng()
    {
        using var bitmap = new SKBitmap(Layout);
        byte[] bytes = ToBytes();
        Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return png.ToArray();
    }

    byte[] ToBytes()
    {
        var bytes = new byte[pixels.Length * 4];
        for (int i = 0; i < pixels.Length; i++)
        {
            var pixel = Vector4.Clamp(this[i % width, height - 1 - i / width], Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
            (bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]) =
                ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z, (byte)pixel.W);
        }
        return bytes;
    }
}
