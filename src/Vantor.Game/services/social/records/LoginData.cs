using System.Globalization;

namespace KvSocialApiUtils;

/// <summary>A login to the social service. A guest's is stored, so that the guest keeps one account across launches.</summary>
public struct LoginData(string id, string name, string token, long expires, LoginType type)
{
    const long NeverExpires = -1;
    const string GuestIdKey = "Guest_Id";
    const string GuestNameKey = "Guset_Name";
    const string GuestTokenKey = "Guest_Token";
    const string GuestExpiresKey = "Guest_Expires";

    public string Id { get; } = id;
    public string Name { get; } = name;
    public string Token { get; private set; } = token;

    /// <summary>When the token expires, in Unix seconds.</summary>
    public long Expires { get; } = expires;

    public LoginType Type { get; } = type;

    public static LoginData InvalidLogin() => new("", "", "", NeverExpires, LoginType.Guest);

    public static bool GuestLoginDataIsSaved() => !string.IsNullOrEmpty(Stored(GuestTokenKey));

    public static LoginData LoadPlayerPrefsGuest()
    {
        if (!GuestLoginDataIsSaved())
            return InvalidLogin();

        long expires = long.TryParse(Stored(GuestExpiresKey), CultureInfo.InvariantCulture, out long seconds) ? seconds : NeverExpires;
        return new(Stored(GuestIdKey), Stored(GuestNameKey), Stored(GuestTokenKey), expires, LoginType.Guest);
    }

    public static void ClearPlayerPrefsGuest()
    {
        foreach (string key in new[] { GuestIdKey, GuestNameKey, GuestTokenKey, GuestExpiresKey })
            EncryptedPlayerPrefs.DeleteKey(key);
    }

    public readonly void SaveGuestToPlayerPrefs()
    {
        if (Type != LoginType.Guest)
            return;

        EncryptedPlayerPrefs.SetString(GuestIdKey, Id);
        EncryptedPlayerPrefs.SetString(GuestNameKey, Name);
        EncryptedPlayerPrefs.SetString(GuestTokenKey, Token);
        EncryptedPlayerPrefs.SetString(GuestExpiresKey, ServiceText.Of(Expires));
    }

    public void RefreshToken(string newToken) => Token = newToken;

    /// <summary>Leaves the token out, because this text goes to the log.</summary>
    public override readonly string ToString() => $"id: {Id}\nname: {Name}\nexpires: {Expires}\ntype: {Type}";

    static string Stored(string key) => EncryptedPlayerPrefs.GetString(key, "");
}
