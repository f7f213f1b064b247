namespace Vantor.Engine;

/// <summary>A box in its object's x-y plane that points can be tested against. Depth plays no part.</summary>
public sealed class HitBox : Component
{
    static readonly List<HitBox> Running = [];

    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Bounds Bounds => new Bounds(Center.WithZ(0), Size.WithZ(0)).Transformed(Transform.LocalToWorld);

    /// <summary>Fills <paramref name="found"/> with the boxes under a point, front first, and returns how many.</summary>
    public static int At(Vector2 worldPoint, Span<HitBox> found, int mask = Layers.All)
    {
        int count = 0;
        foreach (HitBox box in Running)
        {
            if (count == found.Length)
                break;
            if (!Layers.Includes(mask, box.Owner.Layer) || !box.Contains(worldPoint))
                continue;

            int place = count++;
            for (; place > 0 && found[place - 1].Transform.Position.Z > box.Transform.Position.Z; place--)
                found[place] = found[place - 1];
            found[place] = box;
        }

        return count;
    }

    public bool Contains(Vector2 worldPoint)
    {
        Matrix4x4 m = Transform.LocalToWorld;
        if (!Matrix3x2.Invert(new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out Matrix3x2 toLocal))
            return false;
        return Vector2.LessThanOrEqualAll(Vector2.Abs(Vector2.Transform(worldPoint, toLocal) - Center), Vector2.Abs(Size) / 2);
    }

    protected override void Enable() => Running.Add(this);

    protected override void Disable() => Running.Remove(this);
}
