/*
 * Ignores the AppsFlyer calls, so that its manager can report purchases without checking whether
 * the service is on.
 */
namespace Vantor.Game;

/// <summary>No AppsFlyer.</summary>
public sealed class VoidAppsFlyerImplementation : Component, AppsFlyerImplementation
{
    public void Initialize(string developerKey, string appleAppId) { }
    public void RequestConversionData(string gameObjectName, string callbackMethodName) { }
    public void TrackEvent(string eventName, string currencyCode, string eventValue) { }
}
