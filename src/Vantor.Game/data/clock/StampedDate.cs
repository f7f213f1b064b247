namespace Vantor.Game;

/// <summary>A UTC date, and whether the clock was trusted when it was taken.</summary>
public readonly record struct StampedDate(DateTime Date, bool IsTrusted)
{
    /// <summary>False for a date that was never stored.</summary>
    public bool IsSet => Date != default;

    public static StampedDate Now()
    {
        DateTimeManager.Instance.GetDate(out DateTime now, out bool isTrusted);
        return new(now, isTrusted);
    }

    public static StampedDate Load((DateKey Date, FlagKey Trust) keys) => new(keys.Date.Read(), keys.Trust.Read());

    public void Store((DateKey Date, FlagKey Trust) keys)
    {
        keys.Date.Write(Date);
        keys.Trust.Write(IsTrusted);
    }
}
