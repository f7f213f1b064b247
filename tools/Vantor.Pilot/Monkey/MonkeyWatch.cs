namespace Vantor.Pilot;

/// <summary>Watches one launch: holds every frame to the rules of <see cref="Soundness"/>, and finds the screens that cannot be left.</summary>
sealed class MonkeyWatch
{
    const float PatienceSeconds = 25;
    const int SuspiciousStayFrames = 2000;

    readonly GameDriver game;
    readonly Action<string> note;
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

    /// <summary>Says how the player is stuck, or null if there is a way on.</summary>
    public string? FindDeadEnd() => Time.Frame - screenSince > SuspiciousStayFrames && !TryToLeave() ? "There is no way out." : null;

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
