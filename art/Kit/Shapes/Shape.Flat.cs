namespace Vantor.Art;

public sealed partial class Shape
{
    static readonly Vector2[] cornerUvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    /// <summary>A convex face, clockwise seen from its front. A texture's bottom left is at the first corner.</summary>
    public static Shape Polygon(Surface surface, params Vector3[] corners) => new(Fan(surface, corners));

    /// <summary>An upright rectangle standing on the origin, facing -z: towards the oncoming player.</summary>
    public static Shape Panel(float width, float height, Surface surface) =>
        Polygon(surface, new(-width / 2, 0, 0), new(-width / 2, height, 0), new(width / 2, height, 0), new(width / 2, 0, 0));

    /// <summary>A level rectangle round the origin, facing up.</summary>
    public static Shape Floor(float width, float length, Surface surface) => Polygon(
        surface, new(-width / 2, 0, -length / 2), new(-width / 2, 0, length / 2), new(width / 2, 0, length / 2),
            new(width / 2, 0, -length / 2));

    /// <summary>Any outline in the x-y plane that does not cross itself, facing -z.</summary>
    public static Shape Plate(Vector2[] outline, Surface surface) =>
        new(Outline.Triangulate(outline).SelectMany(corners => Fan(surface, Array.ConvertAll(corners, corner => new Vector3(corner, 0)))));

    /// <summary>A grid of ground between two corners (x and z), with its height and surface asked for by position.</summary>
    public static Shape Terrain(
        Vector2 from, Vector2 to, int columns, int rows, Func<float, float, float> heightAt, Func<Vector3, Surface> surfaceAt)
    {
        return Each(columns * rows, cell =>
        {
            var (row, column) = Math.DivRem(cell, columns);
            return Polygon("#FFFFFF", Point(column, row), Point(column, row + 1), Point(column + 1, row + 1), Point(column + 1, row));
        }).Painted(face => surfaceAt(face.Center));

        Vector3 Point(int column, int row)
        {
            var point = Vector2.Lerp(Vector2.Min(from, to), Vector2.Max(from, to), new Vector2((float)column / columns, (float)row / rows));
            return new Vector3(point.X, heightAt(point.X, point.Y), point.Y);
        }
    }

    /// <summary>
    /// A level patch that fades out towards its rim, just above y 0: a pool of light, or with <see cref="Shadow"/> a shadow.
    /// </summary>
    public static Shape Patch(float width, float length, Surface surface, int sides = 8)
    {
        const float Lift = 0.03f, Core = 0.55f;
        return Lathe([new(1, Lift), new(Core, Lift), new(0, Lift)], surface, sides)
            .Map(vertex => vertex.Position.Length() > (1 + Core) / 2 ? vertex.Of(surface.WithAlpha(0)) : vertex)
            .Scaled(width / 2, 1, length / 2);
    }

    /// <summary>The soft shadow of something that stands at the origin.</summary>
    public static Shape Shadow(float width, float length, float strength = 0.35f) => Patch(width, length, Surface.Shadow(strength));

    /// <summary>Bold lettering, centred and standing on the origin, facing -z. It costs some 30 triangles a letter.</summary>
    public static Shape Lettering(string text, float capitalHeight, Surface surface)
    {
        const float CapitalsPerEm = 0.727f;
        var slabs = text.SelectMany((letter, i) =>
        {
            float pen = Typeface.Advance(text[..i], Typeface.Bold) - Typeface.Advance(text, Typeface.Bold) / 2;
            return Outline.Slabs(Typeface.Outlines(letter.ToString(), Typeface.Bold, stepsPerCurve: 1))
                .Select(slab => Polygon(surface, Array.ConvertAll(slab, corner => new Vector3(corner.X + pen, corner.Y, 0))));
        });
        return Group(slabs).Scaled(capitalHeight / CapitalsPerEm);
    }

    static IEnumerable<Face> Fan(Surface surface, params Vector3[] corners)
    {
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            var face = new Face(Corner(0), Corner(i), Corner(i + 1), surface.Look, surface.Tile);
            if (face.HasArea)
                yield return face.Flat();
        }

        Vertex Corner(int index) => new Vertex { Position = corners[index], Uv = cornerUvs[index % 4] }.Of(surface);
    }
}
