/*
 * Stretches a single dark texel over an area, then writes a heading and lines over it from the top
 * down.
 */
namespace Vantor.Samples;

/// <summary>Lines of text on a dark board, in the immediate-mode pass.</summary>
static class Boards
{
    const float LineHeight = 34;

    static readonly Texture ink = Texture.FromRgba(1, 1, [20, 32, 60, 240]);

    public static void Draw(Rect area, string heading, IEnumerable<string> lines)
    {
        ImmediateGui.Picture(area, ink);
        var row = new Rect(area.X, area.YMax - 1.5f * LineHeight, area.Width, LineHeight);
        ImmediateGui.Label(row, heading, new(Assets.Font("heading"), 26));
        foreach ((int index, string line) in lines.Index())
            ImmediateGui.Label(row.Moved(new(0, -(index + 1.3f) * LineHeight)), line, ImmediateGui.PlainStyle);
    }
}
