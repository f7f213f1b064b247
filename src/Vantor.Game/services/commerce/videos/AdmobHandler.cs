/*
 * Starts the AdMob SDK, loads both ads once it reports ready, and shows them on request. InitAds
 * comes first: until initCompleteAction sets mReady, loads and shows return without doing
 * anything. A rewarded ad that closes, or fails to load or show, is replaced by a new load, while
 * the interstitial's events only write to the log. An earned reward travels from the SDK through
 * OnUserEarnedReward to rewardedAdsShowed, which the caller sets before showing the ad.
 */
namespace Vantor.Game;

/// <summary>Keeps an AdMob rewarded ad and an interstitial loaded. It must be enabled before the coins service wakes.</summary>
public sealed class AdmobHandler : Component
{
    /// <summary>The interstitial's ad units, then the rewarded video's. The game uses the Android ones.</summary>
    public string andAdUnitId = "", iosAdUnitId = "", andRwdAdUnitId = "", iosRwdAdUnitId = "";

    /// <summary>
    /// Called when the SDK reports an earned reward, not when the ad opens or closes. It holds one
    /// callback, and assigning another replaces it.
    /// </summary>
    public Action? rewardedAdsShowed;

    bool mReady;
    IAdmobAd? mRewardAd;
    IAdmobAd? mIntersAd;

    public static AdmobHandler Instance { get; private set; } = null!;

    IAdmobSdk Sdk => Owner.Require<IAdmobSdk>();

    protected override void Enable()
    {
        Instance = this;
        mReady = false;
    }

    public void InitAds(bool testMode)
    {
        // Swaps the rewarded ids only; the interstitial keeps its own. This has to precede
        // Initialize, which may complete inside the call and load with these ids at once.
        if (testMode)
            andRwdAdUnitId = iosRwdAdUnitId = Sdk.TestRewardedUnitId;
        Log.Debug($"admob : start initial test {testMode}");
        Sdk.Initialize(initCompleteAction);
    }

    public void LoadRewardedAd()
    {
        // A call that comes too early is dropped, not queued; initCompleteAction makes its own
        // once the SDK is ready.
        if (!mReady)
            return;

        Log.Debug("admob : LoadRewardedAd started!");
        mRewardAd = Sdk.LoadRewardedAd(andRwdAdUnitId, new()
        {
            Loaded = () => Log.Debug("OnRewardedAdLoaded event received"),
            FailedToLoad = message => Reload($"OnRewardedAdFailedToLoad : {message}"),
            Opening = () => Log.Debug("OnRewardedAdOpening event received"),
            FailedToShow = message => Reload($"OnRewardedAdFailedToShow : {message}"),
            UserEarnedReward = OnUserEarnedReward,
            Closed = () => Reload("OnRewardedAdClosed event received"),
        });
    }

    public void LoadInterstitialAd()
    {
        if (!mReady)
            return;

        Log.Debug("admob : LoadInterstitialAd started!");
        mIntersAd = Sdk.LoadInterstitialAd(andAdUnitId, new()
        {
            Loaded = () => Log.Debug("HandleAdLoaded event received"),
            FailedToLoad = message => Log.Debug("HandleFailedToReceiveAd event received with message: " + message),
            Opening = () => Log.Debug("HandleAdOpened event received"),
            Closed = () => Log.Debug("HandleAdClosed event received"),
            LeavingApplication = () => Log.Debug("HandleAdLeavingApplication event received"),
        });
    }

    /// <summary>
    /// Also false before the first load, since a null ad does not match the pattern.
    /// </summary>
    public bool IsRewardedAdReady() => mReady && mRewardAd is { IsLoaded: true };

    public bool IsInterstitialAdReady() => mReady && mIntersAd is { IsLoaded: true };

    public bool ShowRewardedAd() => Show(mRewardAd, nameof(ShowRewardedAd));

    public bool ShowInterstitialAd() => Show(mIntersAd, nameof(ShowInterstitialAd));

    void initCompleteAction(IReadOnlyList<(string Adapter, IAdmobSdk.AdapterState State)> status)
    {
        Log.Debug("admob init completed");
        foreach (var (adapter, state) in status)
            Log.Debug($"{adapter} : {state}");

        // The last adapter in the list decides. NotReady followed by Ready gives true, Ready
        // followed by NotReady gives false, and so does an empty list.
        mReady = status is [.., (_, IAdmobSdk.AdapterState.Ready)];
        Log.Debug($"admob init completed : {mReady}");
        // Both loads test mReady themselves, so nothing is loaded here when the SDK did not get
        // ready.
        LoadRewardedAd();
        LoadInterstitialAd();
    }

    void OnUserEarnedReward(string type, double amount)
    {
        Log.Debug($"OnUserEarnedReward type : {type} amount : {amount}");
        rewardedAdsShowed?.Invoke();
    }

    void Reload(string reason)
    {
        Log.Debug(reason);
        LoadRewardedAd();
    }

    /// <summary>
    /// True means that the ad was asked to show, not that it was watched: a failure to show and the
    /// reward are reported later, through the ad's events.
    /// </summary>
    bool Show(IAdmobAd? ad, string request)
    {
        if (!mReady)
            return false;

        if (ad is not { IsLoaded: true })
        {
            Log.Debug($"admob : {request} not ready!");
            return false;
        }

        ad.Show();
        return true;
    }
}
