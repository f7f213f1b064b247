using com.kelvo;

namespace Vantor.Game;

/// <summary>The game's own end of the bridge to a hosting web page: the site's highscore board and the store links.</summary>
public sealed class KelvoAPIManager : Component
{
    /// <summary>Broadcast to the UI camera of a web build, while the page has an overlay up.</summary>
    public const string LockMessage = "LockInput", UnlockMessage = "UnlockInput", ContinueMessage = "ShowContinueButtons";

    /// <summary>The studio's and the test host, whose pages offer none of the site's services.</summary>
    static readonly string[] OwnHosts = ["studio.example.com", "test.example.com"];

    public string url_store_IOS = "https://ios.store.example.com/vantor";
    public string url_store_Google = "https://google.store.example.com/vantor";
    public string url_store_Windows = "https://windows.store.example.com/vantor";
    public string url_store_Amazon = "https://amazon.store.example.com/vantor";

    KelvoAPI? kelvoAPI;

    // These may have come from the page, and are as it wrote them: check one before opening it.
    public string Url_store_IOS => url_store_IOS;
    public string Url_store_Google => url_store_Google;
    public string Url_store_Windows => url_store_Windows;
    public string Url_store_Amazon => url_store_Amazon;

    KelvoAPI? HubOnSite => kelvoAPI.Exists() && IsOnKelvo() ? kelvoAPI : null;

    public bool IsOnKelvo() => JSCaller.Page.Address is { Length: > 0 } address
        && !address.StartsWith("file:", StringComparison.Ordinal) && !OwnHosts.Any(address.Contains);

    public void GetParameters() => HubOnSite?.GetEmbedVariables();

    public void ShowHighscores(HighscoreData hd)
    {
        Log.Info("ShowHighscores");
        SaveHighscore(0, hd.level, hd.level == 0 ? "" : hd.levelName ?? "");
    }

    public void SaveHighscore(int score, uint level = 0, string levelName = "")
    {
        if (HubOnSite is not { } hub)
            return;

        TellUICamera(LockMessage);
        hub.SaveHighscore(score, level, levelName);
    }

    protected override void Start()
    {
        kelvoAPI = World.Find(KelvoAPI.ObjectName)?.Get<KelvoAPI>();
        if (!kelvoAPI.Exists())
            return;

        kelvoAPI.HighscoresClosed += OnHighscoreClose;
        kelvoAPI.EmbedVariablesReceived += OnEmbedVariablesReceived;
        GetParameters();
    }

    static void TellUICamera(string message) => World.FindByTag(Tags.UICameraOrbek)?.Broadcast(message);

    void OnHighscoreClose(object? sender, EventArgs args)
    {
        TellUICamera(ContinueMessage);
        TellUICamera(UnlockMessage);
    }

    void OnEmbedVariablesReceived(object? sender, EmbedVariablesEventArgs args)
    {
        if (UIManager.Instance.Exists() && UIManager.Instance.ActivePage is var page && page.Exists())
            page.Get<UIPreloader>()?.canProcede = true;

        Replace(ref url_store_IOS, "store_ios_url");
        Replace(ref url_store_Google, "store_google_url");
        Replace(ref url_store_Windows, "store_windows_url");
        Replace(ref url_store_Amazon, "store_amazon_url");

        void Replace(ref string link, string key) =>
            link = args.EmbedVariables.Dictionary.TextOnly(key) is { Length: > 0 } given ? given : link;
    }

    /// <summary>Names one of the site's boards: a car tier from 1, with its title, or 0 for none.</summary>
    public readonly record struct HighscoreData(uint level, string? levelName);
}
