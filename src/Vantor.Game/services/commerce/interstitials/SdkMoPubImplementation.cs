/*
 * Keeps InterstitialIsReady in step with the ad's life: the base class raises it on the loaded
 * message, and the interstitial messages handled here lower it again. Only a dismissal goes on to
 * run the callback given to Initialize. The banner messages are just logged.
 */
namespace Vantor.Game;

/// <summary>Follows the state of the MoPub SDK's interstitial through the messages that the SDK sends to this object.</summary>
public sealed class SdkMoPubImplementation : LoadingMoPubImplementation
{
    public override void RequestInterstitial(string adUnitId, bool showWhenReady)
    {
        // An ad left from an earlier load must not count as ready for this request.
        InterstitialIsReady = false;
        base.RequestInterstitial(adUnitId, showWhenReady);
    }

    public override void ShowInterstitial(string adUnitId) => InterstitialIsReady = false;

    public void onInterstitialFailedEvent() => InterstitialIsReady = false;

    public void onInterstitialShownEvent() => InterstitialIsReady = false;

    public void onInterstitialClickedEvent() => InterstitialIsReady = false;

    public void onInterstitialExpiredEvent() => InterstitialIsReady = false;

    public void onInterstitialDismissedEvent()
    {
        // Lowered first because the callback may request another ad, whose state must not be
        // overwritten afterwards.
        InterstitialIsReady = false;
        Dismissed?.Invoke();
    }

    // The game shows no banners.
    public void onAdLoadedEvent(float height) => Log.Info($"{nameof(onAdLoadedEvent)}: {height}");

    public void onAdFailedEvent() => Log.Info(nameof(onAdFailedEvent));

    public void onAdClickedEvent() => Log.Info(nameof(onAdClickedEvent));

    public void onAdExpandedEvent() => Log.Info(nameof(onAdExpandedEvent));

    public void onAdCollapsedEvent() => Log.Info(nameof(onAdCollapsedEvent));
}
