using System.Buffers.Binary;
using StbImageSharp;
using StbImageWriteSharp;

namespace Vantor.Engine;

/// <summary>How a texture is sampled between its pixels.</summary>
public enum TextureFilter { Point, Bilinear, Trilinear }

/// <summary>What lies beyond a texture's edges.</summary>
public enum TextureWrap { Repeat, Clamp }

/// <summary>A picture in memory. One that comes from a file is not decoded until its pixels are needed.</summary>
public class Texture
{
    const int BytesPerPixel = 4;

    string? file;
    byte[]? rgba;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Width, Height) = (width, height);
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public float MipBias { get; set; }

    /// <summary>Only the alpha is ever read, as of a distance field, so a device may keep that alone.</summary>
    public bool IsAlphaOnly { get; set; }
    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Rises with every change of the pixels, so that a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha bytes, bottom row first.</summary>
    public ReadOnlySpan<byte> Rgba => Pixels;

    byte[] Pixels => rgba ??= file is null ? new byte[Width * Height * BytesPerPixel] : DecodeFile(file);

    /// <summary>Takes over red, green, blue and alpha bytes that run bottom row first.</summary>
    public static Texture FromRgba(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * BytesPerPixel);
        return new Texture(width, height) { rgba = rgba };
    }

    /// <summary>Decodes a PNG or JPEG picture.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Texture FromPng(byte[] bytes)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception error) when (error is InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"Not a picture: {error.Message}", error);
        }
        return FromRgba(image.Width, image.Height, FlipRows(image.Data, image.Height));
    }

    /// <summary>Reads only the size from a PNG file's header.</summary>
    internal static Texture Open(string name, string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var handle = File.OpenHandle(path);
        bool isPng = RandomAccess.Read(handle, header, 0) == header.Length && header[12..16].SequenceEqual("IHDR"u8);
        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..]), height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        if (!isPng || width <= 0 || height <= 0)
            throw AssetException.Damaged(path);
        return new Texture(width, height) { Name = name, file = path };
    }

    /// <summary>
    /// The pixels for a device that keeps its own copy, which it may change. A picture that is still as its file has it hands
    /// over its own and decodes them again if they are asked for later; any other gives a copy.
    /// </summary>
    public byte[] TakePixels()
    {
        if (file is null || Version != 0)
            return [.. Pixels];
        byte[] taken = Pixels;
        rgba = null;
        return taken;
    }

    public Color GetPixel(int x, int y) => ColorBytes.Read(Pixels.AsSpan((y * Width + x) * BytesPerPixel));

    /// <summary>Every pixel, bottom row first.</summary>
    public Color[] GetPixels()
    {
        var colors = new Color[Width * Height];
        for (int i = 0; i < colors.Length; i++)
            colors[i] = ColorBytes.Read(Pixels.AsSpan(i * BytesPerPixel));
        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(colors.Length, Width * Height);
        rgba ??= new byte[colors.Length * BytesPerPixel];
        for (int i = 0; i < colors.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(rgba.AsSpan(i * BytesPerPixel), ColorBytes.Pack(colors[i]));
        Version++;
    }

    public byte[] EncodePng()
    {
        using var png = new MemoryStream();
        new ImageWriter().WritePng(FlipRows(Pixels, Height), Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, png);
        return png.ToArray();
    }

    static byte[] DecodeFile(string path)
    {
        try
        {
            return FromPng(File.ReadAllBytes(path)).Pixels;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            throw AssetException.Damaged(path, error);
        }
    }

    static byte[] FlipRows(byte[] pixels, int rows)
    {
        var flipped = new byte[pixels.Length];
        int stride = pixels.Length / rows;
        for (int row = 0; row < rows; row++)
            Array.Copy(pixels, row * stride, flipped, (rows - 1 - row) * stride, stride);
        return flipped;
    }
}
