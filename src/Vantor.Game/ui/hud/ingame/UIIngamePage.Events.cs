namespace Vantor.Game;

/// <summary>
/// The HUD shows what the run and the cars on the road tell of. What the cars tell is shown while the HUD is the page in front;
/// what the run controller tells goes to the HUD that was last entered, in front or not (the booster shop may be over it).
/// </summary>
public sealed partial class UIIngamePage
{
    static UIIngamePage? entered;

    /// <summary>Null while another page is up; the road goes on behind the booster shop.</summary>
    static UIIngamePage? Shown => UIManager.Instance.ActivePage is { } page && page.Exists() ? page.Get<UIIngamePage>() : null;

    /// <summary>Called by the hub when it wakes, so that the HUD hears the road while the UI exists; the hub lets go when it goes.</summary>
    internal static void Listen()
    {
        RunEvents.CoinsEarned += OnCoinsEarned;
        RunEvents.LiveNewsEnded += OnLiveNewsEnded;
        RunEvents.PoliceTakenDown += OnPoliceTakenDown;
        RunEvents.ComboSteeredOut += OnComboSteeredOut;
        RunEvents.SlipstreamLost += OnSlipstreamLost;
        RunEvents.RunStarting += OnRunStarting;
        RunEvents.CoinsChanged += OnCoinsChanged;
        RunEvents.TurboStarted += OnTurboStarted;
        RunEvents.BoltsCollected += OnBoltsCollected;
        RunEvents.TurboRunningDown += OnTurboRunningDown;
        RunEvents.TurboEnded += OnTurboEnded;
        RunEvents.SpecialPowerChanged += OnSpecialPowerChanged;
        RunEvents.ClockStopped += OnClockStopped;
        RunEvents.TimeSaved += OnTimeSavedInFront;
        RunEvents.LiveNewsStarting += OnLiveNewsStarting;
        RunEvents.IsComboBarShown = IsComboBarShown;
    }

    static void OnCoinsEarned(Vector3 at, int coins, bool fromTheAir) => Shown?.OnCoinsForCollision(at, coins, fromTheAir);

    static void OnLiveNewsEnded() => Shown?.DestroyLiveNewsFlyer();

    static void OnPoliceTakenDown() => Shown?.OnPoliceDestroyed();

    static void OnComboSteeredOut(Vector3 direction) => Shown?.StartPlayerComboFlyier(direction);

    static void OnSlipstreamLost() => Shown?.DestroyPlayerComboFlyier();

    static bool IsComboBarShown() => Shown?.IsComboBarActive() == true;

    static void OnRunStarting() => entered?.DectivateTapToContinue();

    static void OnCoinsChanged()
    {
        if (entered.Exists())
            entered.Send(nameof(UpdateIngameCoinsText));
    }

    static void OnTurboStarted() => entered?.OnTurboActive(true);

    static void OnBoltsCollected(int bolts) => entered?.OnTurboBonusCollected(bolts);

    static void OnTurboRunningDown(float left) => entered?.OnTurboBarUpdate(left);

    static void OnTurboEnded()
    {
        entered?.OnTurboActive(false);
        entered?.ResetTurboIndicators();
    }

    static void OnSpecialPowerChanged(bool on, TruckBehaviour.TrasformType kind) => entered?.ActivateSpecialPowerText(on, kind);

    static void OnClockStopped(bool stopped) =>
        entered?.Send(stopped ? RunMessages.OnLaunchTimeStoppedFlyer : RunMessages.OnDestroyTimeStoppedFlyer);

    // Whatever page is in front is told, and only the HUD answers.
    static void OnTimeSavedInFront(int seconds) => UIManager.Instance.ActivePage?.Send(nameof(OnTimeSaved), seconds);

    static void OnLiveNewsStarting(float seconds) => UIManager.Instance.ActivePage?.Get<UIIngamePage>()?.Send(nameof(OnLiveNews), seconds);
}
