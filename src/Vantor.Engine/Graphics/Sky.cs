namespace Vantor.Engine;

/// <summary>
/// A tinted picture that runs round the horizon: clouds or far silhouettes. It reaches between two angles above the horizon,
/// and its texture repeats a number of times in the full circle.
/// </summary>
public sealed record SkyBand(Texture Texture, Color Color, float BottomDegrees, float TopDegrees, int Repeats = 4)
{
    /// <summary>How fast it circles, in degrees a second.</summary>
    public float Drift { get; init; }
}

/// <summary>A gradient from the horizon up, with a sun, clouds and silhouettes, all infinitely far away.</summary>
public sealed class Sky
{
    /// <summary>The slope of the line of sight at which the gradient reaches the top colour. Fog follows the same gradient.</summary>
    public const float GradientSlope = 0.5f;

    const int Segments = 32;
    const float Radius = 100;

    static readonly float[] ringSlopes = [0, 0.05f, 0.11f, 0.18f, 0.26f, 0.36f, GradientSlope, 1000];

    List<(Mesh Mesh, Material Material, float Drift)>? layers;

    public Color Top { get; init; } = Color.Hex("#2F8FE8");
    public Color Horizon { get; init; } = Color.Hex("#CFEFFF");

    /// <summary>Towards the sun's disc, which need not be where the light comes from.</summary>
    public Vector3 SunDirection { get; init; } = new(0.45f, 0.3f, 1);

    public Color SunColor { get; init; } = Color.Hex("#FFF6D8");

    /// <summary>The width of the disc in degrees; 0 for no sun.</summary>
    public float SunSize { get; init; } = 4;

    /// <summary>The tint of the standard clouds; clear for none.</summary>
    public Color CloudColor { get; init; } = Color.White;

    /// <summary>Far to near, in front of the clouds.</summary>
    public SkyBand[] Silhouettes { get; init; } = [];

    internal void Draw(DrawList list, Vector3 eye)
    {
        foreach (var (mesh, material, drift) in layers ??= BuildLayers())
            list.AddMesh(mesh, 0, material, Matrix4x4.CreateRotationY(drift * Time.Now * Maths.Deg2Rad) with { Translation = eye }, 0);
    }

    List<(Mesh, Material, float)> BuildLayers()
    {
        List<(Mesh, Material, float)> built = [(Dome(), Look(Blend.Opaque, null, Color.White), 0)];
        if (SunSize > 0)
            built.Add((Sun(), Look(Blend.Alpha, Assets.Texture("sky/sun"), SunColor), 0));

        SkyBand[] clouds = CloudColor.A > 0 ? [new(Assets.Texture("sky/clouds"), CloudColor, 2, 17, Repeats: 4) { Drift = 0.15f }] : [];
        foreach (var band in clouds.Concat(Silhouettes))
            built.Add((Band(band), Look(Blend.Alpha, band.Texture, band.Color), band.Drift));
        return built;
    }

    static Material Look(Blend blend, Texture? texture, Color color) =>
        new() { Shading = Shading.Sky, Blend = blend, Texture = texture, Color = color, TwoSided = true, Fog = false };

    Mesh Dome()
    {
        var dome = Rings(ringSlopes);
        dome.Colors = [.. ringSlopes.SelectMany(slope => Enumerable.Repeat(ColorAt(slope), Segments + 1))];
        return dome;
    }

    Color ColorAt(float slope)
    {
        float height = Math.Min(1, slope / GradientSlope);
        return Color.Lerp(Horizon, Top, height * (2 - height));
    }

    Mesh Sun()
    {
        // The disc takes a fifth of its texture; the rest is halo.
        float side = 5 * Radius * SunSize * Maths.Deg2Rad;
        var facing = Rotations.LookAlong(SunDirection);
        var sun = Mesh.Quad();
        sun.Vertices = Array.ConvertAll(sun.Vertices, corner => Vector3.Transform((corner * side).WithZ(Radius), facing));
        return sun;
    }

    static Mesh Band(SkyBand band)
    {
        var mesh = Rings([MathF.Tan(band.BottomDegrees * Maths.Deg2Rad), MathF.Tan(band.TopDegrees * Maths.Deg2Rad)]);

        // Stays clear of the texture's edge, where repeating would bring its bottom row in at the top.
        float inset = 2 * band.Texture.TexelSize.Y;
        mesh.Uvs = [.. new[] { inset, 1 - inset }.SelectMany(
            v => Enumerable.Range(0, Segments + 1).Select(i => new Vector2(0.5f + (float)i / Segments * band.Repeats, v)))];
        return mesh;
    }

    static Mesh Rings(float[] slopes)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        for (int ring = 0; ring < slopes.Length; ring++)
        {
            for (int i = 0; i <= Segments; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Segments);
                int here = vertices.Count, below = here - Segments - 1;
                vertices.Add(Vector3.Normalize(new(sin, slopes[ring], cos)) * Radius);
                if (ring > 0 && i < Segments)
                    triangles.AddRange([below, here, here + 1, below, here + 1, below + 1]);
            }
        }
        var mesh = new Mesh { Vertices = [.. vertices] };
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
