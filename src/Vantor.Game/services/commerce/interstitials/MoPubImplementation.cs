namespace Vantor.Game;

/// <summary>A service that loads and shows interstitials.</summary>
public interface MoPubImplementation
{
    bool InterstitialIsReady { get; }

    void Initialize(Action dismissed);
    void ReportApplicationOpen();
    void RequestInterstitial(string adUnitId, bool showWhenReady);
    void ShowInterstitial(string adUnitId);
}
