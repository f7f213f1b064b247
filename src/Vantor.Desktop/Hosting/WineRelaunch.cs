using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Under Wine the .NET runtime fails ("Internal CLR error") as soon as it lets go of code that it compiled as the program ran,
/// because Wine cannot take back memory that the runtime keeps either writable or executable, never both. That keeping is chosen
/// when the runtime starts, so under Wine the game starts itself again with it turned off, and ends with its copy's exit code.
/// </summary>
static class WineRelaunch
{
    public const string Setting = "DOTNET_EnableWriteXorExecute";

    /// <summary>The exit code of the copy started, or null where the game may play in this process.</summary>
    public static int? IfNeeded(string[] arguments)
    {
        if (!IsWine() || Environment.GetEnvironmentVariable(Setting) == "0" || Environment.ProcessPath is not { } program)
            return null;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        arguments.ToList().ForEach(start.ArgumentList.Add);
        start.Environment[Setting] = "0";
        try
        {
            using var copy = Process.Start(start);
            if (copy is null)
                return null;
            copy.WaitForExit();
            return copy.ExitCode;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Console.Error.WriteLine($"Warning: the game could not start itself again for Wine ({error.Message}), so it may fail.");
            return null;
        }
    }

    /// <summary>Wine's own ntdll has an export that the one of Windows lacks.</summary>
    static bool IsWine() =>
        OperatingSystem.IsWindows() && NativeLibrary.TryLoad("ntdll.dll", out nint ntdll) && NativeLibrary.TryGetExport(ntdll, "wine_get_version", out _);
}
