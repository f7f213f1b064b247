using System.Reflection;
using SkiaSharp;

namespace Vantor.Art;

/// <summary>The game's one typeface, taken out of the package that carries it.</summary>
public static class Typeface
{
    static readonly Dictionary<string, byte[]> files = Unpack();

    public static SKTypeface Regular { get; } = Load("Inter-Medium.ttf");
    public static SKTypeface Bold { get; } = Load("Inter-Bold.ttf");

    /// <summary>The closed outlines of a text whose em is 1, from the start of its baseline, with y up.</summary>
    public static List<Vector2[]> Outlines(string text, SKTypeface typeface, int stepsPerCurve)
    {
        const float Size = 1024;
        using var font = new SKFont(typeface, Size);
        using var overlapping = font.GetTextPath(text, SKPoint.Empty);
        using var path = overlapping.Simplify() ?? new SKPath(overlapping);
        using var walk = path.CreateRawIterator();

        var outlines = new List<List<Vector2>>();
        var points = new SKPoint[4];
        for (SKPathVerb verb; (verb = walk.Next(points)) != SKPathVerb.Done;)
        {
            var controls = Array.ConvertAll(points, point => new Vector2(point.X, -point.Y) / Size);
            if (verb == SKPathVerb.Move)
                outlines.Add([controls[0]]);
            else if (verb == SKPathVerb.Line)
                outlines[^1].Add(controls[1]);
            else if (verb != SKPathVerb.Close)
                outlines[^1].AddRange(Flatten(controls[..(verb == SKPathVerb.Cubic ? 4 : 3)], stepsPerCurve));
        }
        return outlines.ConvertAll(outline => outline.ToArray());
    }

    /// <summary>How far a text moves the pen, in em.</summary>
    public static float Advance(string text, SKTypeface typeface)
    {
        const float Size = 1024;
        using var font = new SKFont(typeface, Size);
        return font.MeasureText(text) / Size;
    }

    static IEnumerable<Vector2> Flatten(Vector2[] controls, int steps) =>
        Enumerable.Range(1, steps).Select(step => OnCurve(controls, (float)step / steps));

    static Vector2 OnCurve(Vector2[] controls, float t) =>
        controls.Length == 1 ? controls[0] : Vector2.Lerp(OnCurve(controls[..^1], t), OnCurve(controls[1..], t), t);

    static SKTypeface Load(string name) => SKTypeface.FromData(SKData.CreateCopy(files[name]));

    /// <summary>
    /// The resource is an index (its length, a version, a count, then name, offset and length of each file) and the files.
    /// </summary>
    static Dictionary<string, byte[]> Unpack()
    {
        var carrier = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "typeface.bin"));
        using var reader = new BinaryReader(carrier.GetManifestResourceStream("!AvaloniaResources")!);
        int start = reader.ReadInt32() + sizeof(int);
        reader.ReadInt32();
        var entries = Enumerable.Range(0, reader.ReadInt32())
            .Select(_ => (Name: reader.ReadString(), Offset: reader.ReadInt32(), Length: reader.ReadInt32()))
            .ToList();
        return entries.ToDictionary(entry => Path.GetFileName(entry.Name), entry =>
        {
            reader.BaseStream.Position = start + entry.Offset;
            return reader.ReadBytes(entry.Length);
        });
    }
}
