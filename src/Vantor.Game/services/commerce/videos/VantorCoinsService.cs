/*
 * Takes requests for a video from the screens, passes them to AndroidVideoAdsManager and calls the
 * given callback with true once the video has earned its reward. Free coins go the same way, with
 * FreeCoinsRewardCallback as the callback that pays, counts the video and tells the player. The
 * daily limits come from SetConfigParameters and are compared with the counts that
 * VantorDaysCounterForAdvertising keeps.
 */
namespace Vantor.Game;

/// <summary>Where the screens ask for a rewarded video. It pays and counts free coins itself; other rewards are the caller's.</summary>
public sealed class VantorCoinsService : PersistentManager<VantorCoinsService>
{
    public enum VideoType { FreeCoins, SaveMe, Booster, FreeFuel }

    /// <summary>Where a video was offered, as analytics name it.</summary>
    public enum WatchVideoPlacement
    {
        MainMenuVideoAdsPlacement, IncentivisePopupVideoAdsPlacement, NotEnoughCoinsVideoAdsPlacement, ShopCoinsVideoAdsPlacement,
        SaveMeAdsPlacement,
    }

    public bool videoAdsAreEnabled;
    public int coinsRewardPerVideo;

    /// <summary>
    /// These are 0 until SetConfigParameters runs. Since 0 &gt;= 0, each limit then counts as
    /// reached and booster, fuel and save-me videos are unavailable.
    /// </summary>
    int maxVideosPerDay;
    int maxBoosterVideosPerDay;
    int maxFreeFuelVideosPerDay;
    int maxFreeSaveMeVideosPerDay;
    Action<bool>? coinsRewardCallback;

    public int FreeCoinsReward => coinsRewardPerVideo;
    /// <summary>
    /// Not held at zero: 7 videos shown against a limit of 5 give -2.
    /// </summary>
    public int TodaysRemainingVideos => maxVideosPerDay - Today.VideosShownToday;
    public bool Videos_ReachedMaxPerDay => Today.VideosShownToday >= maxVideosPerDay;
    public bool BoosterVideos_ReachedMaxPerDay => Today.BoosterVideosShownToday >= maxBoosterVideosPerDay;
    public bool FreeFuelVideos_ReachedMaxPerDay => Today.FreeFuelVideosShownToday >= maxFreeFuelVideosPerDay;
    public bool FreeSaveMeVideos_ReachedMaxPerDay => Today.FreeSaveMeVideosShownToday >= maxFreeSaveMeVideosPerDay;

    static VantorDaysCounterForAdvertising Today => VantorDaysCounterForAdvertising.Instance;

    protected override void Wake()
    {
        base.Wake();
        // The manager's Wake uses AdmobHandler.Instance, which is why that handler must be enabled
        // before this service wakes.
        Owner.Add<AndroidVideoAdsManager>();
    }

    public void SetConfigParameters(bool enabled, int coinsPerVideo, int maxPerDay, int maxBooster, int maxFreeFuel, int maxFreeSaveMe)
    {
        videoAdsAreEnabled = enabled;
        coinsRewardPerVideo = coinsPerVideo;
        maxVideosPerDay = maxPerDay;
        maxBoosterVideosPerDay = maxBooster;
        maxFreeFuelVideosPerDay = maxFreeFuel;
        maxFreeSaveMeVideosPerDay = maxFreeSaveMe;
    }

    /// <summary>Videos for free coins have no daily limit.</summary>
    public bool IsVideoAdAvailable() => true;

    /// <summary>
    /// The limits are only reported here and in the two checks below. WatchVideoForCallback does
    /// not test them, so a caller has to ask first.
    /// </summary>
    public bool IsBoosterVideoAvailable() => !BoosterVideos_ReachedMaxPerDay;

    public bool IsFreeFuelVideoAvailable() => !FreeFuelVideos_ReachedMaxPerDay;

    public bool IsFreeSaveMeVideoAvailable() => !FreeSaveMeVideos_ReachedMaxPerDay;

    public bool AreServiceVideoAdsAvailable() => AndroidVideoAdsManager.Instance.AreVideoAdsAvailable();

    public void OnFreeCoinsSelected() => WatchVideoForCallback(FreeCoinsRewardCallback);

    /// <summary>The callback is not called when there is no video, or when the video fails.</summary>
    public void WatchVideoForCallback(Action<bool> callback)
    {
        // RequestVideoAd would ignore the request too, but only after the line below had replaced
        // the callback of the video now running.
        if (AndroidVideoAdsManager.Instance.IsShowingVideo)
            return;

        coinsRewardCallback = callback;
        // The lambda holds its own callback, so the reward does not depend on the field, which
        // serves the two onCoinsService methods.
        AndroidVideoAdsManager.Instance.RequestVideoAd(() => callback(true));
    }

    public void FreeCoinsRewardCallback(bool success)
    {
        if (!success)
            return;

        // The coins and the video counted among today's reach the disk in one save.
        using (Purchase.AsOneSave())
        {
            PrizePayment.Reward(PriceData.CurrencyType.FirstCurrency, coinsRewardPerVideo);
            // No other video type is counted in this class.
            Today.OnVideoAdShown(VideoType.FreeCoins);
        }
        UIRoot.Instance.UpdateCurrenciesItem();
        AndroidVideoAdsManager.Instance.NotifyCoinsReward();
    }

    /// <summary>
    /// Answers the callback stored last, whatever the payload says; the payload is only logged.
    /// </summary>
    public void onCoinsServiceReward(string? payload)
    {
        Log.Info($"{nameof(onCoinsServiceReward)}: {payload}");
        coinsRewardCallback?.Invoke(true);
    }

    public void onCoinsServiceCloseWithoutReward(string? payload) => coinsRewardCallback?.Invoke(false);

    /// <summary>
    /// With a reward of 50, "Get $coins$" becomes "Get 50". Text without the mark comes back
    /// unchanged.
    /// </summary>
    public string ReplaceCoinsSymbolWithValue(string text) => text.Replace("$coins$", ServiceText.Of(coinsRewardPerVideo));
}
