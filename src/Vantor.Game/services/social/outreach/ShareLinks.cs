namespace Vantor.Game;

/// <summary>Where shares and the rating prompt send people. The defaults lead nowhere; a release sets its own.</summary>
public static class ShareLinks
{
    public static string StoreName => ServiceText.Localised("google_store_name");
    public static string ShortLink => GameSettings.ShareShortLink.Read();
    public static string Page => GameSettings.SharePage.Read();
    public static string Picture => GameSettings.SharePicture.Read();

    /// <summary>The store's page for an app, less the app's id.</summary>
    public static string StorePage => GameSettings.ShareStorePage.Read();
}
