/*
 * Ignores the Adjust calls, so its manager needs no checks.
 */
namespace Vantor.Game;

/// <summary>No Adjust.</summary>
public sealed class VoidAdjustImplementation : Component, AdjustImplementation
{
    public void Initialize(string appToken, bool isInProduction, bool enableEventBuffering) { }
    public void SetTrackingEnabled(bool isEnabled) { }
    /// <summary>
    /// The default for the parameters belongs to the interface; a caller holding this class must
    /// pass them.
    /// </summary>
    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, string>? parameters) { }
    public void TrackRevenue(
        string eventToken, string currencyCode, double amountInCents, IReadOnlyDictionary<string, string>? parameters)
    { }
}
