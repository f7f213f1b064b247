namespace Vantor.Game;

/// <summary>Reports store purchases to Adjust.</summary>
public sealed class VantorAdjustManager : PersistentManager<VantorAdjustManager>
{
    const string Evt_Purchase = "revenue";
    const bool IS_IN_PRODUCTION = true;
    const bool ENABLE_EVENT_BUFFERING = false;
    const int CentsPerUnit = 100;

    public string androidAppToken = "";

    AdjustImplementation implementation = null!;

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<AdjustImplementation>("adjust.adapter",
            ("sdk", () => new SdkAdjustImplementation()),
            ("desk", () => new EditorAdjustImplementation()),
            ("none", () => new VoidAdjustImplementation()));
        implementation.Initialize(androidAppToken, IS_IN_PRODUCTION, ENABLE_EVENT_BUFFERING);
    }

    public void TrackPurchase(string currencyCode, double amount) =>
        implementation.TrackRevenue(Evt_Purchase, currencyCode, amount * CentsPerUnit);
}
