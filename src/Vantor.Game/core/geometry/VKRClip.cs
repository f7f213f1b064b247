namespace VKR.Math;

/// <summary>Clips a convex polygon to the positive side of a set of planes.</summary>
public static class VKRClip
{
    /// <summary>Appends what is left of the polygon to the output, and says whether anything is.</summary>
    public static bool ClipPolygon(VKRVector3[] vertices, VKRPlane[] clipPlanes, List<Vertex> output) =>
        ClipPolygon(vertices, clipPlanes, output, 0, vertices.Length);

    public static bool ClipPolygon(VKRVector3[] vertices, VKRPlane[] clipPlanes, List<Vertex> output, int offset, int count)
    {
        List<Vertex> polygon = [.. Enumerable.Range(offset, count).Select(index => new Vertex(index))];
        foreach (VKRPlane plane in clipPlanes)
            polygon = Clip(polygon, polygon.ConvertAll(vertex => plane.GetDistanceToPoint(vertex.Sample(vertices))));
        output.AddRange(polygon);
        return polygon.Count > 0;
    }

    static List<Vertex> Clip(List<Vertex> polygon, List<float> distances)
    {
        List<Vertex> kept = [];
        for (int i = 0; i < polygon.Count; i++)
        {
            int next = (i + 1) % polygon.Count;
            (float a, float b) = (distances[i], distances[next]);
            if (a >= 0)
                kept.Add(polygon[i]);
            if ((a >= 0) != (b >= 0))
                kept.Add(Vertex.Merge(polygon[i], polygon[next], a / (a - b)));
        }
        return kept;
    }

    /// <summary>A corner of a clipped polygon, as a blend of the original's corners.</summary>
    public readonly record struct Vertex(int[] vertexIndices, float[] ratios)
    {
        public Vertex(int index) : this([index], [1])
        {
        }

        public static Vertex Merge(Vertex p, Vertex q, float ratio) => new(
            [.. p.vertexIndices, .. q.vertexIndices],
            [.. p.ratios.Select(share => share * (1 - ratio)), .. q.ratios.Select(share => share * ratio)]);

        public VKRVector3 Sample(VKRVector3[] buffer) => Sample<VKRVector3, VKRVector3Mix>(buffer);

        public T Sample<T, M>(T[] buffer) where M : IMix<T>, new() => VKRMix<T, M>.Mix(buffer, vertexIndices, ratios);
    }
}
