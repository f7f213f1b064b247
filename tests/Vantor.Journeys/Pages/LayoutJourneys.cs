namespace Vantor.Journeys.Pages;

/// <summary>
/// Every page and popup in each state that its pictures show, in a wide, a 4:3 and a 5:4 window: what it draws lies wholly in
/// the window, each button that can be pressed among it, and a press at a button's middle reaches no other button laid over it
/// (while input is held for a popup or a spin, it may reach none). A widget moved onto a button, or a panel or a close button
/// off the edge, fails here. Buttons that draw nothing (the areas that take a swipe or a tap anywhere), the soft lights behind a
/// screen, backdrops larger than the window and the items of a scrolling list, which may stand half out of view, are left out.
/// </summary>
public sealed class LayoutJourneys
{
    static readonly (int Width, int Height)[] Windows = [(1280, 720), (1024, 768), (1280, 1024)];

    /// <summary>Soft lights, and the fade at a band's end, are meant to spill over the window's edge.</summary>
    static readonly string[] SoftLights = ["ui/glow", "ui/rays", "ui/fade"];

    /// <summary>Anything this many times the window's width or height is a backdrop, meant to fill it.</summary>
    const float BackdropShare = 1.5f;

    /// <summary>How far a plate's shadow may reach past the edge, in units of the interface.</summary>
    const float SlackUnits = 0.12f;

    public static TheoryData<string, int, int> Screens
    {
        get
        {
            TheoryData<string, int, int> screens = [];
            foreach (View view in new PageViews().Views.Concat(new PopupViews().Views))
            {
                foreach ((int width, int height) in Windows)
                    screens.Add(view.Name, width, height);
            }
            return screens;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EverythingOfAScreenIsInTheWindowAndEachButtonWithinReach(string name, int width, int height)
    {
        View view = new PageViews().Views.Concat(new PopupViews().Views).Single(each => each.Name == name);
        List<string> faults = [];
        using var device = new Device { Width = width, Height = height };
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
        foreach (string cut in CutByTheEdge(front, screen))
            yield return $"{state} at {Screen.Width}x{Screen.Height}: {cut}";
        foreach (UIButton button in front.GetAllBelow<UIButton>().Where(button => button.Owner.IsActive && button.State != UIButton.StateType.Disabled))
        {
            if (button.Owner.GetAbove<UIScroller>() is not null || ScreenBoxes.Of(button.Owner) is not { Width: > 0 } box)
                continue;
            string where = $"{state} at {Screen.Width}x{Screen.Height}: {button.Owner.Path}, drawn at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}),";
            if (box.X < screen.X || box.Y < screen.Y || box.XMax > screen.XMax || box.YMax > screen.YMax)
                yield return $"{where} is not wholly on screen";
            else if (UIManager.Instance.GetButton(GameDriver.PointOf(button.Owner)) is { } topmost && topmost != button)
                yield return $"{where} is covered: a press at its middle goes to {topmost.Owner.Path}";
        }
    }

    /// <summary>The plates, texts and pictures of a screen that the window's edge cuts, each with where it is drawn.</summary>
    static IEnumerable<string> CutByTheEdge(SceneObject front, Rect screen)
    {
        IEnumerable<SceneObject> drawn =
        [
            .. front.GetAllBelow<UINineSlice>().Select(plate => plate.Owner),
            .. front.GetAllBelow<UITextField>().Select(label => label.Owner),
            .. front.GetAllBelow<SpriteRenderer>().Where(picture => !SoftLights.Contains(picture.Sprite?.Name)).Select(picture => picture.Owner),
        ];
        foreach (SceneObject item in drawn.Where(item => item.IsActive && item.GetAbove<UIScroller>() is null).Distinct())
        {
            // What lies wholly outside is parked out of view, and what is far larger than the window is a backdrop.
            if (ScreenBoxes.OfItself(item) is not { Width: > 0 } box || !box.Overlaps(screen)
                || box.Width > BackdropShare * screen.Width || box.Height > BackdropShare * screen.Height)
                continue;
            float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
            if (box.X < screen.X - slack || box.Y < screen.Y - slack || box.XMax > screen.XMax + slack || box.YMax > screen.YMax + slack)
                yield return $"{item.Path}, drawn at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}), is cut by the edge";
        }
    }
}
