/*
 * Builds three heavy road vehicles, two of them from car designs and the tank from plain shapes.
 * Parts that move are child nodes: wheels, the turret and the water cannon. The two weapons also
 * hold an empty "muzzle" node at the barrel's mouth, which follows them as they turn. Side
 * fittings are modelled once and mirrored as the body is put together.
 */
using static Vantor.Art.Surface;
using static Vantor.Art.Trim;

namespace Vantor.Art;

/// <summary>The special vehicles that stay on the road: monster truck, tank and fire engine.</summary>
sealed class GroundSpecials : IModelCatalogue
{
    static readonly Surface army = Paint("#6F9440"), fireRed = Paint("#E52B24");

    public IEnumerable<ModelRecipe> Models =>
        [new("specials/bigfoot", MonsterTruck), new("specials/tank", Tank), new("specials/firetruck", FireEngine)];

    static Node MonsterTruck()
    {
        const float Radius = 0.86f, Lift = 1.05f, Axle = 1.35f;
        // The axle positions are 0.64 of the length apart, about 2.69 on a length of 4.2. That
        // matches the 2.7 between the real axles below, so change Length, these fractions and Axle
        // together.
        var design = PlayerCars.Pickup with
        {
            Length = 4.2f,
            Paint = Paint("#8A35E8"),
            Cabin = PlayerCars.Pickup.Cabin with { Roof = null },
            RearAxle = 0.18f,
            FrontAxle = 0.82f,
            Extras = car => car.Bed() + car.RollBar(Chrome) + car.Flames(0.8f) + car.Blower(0.86f),
        };
        var spring = Shape.Beam(new(0.72f, Radius, 0), new(0.55f, Lift + 0.6f, 0.25f), 0.15f, "#FFD23A", 6)
            + Shape.Beam(new(0.72f, Radius, 0), new(0.55f, Lift + 0.6f, -0.25f), 0.15f, "#FFD23A", 6);
        var axle = Shape.Beam(new(-1, Radius, 0), new(1, Radius, 0), 0.2f, Gunmetal, 6) + Shape.Sphere(0.27f, Steel, 8).At(0, Radius, 0)
            + spring.Mirrored();
        var frame = Shape.Tube(
            [new(0.45f, Radius, -Axle), new(0.45f, Lift + 0.1f, -0.4f), new(0.45f, Lift + 0.1f, 0.4f), new(0.45f, Radius, Axle)], 0.1f,
                "#7ED321", 4);
        var wheel = new Wheel(Radius * 0.95f, Paint("#7ED321"), 0) { Width = 0.75f, RimShare = 0.48f, Lugs = 10 }.Detailed();
        // The body is dressed without wheels and raised by Lift, while axles and frame already
        // stand at their final height. The axle is built at z = 0, then placed at -1.35 and 1.35.
        var body = new CarBody(design, isDetailed: true).Dressed().At(0, Lift, 0) + axle.At(0, 0, -Axle).Repeated(2, 0, 0, 2 * Axle)
            + frame.Mirrored();
        return new Node("", body).Holding(Wheel.Nodes(wheel, new(1.6f, Radius, Axle), wheel, new(1.6f, Radius, -Axle)));
    }

    static Node Tank()
    {
        var hull = Shape.Profile(Outline.Of((-2.1, 0.4), (-2.25, 1), (-1.9, 1.4), (1.1, 1.4), (2.25, 0.92), (1.9, 0.4)), 1.9f, army, 0.08f);
        var guard = Shape.Profile(
            Outline.Of((-2.35, 0.85), (-2.1, 1.16), (1.95, 1.16), (2.4, 0.88), (1.92, 1.04), (-2.05, 1.04)), 0.7f, army.Darker(0.12f));
        // Lying across the hull, the drum reaches from 0.08 to 0.8; mirroring the fittings makes
        // two with a gap of 0.16 between them.
        var drum = Shape.Cylinder(0.24f, 0.72f, Metal("#C9622E"), 8).Turned(0, 0, -90).At(0.08f, 1.28f, -2.25f);
        var fittings = guard.At(1.2f, 0, 0) + Track().At(1.2f, 0, 0) + drum + Spotlamp(0.13f).At(0.65f, 1.24f, 1.8f)
            + Shape.Box(0.26f, 0.14f, 0.1f, TailLamp).At(1.2f, 1.04f, -2.26f)
            + Shape.BevelledBox(0.45f, 0.26f, 1, 0.04f, "#B79B5E").At(1.24f, 1.16f, -1.1f)
            + Shape.Box(0.6f, 0.04f, 0.08f, Hollow).At(0.38f, 1.39f, -1.8f).Repeated(3, 0, 0, 0.16f);
        // The turret's origin is its turning point on the hull's roof at 1.4. The muzzle is given
        // relative to it and has to match the barrel, which lies at height 0.42 and ends at 3.
        return new Node("", (hull + fittings.Mirrored()).Grounded(1)).Holding(
            new Node("tank_turret", Turret()).At(0, 1.4f, -0.1f).Holding(new Node("muzzle").At(0, 0.42f, 3)));
    }

    static Shape Track()
    {
        var loop = Outline.Of((-1.65, 0), (-2.15, 0.4), (-2.2, 0.72), (-1.95, 0.98), (1.9, 0.98), (2.2, 0.72), (2.15, 0.42), (1.6, 0));
        var roller = new Wheel(0.33f, army, 0) { Width = 0.1f, RimShare = 0.8f }.Plain();
        var cleat = Shape.Box(0.66f, 0.07f, 0.1f, Gunmetal);
        // The cleats climb the front of the track: z goes 1.78, 1.99, 2.2, and Min holds the
        // fourth at 2.2, where the loop stands nearly upright.
        var ends = Shape.Each(4, i => cleat.At(0, 0.1f + 0.19f * i, 1.78f + 0.21f * Math.Min(i, 2)));
        // Five rollers 0.72 apart from -1.44 end at 1.44, so they are centred. At 0.35 they sit
        // just outside the track's half width of 0.31.
        return Shape.Profile(loop, 0.62f, Rubber) + roller.At(0.35f, 0.42f, -1.44f).Repeated(5, 0, 0, 0.72f) + ends
            + ends.Turned(0, 180, 0);
    }

    static Shape Turret()
    {
        var dome = Shape.Lathe(Outline.Of((0.8, 0), (1, 0.2), (0.9, 0.55), (0.62, 0.76), (0, 0.8)), army, 10).Scaled(0.95f, 1, 1.15f);
        // Parts 0 to 2 are the painted barrel, 3 to 5 the thicker metal end, and 6 slopes back
        // inside from 3 to 2.9 to form the dark bore.
        var barrel = Shape.Lathe(
            Outline.Of((0.27, 0.8), (0.24, 1.35), (0.14, 1.4), (0.12, 2.6), (0.2, 2.64), (0.2, 3), (0.12, 3), (0, 2.9)),
            part => part switch { < 3 => army.Darker(0.1f), 6 => Hollow, _ => Gunmetal }, 8);
        // The markings are cut from the dome's own surface, so they follow its scaling. The
        // pennant starts at the aerial's tip and is made two-sided to be seen from both
        // directions.
        return dome + barrel.Turned(90, 0, 0).At(0, 0.42f, 0)
            + Shape.Cone(0.32f, 0.26f, 0.14f, army.Lighter(0.15f)).At(0.22f, 0.76f, -0.15f)
            + dome.Decal(Side.Back, Outline.Circle(0.22f).At(0, 0.4f), "#FFE9A8")
            + dome.Decal(Side.Right, Outline.Rectangle(1, 0.14f).At(0, 0.4f), "#FFE9A8").Mirrored()
            + Shape.Beam(new(-0.5f, 0.6f, -0.6f), new(-0.55f, 1.7f, -0.75f), 0.03f, Hollow, 3)
            + Shape.Polygon("#FF4D4D", new(-0.55f, 1.7f, -0.75f), new(-0.3f, 1.55f, -1.2f), new(-0.54f, 1.42f, -0.71f)).TwoSided();
    }

    static Node FireEngine()
    {
        // The body box is placed by fixed numbers that suit a length of 5: it ends at about -2.47,
        // and the rear panels at -2.48 lie just behind it. Another length would need these moved.
        var design = TrafficShapes.Lorry(5, car =>
            Shape.BevelledBox(2.24f, 1.1f, 3.45f, 0.08f, fireRed).At(0, 1, -0.74f)
            + Hazard(2, 0.34f, "#FFE23A", fireRed).At(0, 1.1f, car.Tail + 0.02f)
            + Shape.Panel(1.3f, 0.5f, Steel).At(0, 1.5f, car.Tail + 0.02f)
            + car.Band(WhitePaint, 1.08f, 1.2f, 0.72f) + Ladder(0.6f, 3.2f, Chrome).Turned(-3, 0, 0).At(0.6f, 2.22f, -0.95f)
            + Shape.Cylinder(0.3f, 0.5f, "#F0E2B8").Turned(0, 0, 90).At(-0.35f, 2.3f, -1.8f)
            + (Shape.Box(0.04f, 0.7f, 0.92f, Chrome).At(1.12f, 1.2f, -1.82f).Repeated(3, 0, 0, 1.08f)
                + Shape.Cone(0.14f, 0.1f, 0.2f, Glowing("#4DA3FF"), 8).At(0.62f, 2.12f, 1.75f)
                + Shape.Box(0.24f, 0.2f, 0.1f, Glowing("#4DA3FF")).At(0.86f, 1.75f, car.Tail + 0.03f)).Mirrored()) with
        {
            Paint = fireRed,
            Wheel = new(0.45f, Chrome, 0) { Width = 0.45f },
            Bumpers = Chrome,
            Grille = Chrome,
            HeadLamps = Lamps.TwinRound,
        };
        var nozzle = Shape.Lathe(Outline.Of((0, -0.4), (0.17, -0.35), (0.14, 0.7), (0.22, 1), (0.14, 1), (0, 0.9)), part =>
            part switch { < 2 => Chrome, 4 => Hollow, _ => Gold }, 8);
        var cannon = Shape.Cone(0.36f, 0.2f, 0.4f, WhitePaint) + nozzle.Turned(90, 0, 0).At(0, 0.5f, 0);
        // The cannon's muzzle sits at height 0.5 and 1 forwards, where the nozzle's outline ends,
        // so both must change together.
        return new CarBody(design, isDetailed: true).WithTurningWheels()
            .Holding(new Node("truck_cannon", cannon).At(0, 2.08f, 0.55f).Holding(new Node("muzzle").At(0, 0.5f, 1)));
    }
}
