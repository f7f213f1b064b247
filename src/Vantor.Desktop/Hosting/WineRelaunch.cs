using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>
/// Under Wine the .NET runtime fails ("Internal CLR error") as soon as it lets go of code that it compiled as the program ran,
/// because Wine cannot take back memory that the runtime keeps either writable or executable, never both. That keeping is chosen
/// when the runtime starts, so under Wine the game starts itself again with it turned off, and ends with its copy's exit code.
/// </summary>
static unsafe class WineRelaunch
{
    public const string Setting = "DOTNET_EnableWriteXorExecute";

    /// <summary>The process id of the first process, which its copy is given so that it ends when the first does.</summary>
    public const string FirstProcess = "VANTOR_FIRST_PROCESS";

    /// <summary>On a busy machine Wine may fail to start a process now and then, and manage a moment later.</summary>
    internal const int Tries = 3;

    internal static readonly TimeSpan PauseBetweenTries = TimeSpan.FromSeconds(1.5);

    /// <summary>The exit code of the copy started, or of the game that could not start one; null where the game may play in this process.</summary>
    public static int? IfNeeded(string[] arguments)
    {
        if (!IsWine() || Environment.GetEnvironmentVariable(Setting) == "0" || Environment.ProcessPath is not { } program)
            return null;
        return StartCopy(CopyOf(program, arguments), Process.Start, Thread.Sleep, TellWhatToSet);
    }

    /// <summary>
    /// Starts the copy, trying again after a pause if it cannot be started, and waits for it to end. Where it never starts, the game
    /// does not go on here, where it would crash: it tells the player what to set, and fails.
    /// </summary>
    internal static int StartCopy(ProcessStartInfo copy, Func<ProcessStartInfo, Process?> start, Action<TimeSpan> pause, Action<string> tell)
    {
        string reason = "";
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            if (attempt > 1)
                pause(PauseBetweenTries);
            try
            {
                using Process? started = start(copy);
                if (started is not null)
                {
                    started.WaitForExit();
                    return started.ExitCode;
                }
                reason = "the system started nothing";
            }
            catch (Exception error) when (error is Win32Exception or InvalidOperationException)
            {
                reason = error.Message;
            }
            Console.Error.WriteLine($"Warning: the game could not start itself again for Wine ({reason}).");
        }

        tell($"Vantor could not start itself again under Wine ({reason}), and would fail without it. "
            + $"Set the environment variable {Setting} to 0 before starting it, as in: {Setting}=0 wine Vantor.exe");
        return 1;
    }

    /// <summary>The copy is told the first process's id, and ends when that ends, in good order, as it would on being told to quit.</summary>
    public static IDisposable? QuitWithTheFirstProcess(Action quit)
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(FirstProcess), NumberStyles.None, CultureInfo.InvariantCulture, out int id))
            return null;
        return WatchForEnd(id, quit);
    }

    /// <summary>Calls <paramref name="ended"/> once, on a thread of its own, when the process ends, or at once if it has already.</summary>
    internal static IDisposable? WatchForEnd(int processId, Action ended)
    {
        int told = 0;
        void Tell()
        {
            if (Interlocked.Exchange(ref told, 1) == 0)
                ended();
        }

        try
        {
            var first = Process.GetProcessById(processId);
            first.EnableRaisingEvents = true;
            first.Exited += (_, _) => Tell();
            if (!first.HasExited)
                return first;
            first.Dispose();
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or Win32Exception)
        {
            // It has gone already.
        }
        Tell();
        return null;
    }

    static ProcessStartInfo CopyOf(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        start.Environment[Setting] = "0";
        start.Environment[FirstProcess] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        return start;
    }

    /// <summary>Said on the terminal, if there is one, and in a message box, which a player started from a menu sees too.</summary>
    static void TellWhatToSet(string message)
    {
        Console.Error.WriteLine(message);
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Vantor", message, null);
    }

    /// <summary>Wine's own ntdll has an export that the one of Windows lacks.</summary>
    static bool IsWine() =>
        OperatingSystem.IsWindows() && NativeLibrary.TryLoad("ntdll.dll", out nint ntdll) && NativeLibrary.TryGetExport(ntdll, "wine_get_version", out _);
}
