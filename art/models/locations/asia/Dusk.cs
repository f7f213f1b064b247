namespace Vantor.Art;

/// <summary>What all of Asia has in common: its lights, its blossom and its ground.</summary>
static class Dusk
{
    public static readonly Surface Cyan = Surface.Glowing("#35EEFF"), Magenta = Surface.Glowing("#FF45C8");
    public static readonly Surface Lime = Surface.Glowing("#8CFF6A"), Violet = Surface.Glowing("#A67BFF");
    public static readonly Surface Amber = Surface.Glowing("#FFB83D"), Pearl = Surface.Glowing("#F4EEFF");
    public static readonly Surface Paper = Surface.Glowing("#FFD68F"), Flame = Surface.Glowing("#F58A3A");
    public static readonly Surface Ember = Surface.Glowing("#FF4A32"), Vermilion = Floodlit("#EE3B2B");
    public static readonly Surface Ink = "#241F45", Concrete = "#8C86B0", Pine = Floodlit("#2C7A68", 0.3f);

    static readonly Surface[] neons = [Cyan, Magenta, Amber, Lime, Violet];
    static readonly Surface[] pinks = [Floodlit("#FF8FBE", 0.5f), Floodlit("#FFB3D3", 0.5f), Floodlit("#FF7AB0", 0.5f)];

    public static Surface Neon(int index) => neons[index % neons.Length];

    /// <summary>Keeps some of its colour in the failing light.</summary>
    public static Surface Floodlit(string color, float glow = 0.55f) => Surface.Matte(color) with { Glow = glow };

    /// <summary>The light that a lamp or a sign spills on the ground.</summary>
    public static Shape Spill(float width, float length, Surface lamp, float strength = 0.22f) =>
        Shape.Patch(width, length, Surface.Light("#FFFFFF") with { Color = lamp.Color with { W = strength } })
            .Map(vertex => vertex.Position is { X: 0, Z: 0 } ? vertex : vertex with { Color = vertex.Color * Colors.White(0.45f) });

    /// <summary>Pavements out to a distance on both sides, and plain ground from there into the fog.</summary>
    public static Shape Ground(Surface paving, float reach) =>
        (Road.Strip(Road.Verge, reach, paving) + Road.Strip(reach, Land.Reach, "#4C4870")).Mirrored();

    /// <summary>Lawns on both sides, from a distance out to where the paving ends.</summary>
    public static Shape Lawns(float from) => Road.Strip(from, 45, Land.Soil("#4A9480"), 0.015f).Mirrored();

    public static Shape Blossom(int seed)
    {
        const int Boughs = 5;
        Surface bark = "#5A3548";
        var boughs = Shape.Each(Boughs, i =>
        {
            var tip = new Vector3(2.1f, 4.2f + i % 2 * 0.8f, 0);
            return (Shape.Beam(new(0, 2.2f, 0), tip, 0.2f, bark, 3) + Petals(1.35f, seed + i).At(tip))
                .Turned(0, 360f * i / Boughs + 40 * seed, 0);
        });
        return Shape.Taper(0.6f, 0.6f, 0.35f, 0.35f, 2.5f, bark) + boughs + Petals(1.7f, seed + 1).At(0, 5.8f, 0)
            + Spill(7, 7, pinks[0], 0.3f);

        static Shape Petals(float radius, int seed) =>
            Plants.Crown(radius, pinks[seed % pinks.Length], seed, 5).Scaled(1.15f, 0.85f, 1.15f).Mottled(0.06f);
    }

    /// <summary>A lit window, so many layers off its wall: pale at the top and deeper towards the sill.</summary>
    public static Shape Shining(float width, float height, Surface top, Surface sill, int layer = 2) =>
        Facade.Patch(width, height, top, layer).Map(vertex => vertex.Position.Y > 0 ? vertex : vertex.Of(sill));

    /// <summary>A paper lantern that hangs from the origin.</summary>
    public static Shape Lantern(float radius, Surface paper) =>
        Shape.Lathe(Outline.Of((0.35, -1.8), (1, -1.3), (1, -0.6), (0.35, -0.1)), band => band == 1 ? paper.Lighter(0.2f) : paper, 6)
            .Scaled(radius)
        + Shape.Panel(radius * 0.3f, radius * 0.7f, Amber).At(0, -2.5f * radius, 0);

    /// <summary>An invented character in a square of side 1 round the origin, facing -z.</summary>
    public static Shape Glyph(Dice dice, Surface light)
    {
        const float Stroke = 0.13f;
        Shape Line(float length, float x, float y, float degrees) =>
            Shape.Panel(length, Stroke, light).At(0, -Stroke / 2, 0).Turned(0, 0, degrees).At(x, y, 0);
        var cross = Line(dice.Between(0.6f, 1), 0, dice.Pick(0.4f, 0.22f), 0)
            + Line(dice.Between(0.6f, 1), dice.Pick(-0.3f, 0, 0, 0.3f), 0, 90);
        var foot = dice.Chance(0.5f)
            ? Line(0.55f, 0.26f, -0.22f, -50).Mirrored()
            : Line(0.9f, 0, -0.4f, 0) + Line(0.5f, dice.Pick(-0.2f, 0.2f), -0.08f, 0);
        return cross + foot;
    }

    /// <summary>An upright sign of some characters with a bright rim, standing on the origin and facing -z.</summary>
    public static Shape Sign(float width, int characters, Surface rim, Surface board, Surface writing, Dice dice)
    {
        float pitch = width * 0.85f, height = characters * pitch + 0.5f;
        return Shape.Box(width, height, 0.3f, rim).At(0, 0, 0.15f) + Facade.Patch(width - 0.24f, height - 0.24f, board).At(0, 0.12f, 0)
            + Shape.Each(characters, i => Glyph(dice, writing).Scaled(width * 0.62f).At(0, 0.25f + (i + 0.5f) * pitch, -2 * Facade.Layer));
    }
}
