namespace Vantor.Game;

/// <summary>AppsFlyer for a desk: every call goes to the debug output, less the developer's key.</summary>
public class EditorAppsFlyerImplementation : Component, AppsFlyerImplementation
{
    public void Initialize(string developerKey, string appleAppId) => Log.Debug("### AppsFlyer - EDITOR - Initialization");

    public void RequestConversionData(string gameObjectName, string callbackMethodName) =>
        Log.Debug("### AppsFlyer - EDITOR  - RequestConversionData");

    public void TrackEvent(string eventName, string currencyCode, string eventValue) =>
        Log.Debug($"### AppsFlyer - EDITOR  - TrackEvent - eventName: {eventName}, currencyCode: {currencyCode}, eventValue: {eventValue}");
}

/// <summary>AppsFlyer on a device. No SDK stands behind it, so it logs as the desk's adapter does.</summary>
public sealed class SdkAppsFlyerImplementation : EditorAppsFlyerImplementation;
