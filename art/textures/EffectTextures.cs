/*
 * Computes the particle, sky, shadow and rotor pictures from formulas, pixel by pixel. Most go
 * through Centred, which turns picture coordinates into points from -1 to 1, and White and Shadow
 * build on it by fixing the colour so that a formula need only return opacity. The cloud strip is
 * not square and calls Picture.Compute itself.
 */
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>The white pictures that particles and the sky tint, and the shadows under vehicles.</summary>
sealed class EffectTextures : ITextureCatalogue
{
    /// <summary>
    /// Step is often given its edges in falling order, so that it yields 1 near the centre and 0
    /// outside. The ring multiplies a rise from 0.45 to 0.88 by a fall from 0.88 to 0.97 and is
    /// thus brightest at 0.88. Shapes should fade out before 1, or the picture's square border
    /// would show.
    /// </summary>
    public IEnumerable<PictureRecipe> Textures =>
    [
        White("particles/soft", 64, point => MathF.Pow(Step(1, 0, point.Length()), 1.4f)),
        White("particles/spark", 64, point => Step(1, 0, point.Length()) * 0.45f + Step(0.5f, 0.2f, point.Length())),
        White("particles/streak", 64, point => Step(0.9f, 0, Math.Abs(point.X)) * Step(-1, 0.6f, point.Y) * Step(0.98f, 0.7f, point.Y)),
        White("particles/ring", 128, point => Step(0.45f, 0.88f, point.Length()) * Step(0.97f, 0.88f, point.Length())),
        White("particles/star", 128, Twinkle),
        White("particles/square", 32, point => Step(0.9f, 0.8f, Math.Max(Math.Abs(point.X), Math.Abs(point.Y)))),
        White("particles/debris", 32, point =>
            Step(0.05f, -0.05f, Math.Max(Math.Abs(point.X + point.Y * 0.3f) * 1.6f + point.Y - 0.8f, -0.6f - point.Y))),
        White("particles/flame", 64, point => Step(0.95f, 0.35f, point.Length() + 0.5f * (Cloudy(point.X / 2, point.Y / 2, 4, 3) - 0.3f))),
        Centred("particles/smoke", 128, Puff),
        White("sky/sun", 256, point => Step(0.21f, 0.19f, point.Length()) + 0.7f * MathF.Pow(Math.Max(0, 1 - point.Length()), 2.2f)),
        new("sky/clouds", () => Picture.Compute(1536, 256, Clouds.At)),
        Shadow("shadows/car", point => Step(0.42f, -0.05f, BoxDistance(point, new(0.52f, 0.55f)))),
        Shadow("shadows/round", point => Step(0.97f, 0.45f, point.Length())),
        Shadow("shadows/plane", point => Step(0.14f, -0.04f, Math.Min(
            BoxDistance(point, new(0.08f, 0.8f)),
            Math.Min(BoxDistance(point - new Vector2(0, 0.3f), new(0.82f, 0.14f)),
                BoxDistance(point + new Vector2(0, 0.7f), new(0.3f, 0.06f)))))),
        Centred("vehicles/rotor", 256, Rotor),
    ];

    /// <summary>A square picture whose function is given points from -1 to 1.</summary>
    static PictureRecipe Centred(string name, int size, Func<Vector2, Vector4> colorAt) =>
        new(name, () => Picture.Compute(size, size, (u, v) => colorAt(new Vector2(u, v) * 2 - Vector2.One)));

    static PictureRecipe White(string name, int size, Func<Vector2, float> alphaAt) =>
        Centred(name, size, point => Colors.White(alphaAt(point)));

    /// <summary>
    /// The depth only scales the opacity, so a shadow is never darker than 0.66.
    /// </summary>
    static PictureRecipe Shadow(string name, Func<Vector2, float> depthAt) =>
        Centred(name, 128, point => new Vector4(0.02f, 0.03f, 0.08f, 0.66f * depthAt(point)));

    /// <summary>
    /// Gives 0 anywhere inside the box and the distance to it outside, with rounded corners: a
    /// point 0.3 right and 0.4 above a corner is 0.5 away.
    /// </summary>
    static float BoxDistance(Vector2 point, Vector2 half) => Vector2.Max(Vector2.Abs(point) - half, Vector2.Zero).Length();

    /// <summary>
    /// Adding square roots pulls the outline in between the axes: the sum is 0.8 at (0.64, 0) but
    /// already at (0.16, 0.16), which leaves four thin points.
    /// </summary>
    static float Twinkle(Vector2 point) =>
        Step(1, 0.8f, MathF.Sqrt(Math.Abs(point.X)) + MathF.Sqrt(Math.Abs(point.Y))) + 0.4f * Step(0.7f, 0, point.Length());

    static Vector4 Puff(Vector2 point)
    {
        // The same noise lights the puff and shapes its edge: low values both darken it and count
        // as further out, so the rim is eaten away there.
        float lumps = Cloudy(point.X / 2, point.Y / 2, 4, 3, seed: 5);
        return Colors.Grey(0.8f + 0.12f * point.Y + 0.2f * lumps, Step(0.95f, 0.55f, point.Length() + 0.45f * (0.75f - lumps)));
    }

    /// <summary>Four blades, each trailing a blur, in a faint disc.</summary>
    static Vector4 Rotor(Vector2 point)
    {
        // The angle is counted in quarter turns, and its fraction tells how far a point is past a
        // blade. Taking the floor keeps this from 0 to 1 for negative angles too: -0.5 gives 0.5.
        float radius = point.Length(), turn = MathF.Atan2(point.Y, point.X) / MathF.Tau * 4, behind = turn - MathF.Floor(turn);
        // Multiplying by the radius turns the angle into a width, so blades keep parallel sides
        // instead of widening outwards. The blur lies on one side only and fades over 0.6 of the
        // gap.
        float blade = Step(0.075f, 0.055f, Math.Min(behind, 1 - behind) * radius * 2), blur = 0.4f * Step(0.6f, 0, behind);
        // Beyond 0.88 the grey turns light, which paints the blade tips, and the added 0.1 is the
        // faint disc between the blades.
        return Colors.Grey(radius > 0.88f ? 0.9f : 0.14f, Math.Max(blade * 0.9f, blur + 0.1f) * Step(0.98f, 0.96f, radius));
    }
}
