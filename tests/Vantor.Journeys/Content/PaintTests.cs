namespace Vantor.Journeys.Content;

/// <summary>The player's car has to stand out from the traffic of its own location, in every lane and at a glance.</summary>
public sealed class PaintTests
{
    /// <summary>Below this saturation a colour reads as a grey, a cream or a white rather than as a hue.</summary>
    const float Muted = 0.28f;

    /// <summary>Two hues closer than this read as the same colour at a glance.</summary>
    const float NearHue = 40;

    /// <summary>Two greys or whites closer than this in brightness read as the same.</summary>
    const float NearValue = 0.25f;

    const int TrafficPerLocation = 11;

    public static TheoryData<string, string> Families => new()
    {
        { "europe", "eu" }, { "oriental", "as" }, { "american", "ny" }, { "muscle", "us" },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void NoTrafficWearsThePaintOfACarOfItsLocation(string cars, string traffic)
    {
        var clashes = new List<string>();
        for (int car = 1; car <= 5; car++)
        {
            Hsv player = BodyPaint($"cars/{cars}_{car}");
            for (int vehicle = 1; vehicle <= TrafficPerLocation; vehicle++)
            {
                Hsv other = BodyPaint($"traffic/{traffic}_{vehicle}");
                if (Clash(player, other) is { } why)
                    clashes.Add($"{cars}_{car} {player} and {traffic}_{vehicle} {other}: {why}");
            }
        }
        Assert.True(clashes.Count == 0, string.Join('\n', clashes));
    }

    [Theory]
    [InlineData("#F0432E", "#A8504A", true)] // a red car among brick-red coupés
    [InlineData("#FFBE1A", "#E8B93A", true)] // a yellow car among yellow cabs
    [InlineData("#F5F6F4", "#E6E6E0", true)] // a white car among white vans
    [InlineData("#F0432E", "#B9C0C9", false)]
    [InlineData("#FFBE1A", "#7FAF72", false)]
    [InlineData("#F5F6F4", "#8E96A3", false)]
    public void TheRuleTellsLikeFromUnlike(string player, string traffic, bool clashes) =>
        Assert.Equal(clashes, Clash(Hsv.Of(Color.Hex(player)), Hsv.Of(Color.Hex(traffic))) is not null);

    static string? Clash(Hsv player, Hsv traffic)
    {
        bool bothColoured = player.S >= Muted && traffic.S >= Muted;
        if (bothColoured && HueDistance(player.H, traffic.H) < NearHue)
            return "the same hue";
        if (player.S < Muted && traffic.S < Muted && MathF.Abs(player.V - traffic.V) < NearValue)
            return "the same grey";
        if (player.S >= Muted && traffic.S > MathF.Max(0.45f, player.S - 0.25f))
            return "no quieter than the car";
        return null;
    }

    static float HueDistance(float a, float b)
    {
        float d = MathF.Abs(a - b) % 360;
        return MathF.Min(d, 360 - d);
    }

    /// <summary>The hue that covers the most of a model's paintwork. Brightness counts for little, since shading is baked in.</summary>
    static Hsv BodyPaint(string model)
    {
        var areas = new Dictionary<(int, int), (float Area, Hsv Sum)>();
        foreach (MeshRenderer part in Assets.Model(model).GetAllBelow<MeshRenderer>(includeInactive: true))
        {
            Mesh mesh = part.Mesh!;
            if (mesh.Colors.Length == 0)
                continue;
            for (int subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                foreach (int[] corner in mesh.GetTriangles(subMesh).Chunk(3))
                {
                    Vector3 a = mesh.Vertices[corner[0]], b = mesh.Vertices[corner[1]], c = mesh.Vertices[corner[2]];
                    float area = Vector3.Cross(b - a, c - a).Length() / 2;
                    Color color = mesh.Colors[corner[0]];
                    Hsv hsv = Hsv.Of(color);
                    if (color.A < 0.99f || !IsPaint(mesh.Finishes[corner[0]].X) || hsv.V < 0.15f)
                        continue;
                    var key = ((int)(hsv.H / 15) * (hsv.S >= Muted ? 1 : 0), (int)(hsv.S * 5));
                    (float sum, Hsv mean) = areas.GetValueOrDefault(key);
                    areas[key] = (sum + area, mean.Add(hsv, area));
                }
            }
        }
        (float total, Hsv weighted) = areas.Values.MaxBy(entry => entry.Area);
        return weighted.Over(total);
    }

    /// <summary>Paint and metal, but not glass, and none of the matte trim.</summary>
    static bool IsPaint(float gloss) => gloss >= 0.55f && gloss is < 0.8f or > 0.9f;

    readonly record struct Hsv(float H, float S, float V)
    {
        public static Hsv Of(Color color)
        {
            float max = MathF.Max(color.R, MathF.Max(color.G, color.B)), min = MathF.Min(color.R, MathF.Min(color.G, color.B));
            float chroma = max - min;
            float hue = chroma == 0 ? 0
                : max == color.R ? 60 * ((color.G - color.B) / chroma % 6)
                : max == color.G ? 60 * ((color.B - color.R) / chroma + 2)
                : 60 * ((color.R - color.G) / chroma + 4);
            return new((hue + 360) % 360, max == 0 ? 0 : chroma / max, max);
        }

        // Hues are averaged within one narrow band, so a plain mean is good enough.
        public Hsv Add(Hsv other, float weight) => new(H + other.H * weight, S + other.S * weight, V + other.V * weight);

        public Hsv Over(float weight) => new(H / weight, S / weight, V / weight);

        public override string ToString() => $"(hue {H:0}, saturation {S:0.00}, value {V:0.00})";
    }
}
