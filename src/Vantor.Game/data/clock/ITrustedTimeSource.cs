namespace Vantor.Game;

/// <summary>Something that can tell the clock what time it really is.</summary>
public interface ITrustedTimeSource
{
    /// <summary>A routine that makes one attempt and reports its outcome to the clock.</summary>
    IEnumerator<Wait> Request(DateTimeManager clock);
}
