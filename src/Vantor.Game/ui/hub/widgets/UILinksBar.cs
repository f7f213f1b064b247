using System.Text.Encodings.Web;
using com.kelvo;

namespace Vantor.Game;

/// <summary>The store buttons of a web build: each asks the hosting page to open the game's page in that store.</summary>
public sealed class UILinksBar : Component
{
    /// <summary>The script that opens a link in a new window; null unless it is a web address, since the links come from outside.</summary>
    public static string? ScriptThatOpens(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? $"window.open('{JavaScriptEncoder.Default.Encode(address.AbsoluteUri)}','_blank')"
            : null;

    public void OnDownloadVersionRelease(UIButton button)
    {
        HubShortcuts.PlayClick();
        Log.Info("LINK BUTTON: " + button.Owner.Name);
        if (World.FindByTag(Tags.KelvoAPI)?.Get<KelvoAPIManager>() is not { } bridge)
            return;

        string? link = button.Owner.Name switch
        {
            "btAmazon" => bridge.Url_store_Amazon,
            "btGoogle" => bridge.Url_store_Google,
            "btWindowsPhone" => bridge.Url_store_Windows,
            "btAppStore" => bridge.Url_store_IOS,
            _ => null,
        };
        if (ScriptThatOpens(link) is { } script)
            JSCaller.Page.Evaluate(script);
    }
}
