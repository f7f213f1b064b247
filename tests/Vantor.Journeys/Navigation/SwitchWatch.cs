using static Vantor.Game.UIEnterExitAnimations;

namespace Vantor.Journeys.Navigation;

/// <summary>
/// Watches the shared bars and the screen in front through every switch: each frame after a screen has come in, no bar that
/// the player could see goes farther from its place than it was, nor does a page's shade darken again; and once the switch
/// has settled, the bars that the screen shows stand at their places, the others are gone, and the screen's own panels rest.
/// </summary>
sealed class SwitchWatch
{
    /// <summary>An easing that lands with a bounce overshoots by about a tenth of a bar's travel.</summary>
    const float Overshoot = 0.3f;

    const float AtRest = 0.02f;

    /// <summary>A widget of one of the shared bars, by the name under which the screens' expectations list it.</summary>
    sealed record Widget(string Name, SceneObject Item, AnimationData Enter, AnimationData Exit)
    {
        public float Away => Math.Abs(Coordinate(Item, Enter) - Enter.endPoint);

        public float Travel => Math.Abs(Exit.endPoint - Enter.endPoint);
    }

    /// <summary>The three groups of bars that the pages share, and the results' bar.</summary>
    static readonly string[] Bars =
    [
        "StartPage/AnchorBottomLeft", "StartPage/AnchorTop", "StartPage/BgDown", "StartPage/Logo/vnt_logo_main",
        "StartPage/AnchorBottomRight", "StartPage/CenterAnchor",
        "CurrencyBar/CoinsItem", "CurrencyBar/DiamondsItem", "CurrencyBar/FuelItem", "OffgameBG/BGup", "TopLeftObjects/btHome",
        "TopLeftObjects/LevelBar", "CurrencyBar/linksBar",
        "ButtonsBar/btRankings", "ButtonsBar/SpinWheelButton", "ButtonsBar/btFBFriends2", "ButtonsBar/btTrucks",
        "GaragePage/AnchorBottomRight", "OffgameBG/BgDown", "ButtonsBar/btTiers",
        "RewardBottomBar/BottomCenterAnchor", "RewardBottomBar/BottomLeftAnchor", "RewardBottomBar/BottomRightAnchor",
    ];

    readonly GameDriver game;
    readonly List<Widget> widgets;

    /// <summary>What fades with the pages: the shades that darken a screen.</summary>
    readonly List<SceneObject> shades;

    /// <summary>For each panel of the screen in front: the farthest that it has been from its place since the screen came in.</summary>
    readonly Dictionary<SceneObject, float> farthest = [];

    /// <summary>For each shade seen as a screen came in: the alpha that it had then.</summary>
    readonly Dictionary<SceneObject, float> shown = [];
    readonly List<string> faults = [];

    /// <summary>For each widget seen as a screen came in: the nearest it has come to its place since.</summary>
    readonly Dictionary<Widget, float> nearest = [];

    /// <summary>The widgets that the screen brings in anew, until they have stood where their exit ends.</summary>
    readonly HashSet<Widget> goingOut = [];
    bool wasSwitching;
    string page;
    string from = "", to;
    string[] anew = [];

    public SwitchWatch(GameDriver game, string screen)
    {
        this.game = game;
        to = page = screen;
        widgets = [.. Bars.Select(path => Of(path, game.Find(path))).OfType<Widget>()];
        shades = [.. UIManager.Instance.Owner.GetAllBelow<UIEnterExitAnimations>(includeInactive: true)
            .Where(fades => fades.animations.Exists(a => a.type == AnimationType.FadeIn))
            .SelectMany(fades => fades.objectsToMove)];
        game.BeforeFrame += Look;
    }

    /// <summary>The screen in front: the front popup, else the page.</summary>
    public string Screen => game.Popup == "" ? game.Page : game.Popup;

    /// <summary>Names the switch that the player starts next, and the widgets that it slides in anew though they stand at their places.</summary>
    public void Expect(string screen, string anew)
    {
        (from, to) = (to, screen);
        this.anew = [.. anew.Split(' ', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>Waits for the switch to end and the screen to settle, then checks what it shows.</summary>
    public void Settle(string screen, string shows)
    {
        game.WaitUntil(() => Screen == screen, seconds: 10, $"the screen {screen}");
        game.WaitUntil(() => !VantorUITransitionManager.Instance.isInTransition && !ExitsAreRunning, seconds: 10, "the switch to end");
        game.Wait(1.5f);
        string[] expected = shows.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var widget in widgets)
        {
            bool seen = widget.Item.IsActive && widget.Away < AtRest;
            bool gone = !widget.Item.IsActive || widget.Away >= widget.Travel - AtRest;
            if (expected.Contains(widget.Name) && !seen)
                Fault($"{widget.Name} is {(widget.Item.IsActive ? $"{widget.Away:0.00} from its place" : "hidden")}, though {screen} shows it");
            else if (!expected.Contains(widget.Name) && !gone)
                Fault($"{widget.Name} is {widget.Away:0.00} from its place, though {screen} does not show it");
            else if (goingOut.Contains(widget) && widget.Item.IsActive)
                Fault($"{widget.Name} stood where it was as {screen} came in, though {screen} brings it in again");
        }
        foreach (var (item, animations) in OwnPanels())
        {
            // A panel rests where its page's entry puts it, or where the next step of the page does.
            var rests = animations.Where(a => a.type is AnimationType.EnterPage or AnimationType.NextPageStepEnter);
            float away = rests.Min(rest => Math.Abs(Coordinate(item, rest) - rest.endPoint));
            if (away >= AtRest)
                Fault($"{item.Path} of {screen} rests {away:0.00} from its place");

            // and it came in with the screen, from off screen; but a panel that the next step of the results moves.
            var enter = animations.Find(a => a.type == AnimationType.EnterPage)!;
            float travel = animations.Find(a => a.type == AnimationType.ExitPage) is { } exit ? Math.Abs(exit.endPoint - enter.endPoint) : 0;
            if (!animations.Exists(a => a.type == AnimationType.NextPageStepEnter) && farthest.GetValueOrDefault(item) < travel / 2)
                Fault($"{item.Path} of {screen} stood at its place as {screen} came in, and did not slide in");
        }
    }

    public void Check()
    {
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    void Fault(string what) => faults.Add($"{from} -> {to}: {what}");

    /// <summary>The panels that slide in with the screen in front, or with the page beneath a popup.</summary>
    static IEnumerable<(SceneObject Item, List<AnimationData> Animations)> OwnPanels(bool beneath = false)
    {
        var front = (Component?)UIManager.Instance.FrontPopup ?? UIManager.Instance.ActivePage;
        return beneath ? PanelsOf(front).Concat(PanelsOf(UIManager.Instance.ActivePage)).Distinct() : PanelsOf(front);
    }

    static IEnumerable<(SceneObject Item, List<AnimationData> Animations)> PanelsOf(Component? screen)
    {
        if (screen == null)
            yield break;
        foreach (var animations in screen.Owner.GetAllBelow<UIEnterExitAnimations>())
        {
            if (animations.animations.Find(a => a.type == AnimationType.EnterPage) is not { coordinateToMove: "x" or "y" })
                continue;
            foreach (var item in animations.objectsToMove)
            {
                if (item.Exists() && item.IsActive && !Bars.Any(path => item.Path.EndsWith(path, StringComparison.Ordinal)))
                    yield return (item, animations.animations);
            }
        }
    }

    void Look()
    {
        var manager = VantorUITransitionManager.Instance;
        bool switching = manager.isInTransition, was = wasSwitching;
        wasSwitching = switching;

        // The start page comes in at start-up by the enter step alone.
        if (!switching && !was && game.Page != page)
            was = true;
        page = game.Page;
        if (switching && !was)
        {
            nearest.Clear();
            goingOut.Clear();
            shown.Clear();
            farthest.Clear();
        }
        if (!switching && was)
        {
            // The screen has just come in: from here on, what the player sees of the bars only ever comes nearer; but
            // what the screen brings in anew, shown now or later, starts from where its exit ends.
            foreach (var widget in widgets)
            {
                if (anew.Contains(widget.Name))
                    goingOut.Add(widget);
                else if (widget.Item.IsActive)
                    nearest.TryAdd(widget, widget.Away);
            }
        }
        if (switching)
        {
            foreach (var widget in widgets.Where(w => w.Item.IsActive))
                nearest[widget] = widget.Away;

            // A page that is not shown keeps the look that it had when it was last left.
            foreach (var shade in shades)
                shown[shade] = Alpha(shade);
            return;
        }
        foreach (var (item, animations) in OwnPanels(beneath: true))
        {
            var enter = animations.Find(a => a.type == AnimationType.EnterPage)!;
            farthest[item] = Math.Max(farthest.GetValueOrDefault(item), Math.Abs(Coordinate(item, enter) - enter.endPoint));
        }
        foreach (var shade in shades.Where(s => s.IsActive))
        {
            if (shown.TryGetValue(shade, out float before) && Alpha(shade) < before - 0.05f && !anew.Contains(shade.Name))
            {
                Fault($"{shade.Path} faded to {Alpha(shade):0.00} after {to} came in, having been at {before:0.00}");
                shown.Remove(shade);
            }
        }
        foreach (var widget in widgets.Where(w => w.Item.IsActive))
        {
            if (goingOut.Contains(widget) && widget.Away >= widget.Travel - AtRest)
            {
                goingOut.Remove(widget);
                nearest[widget] = widget.Away;
            }
            if (goingOut.Contains(widget) || !nearest.TryGetValue(widget, out float best))
                continue;
            if (widget.Away > best + Overshoot)
            {
                Fault($"{widget.Name} went {widget.Away:0.00} from its place after {to} came in, having stood {best:0.00} from it");
                nearest.Remove(widget);
            }
            else
            {
                nearest[widget] = Math.Min(best, widget.Away);
            }
        }
    }

    /// <summary>None for a widget of a group that does not slide.</summary>
    static Widget? Of(string path, SceneObject item)
    {
        var animations = item.Get<UIEnterExitAnimations>()?.animations ?? [];
        if (animations.Find(a => a.type is AnimationType.EnterNavBar or AnimationType.EnterRewardNavBar) is not { } enter
            || animations.Find(a => a.type == enter.type + 1) is not { } exit)
            return null;
        string name = path[(path.LastIndexOf('/') + 1)..];
        return new(Bars.Count(other => other.EndsWith("/" + name, StringComparison.Ordinal)) > 1 ? path : name, item, enter, exit);
    }

    static float Alpha(SceneObject item) =>
        item.Get<Renderer>() is { Materials: [var material, ..] } ? material.Color.A : item.Get<UINineSlice>()?.Color.A ?? 1;

    static float Coordinate(SceneObject item, AnimationData animation) =>
        animation.coordinateToMove == "x" ? item.Transform.LocalPosition.X : item.Transform.LocalPosition.Y;
}
