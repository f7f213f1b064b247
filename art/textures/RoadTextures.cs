using static Vantor.Art.Noise;

namespace Vantor.Art;

/// <summary>The asphalt, in grey for each location to tint. It spans the road once, with the centre line at its edges.</summary>
sealed class RoadTextures : ITextureCatalogue
{
    const int Pixels = 512;
    const float RoadWidth = 17.5f, LaneWidth = 3.2375f, WheelOffset = 0.8f;

    public IEnumerable<PictureRecipe> Textures => [new("road/asphalt", () => Picture.Compute(Pixels, Pixels, Asphalt))];

    static Vector4 Asphalt(float u, float v)
    {
        float fromCentre = Math.Min(u, 1 - u) * RoadWidth;
        float fromLaneCentre = Math.Abs(fromCentre - MathF.Round(fromCentre / LaneWidth) * LaneWidth);
        float wear = Step(0.55f, 0, Math.Abs(fromLaneCentre - WheelOffset)) * (0.6f + 0.4f * Smooth(u, v, 6, seed: 3));
        float grain = Grain((int)(u * Pixels), (int)(v * Pixels)) - 0.5f;
        float patches = Cloudy(u, v, 8) - 0.5f;
        return Colors.Grey(0.63f - 0.085f * wear + 0.08f * grain + 0.06f * patches);
    }
}
