using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which the system starts without a console. Started from a terminal, it borrows
/// that terminal's console, so that what it prints is seen there.
/// </summary>
static partial class WindowsConsole
{
    const uint ParentProcess = uint.MaxValue;
    const int StandardOutput = -11, StandardError = -12;
    const uint GenericWrite = 0x40000000, ShareWrite = 2, OpenExisting = 3;

    /// <summary>Whether what is printed goes anywhere. Always so on other systems, where a program has the streams it was given.</summary>
    public static bool HasOne { get; private set; } = !OperatingSystem.IsWindows();

    /// <summary>Call before anything is printed.</summary>
    public static void Borrow()
    {
        if (!OperatingSystem.IsWindows())
            return;

        // Output sent to a file or a pipe arrives as handles of its own, which are kept.
        bool hasOutput = IsValid(GetStdHandle(StandardOutput)), hasErrors = IsValid(GetStdHandle(StandardError));
        if (hasOutput && hasErrors)
        {
            HasOne = true;
            return;
        }
        if (!AttachConsole(ParentProcess))
        {
            HasOne = hasOutput || hasErrors;
            return;
        }

        HasOne = true;
        if (!hasOutput)
            Reopen(StandardOutput);
        if (!hasErrors)
            Reopen(StandardError);
    }

    static void Reopen(int stream)
    {
        if (IsValid(GetStdHandle(stream)))
            return;
        nint console = CreateFileW("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (IsValid(console))
            SetStdHandle(stream, console);
    }

    static bool IsValid(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint creation, uint flags, nint template);
}
