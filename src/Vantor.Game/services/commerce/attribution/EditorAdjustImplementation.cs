namespace Vantor.Game;

/// <summary>Adjust for a desk: every call goes to the debug output, less the app's token.</summary>
public class EditorAdjustImplementation : Component, AdjustImplementation
{
    const string Prefix = "### Editor Adjust Implementation - ";

    bool trackingIsEnabled = true;

    public void Initialize(string appToken, bool isInProduction, bool enableEventBuffering) => Log.Debug(Prefix + "Initialize");

    public void SetTrackingEnabled(bool isEnabled) => trackingIsEnabled = isEnabled;

    public void TrackEvent(string eventToken, IReadOnlyDictionary<string, string>? parameters = null) =>
        Track($"TrackEvent - eventToken: {eventToken}", parameters);

    public void TrackRevenue(
        string eventToken, string currencyCode, double amountInCents, IReadOnlyDictionary<string, string>? parameters = null) =>
        Track($"TrackRevenue - eventToken: {eventToken} - currencyCode: {currencyCode} - amountInCents: {amountInCents}", parameters);

    void Track(string message, IReadOnlyDictionary<string, string>? parameters)
    {
        string lines = parameters is null ? "" : "\n" + string.Concat(parameters.Select(pair => $"{pair.Key}: {pair.Value}\n"));
        if (trackingIsEnabled)
            Log.Debug(Prefix + message + lines);
    }
}

/// <summary>Adjust on a device. No SDK stands behind it, so it logs as the desk's adapter does.</summary>
public sealed class SdkAdjustImplementation : EditorAdjustImplementation;
