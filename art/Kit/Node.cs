namespace Vantor.Art;

/// <summary>A named part of a model, which becomes one object in the game. Its shape is given around its own pivot.</summary>
public sealed record Node(string Name, Shape Shape)
{
    /// <summary>A bare marker, or a group.</summary>
    public Node(string name) : this(name, Shape.Empty) { }

    public Vector3 Position { get; init; }
    public IReadOnlyList<Node> Children { get; init; } = [];

    /// <summary>A shape is a model of one part, named after the model.</summary>
    public static implicit operator Node(Shape shape) => new("", shape);

    public Node At(float x, float y, float z) => this with { Position = new(x, y, z) };

    public Node Holding(params IEnumerable<Node> children) => this with { Children = [.. Children, .. children] };

    /// <summary>This part and all below it as one shape, each in its place.</summary>
    public Shape Flattened() => (Shape + Shape.Group(Children.Select(child => child.Flattened()))).At(Position);

    /// <summary>The same model without the parts of these names.</summary>
    public Node Without(params string[] names) =>
        this with { Children = [.. Children.Where(child => !names.Contains(child.Name)).Select(child => child.Without(names))] };
}
