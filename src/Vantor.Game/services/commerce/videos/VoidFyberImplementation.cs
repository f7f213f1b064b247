/*
 * Lets VantorFyberManager work without a video service, by answering false to launches and
 * ignoring all other requests.
 */
namespace Vantor.Game;

/// <summary>No video service: every launch fails at once.</summary>
public sealed class VoidFyberImplementation : Component, FyberImplementation
{
    public bool RewardedVideoIsReady => false;
    public bool InterstitialIsReady => false;
    /// <summary>
    /// True although nothing is ever requested, so that code which waits for a response does not
    /// wait for ever.
    /// </summary>
    public bool VideoRequestResponseIsReceived => true;

    /// <summary>
    /// As no video is ever ready, the manager's launches come here.
    /// </summary>
    public void CacheAndLaunchRewardedVideo(Action<bool>? callback) => callback?.Invoke(false);

    public void LaunchRewardedVideo(Action<bool>? callback) => callback?.Invoke(false);

    public void Initialize(string appId, string securityToken, string userId) { }
    public void LaunchOfferWall() { }
    public void CacheRewardedVideo() { }
    public void RequestInterstitial(string placement) { }
    public void ShowInterstitial() { }
    public void AbortAnyPendigVideoRequest() { }
}
