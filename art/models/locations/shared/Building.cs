namespace Vantor.Art;

/// <summary>Walls with rows of windows. Its front stands on the origin and faces -z; its roof and trimmings are added to it.</summary>
sealed record Building(float Width, float Depth, int Storeys, Surface Wall)
{
    public float GroundFloorHeight { get; init; } = 4;
    public float StoreyHeight { get; init; } = 3.2f;
    public float BayWidth { get; init; } = 3.2f;

    /// <summary>What fills a bay above the ground floor, by storey (from 1) and bay. It stands on its floor and faces -z.</summary>
    public Func<int, int, Shape> Window { get; init; } = (_, _) => Facade.Window(1.3f, 1.7f, Surface.Glass()).At(0, 0.8f, 0);

    /// <summary>The same for the side walls, if they differ from the front.</summary>
    public Func<int, int, Shape>? FlankWindow { get; init; }

    /// <summary>The side walls are blank below this storey, where a neighbour hides them.</summary>
    public int LowestFlankStorey { get; init; } = 1;

    public float Height => GroundFloorHeight + (Storeys - 1) * StoreyHeight;

    public Shape Walls() =>
        Course(0, GroundFloorHeight, 0, Wall).Grounded(GroundFloorHeight, 0.25f).WithoutFacing(Vector3.UnitY)
        + Course(GroundFloorHeight, Height - GroundFloorHeight, 0, Wall).WithoutFacing(-Vector3.UnitY)
        + Windows(Width, 1, Window) + OnFlanks(Windows(Depth, LowestFlankStorey, FlankWindow ?? Window));

    /// <summary>A band round the building that juts out from its walls: a plinth, a string course, a cornice.</summary>
    public Shape Course(float y, float height, float jut, Surface surface) =>
        Shape.Box(Width + 2 * jut, height, Depth + 2 * jut, surface).At(0, y, Depth / 2);

    /// <summary>Puts something on the middle of the roof.</summary>
    public Shape OnTop(Shape shape) => shape.At(0, Height, Depth / 2);

    /// <summary>Something for each bay of the front, on the ground.</summary>
    public Shape Bays(Func<int, Shape> make) => Bays(Width, make);

    /// <summary>The same for both side walls.</summary>
    public Shape FlankBays(Func<int, Shape> make) => OnFlanks(Bays(Depth, make));

    Shape OnFlanks(Shape shape) => shape.Turned(0, -90, 0).At(Width / 2, 0, Depth / 2).Mirrored();

    Shape Bays(float width, Func<int, Shape> make)
    {
        int count = Math.Max(1, (int)(width / BayWidth));
        return Shape.Each(count, bay => make(bay).At((bay + 0.5f) * width / count - width / 2, 0, 0));
    }

    Shape Windows(float width, int lowest, Func<int, int, Shape> window) => Shape.Each(
        Math.Max(0, Storeys - lowest),
        row => Bays(width, bay => window(lowest + row, bay)).At(0, GroundFloorHeight + (lowest + row - 1) * StoreyHeight, 0));
}
