namespace Vantor.Game;

/// <summary>Stands in for the AdMob SDK. It never gets ready, so every video comes from the engine's ad service.</summary>
public sealed class DeskAdmobSdk : Component, IAdmobSdk
{
    public string TestRewardedUnitId => "test";

    public void Initialize(Action<IReadOnlyList<(string Adapter, IAdmobSdk.AdapterState State)>> completed) =>
        completed([("desk", IAdmobSdk.AdapterState.NotReady)]);

    public IAdmobAd LoadRewardedAd(string adUnitId, AdmobAdEvents events) => new NeverLoaded();

    public IAdmobAd LoadInterstitialAd(string adUnitId, AdmobAdEvents events) => new NeverLoaded();

    sealed class NeverLoaded : IAdmobAd
    {
        public bool IsLoaded => false;

        public void Show() { }
    }
}
