using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// The signals that end a program which does not take them. Each one saves the game and ends it, as closing the window does, and the
/// log says which it was and why, before the session's end. Told the same a second time, the game ends at once.
/// </summary>
/// <remarks>
/// Left to the system and the runtime: SIGKILL, which nothing can take; the signals of a fault in the program itself (SIGSEGV,
/// SIGBUS, SIGILL, SIGFPE, SIGTRAP, SIGABRT, SIGSYS), which the runtime turns into a crash; SIGPIPE and SIGXFSZ, which the runtime
/// ignores so that a write which cannot be made fails instead, as the game's output expects; and the real-time signals, the first of
/// which the runtime uses for its own threads. A signal ignored when the game starts (as under nohup) stays ignored.
/// </remarks>
static class EndingSignals
{
    /// <summary>Where a system has no such signal.</summary>
    const PosixSignal None = 0;

    /// <summary>
    /// Each signal, by its number on Linux and on macOS, and what it tells. Those with a name of the runtime's own are the same
    /// everywhere, Windows too, where the runtime has its console's events stand for them; the others exist only there.
    /// </summary>
    static readonly (PosixSignal OnLinux, PosixSignal OnMacOS, string Why)[] Reasons =
    [
        (PosixSignal.SIGTERM, PosixSignal.SIGTERM, "The game was told to end (SIGTERM)"),
        (PosixSignal.SIGINT, PosixSignal.SIGINT, "The game was interrupted (SIGINT, as by Ctrl+C)"),
        (PosixSignal.SIGHUP, PosixSignal.SIGHUP, "The terminal that the game was started from was closed (SIGHUP)"),
        (PosixSignal.SIGQUIT, PosixSignal.SIGQUIT, "The game was told to quit (SIGQUIT, as by Ctrl+\\ in a terminal)"),
        ((PosixSignal)10, (PosixSignal)30, "The game was sent a signal that it has no use for (SIGUSR1)"),
        ((PosixSignal)12, (PosixSignal)31, "The game was sent a signal that it has no use for (SIGUSR2)"),
        ((PosixSignal)14, (PosixSignal)14, "The game was sent an alarm that it had not set (SIGALRM)"),
        ((PosixSignal)26, (PosixSignal)26, "The game was sent an alarm that it had not set (SIGVTALRM)"),
        ((PosixSignal)27, (PosixSignal)27, "The game was sent a profiler's alarm that it had not set (SIGPROF)"),
        ((PosixSignal)24, (PosixSignal)24, "The game has used up the processor time that the system allows it (SIGXCPU)"),
        // On macOS a SIGIO that is not taken is ignored, and there is neither SIGSTKFLT nor SIGPWR.
        ((PosixSignal)29, None, "The game was sent a signal that it has no use for (SIGIO)"),
        ((PosixSignal)16, None, "The game was sent a signal that it has no use for (SIGSTKFLT)"),
        ((PosixSignal)30, None, "The system's power is failing (SIGPWR)"),
    ];

    /// <summary>Takes them all until the result is disposed.</summary>
    public static IDisposable Take()
    {
        var taken = new Taken();
        foreach (var (onLinux, onMacOS, why) in Reasons)
        {
            PosixSignal kind = OperatingSystem.IsLinux() ? onLinux : OperatingSystem.IsMacOS() ? onMacOS : onLinux < 0 ? onLinux : None;
            if (kind != None)
                taken.Add(QuitOn(kind, why));
        }
        return taken;
    }

    static PosixSignalRegistration QuitOn(PosixSignal kind, string why)
    {
        int heard = 0;
        return PosixSignalRegistration.Create(kind, signal =>
        {
            signal.Cancel = Interlocked.Increment(ref heard) == 1;
            if (signal.Cancel)
                Log.Info($"{why}, so the game saves and ends.");
            else
                Log.Warning($"{why} again, so the game ends at once, and what it has not saved yet is lost.");
            EventPump.PostQuit();
        });
    }

    sealed class Taken : List<PosixSignalRegistration>, IDisposable
    {
        public void Dispose() => ForEach(registration => registration.Dispose());
    }
}
