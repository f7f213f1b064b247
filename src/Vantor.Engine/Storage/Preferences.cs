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

    /// <summary>The last save was damaged and set aside, so play goes on from the save before it.</summary>
    FellBack = 32,

    /// <summary>The data folder went while the game ran (removed or moved away), and a save made it again with the progress in it.</summary>
    FolderMadeAgain = 64,

    /// <summary>
    /// The data folder went while the game ran and cannot be made again (something else stands in its place, or the folder above it
    /// cannot be written), so nothing is saved. Each save tries again.
    /// </summary>
    FolderGone = 128,

    /// <summary>
    /// Another folder, one that does not hold the game's last save, was put in the data folder's place while the game ran, and the
    /// game saved the whole progress in it and goes on saving there.
    /// </summary>
    FolderReplaced = 256,

    /// <summary>
    /// Another copy of the game took the folder that stands in the data folder's place, after it went or was replaced while this one
    /// ran: this copy saves nothing more, so what is played in it from now on is not kept.
    /// </summary>
    TakenByAnother = 512,

    /// <summary>A save reached the disk after saves that did not: the progress, as it stands now, is saved again.</summary>
    SavedAgain = 1024,

    /// <summary>
    /// The data folder could not be reached at the start, and now holds progress that the game never read: so that it is not written
    /// over, nothing more is saved, and the next start plays on from it.
    /// </summary>
    FoundLater = 2048,

    /// <summary>
    /// A folder that the game saved in before this session went (the one it started on, say) was put back in the data folder's place
    /// while the game ran, and the game saved the whole progress in it again and goes on saving there.
    /// </summary>
    FolderPutBack = 4096,

    /// <summary>
    /// A copy of the data folder that holds the game's last save was put in its place while the game ran, as <c>cp -a</c> makes one,
    /// and the game saved the whole progress in it and goes on saving there.
    /// </summary>
    FolderCopyPutBack = 8192,

    /// <summary>
    /// A link to another folder was put in the data folder's place while the game ran, or the link that was there now leads to another
    /// folder, and the game saved the whole progress in that folder and goes on saving there.
    /// </summary>
    FolderLinked = 16384,
}

/// <summary>What became of the data folder, as the game saves in another one than before.</summary>
public enum DataFolderChange
{
    None,

    /// <summary>The folder went while the game ran (removed, moved away), and the game made it again.</summary>
    MadeAgain,

    /// <summary>The folder could not be written, so the game kept none of it; now it can.</summary>
    WritableAtLast,

    /// <summary>A folder that the game saved in before went is back in the place: the one it started on, moved back, say.</summary>
    PutBack,

    /// <summary>A copy of the folder that holds the game's last save stands in its place.</summary>
    CopyPutBack,

    /// <summary>A link to another folder stands in the folder's place, or the link that was there leads to another folder now.</summary>
    Linked,

    /// <summary>Another folder stands in the place, one that does not hold the game's last save.</summary>
    Replaced,
}

/// <summary>
/// The player's stored numbers and texts. A key holds one type at a time. A value that cannot be read as the type asked for, such
/// as one that a later version wrote, gives the default with a warning, and stays as it was until play writes the key anew.
/// </summary>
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

    delegate bool Parser<T>(ReadOnlySpan<char> text, out T value);

    // Each value is its type's mark followed by its text.
    static Dictionary<string, string> values = [];

    // The values that could not be read, each with what play was given in its place: written back, that leaves the value as it was.
    static readonly Dictionary<string, string> standIns = [];

    static PreferenceFile? file;
    static bool hasChanges;

    // Saves asked for while an act holds them off, which are made as one when the outermost hold is let go.
    static int holds;
    static bool isSaveDue;

    /// <summary>
    /// The troubles that cost the player progress are news that must not be lost: each is kept in the file, from the save that the
    /// start makes at once, until the player has seen it (<see cref="Heard"/>), so that a game ended or killed before it was told
    /// tells it at its next start.
    /// </summary>
    const string OwedKey = "storage_notices_owed";

    const StorageTrouble MayBeOwed = StorageTrouble.ProgressLost | StorageTrouble.FellBack;

    static StorageTrouble owed;

    /// <summary>
    /// Hears every value that is written, with its key and its text as <see cref="Unsaved"/> gives it (null for one deleted), for a
    /// watch on what reaches the disk.
    /// </summary>
    public static event Action<string, string?>? Changed;
    static double nextRetry;
    static double nextLook;

    /// <summary>How often the folder is looked at between saves, to find another put in its place, in seconds of real time.</summary>
    const double SecondsBetweenLooks = 1;

    public static StorageTrouble Trouble =>
        (file?.HasLostProgress == true ? StorageTrouble.ProgressLost : StorageTrouble.None)
        | (file?.HasFallenBack == true ? StorageTrouble.FellBack : StorageTrouble.None)
        | (file?.HasMadeFolderAgain == true ? StorageTrouble.FolderMadeAgain : StorageTrouble.None)
        | (file is { IsFailing: true, IsFolderGone: true } ? StorageTrouble.FolderGone : StorageTrouble.None)
        | (file is { IsFailing: true, IsHeld: false, IsFolderGone: false } ? StorageTrouble.NotSaved : StorageTrouble.None)
        | (file?.IsHeld == true ? StorageTrouble.InUse : StorageTrouble.None)
        | (file?.IsUnreadable == true ? StorageTrouble.Unreadable : StorageTrouble.None)
        | (file?.HasReplacedFolder == true ? StorageTrouble.FolderReplaced : StorageTrouble.None)
        | (file?.HasPutBackFolder == true ? StorageTrouble.FolderPutBack : StorageTrouble.None)
        | (file?.HasCopyPutBack == true ? StorageTrouble.FolderCopyPutBack : StorageTrouble.None)
        | (file?.HasLinkedFolder == true ? StorageTrouble.FolderLinked : StorageTrouble.None)
        | (file is { IsReadOnly: true, IsTakenByAnother: false, IsFoundLater: false } ? StorageTrouble.Unguarded : StorageTrouble.None)
        | (file?.IsFoundLater == true ? StorageTrouble.FoundLater : StorageTrouble.None)
        | (file?.IsTakenByAnother == true ? StorageTrouble.TakenByAnother : StorageTrouble.None)
        | (file?.IsSavedAgain == true ? StorageTrouble.SavedAgain : StorageTrouble.None)
        | owed;

    /// <summary>Why the last save did not reach the disk, while saves fail.</summary>
    public static WriteFault Fault => file?.Fault ?? WriteFault.Unknown;

    public static bool Has(string key) => values.ContainsKey(key);

    /// <summary>The key holds a value that could not be read as asked and is kept as it was.</summary>
    public static bool IsKept(string key) => standIns.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, IntMark, fallback, "a whole number",
        static (ReadOnlySpan<char> text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value));

    public static float GetFloat(string key, float fallback = 0) => Get(key, FloatMark, fallback, "a number",
        static (ReadOnlySpan<char> text, out float value) => float.TryParse(text, CultureInfo.InvariantCulture, out value));

    public static string GetString(string key, string fallback = "") => Get(key, StringMark, fallback, "a text",
        static (ReadOnlySpan<char> text, out string value) =>
        {
            value = text.ToString();
            return true;
        });

    public static void SetInt(string key, int value) => Write(key, IntMark + value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Write(key, FloatMark + value.ToString(CultureInfo.InvariantCulture));

    public static void SetString(string key, string value) => SetString(key, value.AsSpan());

    /// <summary>Makes no string when the key already holds this text, or holds a value kept in the place of this text.</summary>
    public static void SetString(string key, ReadOnlySpan<char> value)
    {
        if (IsText(values, key, value) || IsText(standIns, key, value))
            return;
        Write(key, string.Concat([StringMark], value));
    }

    /// <summary>
    /// A stored text that the caller cannot use is kept as it is while play writes back only the text that it was given in its
    /// place. True when it was not kept so before, so that the caller can say so once.
    /// </summary>
    public static bool KeepInPlaceOf(string key, ReadOnlySpan<char> standIn) => Keep(key, string.Concat([StringMark], standIn));

    public static void Delete(string key)
    {
        standIns.Remove(key);
        if (values.Remove(key))
        {
            hasChanges = true;
            Changed?.Invoke(key, null);
        }
    }

    public static void DeleteAll()
    {
        values.Clear();
        standIns.Clear();
        file?.Forget();
        hasChanges = true;
        KeepOwed();
    }

    /// <summary>
    /// The player has seen what they were told of this trouble: a notice that was kept until then is let go, and the file says so at
    /// once, so that no start tells it again.
    /// </summary>
    public static void Heard(StorageTrouble told)
    {
        if ((owed & told) == 0)
            return;
        owed &= ~told;
        Log.Info($"The player has seen the notice of {told & MayBeOwed}, so it is kept no more.");
        KeepOwed();
        Save();
    }

    static void KeepOwed()
    {
        if (owed == 0)
            Delete(OwedKey);
        else
            SetInt(OwedKey, (int)owed);
    }

    /// <summary>
    /// Writes the changes to disk. If that fails they are tried again at the next save. A file that was taken away meanwhile, with
    /// its folder or alone, is written whole again, changes or none.
    /// </summary>
    public static void Save()
    {
        if (holds > 0)
        {
            isSaveDue = true;
            return;
        }
        if ((hasChanges || file?.HasVanished == true) && file?.TryWrite(values) == true)
            hasChanges = false;
    }

    /// <summary>
    /// Holds saves off until the hold is let go: an act that saves at several of its steps (a price taken, then what it bought) reaches
    /// the disk as one save of its whole change, made as the outermost hold is let go, or not at all. Holds may nest. Nothing waits
    /// across frames: a hold is let go in the frame that took it.
    /// </summary>
    public static SaveHold HoldSaves()
    {
        holds++;
        return new SaveHold();
    }

    /// <summary>Saves are held off while one of these is; letting it go again does nothing.</summary>
    public sealed class SaveHold : IDisposable
    {
        bool isLetGo;

        internal SaveHold()
        {
        }

        public void Dispose()
        {
            // A hold that the quit's save cleared counts for nothing any more.
            if (isLetGo || holds == 0)
                return;
            isLetGo = true;
            if (--holds == 0 && isSaveDue)
            {
                isSaveDue = false;
                Save();
            }
        }
    }

    /// <summary>
    /// What this copy holds that a fresh read of the file does not: each key written or deleted since the last save that reached the
    /// disk, with its value here (null for one deleted). Nothing while nothing has changed, and nothing while saves cannot reach the
    /// file (it is held, only read, or cannot be read or written), which the player is told of.
    /// </summary>
    public static IReadOnlyDictionary<string, string?> Unsaved()
    {
        if (!hasChanges || file is null || file.IsFailing || file.IsHeld || file.IsReadOnly || file.IsUnreadable
            || file.ReadAsSaved() is not { } saved)
            return new Dictionary<string, string?>();

        var unsaved = new SortedDictionary<string, string?>(StringComparer.Ordinal);
        foreach ((string key, string value) in values)
        {
            if (saved.GetValueOrDefault(key) != value)
                unsaved[key] = value;
        }
        foreach (string key in saved.Keys.Where(key => !values.ContainsKey(key)))
            unsaved[key] = null;
        return unsaved;
    }

    /// <summary>
    /// Tries again, once a second, a save that found its file held by another program, so that the changes reach the disk soon after
    /// the file is let go even if the game saves nothing more. An attempt opens no more than a save does, and never waits.
    /// </summary>
    internal static void RetryIfHeld(double now)
    {
        if (!hasChanges || file?.IsHeld != true || holds > 0)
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
    /// Once a second, keeps the folder for this copy of the game between saves: another folder put in its place is taken at once, so
    /// that a second copy started on it is kept out, and the whole progress is saved there. A save that failed is made again, whole,
    /// as soon as one can reach the disk (the folder put back or made where it can be, room on the disk again), without waiting for
    /// the next save of the game's.
    /// </summary>
    internal static void LookAtFolder(double now)
    {
        if (now < nextLook || holds > 0)
            return;
        nextLook = now + SecondsBetweenLooks;

        // The folder that stands there now holds none of the progress, or none that the game could write there: all of it is saved.
        // So is all of it after a save that failed, as the file on disk may be older than any of what the game holds.
        if (file is not null && (file.LookAtFolder() || file.IsOwedASave) && file.TryWrite(values))
            hasChanges = false;
    }

    /// <summary>
    /// The last save before the game ends. One that finds its file held by another program is tried again for a few seconds.
    /// Returns false when another program held it all that time, so that the latest changes are lost.
    /// </summary>
    internal static bool SaveBeforeQuitting()
    {
        // Whatever the game holds is all that there is to keep, so a hold that a crash left behind keeps nothing from the disk.
        (holds, isSaveDue) = (0, false);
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

    /// <summary>
    /// A folder that the game could not keep for itself alone is only read, so that two copies never save over each other.
    /// <paramref name="keepFolder"/> keeps it for this copy still as each save begins and between saves, and says what became of it;
    /// <paramref name="folderMade"/> hears that the game saves in another folder than before, and what became of the folder: made again
    /// after it went, put in its place, or writable at last. <paramref name="cannotWrite"/> is what the system said when the folder could not be written at the start, so that the
    /// player hears at once that nothing can be saved.
    /// </summary>
    internal static void Open(string folder, bool isKeptForThisCopy = true, Func<FolderHold>? keepFolder = null, Action<DataFolderChange>? folderMade = null,
        Exception? cannotWrite = null)
    {
        file = new(Path.Combine(folder, FileName)) { KeepFolder = keepFolder, FolderMade = folderMade };
        values = file.Read(isReadOnly: !isKeptForThisCopy);
        if (cannotWrite is not null && isKeptForThisCopy)
            file.Fail(cannotWrite, isToldAlready: true);
        standIns.Clear();
        (hasChanges, holds, isSaveDue) = (false, 0, false);

        // What an earlier start still owed the player, and what this one found, reach the disk with the progress that it goes on from.
        StorageTrouble found = file.HasLostProgress ? StorageTrouble.ProgressLost : file.HasFallenBack ? StorageTrouble.FellBack : 0;
        owed = ((StorageTrouble)GetInt(OwedKey) & MayBeOwed) | found;
        if (found != 0)
        {
            KeepOwed();
            Save();
        }

        // The schedule of retries belongs to the file and the clock of the game that opened it, not to one that came before.
        nextRetry = nextLook = double.NegativeInfinity;
    }

    static T Get<T>(string key, char mark, T fallback, string kind, Parser<T> parse)
    {
        if (!values.TryGetValue(key, out string? stored))
            return fallback;
        if (stored.StartsWith(mark) && parse(stored.AsSpan(1), out T value))
            return value;

        // Once kept, the value keeps the stand-in that it was first given, or that a store above this one gave it.
        if (standIns.ContainsKey(key))
            return fallback;

        string standIn = mark + Convert.ToString(fallback, CultureInfo.InvariantCulture);
        Keep(key, standIn);
        string shown = fallback is string text ? $"\"{text}\"" : standIn[1..];
        Log.Warning($"The stored \"{key}\" is not {kind} that this version can read; it counts as {shown} and is kept as it was.");
        return fallback;
    }

    static bool Keep(string key, string standIn)
    {
        bool isNew = standIns.GetValueOrDefault(key) != standIn;
        standIns[key] = standIn;
        return isNew;
    }

    static bool IsText(Dictionary<string, string> stored, string key, ReadOnlySpan<char> text) =>
        stored.TryGetValue(key, out string? value) && value.StartsWith(StringMark) && value.AsSpan(1).SequenceEqual(text);

    static void Write(string key, string value)
    {
        if (standIns.TryGetValue(key, out string? standIn))
        {
            if (standIn == value)
                return;
            standIns.Remove(key);
        }
        if (values.GetValueOrDefault(key) == value)
            return;
        hasChanges = true;
        values[key] = value;
        Changed?.Invoke(key, value);
    }
}
