using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>Plays scenes in a window until the game quits.</summary>
public static class DesktopGame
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
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    static void Play(Options options, IReadOnlyList<Scene> scenes)
    {
        using var window = new GameWindow(options.Width, options.Height, options.Fullscreen);
        using var speaker = Speaker.Open();
        var host = new DesktopHost(window, speaker, options.DataFolder);

        // Closing the terminal saves, as closing the window does. SDL itself turns the other two ending signals into a quit.
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal =>
        {
            signal.Cancel = true;
            EventPump.PostQuit();
        });
        using var loop = new GameLoop(host, scenes);
        var pacer = new FramePacer();
        while (loop.Frame())
        {
            if (!App.IsPaused)
                window.Present();
            window.KeepScreenAwake = App.KeepScreenAwake;
            pacer.WaitForNextFrame(App.TargetFrameRate);
        }
    }
}
