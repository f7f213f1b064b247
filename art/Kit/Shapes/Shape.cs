namespace Vantor.Art;

/// <summary>Faces in metres: x right, y up, z forward. A shape never changes; every operation gives a new one, and + joins two.</summary>
public sealed partial class Shape
{
    readonly Shape[] parts = [];
    Face[]? faces;

    public Shape(IEnumerable<Face> faces) => this.faces = [.. faces];

    // Joining only remembers the parts, so that building with += in a loop stays cheap.
    Shape(Shape[] parts) => this.parts = parts;

    public static Shape Empty { get; } = new(Array.Empty<Face>());

    public IReadOnlyList<Face> Faces => faces ??= Gather();

    public IEnumerable<Vector3> Points => Faces.SelectMany(face => new[] { face.A.Position, face.B.Position, face.C.Position });

    public (Vector3 Min, Vector3 Max) Bounds => (Points.Aggregate(Vector3.Min), Points.Aggregate(Vector3.Max));

    public static Shape operator +(Shape a, Shape b) => new([a, b]);

    public static Shape Group(params IEnumerable<Shape> shapes) => new(shapes.ToArray());

    /// <summary>One shape for each number from 0 up to the count.</summary>
    public static Shape Each(int count, Func<int, Shape> make) => Group(Enumerable.Range(0, count).Select(make));

    /// <summary>Shapes strewn over a rectangle of ground (x and z), each turned and sized a little differently.</summary>
    public static Shape Scatter(int count, Vector2 from, Vector2 to, int seed, Func<Dice, Shape> make)
    {
        var dice = new Dice(seed);
        return Each(count, i => make(dice).Scaled(dice.Between(0.8f, 1.2f)).Turned(0, dice.Between(0, 360), 0)
            .At(dice.Between(from.X, to.X), 0, float.Lerp(from.Y, to.Y, (i + dice.Between(0, 1)) / count)));
    }

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Map(vertex => vertex with { Position = vertex.Position + offset });

    /// <summary>In degrees, as in the game: about z, then x, then y. 90 about y turns +z into +x; 90 about x turns +y into +z.</summary>
    public Shape Turned(float x, float y, float z) =>
        Transformed(Matrix4x4.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z)));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, forNormals)),
        });
        return matrix.GetDeterminant() < 0 ? new Shape(moved.Faces.Select(face => face.Reversed())) : moved;
    }

    /// <summary>Its mirror image on the other side of x 0.</summary>
    public Shape Flipped() => Scaled(-1, 1, 1);

    /// <summary>Itself and its mirror image.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>A row of copies, each a step from the last.</summary>
    public Shape Repeated(int count, float x, float y, float z) => Each(count, i => At(x * i, y * i, z * i));

    /// <summary>Copies evenly round the y axis.</summary>
    public Shape Around(int count) => Each(count, i => Turned(0, 360f * i / count, 0));

    public Shape Map(Func<Vertex, Vertex> change) => new(Faces.Select(face => face.Map(change)));

    Face[] Gather()
    {
        var gathered = new List<Face>();
        var waiting = new Stack<Shape>([this]);
        while (waiting.TryPop(out var shape))
        {
            if (shape.faces is { } known)
            {
                gathered.AddRange(known);
                continue;
            }
            for (int i = shape.parts.Length - 1; i >= 0; i--)
                waiting.Push(shape.parts[i]);
        }
        return [.. gathered];
    }
}
