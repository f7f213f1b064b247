namespace Vantor.Art;

/// <summary>What all of NY has in common: its colours, its low sun, its river and its kerbs.</summary>
static class Metropolis
{
    public const float RiverLevel = -4;

    public static readonly Vector3 TowardsSun = new(-0.55f, 0.6f, -0.55f);
    public static readonly Surface Limestone = "#F1E0C0", Soot = "#2A2F3C", IronGreen = "#2C8566", Copper = "#62CDB0", Chalk = "#FFFAEE";
    public static readonly Surface Scarlet = "#E5412F", Navy = "#27498F", CabYellow = "#FFC21F", Lamp = Surface.Glowing("#FFEBB0");
    public static readonly Surface Flagstones = Land.Paving("#E0D0B8", 5);

    public static Surface Brick(string tint) => Land.Masonry(tint, 3.125f);

    public static Shape Roadway(Surface kerbStripe) => Road.Carriageway(edgePaint: "#FFC93C") + Road.Kerbs("#E9E2D6", kerbStripe);

    /// <summary>Open water, with the sun lying on it to the left.</summary>
    public static Node River() => Land.Water(
        RiverLevel, (-Land.Reach, "#58A8DC"), (-75, "#6CC4DE"), (-14, "#2C96C8"), (14, "#2484C4"), (Land.Reach, "#3C84CC"));

    /// <summary>A street tree in autumn leaf, with its shadow.</summary>
    public static Shape Maple(int seed)
    {
        Surface[] leaves = ["#FF9A2E", "#8CC63F", "#F2582F", "#FFC93C"];
        return Plants.Tree(leaves[seed % leaves.Length], seed) + Shape.Shadow(5.5f, 5.5f, 0.28f).At(2, 0, 2);
    }

    /// <summary>The city's own flag, flying towards +x from a hoist that stands on the origin.</summary>
    public static Shape Flag(float width)
    {
        var cloth = Shape.Plate(Outline.Of((0, 0), (1, -0.06), (0.78, 0.26), (1, 0.54), (0, 0.62)),
            Navy.Lighter(0.1f) with { Glow = 0.6f });
        return (cloth.TwoSided() + Shape.Plate(Outline.Star(0.22f, 0.14f, 8), CabYellow with { Glow = 0.6f }).At(0.36f, 0.3f, -0.02f))
            .Scaled(width);
    }

    public static Shape Flagpole(float height) => Shape.Box(0.16f, height, 0.16f, Chalk) + Flag(2.4f).At(0, height - 1.6f, 0);

    /// <summary>A subway car that lies along x.</summary>
    public static Shape SubwayCar()
    {
        var section = Outline.Of((-1.4, 0.5), (1.4, 0.5), (1.4, 3), (0.8, 3.6), (-0.8, 3.6), (-1.4, 3));
        var side = Facade.Patch(13, 0.4f, Scarlet).At(0, 1.1f, 0) + Facade.Patch(1.4f, 1, Navy).At(-5.25f, 1.8f, 0).Repeated(6, 2.1f, 0, 0);
        var nose = Facade.Patch(2, 1, Soot).At(0, 1.9f, 0) + Facade.Patch(0.4f, 0.4f, Lamp).At(0.8f, 1, 0).Mirrored();
        return Shape.Profile(section, 13, Surface.Metal("#9FB0C8")) + side.At(0, 0, -1.4f).Around(2) + nose.OnRight(-6.5f).Mirrored()
            + Shape.Box(2.6f, 0.5f, 2.4f, Soot).At(4, 0, 0).Mirrored();
    }
}
