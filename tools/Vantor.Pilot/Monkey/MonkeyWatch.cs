namespace Vantor.Pilot;

/// <summary>Watches one launch: holds every frame to the rules of <see cref="Soundness"/>, and finds the screens that cannot be left.</summary>
public sealed class MonkeyWatch
{
    const float PatienceSeconds = 25;
    const int SuspiciousStayFrames = 2000;
    const int MostButtonsTried = 40;
    const int Rounds = 2;

    readonly GameDriver game;
    readonly Action<string> note;
    readonly HashSet<string> screensTried = [];
    (string Page, string Popup) screen;
    int screenSince;

    public MonkeyWatch(GameDriver game, ISet<string> screensSeen, Action<string> note)
    {
        (this.game, this.note) = (game, note);
        game.BeforeFrame += () =>
        {
            if (Soundness.Breach() is { } breach)
                throw new PilotException($"{breach} {Soundness.Situation}");
            if (screen == (game.Page, game.Popup))
                return;

            (screen, screenSince) = ((game.Page, game.Popup), Time.Frame);
            screensSeen.UnionWith(new[] { screen.Page, screen.Popup }.Where(name => name != ""));
        };
    }

    /// <summary>Leaves the game alone until it has come to rest. Says what is amiss if it never does.</summary>
    public string? LetSettle() => game.TryWaitUntil(() => Soundness.Unrest() is null, PatienceSeconds) ? null : Soundness.Unrest();

    /// <summary>
    /// Tries once for each screen whether the mouse alone can leave it: every button in reach in turn, coming back by the back
    /// key from whatever a click opens over the screen. Says which screen no click leaves, or null.
    /// </summary>
    public string? FindNoWayOut()
    {
        // Once the window is closed nothing moves or answers any more, and what it showed last is no trap.
        if (game.HasQuit)
            return null;
        if (UI.FrontPopup is { } front ? !IsAnsweredByClicks(front) : UI.ActivePageName == ScreenNames.IngamePage)
            return null;

        var here = new Whereabouts(UI.ActivePageName, UI.FrontPopup);
        if (!screensTried.Add(here.Name))
            return null;

        note($"look for a click that leaves {here.Name}");
        game.TryWaitUntil(() => here.IsLeft || !IsEntering(here), PatienceSeconds);
        HashSet<UIButton> tried = [];
        for (int attempt = 0, round = 1; attempt < MostButtonsTried; attempt++)
        {
            // Buttons may come later, as a popup settles or reveals them; the screen may also go by itself. A click may
            // also have come while an earlier one was still being answered, so each button gets a second chance.
            if (!game.TryWaitUntil(() => here.IsLeft || NextToTry(here, tried) is not null, PatienceSeconds))
            {
                if (round++ == Rounds || tried.Count == 0)
                    return $"No click leaves {here.Name}.";
                tried.Clear();
                continue;
            }
            if (here.IsLeft || game.HasQuit)
                return null;

            UIButton button = NextToTry(here, tried)!;
            tried.Add(button);
            note($"try {button.Owner.Path}");
            if (!game.TryClick(button, seconds: 2))
                continue;
            FailIfHomeWasTaken(button, here);
            game.TryWaitUntil(() => here.IsLeft || IsAtRest, PatienceSeconds);
            if (here.IsLeft || game.HasQuit)
                return null;
            if (!ComeBack(here))
            {
                // Left by the back key, or buried: this visit cannot tell, so a later one may try again.
                screensTried.Remove(here.Name);
                return null;
            }
        }
        return null;
    }

    /// <summary>Clicks a button. A click that another control takes instead is a failure of its own, which the monkey can tell for home.</summary>
    public void Click(UIButton button)
    {
        // A video keeps the click from the game, and what opens when it ends is its own.
        bool underVideo = Input.IsSuspended;
        var here = new Whereabouts(UI.ActivePageName, UI.FrontPopup);
        game.Tap(GameDriver.PointOf(button.Owner));
        if (!underVideo)
            FailIfHomeWasTaken(button, here);
    }

    /// <summary>
    /// Over a popup that stands in for a page (the wheel, a shop, the options, the friends), home takes that popup away; it
    /// never opens another over it. On a page, a click on home may bring what was waiting (a new level, the calendar's gift)
    /// first, so only the popups tell.
    /// </summary>
    void FailIfHomeWasTaken(UIButton button, Whereabouts here)
    {
        if (button != UIRoot.Instance.HomeButton || here.Popup is null)
            return;
        game.TryWaitUntil(() => here.IsLeft || UI.FrontPopup != here.Popup || game.HasQuit, seconds: 1);
        if (!here.IsLeft && !game.HasQuit && UI.FrontPopup is { } front && front != here.Popup
            && front.Owner.Name is not (ScreenNames.DailyBonusPopup or ScreenNames.DailyBonusSequencePopup) && !IsStorageNotice(front))
        {
            IEnumerable<string> texts = front.Owner.GetAllBelow<UITextField>()
                .Where(field => field.Owner.IsActive && field.text != "").Select(field => field.text);
            string says = string.Join(" / ", texts);
            throw new PilotException($"A click on home over {here.Name} was taken by another control: {front.Owner.Name} opened (\"{says}\"). {Soundness.Situation}");
        }
    }

    /// <summary>
    /// A notice of trouble with the progress on disk comes in its own time (a held file's at once, over any screen), so one that
    /// opens as home is clicked, and takes the click, was not opened by it.
    /// </summary>
    static bool IsStorageNotice(UIPopup popup)
    {
        if (popup.Owner.Name != ScreenNames.SingleButtonPopup)
            return false;
        var notices = UIRoot.StorageNoticeKeys.Select(VantorDataLoader.Instance.GetLocaleString).ToHashSet();
        return popup.Owner.GetAllBelow<UITextField>().Any(field => notices.Contains(field.text));
    }

    /// <summary>Says how the player is stuck, or null if there is a way on.</summary>
    public string? FindDeadEnd() => Time.Frame - screenSince > SuspiciousStayFrames && !TryToLeave() ? "There is no way out." : null;

    static UIManager UI => UIManager.Instance;

    // A lesson popup is answered on the road, and a spinning wheel takes no answer.
    static bool IsAnsweredByClicks(UIPopup popup) =>
        popup.Owner.Name != ScreenNames.TutorialPopup && popup.Get<UIWheelPopup>() is not { IsSpinning: true };

    /// <summary>The next button in reach that has not been tried: the front popup's own first. Never one that quits the game.</summary>
    static UIButton? NextToTry(Whereabouts here, HashSet<UIButton> tried) => Soundness.ReachableButtons()
        .Where(button => !tried.Contains(button)
            && button.onReleaseEvent.Targets.Concat(button.onPressedEvent.Targets).Any()
            && button.onReleaseEvent.Targets.All(target => target.method != nameof(UIRoot.Signal_OnExit)))
        .OrderBy(button => here.Popup is { } popup && button.Owner.GetAbove<UIPopup>() == popup ? 0 : 1)
        .FirstOrDefault();

    /// <summary>Brings the screen to the front again by the back key, from what a click opened over it. False if that cannot be done.</summary>
    bool ComeBack(Whereabouts here)
    {
        const int mostPresses = 3;
        for (int presses = 0; presses < mostPresses && !here.IsInFront && !here.IsLeft && !game.HasQuit; presses++)
        {
            game.Press(Key.Escape);
            game.TryWaitUntil(() => here.IsLeft || IsAtRest, seconds: 5);
        }
        return here.IsInFront;
    }

    /// <summary>Whether the screen, or the bars over it, are still sliding or fading in, so that what a click reaches may yet change.</summary>
    static bool IsEntering(Whereabouts here)
    {
        SceneObject screen = here.Popup?.Owner ?? UI.ActivePage!.Owner;
        HashSet<SceneObject> moving = [.. new[] { screen, UIRoot.Instance.Owner }
            .SelectMany(root => root.GetAllBelow<UIEnterExitAnimations>())
            .SelectMany(animations => animations.objectsToMove.Append(animations.Owner))];
        return Tweens.Running.Any(tween => tween.Target.IsActive && moving.Contains(tween.Target));
    }

    static bool IsAtRest => Soundness.Unrest() is null && UI.FrontPopup?.Get<UIWheelPopup>() is not { IsSpinning: true };

    /// <summary>A page, or the popup in front of it: left once that popup is off the stack or the page has changed.</summary>
    readonly record struct Whereabouts(string Page, UIPopup? Popup)
    {
        public string Name => Popup is null ? Page : $"{Popup.Owner.Name} over {Page}";

        public bool IsLeft => UI.ActivePageName != Page || Popup is not null && !UI.PopupsStack.Contains(Popup);

        public bool IsInFront => !IsLeft && UI.FrontPopup == Popup;
    }

    // As a puzzled player would: wait, try the keys, then try every button.
    bool TryToLeave()
    {
        note("look for a way out");
        int since = screenSince;
        bool HasLeft(float seconds) => game.TryWaitUntil(() => screenSince != since, seconds) || game.HasQuit;
        bool LeavesBy(Action input)
        {
            input();
            return HasLeft(seconds: 2);
        }

        return LeavesBy(() => game.Press(Key.Escape))
            || HasLeft(PatienceSeconds)
            || new[] { Key.Escape, Key.Left, Key.Right }.Any(key => LeavesBy(() => game.Press(key)))
            || Soundness.ReachableButtons().Any(button => button.Exists() && LeavesBy(() => game.Tap(GameDriver.PointOf(button.Owner))));
    }
}
