/*
 * Offers the add-ons that a design's Extras function can sum up, from stripes and wings to roof
 * racks and flames. Painted ones are decals cut from the hull, where a higher layer lies over a
 * lower one; solid ones are shapes set by the body's own measures. Most side pieces are built on
 * the right and mirrored. The results are already in the car's coordinates, so they can be added
 * to it as they are.
 */
namespace Vantor.Art;

/// <summary>What is bolted or painted on a car to give it character. Places run from 0 at the tail to 1 at the nose.</summary>
static class CarExtras
{
    extension(CarBody car)
    {
        /// <summary>A pair of stripes from nose to tail, so far from the middle.</summary>
        public Shape Stripes(Surface surface, float offset = 0.16f, float width = 0.2f)
        {
            // Stripes cover just the faces whose first corner has at least the polished gloss;
            // duller ones are left bare.
            var painted = (car.Hull + car.Canopy).Without(face => face.A.Finish.X < Surface.PolishedGloss);
            // The extra metre lets the stripe overshoot both ends by half a metre, so it runs the
            // full length. Offset is measured to the stripe's middle: the defaults cover 0.06 to
            // 0.26 m on each side.
            return painted.Decal(Side.Top, Outline.Rectangle(width, car.Design.Length + 1).At(offset, 0), surface).Mirrored();
        }

        /// <summary>A convex patch on both flanks, as (place, height in metres).</summary>
        public Shape Flank(Surface surface, params (double Place, double Height)[] outline) => car.Flank(surface, 1, outline);

        // Seen from the side, X runs along the car, so the outline's places are turned into metres
        // there while its heights stay as given.
        public Shape Flank(Surface surface, int layer, params (double Place, double Height)[] outline) =>
            car.Hull.Decal(Side.Right, Array.ConvertAll(Outline.Of(outline), point => point with { X = car.Z(point.X) }), surface,
                layer).Mirrored();

        /// <summary>A level band along both flanks.</summary>
        public Shape Band(Surface surface, float low, float high, float from = 0.02f, float to = 0.98f) =>
            car.Flank(surface, (from, low), (to, low), (to, high), (from, high));

        public Shape Chequers(float height)
        {
            // Twelve columns in two rows that meet at height: i / 12 is the row and i % 12 the
            // column. The test flips the colours between rows, so square 1 is white and square 13,
            // right above it, is black. The columns span places 0.32 to 0.68.
            const float From = 0.32f, Step = 0.03f, Square = 0.08f;
            return Shape.Each(24, i => car.Band(
                i % 2 == i / 12 ? Trim.BlackPaint : Trim.WhitePaint, height + Square * (i / 12 - 1), height + Square * (i / 12),
                From + Step * (i % 12), From + Step * (i % 12 + 1)));
        }

        public Shape Roundel(float height) =>
            car.Hull.Decal(Side.Right, Outline.Circle(0.2f).At(car.Z(0.52f), height), Trim.WhitePaint, 2).Mirrored();

        /// <summary>A panel on top of the body.</summary>
        public Shape Lid(Surface surface, float from, float to, float width, float offset = 0) => car.Hull.Decal(
            Side.Top, Outline.Rectangle(width, car.Z(to) - car.Z(from)).At(offset, car.Z((from + to) / 2)), surface, 2);

        public Shape Wing(Surface surface, float lift, float span = 0.95f, float chord = 0.4f, float place = 0.05f)
        {
            // The end plates stand at this half span and the struts at 0.55 of it.
            float half = car.HalfWidth * span;
            var blade = Shape.Profile(
                Outline.Of((0.5, 0), (0.2, 0.1), (-0.5, 0.22), (-0.5, 0.14), (0, -0.04)).Scaled(chord, 0.45f), 2 * half, surface);
            var plate = Shape.Profile(
                Outline.Of((0.55, -0.06), (0.3, 0.1), (-0.6, 0.19), (-0.55, -0.06)).Scaled(chord, 1), 0.035f, car.Paint);
            // The struts reach 0.12 m further down than the lift, so their feet sink into the deck
            // and leave no gap.
            var strut = Shape.Profile(
                Outline.Of((0.26, -lift - 0.12), (0.06, 0.02), (-0.08, 0.02), (0.06, -lift - 0.12)), 0.05f, Trim.Plastic);
            return (blade + (plate.At(half, 0, 0) + strut.At(half * 0.55f, 0, 0)).Mirrored()).At(car.Top(place) + new Vector3(0, lift, 0));
        }

        public Shape Ducktail(Surface surface, float rise = 0.14f) =>
            Shape.Profile(Outline.Of((0.45, -0.04), (-0.04, rise), (-0.07, rise - 0.04), (0.05, -0.14)), car.Design.Width * 0.8f, surface)
                .At(0, car.DeckAt(car.Tail + 0.2f) + 0.02f, car.Tail + 0.06f);

        // The outline starts 0.25 m ahead of the roof's rear edge and ends 0.26 m behind it. The
        // width is 95% of the roof's.
        public Shape RoofSpoiler(Surface surface) =>
            Shape.Profile(Outline.Of((0.25, 0), (-0.26, 0.06), (-0.24, 0.01), (0.1, -0.1)), car.RoofHalfWidth * 1.9f, surface)
                .At(0, car.Roof - 0.04f, car.Z(car.Design.Cabin.RoofBack));

        public Shape BonnetScoop(Surface surface, float place, float width = 0.5f) => Scoop(surface, width).At(car.Top(place));

        public Shape RoofScoop(Surface surface) => Scoop(surface, 0.34f).At(0, car.Roof, car.RoofMiddle + 0.1f);

        /// <summary>Slats down the rear window.</summary>
        public Shape Louvres(int count = 5)
        {
            var cabin = car.Design.Cabin;
            // The slats follow the line from the deck at the cabin's back to the roof's rear edge,
            // lowered by the dome. Each is centred in its share: with five, at 0.1, 0.3, 0.5, 0.7
            // and 0.9 of the way. They are raised 0.035 m to lie clear of the glass.
            Vector3 foot = car.Top(cabin.Back), head = new(0, car.Roof - cabin.Dome, car.Z(cabin.RoofBack));
            return Shape.Each(count, i =>
                Shape.Box(float.Lerp(car.CabinHalfWidth, car.RoofHalfWidth, (i + 0.5f) / count) * 1.6f, 0.025f,
                    (head.Z - foot.Z) / count, Trim.Plastic)
                .At(Vector3.Lerp(foot, head, (i + 0.5f) / count) + new Vector3(0, 0.035f, 0)));
        }

        /// <summary>A supercharger standing through the bonnet.</summary>
        public Shape Blower(float place)
        {
            var mouth = Shape.Lathe(Outline.Of((0.085, -0.3), (0.1, 0.26), (0.08, 0.26), (0, 0.24)), part =>
                part < 2 ? Trim.Chrome : "#E3262E", 8);
            // The middle mouth lands on the centre line, as the three start at -0.18 and step by
            // 0.18. The whole is sunk 0.04 m so that no gap shows over a sloping bonnet.
            return (Shape.BevelledBox(0.56f, 0.3f, 0.7f, 0.07f, Trim.Steel) + Shape.Box(0.5f, 0.2f, 0.12f, Trim.Chrome).At(0, 0.27f, -0.26f)
                + mouth.Turned(90, 0, 0).At(-0.18f, 0.38f, 0.05f).Repeated(3, 0.18f, 0, 0)
                + Shape.Box(0.14f, 0.26f, 0.08f, Trim.Hollow).At(0, 0, 0.38f)).At(car.Top(place) - new Vector3(0, 0.04f, 0));
        }

        public Shape SidePipes()
        {
            float x = car.HalfWidth + 0.03f, y = car.Design.Clearance + 0.08f;
            // The pipe keeps 0.12 m clear of both tyres, whose radii may differ. It leaves the
            // body 0.2 m inboard and turns outwards at the rear.
            float front = car.FrontHub.Z - car.Design.Wheel.Radius - 0.12f, back = car.RearHub.Z + car.Design.RearWheel.Radius + 0.12f;
            return Shape.Tube([new(x - 0.2f, y + 0.12f, front), new(x, y, front - 0.2f), new(x, y, back + 0.12f), new(x + 0.08f, y, back)],
                0.13f, Trim.Chrome).Mirrored();
        }

        // Points are relative to the top corner of the tail, so the fin grows 1.6 m forwards and
        // rises at the back. The lamp sits at 0.45 of the rise and moves with it.
        public Shape TailFins(float rise) => (Shape.Profile(Outline.Of((1.6, -0.06), (-0.08, rise), (0.04, -0.2)), 0.13f, car.Paint, 0.02f)
                + Shape.Cone(0.075f, 0.02f, 0.2f, Trim.TailLamp, 8).Turned(-90, 0, 0).At(0, rise * 0.45f, 0.02f))
            .At(car.HalfWidthAt(car.Tail) - 0.14f, car.DeckAt(car.Tail), car.Tail + 0.05f).Mirrored();

        public Shape RoofRails(Surface surface)
        {
            float back = car.Z(car.Design.Cabin.RoofBack) + 0.2f, front = car.Z(car.Design.Cabin.RoofFront) - 0.3f,
                x = car.RoofHalfWidth - 0.16f, y = car.Roof;
            // The ends dip 0.06 m below the roof's height to be rooted in it. Roofs shorter than
            // about 0.7 m would make the two raised points cross.
            return Shape.Tube([new(x, y - 0.06f, back), new(x, y + 0.07f, back + 0.1f), new(x, y + 0.07f, front - 0.1f),
                new(x, y - 0.06f, front)], 0.05f, surface, 4).Mirrored();
        }

        // The load's own origin lands 0.02 m below the roof's height, so a load centred on its
        // origin must be lifted by the caller, as the surfboard is.
        public Shape OnRoof(Shape load) => load.At(0, car.Roof - 0.02f, car.RoofMiddle);

        public Shape CabSign() => car.OnRoof(Shape.Taper(0.66f, 0.26f, 0.54f, 0.14f, 0.2f, Surface.Glowing("#FFF1B8")));

        /// <summary>The walls and ribbed floor of a pick-up's bed, from the tail to the cabin.</summary>
        public Shape Bed()
        {
            float front = car.Z(car.Design.Cabin.Back), back = car.Tail + 0.06f, half = car.HalfWidthAt(car.Tail) - 0.06f,
                y = car.DeckAt(back) - 0.08f;
            // The tailgate is a centimetre lower than the walls and stands a centimetre further
            // back, so that their faces don't coincide at the corners.
            return Shape.Box(new(half - 0.13f, y, back), new(half, y + 0.26f, front), car.Paint).Mirrored()
                + Shape.Box(new(-half, y, back - 0.01f), new(half, y + 0.25f, back + 0.1f), car.Paint)
                + Shape.Floor(2 * half - 0.2f, front - back - 0.1f, Trim.Plastic).At(0, y + 0.19f, (front + back) / 2);
        }

        /// <summary>A hoop behind the cabin with a row of lamps.</summary>
        public Shape RollBar(Surface surface)
        {
            float z = car.Z(car.Design.Cabin.Back) - 0.12f, x = car.CabinHalfWidth - 0.06f, low = car.DeckAt(z), high = car.Roof + 0.05f;
            // This is half a hoop that ends at X = 0, where its mirror image meets it. The lamps
            // at 0.15 and 0.45 become a row of four.
            return (Shape.Tube(
                [new(x, low, z), new(x - 0.06f, high - 0.12f, z), new(x - 0.2f, high, z), new(0, high, z)], 0.09f, surface, 5)
                + Shape.Beam(new(x - 0.1f, high - 0.08f, z), new(x, low, z - 0.95f), 0.08f, surface, 5)
                + Trim.Spotlamp(0.11f).At(0.15f, high + 0.14f, z + 0.05f).Repeated(2, 0.3f, 0, 0)).Mirrored();
        }

        public Shape RallyLamps() => Trim.Spotlamp(0.12f).At(0.15f, car.DeckAt(car.Nose) - 0.14f, car.Nose + 0.1f).Mirrored();

        public Shape Mudflaps(Surface surface) => Shape.Box(0.34f, 0.34f, 0.025f, surface)
            .At(car.RearHub.X - 0.17f, 0.08f, car.RearHub.Z - car.Design.RearWheel.Radius - 0.1f).Mirrored();

        /// <summary>Glowing tubes under the sills.</summary>
        public Shape Neon(string color) => Shape.Box(
            new(car.HalfWidth - 0.2f, car.Design.Clearance - 0.03f, car.RearHub.Z + 0.52f),
            new(car.HalfWidth - 0.02f, car.Design.Clearance + 0.04f, car.FrontHub.Z - 0.52f), Surface.Glowing(color)).Mirrored();

        /// <summary>Tongues of fire licking back from the front wheels.</summary>
        public Shape Flames(float height) => Shape.Each(3, i =>
        {
            // Three tongues lie 0.13 m apart in height. The middle one licks back to place 0.3,
            // the outer two to 0.37; the yellow core, on layer 2, stops 0.17 short of each tip.
            double y = height + 0.13 * (i - 1), tip = 0.3 + 0.07 * Math.Abs(i - 1);
            return car.Flank(Surface.Paint("#FF6A1A"), (0.74, y - 0.1), (0.74, y + 0.09), (0.55, y + 0.08), (tip, y + 0.05))
                + car.Flank(Surface.Paint("#FFD23A"), 2, (0.74, y - 0.06), (0.74, y + 0.06), (tip + 0.17, y + 0.02));
        });

        float RoofMiddle => car.Z((car.Design.Cabin.RoofBack + car.Design.Cabin.RoofFront) / 2);
    }

    /// <summary>
    /// The hollow mouth stands 5 mm ahead of the front face, at 0.2, so that the two don't
    /// coincide. The half turn makes it face forwards.
    /// </summary>
    static Shape Scoop(Surface surface, float width) =>
        Shape.Profile(Outline.Of((-0.45, -0.04), (0.2, 0.11), (0.2, -0.08)), width, surface)
        + Shape.Panel(width - 0.07f, 0.08f, Trim.Hollow).Turned(0, 180, 0).At(0, 0.005f, 0.205f);
}
