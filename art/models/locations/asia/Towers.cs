using static Vantor.Art.Dusk;

namespace Vantor.Art;

/// <summary>Downtown's dark towers, and the screens and neon shapes that hang on them. Each faces -z.</summary>
static class Towers
{
    /// <summary>The picture holds this many adverts side by side, which the game steps through.</summary>
    const int Adverts = 4;

    static readonly string[] claddings = ["#39366E", "#2C3A6B", "#47336B", "#2B2A55"];
    static readonly string[] roomLights = ["#FFD38A", "#8FE3FF", "#FFB0DC"];

    /// <summary>Rows of windows, about half of them lit, and a line of neon up each corner and round the top.</summary>
    public static Shape Tower(float width, float depth, int storeys, Dice dice)
    {
        Surface lit = Surface.Glowing(dice.Pick<string>(roomLights)), trim = Neon(dice.Count(0, 4));
        float paneWidth = dice.Pick(1.7f, 2.9f);
        var tower = new Building(width, depth, storeys, Floodlit(dice.Pick<string>(claddings), 0.5f))
        {
            GroundFloorHeight = 5,
            Window = (storey, _) => dice.Chance(0.5f) ? Facade.Patch(paneWidth, 1.5f, lit.Darker(dice.Between(0, 0.4f))).At(0, 1, 0)
                : storey < 5 ? Facade.Patch(paneWidth, 1.5f, Surface.Glowing("#43488C")).At(0, 1, 0) : Shape.Empty,
        };
        return tower.Walls() + Shape.Box(0.24f, tower.Height, 0.24f, trim).At(width / 2, 0, 0).Mirrored()
            + tower.Course(tower.Height, 0.4f, 0.15f, trim)
            + tower.OnTop(Shape.Box(width * 0.6f, 3, depth * 0.6f, tower.Wall)
                + Roofs.Clutter(width * 0.6f, depth * 0.6f, Concrete, dice).At(0, 3, 0));
    }

    /// <summary>A row of bright shop windows under a lettered fascia, along the foot of a wall.</summary>
    public static Shape Shopfront(float width, Dice dice)
    {
        var colour = Neon(dice.Count(0, 4));
        var shop = new Building(width - 1, 1, 1, Ink);
        var board = Ink with { Color = Vector4.Lerp(Ink.Color, colour.Color, 0.16f), Glow = 1 };
        var fascia = Shape.Box(width - 0.6f, 1.4f, 1.2f, board).At(0, 3.4f, -0.6f)
            + Shape.Box(width - 0.4f, 0.16f, 1.4f, colour).At(0, 3.3f, -0.7f);
        return shop.Bays(bay => ShopWindow(bay % 3 == 1 ? colour : Flame, dice).At(0, 0.3f, 0)) + fascia
            + Shape.Each(5, i => Glyph(dice, colour.Lighter(0.4f)).Scaled(1.3f, 0.95f, 1).At(1.9f * (i - 2), 4.15f, -1.26f));
    }

    /// <summary>Two shelves of wares against the light.</summary>
    static Shape ShopWindow(Surface light, Dice dice)
    {
        Shape Ware() => Facade.Patch(dice.Between(0.4f, 1.1f), 0.55f, Neon(dice.Count(0, 4)).Darker(0.3f), 4);
        Shape Shelf() => Facade.Patch(2.6f, 0.1f, Ink, 3) + Ware().At(dice.Between(-0.7f, 0.7f), 0.1f, 0);
        return Shining(2.6f, 2.7f, light.Lighter(0.65f), light.Darker(0.2f)) + Shelf().At(0, 0.7f, 0) + Shelf().At(0, 1.7f, 0);
    }

    /// <summary>A square screen that starts on one of the adverts. It belongs in a node named "screen".</summary>
    public static Shape Screen(float size, int advert) => Shape.Panel(size, size, Surface.Pictured("signs/adverts") with { Glow = 1 })
        .Map(vertex => vertex with { Uv = vertex.Uv with { X = (advert + vertex.Uv.X) / Adverts } }).At(0, 0, -0.06f);

    public static Shape ScreenCase(float size, Surface rim) => Shape.Box(size + 0.5f, size + 0.5f, 0.5f, rim).At(0, -0.25f, 0.25f);

    /// <summary>A neon ring, star, triangle or diamond, about 4 m across and round the origin.</summary>
    public static Shape Emblem(int index)
    {
        Vector2[][] outlines = [Outline.Circle(1.9f, 12), Outline.Star(2.2f, 1.1f), Outline.Arc(2.2f, -90, 270, 3)[..^1],
            Outline.Star(2.1f, 1.5f, 2)];
        var outline = outlines[index % outlines.Length];
        return Shape.Plate(outline, Neon(index)) + Shape.Plate(outline.Scaled(0.82f, 0.82f), Ink).At(0, 0, -0.05f)
            + Shape.Plate(outline.Scaled(0.55f, 0.55f), Neon(index + 1)).At(0, 0, -0.1f)
            + Shape.Plate(outline.Scaled(0.38f, 0.38f), Ink).At(0, 0, -0.15f);
    }

    /// <summary>Towers well back from the right of the road.</summary>
    public static Shape Skyline(int seed, float x, float from = 0, float to = Road.Length)
    {
        var dice = new Dice(seed);
        return Block.Plots(from, to, 33, dice, (_, z) => Tower(16, 16, dice.Count(7, 14), dice).OnRight(x + dice.Between(0, 14), z));
    }
}
