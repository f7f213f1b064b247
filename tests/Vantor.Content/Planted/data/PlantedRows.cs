namespace Vantor.Content.Planted;

/// <summary>
/// Rows of the store, two sound and the others each giving back something else than they were given: seconds read as minutes, a
/// flag kept as a number and read as a text, a date that loses its kind, a text cut short. The round trip must find each of these.
/// </summary>
public static class PlantedRows
{
    public static readonly NumberKey Sound = new("sound_{n}", "the profile", 0, 100);
    public static readonly DateKey Dated = new("dated", "the profile");
    public static readonly WaitKey Wait = new("wait", "the profile");
    public static readonly SwitchKey Shown = new("shown", "the profile");
    public static readonly UnkindDateKey Seen = new("seen", "the profile");
    public static readonly ShortTextKey Named = new("named", "the profile");
}

/// <summary>A wait, written in seconds and read in minutes.</summary>
public sealed record WaitKey(string Key, string Owner) : StoredKey(Key, Owner)
{
    public TimeSpan Read() => TimeSpan.FromMinutes(EncryptedPlayerPrefs.GetFloat(Key));

    public void Write(TimeSpan wait) => EncryptedPlayerPrefs.SetFloat(Key, (float)wait.TotalSeconds);
}

/// <summary>Yes or no, written as 1 and 0 and read as a text.</summary>
public sealed record SwitchKey(string Key, string Owner) : StoredKey(Key, Owner)
{
    public string Read() => EncryptedPlayerPrefs.GetString(Key);

    public void Write(bool on) => EncryptedPlayerPrefs.SetInt(Key, on ? 1 : 0);
}

/// <summary>A moment that comes back without saying that it is in UTC.</summary>
public sealed record UnkindDateKey(string Key, string Owner) : StoredKey(Key, Owner)
{
    public DateTime Read() => DateTime.SpecifyKind(EncryptedPlayerPrefs.GetUtcDate(Key), DateTimeKind.Unspecified);

    public void Write(DateTime date) => EncryptedPlayerPrefs.SetUtcDate(Key, date);
}

/// <summary>A text of which only the first letters are kept.</summary>
public sealed record ShortTextKey(string Key, string Owner) : StoredKey(Key, Owner)
{
    public string Read() => EncryptedPlayerPrefs.GetString(Key);

    public void Write(string text) => EncryptedPlayerPrefs.SetString(Key, text[..Math.Min(text.Length, 8)]);
}
