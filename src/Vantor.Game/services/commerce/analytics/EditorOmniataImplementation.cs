namespace Vantor.Game;

/// <summary>Analytics for a desk: every event goes to the debug output and nowhere else.</summary>
public class EditorOmniataImplementation : Component, OmniataImplementation
{
    const string SessionBegin = "Session Begin - om_load";

    static readonly string Prefix = new string('#', 86) + " Editor Omniata - ";

    public bool ProcessEvents
    {
        get => true;
        set { }
    }

    public void Initialize(string apiKey, string userId) => Log.Debug($"{Prefix}Initialize - userId: {userId}");

    public void TrackSessionBegin() => Log.Debug(Prefix + SessionBegin);

    public void TrackSessionBegin(string idfaKey, string idfaValue) =>
        Log.Debug($"{Prefix}{SessionBegin} - idfaKey: {idfaKey} - idFaValue: {idfaValue}");

    public void TrackEvent(string eventName, OrderedDictionary<string, string> parameters) =>
        Log.Debug($"{Prefix}TrackEvent - name: {eventName}{string.Concat(parameters.Select(pair => $"\n - {pair.Key}: {pair.Value}"))}");
}

/// <summary>Analytics on a device. No SDK stands behind it, so it logs as the desk's adapter does.</summary>
public sealed class SdkOmniataImplementation : EditorOmniataImplementation;
