namespace Vantor.Journeys.Pages;

/// <summary>
/// Every page in each state that its pictures show: each button that can be seen and pressed is drawn wholly on screen, and a
/// press at its middle reaches no other button laid over it (while input is held for a popup or a spin, it may reach none). A
/// widget moved onto a button, or a button off the edge, fails here. Buttons that draw nothing (the areas that take a swipe or
/// a tap anywhere) and the items of a scrolling list, which may stand half out of view, are left out.
/// </summary>
public sealed class LayoutJourneys
{
    public static TheoryData<string> Pages => [.. new PageViews().Views.Select(view => view.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryButtonOfAPageIsOnScreenAndWithinReach(string name)
    {
        View view = new PageViews().Views.Single(each => each.Name == name);
        List<string> faults = [];
        using var device = new Device();
        device.Launch(game =>
        {
            game.Photographer = shot => faults.AddRange(Crowded($"{name} {shot}"));
            view.Script(game);
            faults.AddRange(Crowded(name));
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>What is wrong with the buttons of the front page, or of the popup over it, as they stand.</summary>
    static IEnumerable<string> Crowded(string state)
    {
        SceneObject? front = UIManager.Instance.FrontPopup?.Owner ?? UIManager.Instance.ActivePage?.Owner;
        if (front is null || UIManager.Instance.disableInputs)
            yield break;
        var screen = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        foreach (UIButton button in front.GetAllBelow<UIButton>().Where(button => button.Owner.IsActive && button.State != UIButton.StateType.Disabled))
        {
            if (button.Owner.GetAbove<UIScroller>() is not null || ScreenBoxes.Of(button.Owner) is not { Width: > 0 } box)
                continue;
            string where = $"{state}: {button.Owner.Path}, drawn at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}),";
            if (box.X < screen.X || box.Y < screen.Y || box.XMax > screen.XMax || box.YMax > screen.YMax)
                yield return $"{where} is not wholly on screen";
            else if (UIManager.Instance.GetButton(GameDriver.PointOf(button.Owner)) is { } topmost && topmost != button)
                yield return $"{where} is covered: a press at its middle goes to {topmost.Owner.Path}";
        }
    }
}
