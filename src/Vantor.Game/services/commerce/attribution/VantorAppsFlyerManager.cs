/*
 * Creates the adapter that the settings select, initializes it with the two keys at wake-up and
 * reports each finished purchase to it.
 */
namespace Vantor.Game;

/// <summary>Reports store purchases to AppsFlyer.</summary>
public sealed class VantorAppsFlyerManager : PersistentManager<VantorAppsFlyerManager>
{
    public string kvDeveloperKey = "";
    public string kvAppleAppId = "";

    AppsFlyerImplementation implementation = null!;
    string developerKey = "", appleAppId = "";

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<AppsFlyerImplementation>(GameSettings.AppsFlyerAdapter,
            ("sdk", () => new SdkAppsFlyerImplementation()),
            ("desk", () => new EditorAppsFlyerImplementation()),
            ("none", () => new VoidAppsFlyerImplementation()));
        // Copies the scene's values into the fields that Initialize is given, so it has to run
        // first.
        SetKeys();
        implementation.Initialize(developerKey, appleAppId);
    }

    public void SetKeys() => (developerKey, appleAppId) = (kvDeveloperKey, kvAppleAppId);

    /// <summary>
    /// The amount stays in whole currency units and is sent as text, unlike the Adjust manager's,
    /// which is multiplied into cents.
    /// </summary>
    public void OnInAppDone(string currencyCode, float amount) =>
        implementation.TrackEvent("InAppPurchase", currencyCode, ServiceText.Of(amount));

    // The service counts sessions by itself, and the game has no use for conversion data.
    public void AppsFlyerSessionBegin() { }

    public void OnConversionDataLoaded(string json) { }
}
