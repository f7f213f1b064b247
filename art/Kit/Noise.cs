namespace Vantor.Art;

/// <summary>Repeatable irregularity, from 0 to 1, and the soft step that shapes it.</summary>
public static class Noise
{
    /// <summary>Unrelated from each pair of whole numbers to the next.</summary>
    public static float Grain(int x, int y, int seed = 0)
    {
        uint bits = unchecked((uint)(x * 374761393 + y * 668265263 + seed * 1442695041));
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Soft blotches, so many across, that tile as u and v pass 1.</summary>
    public static float Smooth(float u, float v, int cells, int seed = 0)
    {
        int x = (int)MathF.Floor(u * cells), y = (int)MathF.Floor(v * cells);
        float across = Step(0, 1, u * cells - x), up = Step(0, 1, v * cells - y);
        return float.Lerp(float.Lerp(At(x, y), At(x + 1, y), across), float.Lerp(At(x, y + 1), At(x + 1, y + 1), across), up);

        float At(int column, int row) => Grain((column % cells + cells) % cells, (row % cells + cells) % cells, seed);
    }

    /// <summary>Blotches with ever finer ones on them; it tiles too.</summary>
    public static float Cloudy(float u, float v, int cells, int octaves = 4, int seed = 0)
    {
        float sum = 0;
        for (int octave = 0; octave < octaves; octave++)
            sum += Smooth(u, v, cells << octave, seed + octave) / (2 << octave);
        return sum / (1 - 1f / (1 << octaves));
    }

    /// <summary>Eases from 0 at one value to 1 at another, which may be the lower.</summary>
    public static float Step(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
