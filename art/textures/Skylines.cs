/*
 * Paints distant ridges and towers as functions from (u, v) to a colour, with v growing upwards.
 * Each painter works out the height of its outline at u, picks a colour for the point, and lets
 * Below clear what lies above the outline. Skyline then wraps the painter in a recipe and fades
 * the foot of the picture. Shapes come from seeded noise, so the same seed and count give the same
 * outline again.
 */
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>The far silhouettes of each location. Each spans half the horizon, with the road heading for its middle.</summary>
sealed class Skylines : ITextureCatalogue
{
    const int Width = 2048, Height = 160;

    public IEnumerable<PictureRecipe> Textures =>
    [
        Skyline("europe_far", Alps),
        Skyline("europe_near", Headlands),
        Skyline("asia_far", Volcano),
        Skyline("asia_near", NightTowers),
        Skyline("ny_far", (u, v) => Skyscrapers(u, v, towers: 90, seed: 3, sunny: "#D9C6BE", shady: "#B9B4C8")),
        Skyline("ny_near", (u, v) => Skyscrapers(u, v, towers: 58, seed: 8, sunny: "#F0C8A0", shady: "#A5A2C0")),
        Skyline("usa_far", (u, v) => Mesas(u, v, count: 19, seed: 4, sunny: "#DDB4B4", shady: "#BFA5BE")),
        Skyline("usa_near", (u, v) => Mesas(u, v, count: 34, seed: 7, sunny: "#EE9F72", shady: "#CF8270")),
    ];

    /// <summary>Thins out towards the horizon, where it meets the fog.</summary>
    static PictureRecipe Skyline(string name, Func<float, float, Vector4> colorAt) =>
        new($"sky/{name}", () => Picture.Compute(Width, Height, (u, v) => colorAt(u, v) * Colors.White(Step(-0.04f, 0.24f, v))));

    /// <summary>
    /// The edge is softened over 0.012 of the height, about two of the 160 pixel rows. Only W
    /// changes, so the colour stays the same where the picture turns clear.
    /// </summary>
    static Vector4 Below(float ridge, float v, Vector4 color) => color with { W = Step(0.006f, -0.006f, v - ridge) };

    /// <summary>Straight slopes between so many peaks and dips, from 0 to 1.</summary>
    static float Jagged(float u, int points, int seed)
    {
        // With 44 points, u = 0.51 gives 22.44: point 22, blended 0.44 of the way to point 23. The
        // remainder makes the last slope end at the first point's height.
        int point = (int)(u * points);
        return float.Lerp(Grain(point % points, 0, seed), Grain((point + 1) % points, 0, seed), u * points - point);
    }

    static Vector4 Alps(float u, float v)
    {
        // The range is flat up to u = 0.41, reaches full height at 0.535 and sinks again from 0.9
        // to the right edge.
        static float Ridge(float at) =>
            Math.Clamp((at - 0.41f) * 8, 0, 1) * Step(1, 0.9f, at) * (0.36f + 0.5f * Jagged(at, 44, 5) + 0.1f * Jagged(at, 150, 2));
        // The shift is zero at the ridge and grows below it, so the borders between light and
        // shade start at the peaks and waver on their way down.
        float ridge = Ridge(u), across = u + 0.012f * (ridge - v) * (Jagged(v, 7, 1) - 0.5f);
        // A slope that rises to the right faces left, where the light comes from. The snow line
        // wanders between 0.5 and 0.64 of the height.
        bool isSunny = Jagged(across + 0.001f, 44, 5) > Jagged(across, 44, 5), isSnow = v > 0.5f + 0.14f * Jagged(u, 260, 8);
        return Below(ridge, v, Colors.Hex(isSnow ? isSunny ? "#FFFFFF" : "#D5E5FA" : isSunny ? "#94BCE8" : "#80AADF"));
    }

    static Vector4 Headlands(float u, float v)
    {
        // Two islands, at 0.34 to 0.44 and 0.265 to 0.335 of the width, stand clear of the coast,
        // which begins at 0.46.
        float islands = 0.5f * Step(0.05f, 0, Math.Abs(u - 0.39f)) + 0.4f * Step(0.035f, 0, Math.Abs(u - 0.3f));
        float coast = Step(0.46f, 0.62f, u) * Step(1, 0.9f, u);
        return Below((coast + islands) * (0.5f + 0.45f * Cloudy(u, 0, 26, 3)), v, Colors.Hex("#7DB9C0"));
    }

    static Vector4 Volcano(float u, float v)
    {
        const float Summit = 0.535f;
        // The cap at 0.93 cuts the exponential peak off within 0.01 of the summit on either side,
        // which leaves a flat top some 40 pixels wide.
        float aside = u - Summit, cone = Math.Min(0.93f, 1.1f * MathF.Exp(-Math.Abs(aside) * 17));
        float ridge = Math.Max(cone, 0.14f + 0.26f * Jagged(u, 36, 3));
        // The border between light and shade strays from -0.006 to 0.018 beside the summit line at
        // the foot, and less and less towards the top.
        bool isSnow = v > 0.56f + 0.17f * Jagged(u, 330, 4), isSunny = aside < 0.012f * (1 - v) * (2 * Jagged(v, 9, 6) - 0.5f);
        return Below(ridge, v, Colors.Hex(isSnow ? isSunny ? "#FFE3DC" : "#D9B3DE" : isSunny ? "#8D5A9E" : "#71498F"));
    }

    static Vector4 NightTowers(float u, float v)
    {
        const int Towers = 170;
        // Windows are cells of 3 by 6 pixels. Only even columns and rows can be lit, so a dark
        // cell lies between any two.
        int tower = (int)(u * Towers), column = (int)(u * Width / 3), row = (int)(v * Height / 6);
        // Squaring the noise makes tall towers rare. Around u = 0.52 roofs drop to 30 percent,
        // which opens a gap in the skyline.
        float roof = (0.22f + 0.7f * MathF.Pow(Grain(tower, 0, 11), 2)) * (0.3f + 0.7f * Step(0.02f, 0.09f, Math.Abs(u - 0.52f)));
        bool isLit = v < roof - 0.05f && column % 2 == 0 && row % 2 == 0 && Grain(column, row) > 0.5f;
        return Below(roof, v, Colors.Hex(isLit ? "#FFD9A8" : tower % 2 == 0 ? "#5B3D85" : "#69468D"));
    }

    /// <summary>Stepped towers, some with a needle, lit from the left and tallest straight ahead.</summary>
    static Vector4 Skyscrapers(float u, float v, int towers, int seed, string sunny, string shady)
    {
        int tower = (int)(u * towers);
        float across = u * towers - tower, aside = Math.Abs(across - 0.5f);
        // Heights are full within 0.04 of the middle and fall to 45 percent at 0.3 from it.
        float top = (0.3f + 0.55f * Grain(tower, 0, seed)) * (0.45f + 0.55f * Step(0.3f, 0.04f, Math.Abs(u - 0.5f)));
        float needle = Grain(tower, 1, seed) > 0.6f ? 0.16f * Step(0.16f, 0, aside) : 0;
        // The tests run from the tower's rim inwards, so their order matters: a low base, then a
        // shoulder of 75 to 100 percent, then the core, which alone carries the needle.
        float roof = aside > 0.44f ? top * 0.45f : aside > 0.28f ? top * (0.75f + 0.25f * Grain(tower, 2, seed)) : top + needle;
        bool isWindow = v < roof - 0.04f && (int)(v * Height / 3) % 2 == 0 && (int)(across * 9) % 2 == 1;
        return Below(roof, v, Colors.Hex(across < 0.42f ? sunny : shady).Times(isWindow ? 0.93f : 1));
    }

    /// <summary>Table mountains: a cliff over a slope of scree.</summary>
    static Vector4 Mesas(float u, float v, int count, int seed, string sunny, string shady)
    {
        int mesa = (int)(u * count);
        // Negative on the flat top and positive past its rim, in units of one mesa's share of the
        // width.
        float across = u * count - mesa - 0.5f, beyondRim = Math.Abs(across) - (0.05f + 0.24f * Grain(mesa, 1, seed));
        float top = 0.5f + 0.45f * Grain(mesa, 0, seed) - 0.04f * Jagged(u, 300, seed);
        // The cliff drops to nothing within 0.035 of the rim. The scree starts there at 55 percent
        // of the top and levels out at 0.12 some 0.22 further on, so the higher of the two gives
        // cliff, then slope.
        float ridge = Math.Max(top * Step(0.035f, 0, beyondRim), float.Lerp(0.12f, top * 0.55f, Math.Clamp(1 - beyondRim * 4.5f, 0, 1)));
        bool isSunny = across + 0.2f * Jagged(u, 420, seed) > 0.04f;
        return Below(ridge, v, Colors.Hex(isSunny ? sunny : shady).Times((int)(v * 11) % 3 == 0 ? 1.05f : 1));
    }
}
