namespace Vantor.Game;

/// <summary>The game's own end of the bridge to a hosting web page.</summary>
public sealed class KelvoAPIManager : Component
{
    // PENDING
    public string url_store_IOS = "", url_store_Google = "", url_store_Windows = "", url_store_Amazon = "";

    // PENDING
    public void EvaluateOnPage(string script)
    {
    }

    // PENDING
    public void ShowHighscores(HighscoreData data)
    {
    }

    /// <summary>Names one of the hosting page's highscore boards.</summary>
    public sealed class HighscoreData
    {
        public uint level;
        public string levelName = "";
    }
}
