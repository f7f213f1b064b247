/*
 * Lets VantorAppsFlyerManager work with whichever adapter the settings select; amounts arrive as
 * text.
 */
namespace Vantor.Game;

/// <summary>The AppsFlyer attribution service.</summary>
public interface AppsFlyerImplementation
{
    void Initialize(string developerKey, string appleAppId);
    void RequestConversionData(string gameObjectName, string callbackMethodName);
    void TrackEvent(string eventName, string currencyCode, string eventValue);
}
