namespace Vantor.Desktop.Tests;

/// <summary>
/// A test on a virtual screen that mounts disks over the game's folder, which only root may do; elsewhere it is skipped, and says
/// why.
/// </summary>
public sealed class MountingFactAttribute : FactAttribute
{
    public MountingFactAttribute() => Skip = !OperatingSystem.IsLinux() ? "There is no virtual screen on this system."
        : Environment.IsPrivilegedProcess ? null : "Mounting a disk over the folder takes root: run the tests as root for this one.";
}
