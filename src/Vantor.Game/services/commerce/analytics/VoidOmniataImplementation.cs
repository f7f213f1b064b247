/*
 * Accepts the analytics calls and does nothing with them, so that VantorOmniataManager can track
 * events without checking whether analytics is on.
 */
namespace Vantor.Game;

/// <summary>No analytics.</summary>
public sealed class VoidOmniataImplementation : Component, OmniataImplementation
{
    public bool ProcessEvents
    {
        get => false;
        set { }
    }

    public void Initialize(string apiKey, string userId) { }
    public void TrackSessionBegin() { }
    public void TrackSessionBegin(string idfaKey, string idfaValue) { }
    public void TrackEvent(string eventName, OrderedDictionary<string, string> parameters) { }
}
