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

    /// <summary>Whether the combo bar is up on the HUD; the HUD answers while it exists.</summary>
    public static Func<bool> IsComboBarShown { get; set; } = () => false;

    public static void TellCoinsEarned(Vector3 at, int coins, bool fromTheAir) => CoinsEarned?.Invoke(at, coins, fromTheAir);
    public static void TellLiveNewsEnded() => LiveNewsEnded?.Invoke();
    public static void TellPoliceTakenDown() => PoliceTakenDown?.Invoke();
    public static void TellComboSteeredOut(Vector3 direction) => ComboSteeredOut?.Invoke(direction);
    public static void TellSlipstreamLost() => SlipstreamLost?.Invoke();
    public static void TellCheckpointPassed() => CheckpointPassed?.Invoke();
    public static void TellTimedOut() => TimedOut?.Invoke();
}
