/*
 * Computes the colour and opacity of one point of the cloud strip, and is called through At for
 * each pixel of the sky texture. A point is tested against each heap in turn, and where heaps
 * overlap the later one replaces the earlier.
 */
using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>A strip of fair-weather clouds that repeats round the sky: heaps of puffs on flat bases, smaller towards the horizon.</summary>
static class Clouds
{
    /// <summary>
    /// Matches the picture's 1536 by 256 pixels, so puffs stay round.
    /// </summary>
    const float Aspect = 6;

    /// <summary>
    /// Nothing wraps at the seam, so heaps must stay within 0 to 6. The first reaches 0.45 - 2 *
    /// 0.2 / 0.9, just above 0.
    /// </summary>
    static readonly (float X, float Base, float Size)[] heaps =
    [
        (0.45f, 0.5f, 0.2f), (1.15f, 0.16f, 0.1f), (1.8f, 0.62f, 0.15f), (2.3f, 0.26f, 0.15f), (2.95f, 0.08f, 0.07f),
        (3.55f, 0.42f, 0.21f), (4.25f, 0.12f, 0.09f), (4.8f, 0.66f, 0.13f), (5.35f, 0.24f, 0.14f),
    ];

    static readonly (float X, float Y, float Radius)[] puffs =
        [(-1.45f, 0.12f, 0.4f), (-0.85f, 0.3f, 0.58f), (-0.1f, 0.55f, 0.78f), (0.7f, 0.32f, 0.6f), (1.35f, 0.12f, 0.42f)];

    public static Vector4 At(float u, float v)
    {
        var color = Colors.White(0);
        foreach (var (i, heap) in heaps.Index())
        {
            // Odd heaps are mirrored and wider, which hides the shared shape.
            var point = new Vector2((u * Aspect - heap.X) * (i % 2 == 0 ? 0.9f : -0.8f), v - heap.Base) / heap.Size;
            if (Math.Abs(point.X) > 2)
                continue;
            // The largest value joins the puffs, and the height cuts them off flat at the base.
            float depth = Math.Min(point.Y, puffs.Max(puff => puff.Radius - Vector2.Distance(point, new(puff.X, puff.Y))));
            if (depth > 0)
                color = Vector4.Lerp(
                    Colors.Hex("#D3DFF5"), Vector4.One, Step(0, 0.6f, point.Y)) with
                { W = 0.92f * Step(0, 0.012f / heap.Size, depth) };
        }
        return color;
    }
}
