namespace Vantor.Game;

/// <summary>Where shares and the rating prompt send people. The defaults lead nowhere; a release sets its own.</summary>
public static class ShareLinks
{
    public static string StoreName => ServiceText.Localised("google_store_name");
    public static string ShortLink => Settings.GetString("share.shortLink", "https://vantor.example/get", Settings.IsWebAddress);
    public static string Page => Settings.GetString("share.page", "https://vantor.example/", Settings.IsWebAddress);
    public static string Picture => Settings.GetString("share.picture", "https://vantor.example/share.png", Settings.IsWebAddress);

    /// <summary>The store's page for an app, less the app's id.</summary>
    public static string StorePage => Settings.GetString("share.storePage", "https://store.example/details?id=", Settings.IsWebAddress);
}
