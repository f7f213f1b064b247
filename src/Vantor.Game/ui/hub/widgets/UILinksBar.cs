using System.Text.Encodings.Web;

namespace Vantor.Game;

/// <summary>The store buttons of a web build: each asks the hosting page to open the game's page in that store.</summary>
public sealed class UILinksBar : Component
{
    const string BridgeTag = "KelvoAPI";

    /// <summary>The script that opens a link in a new window; null unless it is a web address, since the links come from outside.</summary>
    public static string? ScriptThatOpens(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? $"window.open('{JavaScriptEncoder.Default.Encode(address.AbsoluteUri)}','_blank')"
            : null;

    public void OnDownloadVersionRelease(UIButton button)
    {
        HubShortcuts.PlayClick();
        Log.Info("LINK BUTTON: " + button.Owner.Name);
        if (World.FindByTag(BridgeTag)?.Get<KelvoAPIManager>() is not { } bridge)
            return;

        string? link = button.Owner.Name switch
        {
            "btAmazon" => bridge.url_store_Amazon,
            "btGoogle" => bridge.url_store_Google,
            "btWindowsPhone" => bridge.url_store_Windows,
            "btAppStore" => bridge.url_store_IOS,
            _ => null,
        };
        if (ScriptThatOpens(link) is { } script)
            bridge.EvaluateOnPage(script);
    }
}
