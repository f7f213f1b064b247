/*
 * Builds boards sized from their lettering, and a road-wide frame that carries two of them. Gantry
 * calls Board for each side and hangs the results in front of a Steelwork lattice.
 */
namespace Vantor.Art;

/// <summary>Lettered signs, facing -z.</summary>
static class Signs
{
    /// <summary>A rimmed board that fits its text, standing on the origin.</summary>
    public static Shape Board(string text, float capitalHeight, Surface board, Surface writing)
    {
        var letters = Shape.Lettering(text, capitalHeight, writing with { Glow = 0.9f });
        // Doubling the right-hand bound relies on the lettering being centred on x 0. The margin
        // is 0.6 of a capital's height at each end.
        float width = 2 * letters.Bounds.Max.X + 1.2f * capitalHeight, height = 1.9f * capitalHeight, rim = 0.12f * capitalHeight;
        // Box, panel and letters step towards -z, so that none hides the next.
        return Shape.Box(width, height, 0.3f, writing with { Glow = 0.6f }).At(0, 0, 0.15f)
            + Facade.Patch(width - 2 * rim, height - 2 * rim, board with { Glow = 0.7f }).At(0, rim, 0)
            + letters.At(0, 0.45f * capitalHeight, -2 * Facade.Layer);
    }

    /// <summary>Green destination boards on a frame across the road.</summary>
    public static Shape Gantry(string left, string right)
    {
        // The legs stand outside Road.WallLine, and the boards hang at 10.4 m, above
        // Road.Headroom.
        const float Leg = 11.2f, Top = 12.4f;
        Surface steel = "#B7BFCA", green = "#12915A", white = "#FFFFFF";
        return Shape.Box(0.5f, Top, 0.5f, steel).Grounded().At(Leg, 0, 0).Mirrored()
            + Steelwork.Lattice(2 * Leg, 1.4f, 14, 0.16f, steel).At(0, Top - 1.5f, 0)
            + Board(left, 1.25f, green, white).At(-5, 10.4f, -0.5f) + Board(right, 1.25f, green, white).At(5, 10.4f, -0.5f);
    }
}
