namespace Vantor.Game;

/// <summary>
/// What the run and the cars on the road tell the player about. The rules raise these and go on; the HUD and the UI hub listen
/// while they exist and turn each into a flyer, a bar or a sound. With no screens loaded, nobody hears them.
/// </summary>
public static class RunEvents
{
    /// <summary>Coins were earned at a point on the road; from the air they fall as a waterfall.</summary>
    public static event Action<Vector3, int, bool>? CoinsEarned;

    /// <summary>The news helicopter went off the air.</summary>
    public static event Action? LiveNewsEnded;

    public static event Action? PoliceTakenDown;

    /// <summary>The car steered out of a slipstream combo, away from the direction given.</summary>
    public static event Action<Vector3>? ComboSteeredOut;

    /// <summary>The car lost its slipstream.</summary>
    public static event Action? SlipstreamLost;

    public static event Action? CheckpointPassed;

    /// <summary>The car came to rest with no time left.</summary>
    public static event Action? TimedOut;

    /// <summary>The run is about to start: the prompt to tap is no longer wanted.</summary>
    public static event Action? RunStarting;

    /// <summary>The run calls "ready": the way to the next gate shows, and the word flies in.</summary>
    public static event Action? ReadyCalled;

    /// <summary>A gate added time; the seconds left are given.</summary>
    public static event Action<int>? TimeSaved;

    /// <summary>The run's coins changed, once the run has found its HUD.</summary>
    public static event Action? CoinsChanged;

    public static event Action? TurboStarted;

    /// <summary>A bolt was picked up; the count towards the next turbo is given.</summary>
    public static event Action<int>? BoltsCollected;

    /// <summary>The share of the turbo that is left, as it runs down.</summary>
    public static event Action<float>? TurboRunningDown;

    public static event Action? TurboEnded;

    /// <summary>A special vehicle's power began (with its kind) or ended.</summary>
    public static event Action<bool, TruckBehaviour.TrasformType>? SpecialPowerChanged;

    /// <summary>The clock stopped for a special vehicle (true), or runs again (false).</summary>
    public static event Action<bool>? ClockStopped;

    /// <summary>The news helicopter is coming; the banner stays for the seconds given.</summary>
    public static event Action<float>? LiveNewsStarting;

    /// <summary>The player's car was replaced.</summary>
    public static event Action? PlayerCarChanged;

    /// <summary>A location's level finished loading.</summary>
    public static event Action? LevelLoaded;

    /// <summary>A location was chosen in the garage (its index), which the leaderboards follow.</summary>
    public static event Action<int>? GarageLocationChosen;

    /// <summary>The application went to the background, with the profile saved.</summary>
    public static event Action? SentToBackground;

    /// <summary>Whether the combo bar is up on the HUD; the HUD answers while it exists.</summary>
    public static Func<bool> IsComboBarShown { get; set; } = () => false;

    /// <summary>The name of the page in front, or "" with none; the UI answers while it exists.</summary>
    public static Func<string> ShownPage { get; set; } = () => "";

    public static void TellCoinsEarned(Vector3 at, int coins, bool fromTheAir) => CoinsEarned?.Invoke(at, coins, fromTheAir);
    public static void TellLiveNewsEnded() => LiveNewsEnded?.Invoke();
    public static void TellPoliceTakenDown() => PoliceTakenDown?.Invoke();
    public static void TellComboSteeredOut(Vector3 direction) => ComboSteeredOut?.Invoke(direction);
    public static void TellSlipstreamLost() => SlipstreamLost?.Invoke();
    public static void TellCheckpointPassed() => CheckpointPassed?.Invoke();
    public static void TellTimedOut() => TimedOut?.Invoke();
    public static void TellRunStarting() => RunStarting?.Invoke();
    public static void TellReadyCalled() => ReadyCalled?.Invoke();
    public static void TellTimeSaved(int seconds) => TimeSaved?.Invoke(seconds);
    public static void TellCoinsChanged() => CoinsChanged?.Invoke();
    public static void TellTurboStarted() => TurboStarted?.Invoke();
    public static void TellBoltsCollected(int bolts) => BoltsCollected?.Invoke(bolts);
    public static void TellTurboRunningDown(float left) => TurboRunningDown?.Invoke(left);
    public static void TellTurboEnded() => TurboEnded?.Invoke();
    public static void TellSpecialPowerChanged(bool on, TruckBehaviour.TrasformType kind) => SpecialPowerChanged?.Invoke(on, kind);
    public static void TellClockStopped(bool stopped) => ClockStopped?.Invoke(stopped);
    public static void TellLiveNewsStarting(float seconds) => LiveNewsStarting?.Invoke(seconds);
    public static void TellPlayerCarChanged() => PlayerCarChanged?.Invoke();
    public static void TellLevelLoaded() => LevelLoaded?.Invoke();
    public static void TellSentToBackground() => SentToBackground?.Invoke();
    public static void TellGarageLocationChosen(int location) => GarageLocationChosen?.Invoke(location);

    /// <summary>Lets go of every listener and answers every question with "no", once the screens that listened are gone.</summary>
    public static void ForgetListeners()
    {
        CoinsEarned = null;
        LiveNewsEnded = null;
        PoliceTakenDown = null;
        ComboSteeredOut = null;
        SlipstreamLost = null;
        CheckpointPassed = null;
        TimedOut = null;
        RunStarting = null;
        ReadyCalled = null;
        TimeSaved = null;
        CoinsChanged = null;
        TurboStarted = null;
        BoltsCollected = null;
        TurboRunningDown = null;
        TurboEnded = null;
        SpecialPowerChanged = null;
        ClockStopped = null;
        LiveNewsStarting = null;
        PlayerCarChanged = null;
        LevelLoaded = null;
        GarageLocationChosen = null;
        SentToBackground = null;
        IsComboBarShown = () => false;
        ShownPage = () => "";
    }
}
