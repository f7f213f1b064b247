/*
 * Joins the interstitial policy to the adapter that the settings name. Wake picks the ad unit for
 * the device, creates the adapter, hands it the dismissal callback and requests a first ad.
 * ShowInterstitial then shows a ready ad, or asks for one that shows itself once loaded.
 */
namespace Vantor.Game;

/// <summary>The front of the interstitial service: it loads and shows ads, and puts loading off while the page forbids them.</summary>
public sealed class VantorMoPubManager : PersistentManager<VantorMoPubManager>
{
    public string phoneInterstitialAdUnit = "";
    public string tabletInterstitialAdUnit = "";

    MoPubImplementation implementation = null!;
    string interstitialAdUnitId = "";
    /// <summary>
    /// Set when an ad was wanted on a forbidden page and none was ready; OnPageChanged then
    /// requests one without showing it.
    /// </summary>
    bool requestInterstitialCachingWhenPossible;

    static bool PagePermits => VantorInterstitialsManager.Instance.DoesCurrentPagePermitInterstitials();

    protected override void Wake()
    {
        base.Wake();
        interstitialAdUnitId = PluginsUtils.DeviceIsTablet() ? tabletInterstitialAdUnit : phoneInterstitialAdUnit;
        implementation = this.AddAdapter<MoPubImplementation>(GameSettings.InterstitialsAdapter,
            ("engine", () => new EngineAdsImplementation()),
            ("sdk", () => new SdkMoPubImplementation()),
            ("desk", () => new EditorMoPubImplementation()),
            ("none", () => new VoidMoPubImplementation()));
        // The callback goes in before the first request, so the adapter already has it when ads
        // start to arrive.
        implementation.Initialize(InterstitialDismissedCallback);
        RequestInterstitial();
    }

    public void RequestInterstitial() => implementation.RequestInterstitial(interstitialAdUnitId, showWhenReady: false);

    public void ShowInterstitial()
    {
        // The wish to show is dropped here and only the need to load is kept; an earlier need is
        // not erased by a ready ad.
        if (!PagePermits)
            requestInterstitialCachingWhenPossible |= !implementation.InterstitialIsReady;
        else if (implementation.InterstitialIsReady)
            implementation.ShowInterstitial(interstitialAdUnitId);
        else
            implementation.RequestInterstitial(interstitialAdUnitId, showWhenReady: true);
    }

    public void OnPageChanged()
    {
        if (!requestInterstitialCachingWhenPossible || !PagePermits)
            return;

        requestInterstitialCachingWhenPossible = false;
        RequestInterstitial();
    }

    public void ReportApplicationOpen() => implementation.ReportApplicationOpen();

    void InterstitialDismissedCallback()
    {
        RequestInterstitial();
        VantorInterstitialsManager.Instance.OnInterstitialDismissed();
    }
}
