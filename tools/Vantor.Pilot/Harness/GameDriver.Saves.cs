using System.Reflection;
using System.Text.RegularExpressions;

namespace Vantor.Pilot;

// What the menus show as done is saved that moment. So each time the game comes to rest after an act of the player's (when the
// script acts again, and when it closes the game), nothing that the game wrote to the store in the frames since the act began may
// be left unsaved: a crash then would lose it. What the script itself writes between frames is its own business. A run is kept
// only once it ends, so an act during one is not held to it.
public sealed partial class GameDriver
{
    /// <summary>The act of the player's since which the store is watched.</summary>
    string? act;

    /// <summary>The entries of the store that the game has written in its frames since that act began, with what it wrote last.</summary>
    readonly Dictionary<string, string?> writtenInFrames = [];

    bool isInFrame, isListening;

    /// <summary>Whether the store is held to be saved after each act: off for scripts that stop the saves on purpose.</summary>
    public bool WatchesSaves { get; set; } = true;

    /// <summary>Fails when the game has left unsaved what it wrote to the store since the last act began, naming the act and the rows.</summary>
    public void CheckSaved()
    {
        if (act is null || !WatchesSaves || IsRunUnderWay)
            return;
        string[] unsaved = [.. Preferences.Unsaved().Where(entry => writtenInFrames.TryGetValue(entry.Key, out string? written) && written == entry.Value)
            .Select(entry => StoredRows.Name(entry.Key, entry.Value is null))];
        if (unsaved.Length > 0)
        {
            throw new PilotException($"After {act}, the game came to rest with {string.Join(", ", unsaved)} written to the store and never saved, " +
                $"so a crash now would lose it: save after the act's last write. {Whereabouts}");
        }
    }

    /// <summary>Holds the last act to its saves, and watches the store from the new one on.</summary>
    void Act(string what)
    {
        if (IsRunUnderWay)
        {
            act = null;
            return;
        }
        if (!isListening)
        {
            Preferences.Changed += (key, value) =>
            {
                if (isInFrame)
                    writtenInFrames[key] = value;
                else
                    writtenInFrames.Remove(key); // the script's own, which it may leave as it likes
            };
            isListening = true;
        }
        CheckSaved();
        act = what;
        writtenInFrames.Clear();
    }

    /// <summary>Plays one frame, telling the game's writes to the store from the script's.</summary>
    bool PlayFrame()
    {
        isInFrame = true;
        try
        {
            return loop.Frame();
        }
        finally
        {
            isInFrame = false;
        }
    }

    static bool IsRunUnderWay => VantorGameplay.Instance.Exists() && VantorGameplay.Instance.GameState != VantorGameplay.GameplayStates.Offgame
        && !RunEarnings.IsSettled;

    /// <summary>The rows of the table of stored keys, to name an entry of the store by the row that owns it.</summary>
    static class StoredRows
    {
        static readonly (string Field, StoredKey Row)[] Rows = [.. typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => typeof(StoredKey).IsAssignableFrom(field.FieldType))
            .Select(field => (field.Name, (StoredKey)field.GetValue(null)!))];

        /// <summary>"StoredKeys.SpinsMade (\"spins_made\")", or the plain key when no row owns it.</summary>
        public static string Name(string entry, bool deleted)
        {
            string key = EncryptedPlayerPrefs.PlainName(entry);
            string row = Rows.Where(row => Matches(row.Row.Key, key)).OrderBy(row => row.Row.IsPattern).ThenByDescending(row => row.Row.Key.Length).FirstOrDefault().Field is { } field
                ? $"StoredKeys.{field} " : "";
            return $"{row}(\"{key}\"{(deleted ? ", deleted" : "")})";
        }

        static bool Matches(string pattern, string key) =>
            Regex.IsMatch(key, "^" + Regex.Replace(Regex.Escape(pattern), @"\\\{[^}]*}", ".+") + "$", RegexOptions.CultureInvariant);
    }
}
