/*
 * Lets VantorAdjustManager work with whichever adapter the settings select.
 */
namespace Vantor.Game;

/// <summary>The Adjust attribution service.</summary>
public interface AdjustImplementation
{
    void Initialize(string appToken, bool isInProduction, bool enableEventBuffering);
    void SetTrackingEnabled(bool isEnabled);
    void TrackEvent(string eventToken, IReadOnlyDictionary<string, string>? parameters = null);
    /// <summary>
    /// Expects hundredths of the currency's unit; the manager multiplies before it calls.
    /// </summary>
    void TrackRevenue(string eventToken, string currencyCode, double amountInCents, IReadOnlyDictionary<string, string>? parameters = null);
}
