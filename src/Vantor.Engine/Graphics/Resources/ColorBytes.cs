namespace Vantor.Engine;

/// <summary>Colours as four bytes: red first in memory, alpha last.</summary>
public static class ColorBytes
{
    public static uint Pack(Color color) => ToByte(color.R) | ToByte(color.G) << 8 | ToByte(color.B) << 16 | ToByte(color.A) << 24;

    public static Color Read(ReadOnlySpan<byte> bytes) => new(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);

    static uint ToByte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
