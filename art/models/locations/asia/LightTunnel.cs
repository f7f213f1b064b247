/*
 * Builds the stretches of a road tunnel: a way in, three decorated lengths and a way out, each
 * returned as a node. Each of them calls Inside, which lays the floor and rails and sets one
 * OneBay after another down the road; the decorated lengths add their own shapes, and the two ends
 * join a shorter Inside to an open-air Outside. Nothing is kept between calls, and what varies is
 * drawn from dice with fixed seeds.
 */
using static Vantor.Art.Dusk;

namespace Vantor.Art;

/// <summary>A dark tube under the harbour, ringed with cyan and magenta light.</summary>
static class LightTunnel
{
    /// <summary>
    /// Mouth has to stay a whole number of bays, here 50 / 12.5 = 4, because Inside drops a
    /// remainder.
    /// </summary>
    const float Mouth = 50, Bay = 12.5f, Wall = 12;

    static readonly Tunnel bore = Tunnel.Vault;
    static readonly Surface panel = Surface.Glowing("#221E52");

    public static Node WayIn() => Block.Of(Outside(0, Mouth, 1) + Portal().At(0, 0, Mouth) + Inside(Mouth, Road.Length, Alternating));

    public static Node Hoops()
    {
        // The pearl backings and the posters both go through this placing, which keeps them lined
        // up. 31.25 and 81.25 are 2.5 and 6.5 bays, so each hangs midway between two hoops.
        static Shape OnWalls(Shape shape) =>
            shape.At(0, 2.2f, 0).OnRight(Wall - 0.45f, 31.25f) + shape.At(0, 2.2f, 0).OnLeft(Wall - 0.45f, 81.25f);
        var thinHoops = Road.Along(8, bay => bore.Rib(0.12f, 0.3f, Alternating(bay + 1).Darker(0.3f)));
        return Block.Of(
            Inside(0, Road.Length, Alternating) + thinHoops + OnWalls(Shape.Box(9.4f, 4.9f, 0.4f, Pearl).At(0, -0.2f, 0.25f)),
            Street.Poster(2, 9, OnWalls));
    }

    public static Node Chevrons()
    {
        var chevron = Shape.Plate(Outline.Of((-1.6, -2), (-0.2, -2), (-2.2, 0), (-0.2, 2), (-1.6, 2), (-3.6, 0)), Magenta);
        // Copies 0, 1 and 2 sit at x 4.6, 1.8 and -1 and are darkened by 0.45, 0.23 and 0.01, so
        // the row brightens in the direction that its points face.
        var arrows = Shape.Each(3, i => chevron.Painted(Magenta.Darker(0.45f - 0.22f * i)).At(4.6f - 2.8f * i, 4.4f, 0))
            .OnRight(Wall - 0.08f);
        var fans = Enumerable.Range(0, 2).Select(side => new Vector3(side * 8 - 4, 11.35f, 44)).ToList();
        // The cases join the fixed scenery, but each set of blades gets a node with its hub at the
        // origin, so that it can turn on the spot.
        return Block.Of(
            Inside(0, Road.Length, _ => Cyan) + arrows.Along(8).Mirrored() + Shape.Group(fans.Select(FanCase().At)),
            fans.Select((hub, i) => new Node($"spinZ_{i}", FanBlades()) { Position = hub - Vector3.UnitZ * 0.15f }));
    }

    public static Node Aquarium() => Block.Of(
        Inside(0, Road.Length, _ => Magenta) + Road.Along(8, bay => Tank(bay).OnRight(Wall - 0.05f) + Tank(bay + 8).OnLeft(Wall - 0.05f)));

    public static Node WayOut() => Block.Of(Inside(0, Mouth, Alternating) + Outside(Mouth, Road.Length, 2));

    static Surface Alternating(int bay) => bay % 2 == 0 ? Cyan : Magenta;

    /// <summary>
    /// The two skylines use seeds 5 apart so that the sides differ. The trees stand 8, 22 and 36
    /// past the start, so the stretch has to be longer than that.
    /// </summary>
    static Shape Outside(float from, float to, int seed) =>
        (NeonCity.Roadway() + Ground(NeonCity.Paving, 45) + NeonCity.Lamps() + Lawns(13.6f)).Between(from, to)
        + Towers.Skyline(seed, 27, from, to) + Towers.Skyline(seed + 5, 27, from, to).Flipped()
        + Shape.Each(3, i => Blossom(i).At(16, 0, from + 8 + 14 * i)).Mirrored();

    static Shape Inside(float from, float to, Func<int, Surface> lightOf)
    {
        var floor = NeonCity.Roadway() + Road.Strip(Road.Verge, Wall, "#5A5690").Mirrored();
        var rails = (Road.Bar(Wall - 0.1f, 1.5f, 0.2f, 0.16f, Cyan) + Road.Bar(Wall - 0.1f, 7, 0.2f, 0.12f, Magenta)
            + Road.Bar(1.6f, 12.6f, 0.25f, 0.1f, Pearl)).Mirrored();
        // The rails are added after the shading and so keep their brightness. Bays count from the
        // start of the stretch: from 50 to 100, bays 0 to 3 stand at 50, 62.5, 75 and 87.5.
        return (floor.Shaded(_ => 0.62f) + rails).Between(from, to)
            + Shape.Each((int)((to - from) / Bay), bay => OneBay(lightOf(bay), lightOf(bay + 1)).At(0, 0, from + Bay * bay));
    }

    /// <summary>The shell takes the colour of the hoop at each of its ends, and is darkest midway.</summary>
    static Shape OneBay(Surface near, Surface far)
    {
        const float Wash = 0.3f;
        // Only vertices exactly at z 0 or Bay are tinted, so this has to happen before the bay is
        // moved along the road. A bay's far end takes the next bay's hoop colour, which makes the
        // two shells match at the joint.
        var shell = bore.HalfShell(4, (_, _) => panel, 0, Bay).Map(vertex => vertex.Position.Z switch
        {
            0 => vertex with { Color = Vector4.Lerp(panel.Color, near.Color, Wash) },
            Bay => vertex with { Color = Vector4.Lerp(panel.Color, far.Color, Wash) },
            _ => vertex,
        });
        return shell.Mirrored() + bore.Rib(0.4f, 0.5f, near) + Spill(27, 7, near, 0.2f);
    }

    static Shape Portal()
    {
        var dice = new Dice(4);
        var wall = bore.Portal(Outline.Of((44, 0), (34, 11), (18, 18), (0, 19)), Floodlit("#39366E"));
        // The hoods grow outwards from the bore, 1.13, 1.25 and 1.37 times its width. They start
        // at Magenta because the first hoop inside is Cyan.
        var hoods = Shape.Each(3, i =>
            new Tunnel(bore.HalfSection.Scaled(1.13f + 0.12f * i, 1.1f + 0.1f * i)).Rib(0.55f, 0.5f, Alternating(i + 1)).At(0, 0, -0.6f));
        return wall + hoods + Sign(2.6f, 4, Amber, Ink, Amber, dice).At(22, 2, -0.4f).Mirrored()
            + Towers.Emblem(0).At(29, 6, -0.2f).Mirrored()
            + Towers.Tower(22, 16, 12, dice).At(26, 0, 6).Mirrored();
    }

    /// <summary>
    /// Part n is the surface between points n and n + 1: a dark disc, an amber rim, then the
    /// concrete side. The turn lays the lathe's upright axis along the road.
    /// </summary>
    static Shape FanCase() =>
        Shape.Lathe(Outline.Of((0, 0), (1.05, 0), (1.25, 0), (1.25, 3)), part => part == 1 ? Amber : part == 0 ? Ink : Concrete, 10)
            .Turned(90, 0, 0);

    static Shape FanBlades() =>
        Shape.Each(4, i => Shape.Plate(Outline.Of((0, 0), (0.95, -0.3), (0.95, 0.3)), Pearl.Darker(0.3f)).Turned(0, 0, 90 * i));

    /// <summary>A window on the harbour's water, with weed and a shoal behind it.</summary>
    static Shape Tank(int seed)
    {
        const float Width = 10.4f, Height = 4.6f;
        var dice = new Dice(seed);
        var fish = Shape.Plate(Outline.Of((-1, 0), (-0.3, -0.36), (0.5, -0.08), (1, -0.36), (1, 0.36), (0.5, 0.08), (-0.3, 0.36)),
            dice.Pick(Amber, Pearl, Surface.Glowing("#FF7A4A")));
        // The dice have already chosen the colour, and now give each fish a size and then a
        // height, so an extra draw here would also change the weed. The fish lie at z -0.2, just
        // in front of the weed at -0.15.
        var shoal = Shape.Each(4, i => fish.Scaled(dice.Between(0.7f, 1.1f)).At(2.4f * i - 3.6f, dice.Between(1.4f, 4), -0.2f));
        var weed = Shape.Each(5, i => Shape.Plate(Outline.Of((-0.5, 0), (0.5, 0), (0.1, dice.Between(1, 2.4f))), Surface.Glowing("#1FC9A0"))
            .At(2.1f * i - 4.2f, 0, -0.15f));
        return (Facade.Window(Width, Height, Surface.Glowing("#127FD9"), Cyan.Darker(0.35f)) + shoal + weed).At(0, 2.1f, 0);
    }
}
