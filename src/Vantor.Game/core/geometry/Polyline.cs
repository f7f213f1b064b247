namespace VKR.VFX;

/// <summary>A ribbon mesh along the newest points of a trail, such as a skid mark.</summary>
public sealed class Polyline
{
    const int QuadVertices = 4;
    static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];

    /// <summary>A point nearer than this to the last one is dropped; 0 takes all.</summary>
    public float minDistBetweenPoints;

    /// <summary>A point sooner than this many seconds after the last one is dropped; 0 takes all.</summary>
    public float minTimeBetweenPoints;

    readonly TimeSource timeSource;

    /// <summary>A ring. Quad q joins slot q to the next one round it.</summary>
    readonly Point[] points;
    readonly Vector3[] vertexBuffer;
    readonly Vector3[] normalBuffer;
    readonly Vector2[] uvBuffer;
    int backIndex;
    float lastPointTimeStamp;
    VKRVector3 lastPointPosition;

    public Polyline(string meshName, int numPoints, Point startPoint, TimeSource? timeSource = null)
    {
        Asserts.Assert(numPoints > 1);
        this.timeSource = timeSource ?? TimeManager.Instance.MasterSource;
        points = new Point[int.Max(numPoints, 2)];
        vertexBuffer = new Vector3[points.Length * QuadVertices];
        normalBuffer = new Vector3[vertexBuffer.Length];
        uvBuffer = new Vector2[vertexBuffer.Length];
        Mesh = new Mesh { Name = meshName, Vertices = vertexBuffer };
        Mesh.SetTriangles([.. Enumerable.Range(0, points.Length).SelectMany(quad => QuadTriangles.Select(i => quad * QuadVertices + i))]);
        Reset(startPoint);
    }

    public Mesh Mesh { get; }

    public int Count { get; private set; }

    public Point Front => this[0];

    public Point Back => points[backIndex];

    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < Count; i++)
                length += VKRVector3.Distance(this[i - 1].point, this[i].point);
            return length;
        }
    }

    /// <summary>The points by age; 0 is the oldest.</summary>
    public Point this[int index]
    {
        get => points[SlotOf(index)];
        set
        {
            int slot = SlotOf(index);
            points[slot] = value;
            if (index > 0)
                FillQuad(Wrap(slot - 1));
            FillQuad(slot);
        }
    }

    public void Reset(Point startPoint)
    {
        Array.Fill(points, startPoint);
        Array.Fill(vertexBuffer, (Vector3)startPoint.point);
        Array.Fill(normalBuffer, (Vector3)startPoint.normal);
        Array.Clear(uvBuffer);
        backIndex = Count = 1;
        lastPointPosition = startPoint.point;
        Flush();
    }

    /// <summary>Appends the point if it passes the two filters, as the first of a strip always does.</summary>
    public bool AddPoint(Point point)
    {
        float sinceLast = timeSource.TotalTime - lastPointTimeStamp;
        bool tooNear = minDistBetweenPoints > 0 && VKRVector3.Distance(lastPointPosition, point.point) < minDistBetweenPoints;
        bool tooSoon = minTimeBetweenPoints > 0 && sinceLast < minTimeBetweenPoints;
        if (!point.isFirst && (tooNear || tooSoon))
            return false;

        PushBack(point);
        lastPointPosition = point.point;

        // Backdating a late point keeps the samples on a regular grid.
        lastPointTimeStamp = timeSource.TotalTime - MathF.Min(minTimeBetweenPoints, sinceLast - minTimeBetweenPoints);
        return true;
    }

    public void PushBack(Point point)
    {
        int before = backIndex;
        backIndex = Wrap(backIndex + 1);
        points[backIndex] = point;
        Count = int.Min(points.Length, Count + 1);
        FillQuad(before);
        FillQuad(backIndex);
    }

    /// <summary>Shows what has been appended.</summary>
    public void Flush()
    {
        Mesh.Vertices = vertexBuffer;
        Mesh.Normals = normalBuffer;
        Mesh.Uvs = uvBuffer;
        Mesh.RecalculateBounds();
    }

    int Wrap(int slot) => (slot + points.Length) % points.Length;

    int SlotOf(int index)
    {
        Asserts.Assert(index >= 0 && index < Count);
        return Wrap(backIndex - (Count - 1) + index);
    }

    /// <summary>The quad that leaves the newest point, or that leads to the start of a strip, has no area.</summary>
    void FillQuad(int quad)
    {
        Point older = points[quad];
        Point newer = points[Wrap(quad + 1)];
        if (quad == backIndex || newer.isFirst)
            newer = older;

        int vertex = quad * QuadVertices;
        SetVertex(vertex, older, plusSide: true);
        SetVertex(vertex + 1, newer, plusSide: true);
        SetVertex(vertex + 2, newer, plusSide: false);
        SetVertex(vertex + 3, older, plusSide: false);
    }

    void SetVertex(int vertex, in Point at, bool plusSide)
    {
        VKRVector3 offset = VKRVector3.Cross(at.tangent, at.normal).normalized * (at.width / 2);
        vertexBuffer[vertex] = plusSide ? at.point + offset : at.point - offset;
        normalBuffer[vertex] = at.normal;
        uvBuffer[vertex] = new Vector2(plusSide ? at.u0 : at.u1, at.v);
    }

    /// <summary>A cross-section of the ribbon.</summary>
    public struct Point
    {
        public VKRVector3 point;
        public VKRVector3 tangent;
        public VKRVector3 normal;
        public float width;
        public float u0;
        public float u1;
        public float v;

        /// <summary>Starts a new strip, which nothing joins to the point before.</summary>
        public bool isFirst;
    }
}
