using System.Buffers.Binary;

namespace Vantor.Art;

/// <summary>The game's icon on the systems' desktops, drawn from the logo: a picture of each size, and icon files for Windows and macOS.</summary>
static class DesktopIcons
{
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512];

    static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 256];
    static readonly (int Size, string Kind)[] MacKinds =
        [(16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (MacLargest, "ic10")];

    /// <summary>The picture that macOS shows on a screen of high density, for the macOS icon only.</summary>
    const int MacLargest = 1024;

    /// <summary>Writes <c>N.png</c> for each size, <c>Vantor.ico</c> and <c>Vantor.icns</c>, leaving unchanged files alone.</summary>
    public static void Bake(string logo, string folder)
    {
        float side = SvgPainter.Paint(logo, 1).Width;
        var pictures = Sizes.ToDictionary(size => size, size => SvgPainter.Paint(logo, size / side).ToPng());
        Directory.CreateDirectory(folder);
        foreach (var (size, png) in pictures)
            Write(Path.Combine(folder, $"{size}.png"), png);
        Write(Path.Combine(folder, "Vantor.ico"), WindowsIcon(WindowsSizes.Select(size => (size, pictures[size]))));
        pictures[MacLargest] = SvgPainter.Paint(logo, MacLargest / side).ToPng();
        Write(Path.Combine(folder, "Vantor.icns"), MacIcon(MacKinds.Select(kind => (kind.Kind, pictures[kind.Size]))));
    }

    /// <summary>A header, a directory entry for each picture, then the pictures, each a whole PNG file.</summary>
    static byte[] WindowsIcon(IEnumerable<(int Size, byte[] Png)> pictures)
    {
        var list = pictures.ToList();
        const int HeaderBytes = 6, EntryBytes = 16;
        var icon = new MemoryStream();
        var writer = new BinaryWriter(icon);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)list.Count);
        int offset = HeaderBytes + EntryBytes * list.Count;
        foreach (var (size, png) in list)
        {
            // A side of 256 is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        list.ForEach(picture => writer.Write(picture.Png));
        return icon.ToArray();
    }

    /// <summary>"icns" and the file's length, then each picture as its kind, its length with these eight bytes, and a PNG file.</summary>
    static byte[] MacIcon(IEnumerable<(string Kind, byte[] Png)> pictures)
    {
        var icon = new MemoryStream();
        icon.Write("icns"u8);
        icon.Write(new byte[4]);
        foreach (var (kind, png) in pictures)
        {
            icon.Write(System.Text.Encoding.ASCII.GetBytes(kind));
            icon.Write(BigEndian(png.Length + 8));
            icon.Write(png);
        }
        byte[] bytes = icon.ToArray();
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), bytes.Length);
        return bytes;
    }

    static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    static void Write(string path, byte[] contents)
    {
        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(contents))
            File.WriteAllBytes(path, contents);
    }
}
