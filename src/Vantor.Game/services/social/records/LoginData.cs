using System.Globalization;

namespace KvSocialApiUtils;

/// <summary>A login to the social service. A guest's is stored, so that the guest keeps one account across launches.</summary>
public struct LoginData(string id, string name, string token, long expires, LoginType type)
{
    const long NeverExpires = -1;

    public string Id { get; } = id;
    public string Name { get; } = name;
    public string Token { get; private set; } = token;

    /// <summary>When the token expires, in Unix seconds.</summary>
    public long Expires { get; } = expires;

    public LoginType Type { get; } = type;

    public static LoginData InvalidLogin() => new("", "", "", NeverExpires, LoginType.Guest);

    public static bool GuestLoginDataIsSaved() => !string.IsNullOrEmpty(StoredKeys.GuestToken.Read());

    public static LoginData LoadPlayerPrefsGuest()
    {
        if (!GuestLoginDataIsSaved())
            return InvalidLogin();

        long expires = long.TryParse(StoredKeys.GuestExpires.Read(), CultureInfo.InvariantCulture, out long seconds) ? seconds : NeverExpires;
        return new(StoredKeys.GuestId.Read(), StoredKeys.GuestName.Read(), StoredKeys.GuestToken.Read(), expires, LoginType.Guest);
    }

    public static void ClearPlayerPrefsGuest()
    {
        foreach (TextKey key in new[] { StoredKeys.GuestId, StoredKeys.GuestName, StoredKeys.GuestToken, StoredKeys.GuestExpires })
            key.Delete();
    }

    public readonly void SaveGuestToPlayerPrefs()
    {
        if (Type != LoginType.Guest)
            return;

        StoredKeys.GuestId.Write(Id);
        StoredKeys.GuestName.Write(Name);
        StoredKeys.GuestToken.Write(Token);
        StoredKeys.GuestExpires.Write(ServiceText.Of(Expires));
        EncryptedPlayerPrefs.Save();
    }

    public void RefreshToken(string newToken) => Token = newToken;

    /// <summary>Leaves the token out, because this text goes to the log.</summary>
    public override readonly string ToString() => $"id: {Id}\nname: {Name}\nexpires: {Expires}\ntype: {Type}";
}
