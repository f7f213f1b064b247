namespace Vantor.Game;

/// <summary>
/// A key of the player's store: what it is called, what owns it, and whether it lies in the plain store rather than the enciphered
/// one. A key that play makes as it runs (one for each car, mission or slot) is written with its varying part in braces, as in
/// <c>{car}_acc</c>, and its readers and writers name that part.
/// </summary>
public abstract record StoredKey(string Key, string Owner)
{
    /// <summary>Kept in the plain store, which the enciphered one does not hide.</summary>
    public bool Plain { get; init; }

    /// <summary>Whether the key has a part that play makes as it runs.</summary>
    public bool IsPattern => Key.Contains('{');

    /// <summary>The key as it is stored, its part in braces replaced by <paramref name="part"/>, which a key without one does not take.</summary>
    /// <exception cref="ArgumentException">A part is missing, or given to a key that has none, which would read or write another entry.</exception>
    public string At(string? part)
    {
        int open = Key.IndexOf('{');
        if (open < 0 != part is null)
            throw new ArgumentException(open < 0 ? $"The stored key \"{Key}\" takes no part, yet was given \"{part}\"." : $"The stored key \"{Key}\" needs its part.", nameof(part));
        return open < 0 ? Key : string.Concat(Key.AsSpan(0, open), part, Key.AsSpan(Key.IndexOf('}', open) + 1));
    }

    public bool Has(string? part = null) => Plain ? Preferences.Has(At(part)) : EncryptedPlayerPrefs.HasKey(At(part));

    /// <summary>A plain value that this version could not read, kept as a later version wrote it until play writes it anew.</summary>
    public bool IsKept(string? part = null) => Plain && Preferences.IsKept(At(part));

    public void Delete(string? part = null)
    {
        if (Plain)
            Preferences.Delete(At(part));
        else
            EncryptedPlayerPrefs.DeleteKey(At(part));
    }
}

/// <summary>
/// A number of which play writes only the range from <paramref name="Least"/> to <paramref name="Most"/>; any other comes from a
/// damaged or altered file, and is read as the nearest one inside it, with a warning. A reader whose bounds hang on other values
/// (the experience of a level, the progress of one mission) narrows the range further as it reads.
/// </summary>
/// <param name="Default">What an absent entry counts as, unless its reader gives the owner's tuning instead.</param>
public abstract record RangedKey<T>(string Key, string Owner, T Least, T Most, T Default) : StoredKey(Key, Owner)
    where T : struct, INumber<T>
{
    public T Read(string? part = null, T? absent = null, T? least = null, T? most = null)
    {
        string key = At(part);
        T floor = T.Max(Least, least ?? Least), ceiling = T.Min(Most, most ?? Most);
        return Within(key, Get(key, absent ?? Default), floor, ceiling);
    }

    public T Read(T absent) => Read(null, absent);

    public void Write(T value) => Set(At(null), value);

    public void Write(string part, T value) => Set(At(part), value);

    protected abstract T Get(string key, T absent);

    protected abstract void Set(string key, T value);

    /// <summary>
    /// A number outside the range, or not a number at all, counts as the nearest one inside it, with a warning. A range whose most
    /// lies below its least holds the least alone.
    /// </summary>
    static T Within(string key, T stored, T least, T most)
    {
        T sound = T.IsNaN(stored) ? least : T.Clamp(stored, least, T.Max(least, most));
        if (sound != stored || T.IsNaN(stored))
            Log.Warning($"The stored \"{key}\" {stored} cannot be right; it counts as {sound}.");
        return sound;
    }
}

/// <summary>A whole number.</summary>
public sealed record NumberKey(string Key, string Owner, int Least, int Most = int.MaxValue, int Default = 0) : RangedKey<int>(Key, Owner, Least, Most, Default)
{
    protected override int Get(string key, int absent) => Plain ? Preferences.GetInt(key, absent) : EncryptedPlayerPrefs.GetInt(key, absent);

    protected override void Set(string key, int value)
    {
        if (Plain)
            Preferences.SetInt(key, value);
        else
            EncryptedPlayerPrefs.SetInt(key, value);
    }
}

/// <summary>A number with a fraction.</summary>
public sealed record DecimalKey(string Key, string Owner, float Least, float Most = float.MaxValue, float Default = 0) : RangedKey<float>(Key, Owner, Least, Most, Default)
{
    protected override float Get(string key, float absent) => Plain ? Preferences.GetFloat(key, absent) : EncryptedPlayerPrefs.GetFloat(key, absent);

    protected override void Set(string key, float value)
    {
        if (Plain)
            Preferences.SetFloat(key, value);
        else
            EncryptedPlayerPrefs.SetFloat(key, value);
    }
}

/// <summary>A whole number too large for the store's own numbers, kept as its digits.</summary>
public sealed record LongKey(string Key, string Owner, long Least, long Most = long.MaxValue, long Default = 0) : RangedKey<long>(Key, Owner, Least, Most, Default)
{
    protected override long Get(string key, long absent) => EncryptedPlayerPrefs.GetLong(key, absent);

    protected override void Set(string key, long value) => EncryptedPlayerPrefs.SetLong(key, value);
}

/// <summary>Yes or no, which the store keeps as 1 and 0; any other number was not written by the game, and counts as no entry at all.</summary>
public sealed record FlagKey(string Key, string Owner, bool Default = false) : StoredKey(Key, Owner)
{
    public bool Read(string? part = null, bool? absent = null)
    {
        string key = At(part);
        bool fallback = absent ?? Default;
        int stored = Plain ? Preferences.GetInt(key, fallback ? 1 : 0) : EncryptedPlayerPrefs.GetInt(key, fallback ? 1 : 0);
        if (stored is 0 or 1)
            return stored == 1;

        Log.Warning($"The stored flag \"{key}\" {stored} cannot be right; it counts as {(fallback ? 1 : 0)}.");
        return fallback;
    }

    public bool Read(bool absent) => Read(null, absent);

    public void Write(bool value) => Write(null, value);

    public void Write(string? part, bool value)
    {
        if (Plain)
            Preferences.SetInt(At(part), value ? 1 : 0);
        else
            EncryptedPlayerPrefs.SetInt(At(part), value ? 1 : 0);
    }
}

/// <summary>A text; the empty text counts as no entry. Its reader decides what a text it does not know means.</summary>
public sealed record TextKey(string Key, string Owner, string Default = "") : StoredKey(Key, Owner)
{
    public string Read(string? part = null) => Plain ? Preferences.GetString(At(part), Default) : EncryptedPlayerPrefs.GetString(At(part), Default);

    public void Write(string value) => Write(null, value);

    public void Write(string? part, string value)
    {
        if (Plain)
            Preferences.SetString(At(part), value);
        else
            EncryptedPlayerPrefs.SetString(At(part), value);
    }
}

/// <summary>A moment in UTC; the first day of year 1 when there is none that can be read.</summary>
public sealed record DateKey(string Key, string Owner) : StoredKey(Key, Owner)
{
    public DateTime Read(string? part = null) => EncryptedPlayerPrefs.GetUtcDate(At(part));

    public void Write(DateTime date) => Write(null, date);

    public void Write(string? part, DateTime date) => EncryptedPlayerPrefs.SetUtcDate(At(part), date);
}
