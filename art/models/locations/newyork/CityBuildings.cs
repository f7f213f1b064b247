/*
 * Builds single city buildings and sets them in rows. Left, Right and Across hand a Design, such
 * as WalkUp or Office, to Row, which cuts the stretch into plots, calls the design for each and
 * has the result placed. Office, Spire and Backdrop stack their towers from Shaft, while WalkUp
 * dresses a Building with Shop and FireEscape. A row shares one Dice and a running index, so
 * changing the draws in one building alters those after it.
 */
using static Vantor.Art.Metropolis;

namespace Vantor.Art;

/// <summary>Brick walk-ups and glass towers, and rows of them. Each building's front stands on the origin and faces -z.</summary>
static class CityBuildings
{
    public const float Frontage = 15.5f;

    static readonly string[] bricks = ["#D9593F", "#F0B878", "#B8503F", "#EE8A52", "#F4E2C4", "#A8695A"];
    static readonly string[] glasses = ["#3E9BE0", "#35B5C4", "#5A86D8", "#2E72B8"];
    static readonly string[] trades = ["DELI", "PIZZA", "JAZZ", "HOTEL", "CAFE", "BOOKS", "BAGELS"];
    static readonly Surface pane = Surface.Matte("#3F6C9E") with { Glow = 0.5f };

    /// <summary>Makes a building of some width for its place in a row.</summary>
    public delegate Shape Design(float width, int index, Dice dice);

    /// <summary>A row on the left, which shades the pavement and the first lane.</summary>
    public static Shape Left(Design design, int seed, float from, float to, float x = Frontage) =>
        Row(design, seed, from, to, (building, z) =>
        {
            // A design returns a plain shape, so its extent is read from its bounds, before it is
            // moved. The shadow takes 0.45 of the height, up to 12: a building 20 high gives 9.
            var (min, max) = building.Bounds;
            return building.OnLeft(x, z) + Land.WallShadow(-x, z + min.X, z + max.X, Math.Min(12, max.Y * 0.45f), TowardsSun);
        });

    public static Shape Right(Design design, int seed, float from, float to, float x = Frontage) =>
        Row(design, seed, from, to, (building, z) => building.OnRight(x, z));

    /// <summary>A row that faces the oncoming traffic, between two values of x.</summary>
    public static Shape Across(Design design, int seed, float from, float to) =>
        Row(design, seed, from, to, (building, x) => building.At(x, 0, 0));

    public static Shape WalkUp(float width, int index, Dice dice)
    {
        int storeys = index % 2 == 0 ? dice.Count(2, 3) : dice.Count(4, 6);
        // Taking 0.8 off the width leaves a gap between neighbours. Each window draws whether it
        // is lit, so the number of windows affects later draws from the dice.
        var house = new Building(width - 0.8f, 13, storeys, Brick(bricks[index % bricks.Length]))
        {
            StoreyHeight = 3,
            GroundFloorHeight = 4.4f,
            Window = (_, _) => Facade.Patch(1.7f, 2.3f, Limestone).At(0, 0.4f, 0)
                + Facade.Window(1.3f, 1.7f, dice.Chance(0.16f) ? Surface.Glowing("#FFD078") : pane).At(0, 0.6f, 0),
        };
        Surface cornice = dice.Pick(Limestone, Copper, Limestone, Soot.Lighter(0.2f));
        // The fire escape begins above the shop, with one landing for each upper storey;
        // two-storey houses go without, and so skip a draw.
        return house.Walls() + Shop(house, index, dice) + house.Course(house.Height - 0.3f, 0.7f, 0.4f, cornice)
            + (house.Storeys > 2 ? FireEscape(house.Storeys - 1).At(dice.Pick(-1.8f, 1.8f), house.GroundFloorHeight, 0) : Shape.Empty)
            + house.OnTop(Roofs.WaterTank("#B97F4C", Soot.Lighter(0.15f)).At(dice.Between(-3, 3), 0.4f, -3.5f)
                + Shape.Box(3, 2.6f, 3, house.Wall).At(dice.Between(-3, 3), 0, 2));
    }

    /// <summary>Bands of glass between stone piers, with a narrower top.</summary>
    public static Shape Office(float width, int index, Dice dice)
    {
        var glass = Surface.Glass(glasses[index % glasses.Length]) with { Glow = 0.35f };
        Surface frame = dice.Pick(Limestone, Chalk, "#33466B");
        int storeys = dice.Count(5, 10);
        // The side columns start at -3.75, since the front row already stands on the corners at
        // -7.5.
        var lobby = Shape.Box(width - 2, 4.6f, 15, pane.Lighter(0.15f)).Grounded(4, 0.7f)
            + Shape.Box(width - 1.9f, 0.5f, 15.1f, Lamp).At(0, 3.1f, 0) + Shape.Box(width - 1.8f, 0.5f, 15.2f, frame.Darker(0.2f))
            + Shape.Box(0.9f, 4.6f, 0.9f, frame.Darker(0.2f)).At(1 - width / 2, 0, -7.5f).Repeated(5, (width - 2) / 4, 0, 0)
            + Shape.Box(0.9f, 4.6f, 0.9f, frame.Darker(0.2f)).At(width / 2 - 1, 0, -3.75f).Repeated(4, 0, 0, 3.75f).Mirrored();
        // Built round its centre, then moved back by 8, half the shaft's depth, to bring the front
        // to the origin. The narrower top starts at 5 + 3.4 * storeys, where the shaft below ends.
        return (lobby + Shape.Box(width - 0.8f, 0.9f, 17, frame).At(0, 4.4f, 0) + Shaft(width - 1.5f, 16, storeys, glass, frame).At(0, 5, 0)
            + Shaft(width * 0.6f, 10, 3, glass, frame).At(0, 5 + 3.4f * storeys, 0)).At(0, 0, 8);
    }

    /// <summary>A stepped tower with a shining crown and a needle, round the origin.</summary>
    public static Shape Spire()
    {
        var glass = pane.Lighter(0.1f);
        var gold = Surface.Metal("#FFCE54") with { Glow = 0.5f };
        var sunburst = Shape.Each(4, tier => (Facade.Arch(8 - 1.7f * tier, 4.6f, gold, 0) + Facade.Arch(5 - 1.1f * tier, 3.6f, glass))
            .At(0, 2.3f * tier, 0.85f * tier - 4)).Around(4);
        var entrance = Facade.Arch(6.4f, 6, gold) + Facade.Arch(5.4f, 5.5f, Soot, 2)
            + Facade.Patch(1.1f, 2.6f, Lamp, 3).At(-1.95f, 0.2f, 0).Repeated(4, 1.3f, 0, 0)
            + Facade.Patch(0.2f, 2.2f, gold, 3).Turned(0, 0, 30).Mirrored().At(0, 3, 0);
        // The offsets follow from Shaft's storey of 3.4: 2 storeys end at 6.8, 3 more at 17 and 3
        // more at 27.2. A changed storey count means new offsets for all that stands above it.
        return Shaft(22, 22, 2, glass, Limestone) + Shaft(16, 16, 3, glass, Limestone).At(0, 6.8f, 0)
            + Shaft(11, 11, 3, glass, Limestone).At(0, 17, 0) + (sunburst + Shape.Taper(7, 7, 0, 0, 19, gold)).At(0, 27.2f, 0)
            + entrance.At(0, 0, -11.3f).Around(4);
    }

    /// <summary>Towers well back from the right of the road, which show over the roofs and down the side streets.</summary>
    public static Shape Backdrop(int seed, float x, int count = 3)
    {
        var dice = new Dice(seed);
        return Road.Along(count, i =>
        {
            Surface glass = dice.Pick<string>(glasses), frame = dice.Pick(Limestone, "#E8A070", Chalk);
            int storeys = dice.Count(6, 12);
            // Even towers taper to a copper point, odd ones to a blunt top 11 square.
            return (Shaft(17, 17, storeys, glass, frame) + Shape.Taper(13, 13, i % 2 * 11, i % 2 * 11, 7, i % 2 == 0 ? Copper : frame)
                .At(0, 3.4f * storeys, 0)).At(x + dice.Between(0, 16), 0, 0);
        });
    }

    static Shape Row(Design design, int seed, float from, float to, Func<Shape, float, Shape> place)
    {
        var dice = new Dice(seed);
        // Starting from the seed lets it choose the first building's colour and trade as well. It
        // must not be negative, as the index ends up picking from arrays.
        int index = seed;
        // Delegates to the same static method compare equal, so Office itself gets plots of about
        // 21; a lambda that wraps it would get 14.5.
        return Block.Plots(from, to, design == Office ? 21 : 14.5f, dice, (width, middle) => place(design(width, index++, dice), middle));
    }

    static Shape Shaft(float width, float depth, int storeys, Surface glass, Surface frame)
    {
        // Office, Spire and Backdrop repeat this 3.4 when they stack on a shaft, so it has to
        // change in all of them.
        const float Storey = 3.4f;
        float height = Storey * storeys;
        Shape Wall(float span)
        {
            // Counts the gaps between piers, hence one pier more: a span of 22 gives 6 gaps and 7
            // piers, 3.575 apart. A span under 3.4 would lead to a division by zero.
            int piers = (int)(span / 3.4f);
            // Shaded before it is repeated, so each storey runs from 0.75 at its foot to about
            // 1.23 at its top.
            var band = Shape.Panel(span, Storey, glass).Shaded(point => 0.75f + 0.14f * point.Y)
                + Facade.Patch(span, 0.5f, frame.Darker(0.15f));
            return band.Repeated(storeys, 0, Storey, 0)
                + Facade.Patch(0.55f, height, frame, 2).At(0.27f - span / 2, 0, 0).Repeated(piers + 1, (span - 0.55f) / piers, 0, 0);
        }

        return Wall(width).At(0, 0, -depth / 2).Around(2) + Wall(depth).OnRight(-width / 2).Mirrored()
            + Shape.Box(width + 0.5f, 0.7f, depth + 0.5f, frame).At(0, height - 0.2f, 0);
    }

    static Shape Shop(Building house, int index, Dice dice)
    {
        Surface colour = dice.Pick(Scarlet, IronGreen, "#2C6FD0", "#F09A1F");
        Shape Display(int _) => Facade.Window(2.5f, 2.3f, Surface.Glowing("#D9A45C"), colour.Darker(0.5f)).At(0, 0.5f, 0)
            + Shape.Each(3, i => Facade.Patch(0.55f, dice.Between(0.5f, 1.3f), dice.Pick(Scarlet, Navy, Chalk, IronGreen), 3)
                .At(0.75f * (i - 1), 0.5f, 0));
        var sign = Signs.Board(trades[index % trades.Length], 0.75f, colour, Chalk);
        // Only odd houses hang out a sign. As there are seven trades, odd indexes still reach them
        // all, 7 wrapping to the first.
        return house.Bays(bay => bay == 1 ? Facade.Window(1.6f, 2.8f, pane, colour.Darker(0.5f)) : Display(bay))
            + house.FlankBays(Display)
            + house.Course(house.GroundFloorHeight - 0.3f, 0.35f, 0.15f, Limestone)
            + Facade.Awning(house.Width - 2, 1.9f, colour, index % 2 == 0 ? Chalk : colour.Darker(0.12f)).At(0, 3.9f, 0)
            + (index % 2 == 0 ? Shape.Empty : Projecting(sign).At(0, 4.6f, 0));
    }

    /// <summary>Stands a sign out from a wall, readable from both ways along the street.</summary>
    static Shape Projecting(Shape sign) => sign.At(0, 0, -0.3f).Around(2).Turned(0, 90, 0).At(0, 0, -sign.Bounds.Max.X);

    /// <summary>
    /// There is one stair fewer than there are landings. The rise of 3 has to match WalkUp's storey
    /// height, or the landings drift from the windows.
    /// </summary>
    static Shape FireEscape(int flights)
    {
        const float Span = 5, Reach = 1.2f;
        var landing = Shape.Box(Span, 0.14f, Reach, Soot).At(0, 0, -Reach / 2)
            + (Shape.Panel(Span, 0.1f, Soot).At(0, 1, 0) + Shape.Panel(0.1f, 1, Soot).At(-Span / 2, 0, 0).Repeated(6, 1, 0, 0))
                .At(0, 0, -Reach)
            + (Shape.Panel(Reach, 0.1f, Soot).At(0, 1, 0) + Shape.Panel(0.09f, 1, Soot).At(-0.55f, 0, 0).Repeated(4, 0.37f, 0, 0))
            .OnRight(-Span / 2, -Reach / 2).Mirrored();
        var stairs = Steelwork.Strut(new(-1.7f, 0, -0.7f), new(1.7f, 3, -0.7f), 0.24f, Soot);
        return landing.At(0, 0.3f, 0).Repeated(flights, 0, 3, 0) + stairs.At(0, 0.3f, 0).Repeated(flights - 1, 0, 3, 0);
    }
}
