using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Plays scenes in a window until the game quits.</summary>
public static unsafe class DesktopGame
{
    /// <summary>Returns the exit code. What keeps the game from running is told in one sentence.</summary>
    public static int Run(Options options, IReadOnlyList<Scene> scenes)
    {
        try
        {
            Play(options, scenes);
            return 0;
        }
        catch (Exception error) when (error is DisplayException or DataFolderInUseException or AssetException)
        {
            TellWhyItCannotStart(error.Message);
            return 1;
        }
        catch (WindowLostException)
        {
            // As a window closed before the game began: nothing was read, so there is nothing to save or to tell.
            return 0;
        }
    }

    /// <summary>
    /// Prints what keeps the game from starting. Started from a menu, the game has no one to print it to, so a box shows it too, and
    /// the game ends once the player has closed it. With no display to show it on, there is only the print.
    /// </summary>
    public static void TellWhyItCannotStart(string reason)
    {
        Console.Error.WriteLine(reason);
        ShowWhereNothingIsRead(reason);
    }

    /// <summary>Shows in a box what keeps the game from starting, if what it prints reaches no one.</summary>
    internal static void ShowWhereNothingIsRead(string reason)
    {
        if (!Terminal.IsRead)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vantor cannot start", reason, null);
    }

    static void Play(Options options, IReadOnlyList<Scene> scenes)
    {
        using var window = new GameWindow(options.Width, options.Height, options.Fullscreen);
        using var speaker = Speaker.Open();
        using var host = new DesktopHost(window, speaker, options.DataFolder);

        using var signals = EndingSignals.Take();
        using var orphaned = WineRelaunch.QuitWithTheFirstProcess(QuitAsTheFirstProcessEnded);
        using var loop = new GameLoop(host, scenes);
        host.KeepLog(App.Version);
        using var crashes = new CrashNet(host, window, loop);
        var pacer = new FramePacer();
        while (loop.Frame())
        {
            if (!App.IsPaused)
                window.Present();
            window.KeepScreenAwake = App.KeepScreenAwake;
            window.Shapes = Screen.Shapes;
            pacer.WaitForNextFrame(App.TargetFrameRate);
        }
        crashes.Settle();
    }

    static void QuitAsTheFirstProcessEnded()
    {
        Log.Info("The process that started this copy of the game has ended, so the game saves and ends too.");
        EventPump.PostQuit();
    }
}
