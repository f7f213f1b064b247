/*
 * Starts both ad providers and sends each request to the first that has a video. AdMob gets the
 * reward through rewardedAdsShowed; the engine's path keeps it in rewardCallback and calls it when
 * ShowToTheEnd reports back. IsShowingVideo covers the engine's path alone. Wake uses
 * AdmobHandler.Instance, so that handler has to be enabled earlier.
 */
namespace Vantor.Game;

/// <summary>Finds a rewarded video: AdMob's when one is loaded, else the engine ad service's, else it apologises.</summary>
public sealed class AndroidVideoAdsManager : PersistentManager<AndroidVideoAdsManager>
{
    public const string engineRewardID = "rewardedVideo";

    public bool testMode;

    Action? rewardCallback;

    /// <summary>While the engine's video runs, further requests are ignored: they would pay twice or take its reward away.</summary>
    public bool IsShowingVideo { get; private set; }

    IEngineAds Ads => Owner.Require<IEngineAds>();

    protected override void Wake()
    {
        base.Wake();
        string engineAdsID = GameSettings.AdsGameId.Read();
        Ads.Initialize(engineAdsID, testMode);
        AdmobHandler.Instance.InitAds(testMode: false);
        // While the SDK is still initializing this does nothing, and AdmobHandler loads the ad
        // itself on completion.
        AdmobHandler.Instance.LoadRewardedAd();
    }

    public bool AreVideoAdsAvailable() => Ads.IsReady(engineRewardID) || AdmobHandler.Instance.IsRewardedAdReady();

    public void RequestVideoAd(Action reward)
    {
        if (IsShowingVideo)
            return;

        rewardCallback = reward;
        if (AdmobHandler.Instance.IsRewardedAdReady())
        {
            Log.Info("Admob rewardedVideo ready");
            AdmobHandler.Instance.rewardedAdsShowed = reward;
            AdmobHandler.Instance.ShowRewardedAd();
        }
        else if (!Ads.IsReady(engineRewardID))
        {
            Log.Info("No rewardedVideo ready");
            NotifyNoVideosAvailable();
        }
        else if (Ads.GetPlacementState(engineRewardID) == IEngineAds.PlacementState.Ready)
        {
            ShowEngineRewardedVideo();
        }
    }

    public void NotifyNoVideosAvailable() => Alert("sorry", ServiceText.Localised("no_video_available"));

    /// <summary>
    /// With a reward of 50 the text is the prefix, 50 and the postfix, parted by spaces.
    /// </summary>
    public void NotifyCoinsReward() => Alert("congratulations", string.Join(' ',
        ServiceText.Localised("coins_reward_prefix"), VantorCoinsService.Instance.FreeCoinsReward,
            ServiceText.Localised("coins_reward_postfix")));

    void ShowEngineRewardedVideo()
    {
        IsShowingVideo = true;
        StartRoutine(Ads.ShowToTheEnd(engineRewardID, () =>
        {
            // Cleared before the reward runs, so that a reward which asks for another video is not
            // ignored.
            IsShowingVideo = false;
            rewardCallback?.Invoke();
        }));
    }

    void Alert(string titleKey, string text)
    {
        UIRoot.Instance.showSingleButtonAlertPopup(ServiceText.Localised(titleKey), text, ServiceText.Localised("ok"));
        // Forgets the reward, so that a request which found no video leaves none behind.
        rewardCallback = null;
    }
}
