using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vantor.Desktop.Tests;

/// <summary>A program that a test has started, and what it prints. It is ended with the test.</summary>
sealed class Running : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly BlockingCollection<string> lines = [];
    readonly Task<string> errors;

    public Running(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, line) => lines.Add(line.Data ?? "");
        process.BeginOutputReadLine();
    }

    /// <summary>Runs one of our assemblies, on the given display or on none. Its sound goes to a file, or it has no audio device.</summary>
    public static Running Dotnet(
        string assembly, string[] arguments, string? display = null, string? soundFile = null, params (string, string?)[] more) => new(
        "dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments], [.. Surroundings(display, soundFile), .. more]);

    /// <summary>
    /// Runs a program with its output and errors sent where <paramref name="outlet"/> says, silent, on the display. Told to
    /// end, the launcher ends the assembly as that outlet would (see Outlets.py), and ends with its exit code.
    /// </summary>
    public static Running Through(string outlet, string[] command, string display, string? copy = null, params (string, string?)[] more) => new(
        "python3", [Path.Combine(AppContext.BaseDirectory, "Outlets.py"), outlet, .. command], [.. Surroundings(display, null), ("OUTLET_COPY", copy), .. more]);

    /// <summary>
    /// Runs one of our assemblies on the display as a shell in a terminal starts it, silent, with every signal as the system has it by
    /// default, or with those named ignored from the start. Started from the background of a script, as these checks may be, it would
    /// otherwise find Ctrl+C and Ctrl+\ ignored, and a program keeps what it finds ignored so.
    /// </summary>
    public static Running FromAShell(string assembly, string[] arguments, string display, params string[] ignored) => new(
        "env", ["--default-signal", .. ignored.Select(name => $"--ignore-signal={name}"), "dotnet", Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments],
        Surroundings(display, null));

    /// <summary>
    /// The settings that take away the runtime's dumps of a crash. The test runner asks for a dump of any process that crashes, a few
    /// hundred megabytes each, and the programs that it starts do as it asks; one that a check crashes on purpose needs none.
    /// </summary>
    public static (string, string?)[] WithoutCrashDumps() =>
    [
        .. Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name.StartsWith("DOTNET_Dbg", StringComparison.OrdinalIgnoreCase) || name.StartsWith("COMPlus_Dbg", StringComparison.OrdinalIgnoreCase)
                || name.StartsWith("DOTNET_CreateDump", StringComparison.OrdinalIgnoreCase))
            .Select(name => (name, (string?)null)),
    ];

    /// <summary>The dumps that the runtime made of a crash of the process, where the test runner asked for them; none elsewhere.</summary>
    public static string[] CrashDumpsOf(int process)
    {
        string? named = Environment.GetEnvironmentVariable("DOTNET_DbgMiniDumpName") ?? Environment.GetEnvironmentVariable("COMPlus_DbgMiniDumpName");
        if (Path.GetDirectoryName(named) is not { Length: > 0 } folder || !Directory.Exists(folder))
            return [];
        string pattern = Path.GetFileName(named!).Replace("%p", $"{process}").Replace("%e", "*").Replace("%h", "*").Replace("%t", "*");
        return Directory.GetFiles(folder, pattern);
    }

    public int Id => process.Id;

    /// <summary>The checks read what the game logs as it prints it, so it prints every line, as it does when asked.</summary>
    static (string, string?)[] Surroundings(string? display, string? soundFile) =>
    [
        ("DISPLAY", display), ("WAYLAND_DISPLAY", null), ("XDG_RUNTIME_DIR", Path.GetTempPath()),
        ("SDL_AUDIO_DRIVER", soundFile is null ? "none" : "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", soundFile), (DesktopHost.Verbose, "1"),
    ];

    public bool HasPrinted(string text) => lines.Any(line => line.Contains(text));

    public string NextLine() => lines.TryTake(out string? line, Patience) ? line : throw new TimeoutException("Nothing was printed.");

    /// <summary>Waits for a program that ends well, and returns what it printed.</summary>
    public string Printed()
    {
        Assert.Equal((0, ""), WaitForExit());

        // Only the wait without a limit waits for the last of the output too.
        process.WaitForExit();
        return string.Join('\n', lines);
    }

    public bool HasEnded => process.HasExited;

    /// <summary>Whether it ends within <paramref name="patience"/>.</summary>
    public bool Ends(TimeSpan patience) => process.WaitForExit(patience);

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result.Trim());
    }

    public (int Code, string Errors) Terminate()
    {
        Signal("TERM");
        return WaitForExit();
    }

    public void Signal(string name)
    {
        // The shell of these checks knows every name of the system's, where a plain one may not know SIGSTKFLT.
        using var kill = Process.Start("bash", ["-c", $"kill -{name} {process.Id}"])!;
        kill.WaitForExit();
        Assert.True(kill.ExitCode == 0, $"SIG{name} could not be sent.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
