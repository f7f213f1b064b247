namespace VKR.Kelvo;

/// <summary>The in-game web view, which is inert on this platform.</summary>
public static class WebViewBindings
{
    public static void OpenURL(string url, Rect rect, bool withBackButton = false, bool pause = false)
    {
    }

    public static void CloseOpenedURL()
    {
    }
}
