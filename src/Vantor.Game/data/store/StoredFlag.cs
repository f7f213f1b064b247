namespace Vantor.Game;

/// <summary>Yes-or-no values in the enciphered store, which keeps them as 1 and 0.</summary>
public static class StoredFlag
{
    public static bool Get(string key, bool fallback = false) => EncryptedPlayerPrefs.GetInt(key, fallback ? 1 : 0) == 1;

    public static void Set(string key, bool value) => EncryptedPlayerPrefs.SetInt(key, value ? 1 : 0);
}
