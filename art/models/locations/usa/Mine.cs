/*
 * Builds the road blocks of a mine: an open approach, three underground stretches and an exit.
 * Each block gets its tunnel from Gallery, which makes rock, floor and timber frames for a range
 * of z and lights all three with one Seam. The public methods then add carts, crystals or stores
 * at fixed places or by a seeded Dice. Gallery keeps its end rings in place, so that consecutive
 * blocks join.
 */
using static Vantor.Art.West;

namespace Vantor.Art;

/// <summary>An old gold mine that the road now runs through: raw rock, held up by timber frames.</summary>
static class Mine
{
    /// <summary>
    /// Mouth is the z where open road and tunnel meet. Post is the x of a post's centre, and Lintel
    /// the height where the posts end and the crossbeam begins.
    /// </summary>
    const float Mouth = 50, Post = 11.4f, Lintel = 11.4f, Track = 13.6f;

    /// <summary>
    /// Only the right half is drawn, from foot to crown, because Gallery mirrors it. The foot
    /// starts at -0.8, below the floor, so no gap shows there.
    /// </summary>
    static readonly Tunnel bore = new(
        Outline.Of((15.6, -0.8), (16.4, 2.4), (15.6, 5.6), (14, 8.8), (11.4, 12), (7.6, 13.4), (3.8, 14), (0, 14.2)));
    static readonly Seam redRock = new("#D07C50", new(8, Lit: "#FFF2D4", Dim: "#C8AEA4"));
    static readonly Seam blueRock = new("#6F66C8", new(4, Lit: "#FFF2D4", Dim: "#A8B0FF"));
    static readonly Surface gold = Surface.Glowing("#E8B23A");

    /// <summary>A kind of rock, and how it is lit. There is a frame at every lamp.</summary>
    sealed record Seam(Surface Rock, Lamplight Light);

    public static Node WayIn() => Block.Of(
        (Canyon.Floor(5) + Saguaros(8, 14, 26, 9).Mirrored()).Between(0, Mouth) + Hillside().At(0, 0, Mouth)
        + Gallery(Mouth, Road.Length, redRock, 1) + Cart(gold).At(-Track, 0, 40));

    public static Node GoldSeam() => Block.Of(
        Gallery(0, Road.Length, redRock, 2) + Cart(gold).At(Track, 0, 28).Repeated(5, 0, 0, 3.6f)
        + Cart(gold).At(-Track, 0, 66).Repeated(4, 0, 0, 3.6f)
        + Vein().Mirrored());

    public static Node CrystalCave()
    {
        // One Dice serves all the clusters in turn, so an added draw changes the crystals that
        // follow.
        var dice = new Dice(5);
        var hanging = Road.Along(16, i =>
            Crystals(dice).Scaled(0.66f).Turned(0, 0, 180).At(i % 2 == 0 ? dice.Between(2, 8) : dice.Between(-8, -2), 13.6f, 0));
        return Block.Of(
            Gallery(0, Road.Length, blueRock, 3, hasTracks: false) + hanging
            + Road.Along(8, _ => Crystals(dice).Scaled(1.3f).At(13.4f, 0, 0) + Crystals(dice).Scaled(1.3f).At(-13.4f, 0, 0)));
    }

    public static Node Stores()
    {
        var dice = new Dice(6);
        var (frame, poster) = Street.Billboard(0, Vector3.Zero, DarkWood, width: 8, legs: 2);
        // Frame and poster reach Block.Of separately, so both take this one placement to stay
        // aligned.
        static Shape OnWall(Shape shape) => shape.Turned(0, 62, 0).At(12.6f, 0, 44);
        var crate = Shape.Box(1.8f, 1.5f, 1.8f, Cherry with { Glow = 0.6f })
            + Shape.Lettering("TNT", 0.5f, Surface.Glowing("#FFF0D0")).At(0, 0.5f, -0.95f);
        // The left side takes i + 1, so crates stand opposite barrels. Barrels of radius 0.6 set
        // 0.7 from the centre are 1.21 apart, just clear of each other.
        Shape Pile(int index) =>
            index % 2 == 0 ? crate + crate.Scaled(0.7f).At(0.2f, 1.5f, 0) : Barrel().At(0.7f, 0, 0).Around(3).Scaled(dice.Between(1, 1.3f));
        return Block.Of(
            Gallery(0, Road.Length, redRock, 4, hasTracks: false)
            + Road.Along(8, i => Pile(i).At(12.9f, 0, 0) + Pile(i + 1).At(-12.9f, 0, 0)) + OnWall(frame)
            + Signs.Board("DANGER", 0.9f, Mustard, Iron).At(0, 10.05f, 74),
            poster with { Shape = OnWall(poster.Shape) });
    }

    public static Node WayOut() => Block.Of(
        Gallery(0, Mouth, redRock, 5) + Frame().At(0, 0, Mouth) + Canyon.Floor(6).Between(Mouth, Road.Length)
        + Canyon.Wall(11, Mouth + 6, Road.Length, 18) + Canyon.Wall(12, Mouth + 6, Road.Length, 18).Flipped());

    static Shape Gallery(float from, float to, Seam seam, int seed, bool hasTracks = true)
    {
        // A segment is about 3.125 long, so 50 units give 16. Warping must precede painting, since
        // the shade depends on the normals of the bent faces.
        var rock = bore.HalfShell((int)MathF.Round((to - from) / 3.125f), (_, _) => "#FFFFFF", from, to).Mirrored()
            .Warped(point => point.Z < from + 0.1f || point.Z > to - 0.1f ? point : point + Bulge(point, seed))
            .Painted(face => seam.Rock.Darker(0.2f + 0.45f * face.Normal.Z + 0.025f * face.Center.Y))
            .Mottled(0.07f, seed);
        var rails = Road.Bar(0.6f, 0.1f, 0.12f, 0.12f, "#D5D5DD").Mirrored() + Shape.Floor(2, 0.5f, DarkWood).At(0, 0.05f, 0).Along(48);
        // The ground runs to x = 17.5, past the bore's widest 16.4, to stay under the wall where
        // it bulges.
        var floor = Roadway()
            + (Road.Strip(Road.Verge, 17.5f, Land.Soil("#C08A5E")) + (hasTracks ? rails.At(Track, 0, 0) : Shape.Empty)).Mirrored();
        return seam.Light.On(rock) + seam.Light.Along(floor, from, to) + seam.Light.AtLamps(Frame(), from, to);
    }

    /// <summary>Quartz that winds along the right wall, shot through with gold.</summary>
    static Shape Vein() => Road.Along(64, i =>
        Shape.Taper(0.9f, 2.2f, 0.1f, 0.5f, 1.7f, i % 3 == 0 ? Surface.Glowing("#E8D8C4") : gold.Darker(i % 4 * 0.07f))
            .Turned(37 * i, 0, 90).At(16.8f, 3.6f + 1.4f * float.SinPi(i / 8f), 0));

    /// <summary>
    /// The push depends on rounded x and z alone, so vertices that coincide, such as those of both
    /// halves at x = 0, move together and no crack opens. Seed 1 uses noise channels 3 to 5 and
    /// seed 2 uses 6 to 8, so galleries don't share any.
    /// </summary>
    static Vector3 Bulge(Vector3 point, int seed)
    {
        float Grain(int axis) => Noise.Grain((int)MathF.Round(point.X * 5), (int)MathF.Round(point.Z * 8), 3 * seed + axis) - 0.5f;
        return new Vector3(Grain(0), Grain(1), Grain(2)) * 1.3f;
    }

    /// <summary>Two posts, a lintel, their braces and their lanterns.</summary>
    static Shape Frame()
    {
        var timber = Surface.Matte("#C98F4E") with { Glow = 0.4f };
        var lantern = Shape.Taper(0.4f, 0.4f, 0.55f, 0.55f, 0.75f, Surface.Glowing("#FFE68A"))
            + Shape.Taper(0.8f, 0.8f, 0.1f, 0.1f, 0.4f, Iron).At(0, 0.75f, 0);
        var post = Shape.Box(0.9f, Lintel, 0.9f, timber).At(Post, 0, 0)
            + Shape.Beam(new(Post, 8.2f, 0), new(Post - 3, Lintel + 0.2f, 0), 0.55f, timber)
            + Shape.Box(1, 0.3f, 1, Iron).At(Post, 1, 0).Repeated(2, 0, 6.6f, 0) + lantern.At(Post - 0.5f, 5, -0.75f);
        // The lintel ends at x = 12.9 while the bore is about 11.9 wide there, so its ends sink
        // into the rock. Shading peaks at lantern height: 1.05 at y = 5, but 0.65 at the ground.
        return (post.Mirrored() + Shape.Box(2 * Post + 3, 0.9f, 1, timber).At(0, Lintel, 0))
            .Shaded(point => 1.05f - 0.08f * Math.Abs(point.Y - 5));
    }

    /// <summary>
    /// The load starts at 1.6, just under the rim at 1.65, so no gap shows round it.
    /// </summary>
    static Shape Cart(Surface load) =>
        Shape.Taper(1.4f, 2.2f, 1.9f, 2.9f, 1.2f, Surface.Matte("#5E7488") with { Glow = 0.4f }).At(0, 0.45f, 0)
        + Shape.Box(1.5f, 0.55f, 0.55f, Iron).At(0, 0.1f, -0.7f).Repeated(2, 0, 0, 1.4f)
        + Land.Mound(1.8f, 0.8f, 2.6f, load with { Glow = 0.6f }).At(0, 1.6f, 0);

    static Shape Crystals(Dice dice)
    {
        var glow = Surface.Glowing(dice.Pick("#4ADCF2", "#B07CFF", "#F27CD0"));
        // The first crystal is tall and nearly upright; the other three lean 30 degrees, 120 apart
        // give or take the draw of up to 40. Profiles start at -0.3 to bury the base.
        return Shape.Each(4, i =>
        {
            float height = i == 0 ? dice.Between(3.4f, 5) : dice.Between(1.8f, 3);
            return Shape.Lathe([new(0.28f, -0.3f), new(0.45f, height * 0.76f), new(0, height)], glow, 5)
                .Turned(i == 0 ? 5 : 30, 120 * i + dice.Between(0, 40), 0);
        }).Faceted().Painted(face => glow.Darker(0.2f - 0.22f * face.Normal.X).Lighter(Math.Max(0, face.Normal.Y) * 0.45f));
    }

    /// <summary>The rock face round the mouth, and the crags that hide the gallery's outside.</summary>
    static Shape Hillside()
    {
        (float X, float Width, float Height)[] crags = [(29, 22, 22), (50, 30, 29), (84, 46, 24), (128, 56, 19)];
        var face = Sandstone.Banded(bore.Portal(Outline.Of((24, -0.8), (24, 20), (12, 23), (0, 22)), "#FFFFFF"));
        // The boards reach 18 wide and 15 high, beyond the bore's 16.4 and 14.2, so they cover its
        // rim and leave only the timbered opening.
        var boarding = Shape.Plate(Outline.Of((Post, 0), (18, 0), (18, 10), (13, 15), (0, 15), (0, Lintel), (Post, Lintel)),
            Storefronts.Boards("#A8713F"));
        return face + boarding.At(0, 0, -0.2f).Mirrored() + Frame().Scaled(1.02f, 1, 2).At(0, 0, -0.6f)
            + Shape.Each(crags.Length, i => Sandstone.Cliff(crags[i].Width, crags[i].Height, 20, i).At(crags[i].X + 2, 0, 2)
                + Sandstone.Cliff(crags[i].Width, crags[i].Height - 2, 20, i + 9).At(-crags[i].X - 2, 0, 2))
            + Sandstone.Banded(Land.Mound(46, 12, 14, "#FFFFFF", 2, sides: 9).At(2, 17.2f, 3))
            + Signs.Board("LUCKY MINE", 1.6f, DarkWood, Mustard).At(0, 12.6f, -1.2f);
    }
}
