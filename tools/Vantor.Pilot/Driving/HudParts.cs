namespace Vantor.Pilot;

/// <summary>The parts of the HUD as its scene marks them, each where it is drawn on screen now, by what the player calls it.</summary>
public static class HudParts
{
    /// <summary>
    /// The parts now shown that pass the test, in pixels from the bottom left; the pieces of one title (the combo's label and its
    /// bar) are one part, and a part that draws nothing now is left out.
    /// </summary>
    public static List<(string Title, UIHudPart Part, Rect Box)> Shown(SceneObject page, Func<UIHudPart, bool> which)
    {
        List<(string, UIHudPart, Rect)> shown = [];
        foreach (IGrouping<string, UIHudPart> pieces in page.GetAllBelow<UIHudPart>().Where(which).GroupBy(part => part.title))
        {
            Rect[] boxes = [.. pieces.Select(piece => ScreenBoxes.Of(piece.Owner)).Where(box => box.Width > 0)];
            if (boxes.Length > 0)
                shown.Add((pieces.Key, pieces.First(), boxes.Aggregate((one, other) => one.Union(other))));
        }
        return shown;
    }
}
