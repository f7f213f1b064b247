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

    public static StampedDate Load((string Date, string Trust) keys) =>
        new(EncryptedPlayerPrefs.GetUtcDate(keys.Date), StoredFlag.Get(keys.Trust));

    public void Store((string Date, string Trust) keys)
    {
        EncryptedPlayerPrefs.SetUtcDate(keys.Date, Date);
        StoredFlag.Set(keys.Trust, IsTrusted);
    }
}
