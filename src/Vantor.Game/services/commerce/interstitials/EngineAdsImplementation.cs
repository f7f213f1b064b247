/*
 * Leaves loading to the service, so requests do nothing, while readiness is read afresh from it;
 * Initialize must replace the empty callback before the first show, because ShowInterstitial
 * passes on whichever callback is then held.
 */
namespace Vantor.Game;

/// <summary>Interstitials from the engine's ad service, which loads them by itself.</summary>
public sealed class EngineAdsImplementation : Component, MoPubImplementation
{
    Action dismissed = () => { };

    public bool InterstitialIsReady => Ads.IsReady(IEngineAds.DefaultPlacement);

    IEngineAds Ads => Owner.Require<IEngineAds>();

    public void Initialize(Action dismissed) => this.dismissed = dismissed;

    public void ReportApplicationOpen() { }

    public void RequestInterstitial(string adUnitId, bool showWhenReady) { }

    public void ShowInterstitial(string adUnitId) => StartRoutine(Ads.ShowToTheEnd(IEngineAds.DefaultPlacement, dismissed));
}
