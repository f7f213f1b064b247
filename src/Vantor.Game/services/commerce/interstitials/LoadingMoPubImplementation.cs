namespace Vantor.Game;

/// <summary>An interstitial adapter that is told by a message when the ad that it asked for has loaded.</summary>
public abstract class LoadingMoPubImplementation : Component, MoPubImplementation
{
    /// <summary>The last request to load an ad.</summary>
    readonly record struct InterstitialLoadData(bool ShowWhenReady, string InterstitialAdUnit);

    InterstitialLoadData lastRequest;

    public bool InterstitialIsReady { get; protected set; }

    protected Action? Dismissed { get; private set; }

    public void Initialize(Action dismissed) => Dismissed = dismissed;

    public void ReportApplicationOpen() { }

    public virtual void RequestInterstitial(string adUnitId, bool showWhenReady) => lastRequest = new(showWhenReady, adUnitId);

    public abstract void ShowInterstitial(string adUnitId);

    public void onInterstitialLoadedEvent()
    {
        InterstitialIsReady = true;
        if (lastRequest.ShowWhenReady && VantorInterstitialsManager.Instance.DoesCurrentPagePermitInterstitials())
            ShowInterstitial(lastRequest.InterstitialAdUnit);
    }
}
