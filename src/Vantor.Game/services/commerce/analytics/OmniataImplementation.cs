namespace Vantor.Game;

/// <summary>An analytics service. An event's parameters keep the order in which they were added.</summary>
public interface OmniataImplementation
{
    /// <summary>Turned off during a run, for an adapter whose work might cost frames.</summary>
    bool ProcessEvents { get; set; }

    void Initialize(string apiKey, string userId);
    void TrackSessionBegin();
    void TrackSessionBegin(string idfaKey, string idfaValue);
    void TrackEvent(string eventName, OrderedDictionary<string, string> parameters);
}
