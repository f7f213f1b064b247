namespace Vantor.Game;

/// <summary>The AdMob SDK. <see cref="AdmobHandler"/> looks for it on its own object.</summary>
public interface IAdmobSdk
{
    enum AdapterState { NotReady, Ready }

    string TestRewardedUnitId { get; }

    void Initialize(Action<IReadOnlyList<(string Adapter, AdapterState State)>> completed);

    /// <summary>Starts to load an ad. A failure must not be reported inside this call, since it is answered with another load.</summary>
    IAdmobAd LoadRewardedAd(string adUnitId, AdmobAdEvents events);

    IAdmobAd LoadInterstitialAd(string adUnitId, AdmobAdEvents events);
}

/// <summary>One ad of the AdMob SDK, which can be shown once.</summary>
public interface IAdmobAd
{
    bool IsLoaded { get; }

    void Show();
}

/// <summary>What the AdMob SDK tells of an ad's life. Failures come with a message, a reward with its type and amount.</summary>
public sealed class AdmobAdEvents
{
    public Action? Loaded { get; init; }
    public Action<string>? FailedToLoad { get; init; }
    public Action? Opening { get; init; }
    public Action<string>? FailedToShow { get; init; }
    public Action<string, double>? UserEarnedReward { get; init; }
    public Action? Closed { get; init; }
    public Action? LeavingApplication { get; init; }
}
