/*
 * Lets VantorFyberManager drive whichever service its settings choose, with callbacks that get
 * true for a reward and false for a failed launch.
 */
namespace Vantor.Game;

/// <summary>A service of rewarded videos, interstitials and an offer wall.</summary>
public interface FyberImplementation
{
    bool RewardedVideoIsReady { get; }
    bool InterstitialIsReady { get; }
    bool VideoRequestResponseIsReceived { get; }

    void Initialize(string appId, string securityToken, string userId);
    void LaunchOfferWall();
    void CacheRewardedVideo();
    /// <summary>
    /// For when no video is ready: the callback may be kept until one loads.
    /// </summary>
    void CacheAndLaunchRewardedVideo(Action<bool>? callback);
    void LaunchRewardedVideo(Action<bool>? callback);
    void RequestInterstitial(string placement);
    void ShowInterstitial();
    void AbortAnyPendigVideoRequest();
}
