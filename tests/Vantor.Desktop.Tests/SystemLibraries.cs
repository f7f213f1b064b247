using System.Runtime.InteropServices;

namespace Vantor.Desktop.Tests;

/// <summary>
/// Libraries of the system's own that a check needs, where the game would play on without them: missing, such a check cannot see
/// what it looks for, and it says which package brings the library rather than failing on a line that never came.
/// </summary>
static class SystemLibraries
{
    /// <summary>The sound server's client library, which prints what it finds wrong with the server's folder.</summary>
    public static readonly (string File, string Package) SoundServerClient = ("libpulse.so.0", "libpulse0");

    /// <summary>Linux's sound library, which the game looks for a device with when there is no sound server.</summary>
    public static readonly (string File, string Package) Sound = ("libasound.so.2", "libasound2");

    public static void Require((string File, string Package) library)
    {
        if (!OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad(library.File, out nint handle))
            Assert.Fail($"This check needs the system library {library.File}, which is missing: install the package {library.Package} (./test.sh installs it).");
        NativeLibrary.Free(handle);
    }
}
