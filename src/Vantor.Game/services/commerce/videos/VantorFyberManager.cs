/*
 * Chooses a video service by a setting in Wake, initializes it and forwards the game's requests to
 * it. The other methods use that adapter, so they need Wake to have run. A launch first passes the
 * page check, then plays a ready video or asks the service to cache one and launch it. Meanwhile
 * KeepVideoCached asks for a new video whenever it finds none ready.
 */
namespace Vantor.Game;

/// <summary>The front of the video and offer-wall service. It keeps a video cached and pays nothing itself.</summary>
public sealed class VantorFyberManager : PersistentManager<VantorFyberManager>
{
    const float startingCacheDelay = 6;
    const float videoCacheRefreshTime = 60;

    public string productionAppId = "";
    public string productionSecurityToken = "";

    FyberImplementation implementation = null!;
    string appId = "", securityToken = "";

    public bool VideoIsReady => implementation.RewardedVideoIsReady;

    public bool VideoRequestResponseIsReceived => implementation.VideoRequestResponseIsReceived;

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<FyberImplementation>(GameSettings.OffersAdapter,
            ("desk", () => new EditorFyberImplementation()),
            ("none", () => new VoidFyberImplementation()));
        // Fills the two fields that Initialize is given on the next line, so the order matters.
        SetIds();
        implementation.Initialize(appId, securityToken, userId: "");
        StartRoutine(KeepVideoCached());
    }

    public void SetIds() => (appId, securityToken) = (productionAppId, productionSecurityToken);

    public void LaunchOfferWall() => implementation.LaunchOfferWall();

    public void CacheRewardedVideo() => implementation.CacheRewardedVideo();

    public void RequestInterstitial() => implementation.RequestInterstitial("TEST_PLACEMENT");

    public void ShowInterstitial() => implementation.ShowInterstitial();

    public void AbortAnyPendigVideoRequest() => implementation.AbortAnyPendigVideoRequest();

    public void LaunchRewardedVideo(Action<bool>? callback)
    {
        // The callback is not called in this case, so a caller must not wait for an answer. It
        // happens on the run page unless SaveMePopup is open.
        if (!CurrentPageAllowsVideos())
            return;

        if (VideoIsReady)
            implementation.LaunchRewardedVideo(callback);
        else
            implementation.CacheAndLaunchRewardedVideo(callback);
    }

    /// <summary>In a run, only the offer to continue may show a video.</summary>
    public bool CurrentPageAllowsVideos() =>
        UIManager.Instance.Exists() && (ActiveScreen.PageName != ActiveScreen.RunPage || ActiveScreen.PopupName == "SaveMePopup");

    IEnumerator<Wait> KeepVideoCached()
    {
        yield return Wait.Seconds(startingCacheDelay);
        // Checks at about 6, 66 and 126 seconds, and so on. The wait in each pass hands control
        // back to the game, so the endless loop does not block it.
        while (true)
        {
            if (!VideoIsReady)
                CacheRewardedVideo();
            yield return Wait.Seconds(videoCacheRefreshTime);
        }
    }
}
