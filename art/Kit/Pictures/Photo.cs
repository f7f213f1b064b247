namespace Vantor.Art;

/// <summary>A camera and its light, for taking pictures of real models. It shades as the game does.</summary>
public sealed record Photo(int Width, int Height)
{
    public Vector3 Eye { get; init; } = new(0, 4, -8);
    public Vector3 Target { get; init; } = new(0, 2, 20);

    /// <summary>From bottom to top, in degrees.</summary>
    public float FieldOfView { get; init; } = 60;

    public Vector3 ToSun { get; init; } = new(-0.45f, 0.75f, -0.5f);
    public Vector3 Sun { get; init; } = new(0.56f, 0.52f, 0.44f);
    public Vector3 SkyLight { get; init; } = new(0.6f, 0.65f, 0.75f);
    public Vector3 BounceLight { get; init; } = new(0.5f, 0.45f, 0.42f);

    /// <summary>The background's colours; clear unless set.</summary>
    public Vector4 SkyTop { get; init; }

    public Vector4 Horizon { get; init; }

    /// <summary>The distance at which everything has faded into the background's colour.</summary>
    public float FogEnd { get; init; } = float.PositiveInfinity;

    /// <summary>
    /// Aimed so that a shape fills the picture, seen from a bearing (0: from +z, 90: from +x) and from above, in degrees.
    /// </summary>
    public Photo Framing(Shape shape, float bearing, float elevation, float fill = 0.92f)
    {
        const int Refinements = 6;
        var turn = Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(bearing), float.DegreesToRadians(-elevation), 0);
        Vector3 right = -turn.X.AsVector3(), up = turn.Y.AsVector3(), back = turn.Z.AsVector3();
        var points = shape.Points.Distinct().ToList();
        var (min, max) = shape.Bounds;
        var (target, distance) = ((min + max) / 2, (max - min).Length() * 2);
        var photo = this with { FieldOfView = 24, ToSun = back * 0.55f + Vector3.UnitY * 0.75f - right * 0.45f };
        for (int i = 0; i < Refinements; i++)
        {
            var eye = target + back * distance;
            var seen = points.ConvertAll(point =>
                new Vector2(Vector3.Dot(point - eye, right), Vector3.Dot(point - eye, up)) / Vector3.Dot(eye - point, back));
            Vector2 low = seen.Aggregate(Vector2.Min), high = seen.Aggregate(Vector2.Max), share = (high - low) / 2 / photo.HalfView;
            target += (right * (low.X + high.X) + up * (low.Y + high.Y)) * (distance / 2);
            distance *= Math.Max(share.X, share.Y) / fill;
        }
        return photo with { Eye = target + back * distance, Target = target };
    }

    public Picture Take(Shape shape) => new Rasteriser(this).Draw(shape);

    /// <summary>Half the width and height of the view, one metre from the eye.</summary>
    internal Vector2 HalfView => new Vector2((float)Width / Height, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    internal Vector4 SkyAt(float slope)
    {
        float height = Math.Clamp(2 * slope, 0, 1);
        return Vector4.Lerp(Horizon, SkyTop, height * (2 - height));
    }

    internal Vector3 Shade(Vector3 color, in Vertex point)
    {
        Vector3 normal = Vector3.Normalize(point.Normal), toEye = Vector3.Normalize(Eye - point.Position), toSun = Vector3.Normalize(ToSun);
        var light = Vector3.Lerp(BounceLight, SkyLight, normal.Y / 2 + 0.5f) + Sun * Math.Max(0, Vector3.Dot(normal, toSun));
        color *= Vector3.Lerp(light, Vector3.One, point.Finish.Y);
        if (point.Finish.X <= 0)
            return color;

        float grazing = 1 - Math.Clamp(Vector3.Dot(normal, toEye), 0, 1);
        var mirrored = Vector3.Reflect(-toEye, normal);
        var surroundings = Vector3.Lerp(BounceLight * 0.3f, SkyLight * 1.35f, Noise.Step(-0.05f, 0.2f, mirrored.Y));
        float highlight = MathF.Pow(Math.Max(0, Vector3.Dot(mirrored, toSun)), 32);
        return Vector3.Lerp(color, surroundings, point.Finish.X * (0.07f + 0.4f * grazing * grazing * grazing))
            + Sun * (highlight * point.Finish.X);
    }
}
