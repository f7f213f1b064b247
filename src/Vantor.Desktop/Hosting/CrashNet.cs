namespace Vantor.Desktop;

/// <summary>
/// What nothing catches, on any thread, ends the process. Before it does, the game saves as at a quit and a message box tells the
/// player. The game's state belongs to the main thread, so a crash elsewhere asks the main thread to quit between two frames and
/// waits for it a while; a crash on the main thread saves at once, as the frame that threw will never go on.
/// </summary>
sealed class CrashNet : IDisposable
{
    /// <summary>A save that finds the file held tries for a few seconds, and a message box about it may wait for the player.</summary>
    static readonly TimeSpan LongestWaitForTheSave = TimeSpan.FromSeconds(30);

    const string Title = "Vantor has crashed";

    readonly DesktopHost host;
    readonly GameWindow window;
    readonly GameLoop loop;
    readonly int mainThread = Environment.CurrentManagedThreadId;
    readonly Lock gate = new();
    readonly ManualResetEventSlim shut = new(), told = new();
    bool hasCrashed, hasEnded;
    int crashes;

    public CrashNet(DesktopHost host, GameWindow window, GameLoop loop)
    {
        (this.host, this.window, this.loop) = (host, window, loop);
        AppDomain.CurrentDomain.UnhandledException += Crash;
    }

    /// <summary>
    /// Called on the main thread once its loop has ended. If a crash on another thread ended it, the game has saved: the player is told,
    /// and the main thread waits for the crash to end the process, so that the game does not end as if nothing had happened.
    /// </summary>
    public void Settle()
    {
        lock (gate)
        {
            hasEnded = true;
            if (!hasCrashed)
                return;
        }

        shut.Set();
        Tell(isSaved: true, onTheMainThread: true);
        told.Set();
        Thread.Sleep(Timeout.Infinite);
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= Crash;

    void Crash(object sender, UnhandledExceptionEventArgs crash)
    {
        host.LogCrash(crash.ExceptionObject);

        // A second crash, while the first is being dealt with, ends the process as it comes.
        if (Interlocked.Increment(ref crashes) > 1)
            return;

        if (Environment.CurrentManagedThreadId == mainThread)
        {
            SaveHere();
            Tell(isSaved: true, onTheMainThread: true);
            return;
        }

        lock (gate)
        {
            // The loop has ended, and saved as it did; the process is on its way out.
            if (hasEnded)
                return;
            hasCrashed = true;
        }

        EventPump.PostQuit();
        if (shut.Wait(LongestWaitForTheSave))
        {
            told.Wait();
            return;
        }

        host.LogCrash($"The game could not save before it ended: its main thread did not answer within {LongestWaitForTheSave.TotalSeconds} s.");
        Tell(isSaved: false, onTheMainThread: false);
    }

    /// <summary>Quits as the player's close would, with no frame before it: the pause, the quit and the save.</summary>
    void SaveHere()
    {
        App.Quit();
        loop.Frame();
    }

    void Tell(bool isSaved, bool onTheMainThread)
    {
        string message = (isSaved ? "Something went wrong and the game must close. Your progress was saved."
                : "Something went wrong and the game must close. Your progress since the game last saved could not be saved.")
            + $" What went wrong is written in {host.LogPlace}.";

        // Only the main thread may show a box over the window.
        window.ShowError(Title, message, overTheWindow: onTheMainThread);
    }
}
