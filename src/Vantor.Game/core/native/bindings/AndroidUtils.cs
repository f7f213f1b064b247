namespace Vantor.Game;

/// <summary>The application's version, focus and exit.</summary>
public static class AndroidUtils
{
    public static string GetVersionName() => App.Version;

    public static bool HasFocus() => App.HasFocus;

    public static void Quit() => App.Quit();
}
