/*
 * Creates the adapter that the settings select, initializes it at wake-up and passes purchases on
 * to it as revenue in cents.
 */
namespace Vantor.Game;

/// <summary>Reports store purchases to Adjust.</summary>
public sealed class VantorAdjustManager : PersistentManager<VantorAdjustManager>
{
    const string Evt_Purchase = "revenue";
    const bool ENABLE_EVENT_BUFFERING = false;
    const int CentsPerUnit = 100;

    /// <summary>A token for each store. The game uses the Android one.</summary>
    public string iosAppToken = "", androidAppToken = "";

    AdjustImplementation implementation = null!;
    bool IS_IN_PRODUCTION;
    string appToken = "";

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<AdjustImplementation>(GameSettings.AdjustAdapter,
            ("sdk", () => new SdkAdjustImplementation()),
            ("desk", () => new EditorAdjustImplementation()),
            ("none", () => new VoidAdjustImplementation()));
        // The flag and the token are handed over by Initialize, so both must be set first;
        // otherwise it would get false and an empty token.
        SetProductionFlag();
        SetAppToken();
        implementation.Initialize(appToken, IS_IN_PRODUCTION, ENABLE_EVENT_BUFFERING);
    }

    public void SetProductionFlag() => IS_IN_PRODUCTION = true;

    public void SetAppToken() => appToken = androidAppToken;

    /// <summary>
    /// Takes whole currency units and does not round: 2.5 is reported as 250 cents.
    /// </summary>
    public void TrackPurchase(string currencyCode, double amount) =>
        implementation.TrackRevenue(Evt_Purchase, currencyCode, amount * CentsPerUnit);
}
