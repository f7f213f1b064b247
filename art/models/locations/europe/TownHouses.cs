/*
 * Builds rows of joined houses along a road or across a square. The three public methods pass
 * Terrace a way to place a finished house; Terrace cuts the stretch into plots and makes a
 * Building for each, and Dress adds doors, roof and trim. One Dice made from the seed feeds the
 * whole row, so an added, removed or reordered draw changes the houses after it.
 */
using static Vantor.Art.Coast;

namespace Vantor.Art;

/// <summary>The old town's terraces: ochre and rose plaster, shutters, balconies and shops.</summary>
static class TownHouses
{
    public const float Frontage = 14.5f;

    const float Depth = 11;

    static readonly string[] plasters = ["#F6B94E", "#F79C8A", "#FFEBC4", "#EE8350", "#FBD277", "#F2A9B4", "#FFD9A0"];
    static readonly string[] shutters = ["#2E8F6B", "#2F7FC1", "#8C4A32", "#2FA5A5"];

    /// <summary>A terrace on the left, which shades the road.</summary>
    public static Shape Left(int seed, float from, float to, float x = Frontage) => Terrace(seed, from, to, (house, shape, z) =>
        shape.OnLeft(x, z) + Land.WallShadow(-x, z - house.Width / 2, z + house.Width / 2, house.Height + 1, TowardsSun));

    public static Shape Right(int seed, float from, float to, float x = Frontage) =>
        Terrace(seed, from, to, (_, shape, z) => shape.OnRight(x, z));

    /// <summary>A terrace that faces the oncoming traffic across a square, from x 0 rightwards.</summary>
    public static Shape Across(int seed, float width) => Terrace(seed, 0, width, (_, shape, x) => shape.At(x, 0, 0));

    static Shape Terrace(int seed, float from, float to, Func<Building, Shape, float, Shape> place)
    {
        var dice = new Dice(seed);
        // Both carry over from plot to plot, so each house depends on the one made before it. A
        // storey count of 1, which no house here gets, marks the start of the row.
        int plaster = seed, lastStoreys = 1;
        return Block.Plots(from, to, 12.5f, dice, (width, middle) =>
        {
            Surface shutter = dice.Pick<string>(shutters);
            // A step of 1 to 3 is less than the seven plasters, so neighbours differ: from 5, a
            // step of 2 gives 7, which wraps to colour 0.
            plaster += dice.Count(1, 3);
            // Three storeys alternate with two or four, so no two neighbours share a height. The
            // flank windows start from the last house's storey count, to clear its wall.
            var house = new Building(width, Depth, lastStoreys == 3 ? dice.Pick(2, 4, 4) : 3, plasters[plaster % plasters.Length])
            {
                StoreyHeight = 3,
                LowestFlankStorey = lastStoreys,
                Window = (storey, bay) => Window(shutter) + Trimming(storey, bay),
                FlankWindow = (_, _) => Window(shutter),
            };
            // Must be read before lastStoreys is overwritten.
            bool isFirst = lastStoreys == 1;
            lastStoreys = house.Storeys;
            return place(house, Dress(house, isFirst, dice), middle);
        });
    }

    static Shape Dress(Building house, bool showsFlank, Dice dice)
    {
        Surface awning = dice.Pick(Red, Blue, "#2E9F6B", "#F29A2E"), tiles = Terracotta.Darker(dice.Between(0, 0.15f));
        bool isShop = dice.Chance(0.65f);
        var doors = house.Bays(bay => isShop
            ? ShopWindow(bay + (int)house.Width)
            : Facade.Arch(2.3f, 3.2f, Stone) + Facade.Arch(1.7f, 2.9f, bay == 1 ? "#7A4528" : Pane, 2));
        return house.Walls() + doors + (showsFlank ? house.FlankBays(_ => Facade.Arch(2, 2.9f, Pane)) : Shape.Empty)
            + (isShop ? Facade.Awning(house.Width - 2, 2, awning, White, 9).At(0, 3.7f, 0) : Shape.Empty)
            + house.Course(house.GroundFloorHeight - 0.2f, 0.25f, 0.14f, White) + house.Course(house.Height - 0.4f, 0.4f, 0.3f, White)
            + house.OnTop(Roofs.Hipped(house.Width, Depth, 3.4f, tiles, 0.8f)
                + Roofs.Chimney(house.Wall, tiles, 3.2f).At(dice.Between(-3, 3), 0, -3));
    }

    /// <summary>
    /// Three layers: the shutters show 0.475 on either side of the 1.25 white surround, and the
    /// glass is brought forward by Facade.Layer.
    /// </summary>
    static Shape Window(Surface shutter) =>
        (Facade.Patch(2.2f, 1.7f, shutter, 1) + Facade.Patch(1.25f, 1.95f, White, 2).At(0, -0.1f, 0)
            + Facade.Window(0.9f, 1.6f, Pane).At(0, 0.05f, -Facade.Layer))
        .At(0, 0.7f, 0);

    /// <summary>
    /// The three wares take the heights 0.4, 0.7 and 1.0 in an order that shifts with the number
    /// passed in: 13 gives 0.7, 1.0, 0.4.
    /// </summary>
    static Shape ShopWindow(int wares) => (Facade.Window(2.3f, 2.3f, Pane.Lighter(0.15f), White)
        + Shape.Each(3, i => Facade.Patch(0.5f, 0.4f + (wares + i) % 3 * 0.3f, Bright(wares + i), 3).At(0.72f * (i - 1), 0, 0)))
            .At(0, 0.5f, 0);

    static Shape Trimming(int storey, int bay) => (storey, bay % 2) switch
    {
        (1, 1) or (2, 0) => Facade.RailedBalcony(2.4f, 0.9f, White, Iron).At(0, 0.3f, 0),
        (1, 0) => Shape.Taper(1.1f, 0.3f, 1.4f, 0.5f, 0.4f, Leaves).Painted(face => face.Normal.Y > 0.5f ? Red : null).At(0, 0.3f, -0.3f),
        _ => Shape.Empty,
    };
}
