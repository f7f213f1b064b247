namespace Vantor.Game;

/// <summary>The engine's ad service. It tells only whether an ad is showing, not whether the player watched it to the end.</summary>
/// <remarks>Its users look for it on their own object.</remarks>
public interface IEngineAds
{
    /// <summary>The placement of the interstitials.</summary>
    const string DefaultPlacement = "video";

    enum PlacementState { Ready, NotAvailable, Disabled, Waiting, NoFill }

    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode);
    bool IsReady(string placement);
    PlacementState GetPlacementState(string placement);
    void Show(string placement);
}

/// <summary>What the users of the engine's ad service do alike.</summary>
static class EngineAds
{
    const float SecondsToAppear = 1;

    /// <summary>A routine that shows an ad and waits it out, in real time because the game may be paused beneath it.</summary>
    public static IEnumerator<Wait> ShowToTheEnd(this IEngineAds ads, string placement, Action ended)
    {
        ads.Show(placement);
        yield return Wait.RealSeconds(SecondsToAppear);
        while (ads.IsShowing)
            yield return Wait.NextFrame;
        ended();
    }
}
