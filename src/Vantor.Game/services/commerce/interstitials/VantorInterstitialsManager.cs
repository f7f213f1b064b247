/*
 * Holds the limits and trigger points from the configuration and answers whether an ad may be
 * shown now. The setters come first, then OnConfigParametersParsed, which opens the gate in
 * TriggerInterstitial and draws a point. When the game reports that same point and the limits
 * allow it, VantorMoPubManager is asked to show an ad. Its dismissal comes back through
 * OnInterstitialDismissed, which counts the ad and draws again.
 */
namespace Vantor.Game;

/// <summary>Decides when an interstitial may be shown. One trigger point is live at a time, drawn anew after each ad.</summary>
public sealed class VantorInterstitialsManager : PersistentManager<VantorInterstitialsManager>
{
    /// <summary>
    /// Distinct bits let enabledTriggerPoints hold a set, while chosenTriggerPoint holds one point,
    /// or 0 for none.
    /// </summary>
    [Flags]
    public enum TriggerPoint { MissionCompleted = 1, BackToMainScreen = 2, LevelUp = 4 }

    static readonly TriggerPoint[] TriggerPoints = Enum.GetValues<TriggerPoint>();
    static readonly string[] pagesNoInterstitialPermitted = [ActiveScreen.RunPage];

    bool interstitialsAreEnabled;
    int numSessionsToSkip;
    int maxPerSession;
    int maxPerDay;
    TriggerPoint enabledTriggerPoints;
    TriggerPoint chosenTriggerPoint;
    int interstitialsInSessionCounter;
    bool paramsParsingIsFinished;

    public bool InterstitialCanBePresented =>
        interstitialsAreEnabled && PassedSessionsToWait && !VantorInAppManager.Instance.UserIsPurchaser
        && !ReachedMaxPerDay && !ReachedMaxPerSession;

    public bool PassedSessionsToWait => VantorSessionsManager.Instance.GetSessionCounter() >= numSessionsToSkip;

    /// <summary>
    /// The comparison includes equality, so a maximum of 0 blocks the first ad, as it does for the
    /// session limit.
    /// </summary>
    public bool ReachedMaxPerDay => VantorDaysCounterForAdvertising.Instance.InterstitialsShownToday >= maxPerDay;

    public bool ReachedMaxPerSession => interstitialsInSessionCounter >= maxPerSession;

    public void SetConfigParameters(bool enabled, int sessionsToSkip, int maxPerSession, int maxPerDay)
    {
        interstitialsAreEnabled = enabled;
        numSessionsToSkip = sessionsToSkip;
        this.maxPerSession = maxPerSession;
        this.maxPerDay = maxPerDay;
    }

    public void SetTriggerPointEnabled(string name, bool enabled)
    {
        // An unknown name finds no element and gives 0, which leaves the set unchanged whether it
        // is added or removed.
        var point = Array.Find(TriggerPoints, known => known.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));
        enabledTriggerPoints = enabled ? enabledTriggerPoints | point : enabledTriggerPoints & ~point;
    }

    public void OnConfigParametersParsed()
    {
        paramsParsingIsFinished = true;
        ChooseTriggerPoint();
    }

    public void InterstitialsSessionBegin()
    {
        interstitialsInSessionCounter = 0;
        ChooseTriggerPoint();
    }

    public void TriggerInterstitial(TriggerPoint point)
    {
        if (paramsParsingIsFinished && point == chosenTriggerPoint && InterstitialCanBePresented)
            VantorMoPubManager.Instance.ShowInterstitial();
    }

    public void OnInterstitialDismissed()
    {
        VantorDaysCounterForAdvertising.Instance.OnInterstitialShown();
        interstitialsInSessionCounter++;
        ChooseTriggerPoint();
    }

    /// <summary>
    /// The UI manager is checked first, so the page name is not read before there is a UI, and the
    /// answer is then no.
    /// </summary>
    public bool DoesCurrentPagePermitInterstitials() => UIManager.Instance.Exists() && DoesPagePermitInterstitial(ActiveScreen.PageName);

    public bool DoesPagePermitInterstitial(string pageName) =>
        !pagesNoInterstitialPermitted.Contains(pageName, StringComparer.OrdinalIgnoreCase);

    /// <summary>Takes the first enabled point from a random start on, so a point that follows a disabled one comes up more often.</summary>
    void ChooseTriggerPoint()
    {
        chosenTriggerPoint = 0;
        // With an empty set the search below would never end.
        if (enabledTriggerPoints == 0)
            return;

        // With MissionCompleted and LevelUp enabled, start 0 gives MissionCompleted, while starts
        // 1 and 2 both end at LevelUp.
        int index = Chance.Range(0, TriggerPoints.Length);
        while (!enabledTriggerPoints.HasFlag(TriggerPoints[index]))
            index = (index + 1) % TriggerPoints.Length;
        chosenTriggerPoint = TriggerPoints[index];
    }
}
