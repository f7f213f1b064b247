namespace Vantor.Game;

/// <summary>
/// Vouches for the device's own date where there is no server. Once given, that date guards against changes like a server's.
/// </summary>
public sealed class DeskTimeSource : ITrustedTimeSource
{
    public IEnumerator<Wait> Request(DateTimeManager clock)
    {
        clock.OnRequestSuccess((long)(App.UtcNow - DateTimeManager.UTCEpoch).TotalMilliseconds);
        yield break;
    }
}
