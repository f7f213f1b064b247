/*
 * Computes the ground patterns as functions from a place (u, v) to a brightness. Textures names
 * each one, and Grey wraps it in a recipe that caps the level at 1. Stones serves both paving and
 * masonry.
 */
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>Light grey patterns for the roadside, which each ambient tints.</summary>
sealed class GroundTextures : ITextureCatalogue
{
    const int Pixels = 256;

    public IEnumerable<PictureRecipe> Textures =>
    [
        Grey("paving", (u, v) => Stones(u, v, columns: 4, rows: 4, joint: 0.14f, variety: 0.08f)),
        Grey("masonry", (u, v) => Stones(u, v, columns: 4, rows: 8, joint: 0.22f, variety: 0.16f)),
        Grey("soil", (u, v) => 0.86f + 0.16f * Cloudy(u, v, 5, 3) + 0.06f * Smooth(u, v, 96, seed: 9)),
        Grey("corrugated", (u, _) => 0.91f + 0.09f * Math.Clamp(2 * float.SinPi(10 * u), -1, 1)),
        Grey("water", Ripples),
    ];

    static PictureRecipe Grey(string name, Func<float, float, float> levelAt) =>
        new($"ground/{name}", () => Picture.Compute(Pixels, Pixels, (u, v) => Colors.Grey(Math.Min(1, levelAt(u, v)))));

    static float Stones(float u, float v, int columns, int rows, float joint, float variety)
    {
        int row = (int)(v * rows);
        // Odd rows shift by half a stone. Their last half stone has index 4, which % columns turns
        // into 0, the stone that began the row, so the pattern repeats without a break.
        float across = u * columns + row % 2 * 0.5f, up = v * rows;
        // Dividing by columns and rows gives parts of the picture again, so joints are equally
        // wide around oblong stones.
        float toJoint = Math.Min(Math.Abs(across - MathF.Round(across)) / columns, Math.Abs(up - MathF.Round(up)) / rows);
        return 1 - variety * Grain((int)across % columns, row) - joint * Step(0.011f, 0.004f, toJoint);
    }

    static float Ripples(float u, float v)
    {
        float crests = Step(0.055f, 0.015f, Math.Abs(Cloudy(u, v, 6, 2, seed: 4) - 0.5f));
        return 0.8f + 0.08f * Smooth(u, v, 3, seed: 2) + 0.14f * crests * Step(0.25f, 0.6f, Smooth(u, v, 5, seed: 7));
    }
}
