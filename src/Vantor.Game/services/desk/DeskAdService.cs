namespace Vantor.Game;

/// <summary>Stands in for the engine's ad service: in place of an ad it shows a countdown that says what it is.</summary>
public sealed class DeskAdService : Component, IEngineAds
{
    public PlaceholderAd placeholder = null!;

    /// <summary>Free coins have no daily limit, so this wait is their only price.</summary>
    public float rewardedSeconds = 10;

    public float interstitialSeconds = 3;

    bool isInitialized;

    public bool IsShowing => placeholder.Owner.IsActive;

    public void Initialize(string gameId, bool testMode) => isInitialized = true;

    public bool IsReady(string placement) => GetPlacementState(placement) == IEngineAds.PlacementState.Ready;

    public IEngineAds.PlacementState GetPlacementState(string placement) =>
        !isInitialized ? IEngineAds.PlacementState.NotAvailable
        : IsShowing ? IEngineAds.PlacementState.Waiting
        : IEngineAds.PlacementState.Ready;

    public void Show(string placement)
    {
        if (placement == IEngineAds.DefaultPlacement)
            placeholder.Show(interstitialSeconds, "placeholder_ad_closes");
        else
            placeholder.Show(rewardedSeconds, "placeholder_ad_reward");
    }
}
