namespace Vantor.Game;

/// <summary>Yes-or-no values in the enciphered store, which keeps them as 1 and 0.</summary>
public static class StoredFlag
{
    /// <summary>Any other number was not written by the game, and counts as no entry at all.</summary>
    public static bool Get(string key, bool fallback = false)
    {
        int stored = EncryptedPlayerPrefs.GetInt(key, fallback ? 1 : 0);
        if (stored is 0 or 1)
            return stored == 1;

        Log.Warning($"The stored flag \"{key}\" {stored} cannot be right; it counts as {(fallback ? 1 : 0)}.");
        return fallback;
    }

    public static void Set(string key, bool value) => EncryptedPlayerPrefs.SetInt(key, value ? 1 : 0);
}
