namespace Vantor.Art;

/// <summary>The surfaces that all vehicles share.</summary>
static class Trim
{
    public static readonly Surface Rubber = "#22252E";
    public static readonly Surface Plastic = "#2C313D";
    public static readonly Surface Hollow = "#12141B";
    public static readonly Surface Chrome = Surface.Metal("#E4EAF2");
    public static readonly Surface Steel = Surface.Metal("#9AA4B2");
    public static readonly Surface Gunmetal = Surface.Metal("#4A5261");
    public static readonly Surface Gold = Surface.Metal("#F2BE45");
    public static readonly Surface Window = Surface.Glass("#1D3152");
    public static readonly Surface WhitePaint = Surface.Paint("#F5F6F4");
    public static readonly Surface BlackPaint = Surface.Paint("#1E222C");
    public static readonly Surface Plate = Surface.Matte("#F4F1DF") with { Glow = 0.4f };
    public static readonly Surface HeadLamp = Surface.Glowing("#FFF8DC");
    public static readonly Surface TailLamp = Surface.Glowing("#FF2B2B");
    public static readonly Surface HotLamp = Surface.Glowing("#FF9D7A");
    public static readonly Surface Amber = Surface.Glowing("#FFB21E");

    /// <summary>A halo round a lamp, facing along z.</summary>
    public static Shape Halo(float size, string color) =>
        Shape.Panel(size, size, Surface.Light(color, "particles/soft")).At(0, -size / 2, 0);

    /// <summary>A cylinder that lies along z from the origin forwards.</summary>
    public static Shape Pipe(float radius, float length, Surface surface, int sides = 8) =>
        Shape.Cylinder(radius, length, surface, sides).Turned(90, 0, 0);

    /// <summary>A round lamp in a housing, shining forwards.</summary>
    public static Shape Spotlamp(float radius) => Shape.Lathe(
        Outline.Of((0, -0.8), (0.7, -0.6), (1, 0), (0.8, 0.1), (0, 0.25)), part => part < 3 ? Plastic : HeadLamp, 8).Scaled(radius)
            .Turned(90, 0, 0);

    /// <summary>A ladder that lies along z, round the origin.</summary>
    public static Shape Ladder(float width, float length, Surface surface) =>
        Shape.Box(0.07f, 0.11f, length, surface).At(width / 2, 0, 0).Mirrored()
        + Shape.Box(width, 0.05f, 0.06f, surface).At(0, 0.03f, 0.2f - length / 2).Repeated((int)(length / 0.4f), 0, 0, 0.4f);

    /// <summary>A board of slanted stripes in two colours, standing on the origin and facing -z.</summary>
    public static Shape Hazard(float width, float height, Surface light, Surface dark)
    {
        float step = height * 0.8f;
        return Shape.Each((int)(width / 2 / step) + 3, i => Shape.Plate(
                Outline.Of((0, height), (step, height), (step + height, 0), (height, 0)).At((i - 2) * step, 0), i % 2 == 0 ? light : dark))
            .Cut(Vector3.Zero, Vector3.UnitX).Cut(new(width / 2, 0, 0), -Vector3.UnitX).Mirrored();
    }
}
