using System.Collections.Concurrent;
using System.Reflection;

namespace Vantor.Engine;

/// <summary>The running application, and what its host does for it.</summary>
public static class App
{
    static readonly ConcurrentQueue<Action> Posted = [];
    static IHost? host;

    public static string Version { get; } = typeof(App).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The device's date, which the player can change.</summary>
    public static DateTime UtcNow => Host.UtcNow;

    public static string DataFolder => Host.DataFolder;

    public static string Language => Host.Language;

    public static bool IsNetworkReachable => Host.IsNetworkReachable;

    public static bool IsDebugBuild => host?.IsDebugBuild ?? false;

    public static bool HasFocus { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    /// <summary>Whether the game means to go on when its window loses the focus.</summary>
    public static bool RunInBackground { get; set; }

    public static bool KeepScreenAwake { get; set; }

    public static int TargetFrameRate { get; set; } = 60;

    internal static IHost Host => host ?? throw new InvalidOperationException("No game loop is running.");

    internal static bool WantsToQuit { get; private set; }

    /// <summary>Whether the game is ending: the pause that comes now is its last, and the quit follows it.</summary>
    public static bool IsQuitting => WantsToQuit;

    /// <summary>Ends the application after this frame, with a pause first.</summary>
    public static void Quit() => WantsToQuit = true;

    /// <summary>Opens an http or https address in the browser, and nothing else.</summary>
    public static void OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? link) && link.Scheme is "http" or "https")
            Host.OpenLink(link);
        else
            Log.Warning("A link was not opened: it is not an http or https address.");
    }

    /// <summary>Shows the system's message box between frames.</summary>
    public static void ShowAlert(string title, string message, string[] buttons, Action<string> clicked) =>
        Post(() => clicked(Host.ShowAlert(title, message, buttons)));

    /// <summary>Runs an action on the main thread before the next frame. Safe on any thread.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>The picture as drawn; ask for it after <see cref="Wait.EndOfFrame"/>.</summary>
    public static Texture ReadFrame() => Host.ReadFrame();

    internal static void Attach(IHost? newHost)
    {
        host = newHost;
        (HasFocus, IsPaused, WantsToQuit) = (true, false, false);
        Posted.Clear();
    }

    internal static void RunPosted()
    {
        for (int count = Posted.Count; count > 0 && Posted.TryDequeue(out Action? action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Error($"A posted action failed: {exception}");
            }
        }
    }
}
