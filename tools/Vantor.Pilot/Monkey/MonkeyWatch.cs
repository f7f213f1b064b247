namespace Vantor.Pilot;

/// <summary>Watches one launch for what no input may ever cause.</summary>
sealed class MonkeyWatch
{
    const double LongestBarePauseSeconds = 20;
    const double SuspiciousStaySeconds = 60;

    readonly GameDriver game;
    (string Page, string Popup) screen;
    double screenSince;
    double lastRanAt;

    public MonkeyWatch(GameDriver game, ISet<string> screensSeen)
    {
        this.game = game;
        game.BeforeFrame += () =>
        {
            if (game.Page == "" || game.Popup != "" || !App.HasFocus || Time.Scale > 0 && !CurrentRun.Clock.IsPaused)
                lastRanAt = Time.Real;
            if (screen == (game.Page, game.Popup))
                return;

            (screen, screenSince) = ((game.Page, game.Popup), Time.Real);
            screensSeen.UnionWith(new[] { screen.Page, screen.Popup }.Where(name => name != ""));
        };
    }

    public static List<UIButton> ReachableButtons() => World.FindAllByType<UIButton>().FindAll(button => GameDriver.Obstacle(button) is null);

    public void CheckWallet()
    {
        PlayerPersistentData profile = PlayerPersistentData.Instance;
        if (!(profile.Coins >= 0 && profile.Diamonds >= 0 && profile.ExtraSpin >= 0 && VantorFuelManager.Instance.Fuel >= 0))
            throw new PilotException($"The wallet is negative: {profile.Coins} coins, {profile.Diamonds} diamonds, {profile.ExtraSpin} spins, {VantorFuelManager.Instance.Fuel} fuel.");
    }

    /// <summary>Says how the player is stuck, or null if there is a way on.</summary>
    public string? FindDeadEnd()
    {
        if (Time.Real - lastRanAt > LongestBarePauseSeconds && !game.TryWaitUntil(() => Time.Real - lastRanAt < 1, (float)LongestBarePauseSeconds))
            return $"The clock is paused on {screen.Page}, with no popup to resume it.";
        return Time.Real - screenSince > SuspiciousStaySeconds && !TryToLeave() ? $"There is no way out of {screen}." : null;
    }

    // As a puzzled player would: wait, try the keys, then try every button.
    bool TryToLeave()
    {
        const float patienceSeconds = 25;
        double since = screenSince;
        bool HasLeft(float seconds) => game.TryWaitUntil(() => screenSince != since, seconds) || game.HasQuit;
        bool LeavesBy(Action input)
        {
            input();
            return HasLeft(seconds: 2);
        }

        return LeavesBy(() => game.Press(Key.Escape))
            || HasLeft(patienceSeconds)
            || new[] { Key.Escape, Key.Left, Key.Right }.Any(key => LeavesBy(() => game.Press(key)))
            || ReachableButtons().Any(button => button.Exists() && LeavesBy(() => game.Tap(GameDriver.PointOf(button.Owner))));
    }
}
