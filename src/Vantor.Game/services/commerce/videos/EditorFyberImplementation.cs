/*
 * Plays the part of a video service without showing anything. RewardedVideoIsReady turns true in
 * onVideoLoadedEvent and stays so. A callback kept by CacheAndLaunchRewardedVideo is rewarded when
 * that message comes; without such a wish, the open page and popup are told to refresh their video
 * button.
 */
namespace Vantor.Game;

/// <summary>A video service for a desk: a video is ready once a message says so, and launching it rewards at once.</summary>
public sealed class EditorFyberImplementation : Component, FyberImplementation
{
    const string RefreshVideoButton = nameof(UIInAppPage.RefreshVideoButton);

    bool showVideoWhenReady;
    Action<bool>? pendingCallback;

    public bool RewardedVideoIsReady { get; private set; }
    public bool InterstitialIsReady => true;
    public bool VideoRequestResponseIsReceived => true;

    /// <summary>
    /// Asks for a video without launching it, so it also takes back an earlier wish to launch on
    /// load.
    /// </summary>
    public void CacheRewardedVideo() => showVideoWhenReady = false;

    public void CacheAndLaunchRewardedVideo(Action<bool>? callback)
    {
        showVideoWhenReady = true;
        pendingCallback = callback;
    }

    public void LaunchRewardedVideo(Action<bool>? callback)
    {
        callback?.Invoke(true);
        pendingCallback = null;
    }

    public void RequestInterstitial(string placement) => Log.Debug($"{nameof(RequestInterstitial)}: {placement}");

    public void AbortAnyPendigVideoRequest()
    {
        pendingCallback = null;
        showVideoWhenReady = false;
    }

    public void onVideoLoadedEvent()
    {
        RewardedVideoIsReady = true;
        // The page is checked again because the player may have moved on since the request.
        if (showVideoWhenReady && VantorFyberManager.Instance.CurrentPageAllowsVideos())
        {
            LaunchRewardedVideo(pendingCallback);
            return;
        }

        ActiveScreen.PageObject?.Send(RefreshVideoButton);
        ActiveScreen.Popup?.Send(RefreshVideoButton);
    }

    public void Initialize(string appId, string securityToken, string userId) { }
    public void LaunchOfferWall() { }
    public void ShowInterstitial() { }
}
