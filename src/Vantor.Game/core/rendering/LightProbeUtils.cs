namespace VKR.Core;

/// <summary>Builds and reads light probes: the red, green and blue weights of the first nine spherical harmonics.</summary>
public static class LightProbeUtils
{
    public const int HarmonicCount = 9;

    const float ConstantHarmonic = 0.282095f;

    /// <summary>Makes a white light shine with brightness 1 on a surface that faces it.</summary>
    const float DirectionalScale = 16 * MathF.PI / 17;

    /// <summary>How much of each harmonic a matt surface passes on.</summary>
    static readonly float[] MattResponse = [1, 2 / 3f, 2 / 3f, 2 / 3f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f];

    public static Vector3[] CreateProbe() => new Vector3[HarmonicCount];

    public static void AddAmbientLight(Vector3[] probe, Color color) => probe[0] += Channels(color) / ConstantHarmonic;

    public static void AddDirectionalLight(Vector3[] probe, Color color, Vector3 towardsLight, float intensity)
    {
        float[] harmonics = Harmonics(towardsLight.Normalized());
        for (int i = 0; i < HarmonicCount; i++)
            probe[i] += Channels(color) * (intensity * DirectionalScale * harmonics[i]);
    }

    /// <summary>The offset runs from the probe to the light, which has faded to almost nothing at its range.</summary>
    public static void AddPointLight(Vector3[] probe, Color color, Vector3 offset, float range, float intensity) =>
        AddDirectionalLight(probe, color, offset, intensity / (1 + 25 * offset.LengthSquared() / (range * range)));

    /// <summary>The light on a matt surface with this normal.</summary>
    public static Color Evaluate(Vector3[] probe, Vector3 normal)
    {
        float[] harmonics = Harmonics(normal.Normalized());
        Vector3 light = Vector3.Zero;
        for (int i = 0; i < HarmonicCount; i++)
            light += probe[i] * (MattResponse[i] * harmonics[i]);
        return new Color(light.X, light.Y, light.Z);
    }

    static Vector3 Channels(Color color) => new(color.R, color.G, color.B);

    static float[] Harmonics(Vector3 d) =>
    [
        ConstantHarmonic,
        0.488603f * d.Y, 0.488603f * d.Z, 0.488603f * d.X,
        1.092548f * d.X * d.Y, 1.092548f * d.Y * d.Z, 0.315392f * (3 * d.Z * d.Z - 1),
        1.092548f * d.X * d.Z, 0.546274f * (d.X * d.X - d.Y * d.Y),
    ];
}
