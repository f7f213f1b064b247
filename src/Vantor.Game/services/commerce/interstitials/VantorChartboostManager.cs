/*
 * Asks the native Chartboost binding for an interstitial when a session begins or when the
 * configuration switches the feature on. A page that forbids ads turns the request into a pending
 * flag, which OnPageChanged spends on the first page that allows one. The native display message,
 * not the call to show, marks the ad as shown and raises the day's count. Wake must run first,
 * since it reads the purchaser mark and registers for that message.
 */
namespace Vantor.Game;

/// <summary>The Chartboost interstitial's own policy: at most one in a launch, from the player's second week on.</summary>
public sealed class VantorChartboostManager : PersistentSingleton<VantorChartboostManager>
{
    const string NotDisplayed = "1";

    static readonly string[] pagesNoInterstitialPermitted = [ActiveScreen.RunPage, "RewardPage", "InAppPage"];

    public int numDaysBeforeFirstInterstitial = 7;

    bool isPurchaser;
    bool isEnabled;
    bool interstitialReadyButNotShownYet;
    bool interstitialHasBeenShown;

    public bool ShouldSkipChartboost =>
        isPurchaser || !isEnabled || !PassedDaysToWait || ReachedDaysLimit || VantorSessionsManager.Instance.IsFirstSession();

    public bool PassedDaysToWait => VantorDaysCounterForAdvertising.DayNumber >= numDaysBeforeFirstInterstitial;

    /// <summary>
    /// A limit of 1 is reached after one ad, and a limit of 0 before the first.
    /// </summary>
    public bool ReachedDaysLimit =>
        VantorDaysCounterForAdvertising.Instance.ChartboostInterstitialsShownToday >= VantorDataLoader.Instance.chartboostLimitPerDay;

    protected override void Wake()
    {
        base.Wake();
        isPurchaser = StoredKeys.InterstitialsPurchaser.Read();
        RegisterCallbackEvent();
    }

    public void RegisterCallbackEvent() => NativeDispatcher.Instance.RegisterEvent("cbDidDisplayInterstitial", OnDisplayed);

    public void SetConfigParameters(bool enable)
    {
        // Only a change from off to on counts, so a repeated enable asks for nothing. The field is
        // set before the trigger because ShowInterstitial reads it through ShouldSkipChartboost.
        bool switchedOn = enable && !isEnabled;
        isEnabled = enable;
        if (switchedOn && !interstitialHasBeenShown)
            TriggerInterstitial();
    }

    public void ChartboostSessionBegin()
    {
        if (!ShouldSkipChartboost && !interstitialHasBeenShown)
            TriggerInterstitial();
    }

    public void TriggerInterstitial()
    {
        if (!PassedDaysToWait)
            return;

        if (DoesPagePermitInterstitial(ActiveScreen.PageName))
            ShowInterstitial();
        else
            interstitialReadyButNotShownYet = true;
    }

    public void ShowInterstitial()
    {
        if (!ShouldSkipChartboost)
            NativeBridge.Call("com.kelvo.ChartboostBindings", "showInterstitial");
    }

    public void OnPageChanged(string newPage)
    {
        // The pending flag survives a refusal here, so a later page can still use it.
        if (!interstitialReadyButNotShownYet || ShouldSkipChartboost || !DoesPagePermitInterstitial(newPage))
            return;

        interstitialReadyButNotShownYet = false;
        ShowInterstitial();
    }

    public void OnInappDone()
    {
        isPurchaser = true;
        StoredKeys.InterstitialsPurchaser.Write(true);
        EncryptedPlayerPrefs.Save();
    }

    public bool DoesPagePermitInterstitial(string pageName) =>
        !pagesNoInterstitialPermitted.Contains(pageName, StringComparer.OrdinalIgnoreCase);

    void OnDisplayed(string? payload)
    {
        // A null payload differs from this value and so counts as a display.
        if (payload == NotDisplayed)
            return;

        interstitialHasBeenShown = true;
        if (VantorDaysCounterForAdvertising.Instance.Exists())
            VantorDaysCounterForAdvertising.Instance.OnChartboostInterstitialShown();
    }
}
