namespace Vantor.Content.Planted;

/// <summary>A table of stored keys with one value split over two rows, and rows used in the ways that the check must follow.</summary>
public static class StoredKeys
{
    public static readonly NumberKey ExtraSpin = new("extraSpin", "the profile", 0);
    public static readonly NumberKey ExtraSpinsRead = new("extraSpins", "the profile", 0);
    public static readonly NumberKey Level = new("level", "the profile", 0);
    public static readonly FlagKey Kept = new("kept", "the profile");
    public static readonly TextKey Unused = new("unused", "the profile");
}

/// <summary>An owner that reads its value under one key and writes it under another.</summary>
public sealed class PlantedProfile
{
    public int spins, level;

    public void Load()
    {
        spins = StoredKeys.ExtraSpinsRead.Read(spins);
        level = Stored(StoredKeys.Level, level);
    }

    public void Save() => StoredKeys.ExtraSpin.Write(spins);

    public PlantedFlag Flag() => new(StoredKeys.Kept);

    static int Stored(NumberKey key, int value)
    {
        int read = key.Read(value);
        key.Write(read);
        return read;
    }
}

/// <summary>A record that keeps a row, where the check does not follow it.</summary>
public sealed record PlantedFlag(FlagKey Key);
