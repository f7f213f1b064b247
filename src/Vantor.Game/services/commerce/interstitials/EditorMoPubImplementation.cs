namespace Vantor.Game;

/// <summary>Interstitials for a desk: each is dismissed the moment it is shown.</summary>
public sealed class EditorMoPubImplementation : LoadingMoPubImplementation
{
    public override void ShowInterstitial(string adUnitId) => Dismissed?.Invoke();
}
