using System.Diagnostics;

namespace Vantor.Pilot;

/// <summary>Somewhere for copies of the pilot to open their windows: the user's display, or a virtual one when there is none.</summary>
sealed class Display : IDisposable
{
    readonly Process? server;
    readonly string? name;

    public Display(int width, int height)
    {
        if (IsPresent)
            return;

        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-noreset", "-nolisten", "tcp"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        name = ":" + server.StandardOutput.ReadLine();
    }

    public static bool IsPresent =>
        !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != "";

    /// <summary>Runs another pilot here and returns its exit code.</summary>
    public int RunPilot(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Display).Assembly.Location, .. arguments]);
        if (name is not null)
            (start.Environment["DISPLAY"], start.Environment["XDG_RUNTIME_DIR"]) = (name, Path.GetTempPath());

        using Process pilot = Process.Start(start)!;
        pilot.WaitForExit();
        return pilot.ExitCode;
    }

    public void Dispose()
    {
        if (server is null)
            return;

        // Asked politely, the server takes its socket away with it.
        Process.Start("sh", ["-c", $"kill {server.Id}"]).Dispose();
        server.WaitForExit();
        server.Dispose();
    }
}
