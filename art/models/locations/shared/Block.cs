namespace Vantor.Art;

/// <summary>Puts things beside the road, and finishes them into a road block.</summary>
static class Block
{
    const float HighestEye = 10, LowestEye = 2, Sight = 260;
    const float HighestRoadMarking = 0.2f;

    /// <summary>Stands something that faces -z on the right of the road, facing it.</summary>
    public static Shape OnRight(this Shape shape, float x, float z = 0) => shape.Turned(0, 90, 0).At(x, 0, z);

    /// <summary>The same on the left, so far from the centre line. Lettering stays readable.</summary>
    public static Shape OnLeft(this Shape shape, float x, float z = 0) => shape.Turned(0, -90, 0).At(-x, 0, z);

    /// <summary>Fills a frontage with plots of about one width. Each is made for its width, and told where its middle lies.</summary>
    public static Shape Plots(float from, float to, float usualWidth, Dice dice, Func<float, float, Shape> make)
    {
        int count = Math.Max(1, (int)MathF.Round((to - from) / usualWidth));
        float Border(int index) => float.Lerp(from, to, (index + dice.Between(-0.15f, 0.15f)) / count);
        float[] borders = [from, .. Enumerable.Range(1, count - 1).Select(Border), to];
        return Shape.Each(count, i => make(borders[i + 1] - borders[i], (borders[i] + borders[i + 1]) / 2));
    }

    /// <summary>A finished block: without the faces that the road never sees, and refused if anything is in the traffic's way.</summary>
    public static Node Of(Shape scenery, params IEnumerable<Node> parts)
    {
        var block = new Node("", scenery.Without(face => !IsSeenFromRoad(face))).Holding(parts);
        if (block.Flattened().Faces.FirstOrDefault(IsInTheWay) is { } obstacle)
            throw new InvalidOperationException($"Scenery at {obstacle.Center} reaches into the space over the lanes.");
        return block;
    }

    // The camera is always over the road and short of what it sees, so it is enough to try the best corner of that space.
    static bool IsSeenFromRoad(Face face)
    {
        var (normal, centre) = (face.Normal, face.Center);
        float furthest = Math.Max(face.A.Position.Z, Math.Max(face.B.Position.Z, face.C.Position.Z));
        var eye = new Vector3(
            MathF.CopySign(Road.HalfWidth, normal.X), normal.Y > 0 ? HighestEye : LowestEye, normal.Z < 0 ? centre.Z - Sight : furthest);
        bool liesOnGround = normal.Y < -0.99f && centre.Y < LowestEye;
        return face.Look.TwoSided || (!liesOnGround && Vector3.Dot(normal, eye - centre) > 0.01f);
    }

    static bool IsInTheWay(Face face) => face.Look.Blend == Blend.Opaque && face.Clipped(
        point => Road.HalfWidth - point.X, point => Road.HalfWidth + point.X,
        point => point.Y - HighestRoadMarking, point => Road.Headroom - 0.01f - point.Y).Any();
}
