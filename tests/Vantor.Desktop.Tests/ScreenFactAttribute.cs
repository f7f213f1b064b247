namespace Vantor.Desktop.Tests;

/// <summary>A test that needs a virtual screen, which only Linux has.</summary>
public sealed class ScreenFactAttribute : FactAttribute
{
    public ScreenFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "There is no virtual screen on this system.";
}
