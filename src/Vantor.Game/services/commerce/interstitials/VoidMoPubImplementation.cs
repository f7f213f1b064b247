/*
 * Does nothing on each call and drops the callback it is given, so no dismissal is reported and no
 * ad is counted.
 */
namespace Vantor.Game;

/// <summary>No interstitials: none is ever ready.</summary>
public sealed class VoidMoPubImplementation : Component, MoPubImplementation
{
    public bool InterstitialIsReady => false;

    public void Initialize(Action dismissed) { }
    public void ReportApplicationOpen() { }
    public void RequestInterstitial(string adUnitId, bool showWhenReady) { }
    public void ShowInterstitial(string adUnitId) { }
}
