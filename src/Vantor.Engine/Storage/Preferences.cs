using System.Globalization;

namespace Vantor.Engine;

/// <summary>What has gone wrong with the player's progress on disk, for the player to be told.</summary>
[Flags]
public enum StorageTrouble
{
    None = 0,

    /// <summary>The stored progress and its copy were both damaged, so the game started afresh.</summary>
    ProgressLost = 1,

    /// <summary>The last save did not reach the disk: the folder cannot be written or the disk is full. Each save tries again.</summary>
    NotSaved = 2,

    /// <summary>The stored progress is there but cannot be read. It is left as it is, and nothing is saved until the next start.</summary>
    Unreadable = 4,

    /// <summary>The folder's lock cannot be used, so a second copy of the game could not be kept out: nothing is saved.</summary>
    Unguarded = 8,

    /// <summary>
    /// The last save did not reach the disk because another program holds the file. It is tried again every second while the game
    /// runs, and for some seconds more when it quits.
    /// </summary>
    InUse = 16,
}

/// <summary>The player's stored numbers and texts. A key holds one type at a time; read as another, it gives the default.</summary>
public static class Preferences
{
    public const string FileName = "preferences";

    const char IntMark = 'i';
    const char FloatMark = 'f';
    const char StringMark = 's';

    /// <summary>How often a save that found its file held by another program is tried again, in seconds of real time.</summary>
    const double SecondsBetweenRetries = 1;

    /// <summary>
    /// At quit such a save is tried this many times more, this far apart, before the game gives up on it: four seconds, short of the
    /// five after which Windows takes a window that answers nothing for one that hangs.
    /// </summary>
    const int RetriesAtQuit = 16;

    const int MsBetweenRetriesAtQuit = 250;

    // Each value is its type's mark followed by its text.
    static Dictionary<string, string> values = [];
    static PreferenceFile? file;
    static bool hasChanges;
    static double nextRetry;

    public static StorageTrouble Trouble =>
        (file?.HasLostProgress == true ? StorageTrouble.ProgressLost : StorageTrouble.None)
        | (file is { IsFailing: true, IsHeld: false } ? StorageTrouble.NotSaved : StorageTrouble.None)
        | (file?.IsHeld == true ? StorageTrouble.InUse : StorageTrouble.None)
        | (file?.IsUnreadable == true ? StorageTrouble.Unreadable : StorageTrouble.None)
        | (file?.IsReadOnly == true ? StorageTrouble.Unguarded : StorageTrouble.None);

    public static bool Has(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Read(key, IntMark), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Read(key, FloatMark), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static string GetString(string key, string fallback = "") => Read(key, StringMark) ?? fallback;

    public static void SetInt(string key, int value) => Write(key, IntMark + value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Write(key, FloatMark + value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => SetString(key, value.AsSpan());

    /// <summary>Makes no string when the key already holds this text.</summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        if (values.TryGetValue(key, out string? stored) && stored.StartsWith(StringMark) && stored.AsSpan(1).SequenceEqual(value))
            return;
        Write(key, string.Concat([StringMark], value));
    }

    public static void Delete(string key) => hasChanges |= values.Remove(key);

    public static void DeleteAll()
    {
        values.Clear();
        hasChanges = true;
    }

    /// <summary>Writes the changes to disk. If that fails they are tried again at the next save.</summary>
    public static void Save()
    {
        if (hasChanges && file?.TryWrite(values) == true)
            hasChanges = false;
    }

    /// <summary>
    /// Tries again, once a second, a save that found its file held by another program, so that the changes reach the disk soon after
    /// the file is let go even if the game saves nothing more. An attempt opens no more than a save does, and never waits.
    /// </summary>
    internal static void RetryIfHeld(double now)
    {
        if (!hasChanges || file?.IsHeld != true)
        {
            nextRetry = now + SecondsBetweenRetries;
            return;
        }
        if (now < nextRetry)
            return;

        nextRetry = now + SecondsBetweenRetries;
        Save();
    }

    /// <summary>
    /// The last save before the game ends. One that finds its file held by another program is tried again for a few seconds.
    /// Returns false when another program held it all that time, so that the latest changes are lost.
    /// </summary>
    internal static bool SaveBeforeQuitting()
    {
        Save();
        for (int retry = 1; hasChanges && file?.IsHeld == true && retry <= RetriesAtQuit; retry++)
        {
            Thread.Sleep(MsBetweenRetriesAtQuit);
            Save();
        }

        if (hasChanges && file?.IsHeld == true)
        {
            Log.Warning($"Another program still holds {file.Location}, so the progress since the last save that reached it is lost.");
            return false;
        }
        return true;
    }

    /// <summary>A folder that the game could not keep for itself alone is only read, so that two copies never save over each other.</summary>
    internal static void Open(string folder, bool isKeptForThisCopy = true)
    {
        file = new(Path.Combine(folder, FileName)) { IsReadOnly = !isKeptForThisCopy };
        values = file.Read();
        hasChanges = false;
    }

    static string? Read(string key, char mark) => values.TryGetValue(key, out string? value) && value.StartsWith(mark) ? value[1..] : null;

    static void Write(string key, string value)
    {
        hasChanges |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }
}
