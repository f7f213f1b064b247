namespace Vantor.Engine;

/// <summary>Triangles in one or more sub-meshes, clockwise seen from their front. Assigning an array marks the mesh changed.</summary>
public sealed class Mesh
{
    readonly List<int[]> subMeshes = [[]];
    Action<Mesh>? pendingLoad;
    Bounds? bounds;

    public Mesh() { }

    /// <summary>A mesh whose arrays are filled when something first needs them, which a headless game seldom does.</summary>
    internal Mesh(Bounds bounds, int subMeshCount, Action<Mesh> load)
    {
        SubMeshCount = subMeshCount;
        this.bounds = bounds;
        pendingLoad = load;
    }

    public string Name { get; set; } = "";

    /// <summary>Rises with every change, so that a device knows when its copy is stale.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices
    {
        get { Load(); return field; }
        set { Change(); field = value; bounds = null; }
    } = [];

    public Vector3[] Normals { get { Load(); return field; } set { Change(); field = value; } } = [];
    public Vector2[] Uvs { get { Load(); return field; } set { Change(); field = value; } } = [];
    public Color[] Colors { get { Load(); return field; } set { Change(); field = value; } } = [];

    /// <summary>Gloss (x) and glow (y) of each vertex, from 0 to 1: one lit material draws paint, rubber and lamps alike.</summary>
    public Vector2[] Finishes { get { Load(); return field; } set { Change(); field = value; } } = [];

    public Bounds Bounds { get => bounds ??= Enclose(Vertices); set => bounds = value; }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            Change();
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            subMeshes.RemoveRange(value, subMeshes.Count - value);
        }
    }

    /// <summary>A square of side 1 around the origin, in the x-y plane, facing a camera that looks along +z.</summary>
    public static Mesh Quad() => Square(Vector3.UnitY, -Vector3.UnitZ);

    /// <summary>A square of side 1 around the origin, lying flat and facing up; the top of its texture is at +z.</summary>
    public static Mesh GroundQuad() => Square(Vector3.UnitZ, Vector3.UnitY);

    public int[] GetTriangles(int subMesh = 0)
    {
        Load();
        return subMeshes[subMesh];
    }

    public void SetTriangles(int[] triangles, int subMesh = 0)
    {
        SubMeshCount = Math.Max(SubMeshCount, subMesh + 1);
        subMeshes[subMesh] = triangles;
    }

    public void RecalculateBounds() => bounds = null;

    public void RecalculateNormals()
    {
        var vertices = Vertices;
        var normals = new Vector3[vertices.Length];
        foreach (int[] triangles in subMeshes)
        {
            for (int i = 0; i + 2 < triangles.Length; i += 3)
            {
                int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
                var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                normals[a] += normal;
                normals[b] += normal;
                normals[c] += normal;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized();
        Normals = normals;
    }

    public void Clear()
    {
        pendingLoad = null;
        Vertices = Normals = [];
        Uvs = Finishes = [];
        Colors = [];
        SubMeshCount = 1;
        subMeshes[0] = [];
    }

    /// <summary>A mesh that can be changed without changing the others made from the same model.</summary>
    public Mesh Copy()
    {
        var copy = new Mesh
        {
            Name = Name,
            Vertices = [.. Vertices],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            Colors = [.. Colors],
            Finishes = [.. Finishes],
        };
        for (int i = 0; i < SubMeshCount; i++)
            copy.SetTriangles([.. subMeshes[i]], i);
        return copy;
    }

    static Mesh Square(Vector3 up, Vector3 normal)
    {
        var right = Vector3.UnitX;
        var mesh = new Mesh
        {
            Vertices = [(-right - up) / 2, (-right + up) / 2, (right + up) / 2, (right - up) / 2],
            Normals = [normal, normal, normal, normal],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
        };
        mesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    static Bounds Enclose(Vector3[] points)
    {
        if (points.Length == 0)
            return default;
        Vector3 min = points[0], max = points[0];
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Bounds.FromMinMax(min, max);
    }

    void Change()
    {
        Load();
        Version++;
    }

    void Load()
    {
        if (pendingLoad is not { } load)
            return;
        pendingLoad = null;
        load(this);
    }
}
