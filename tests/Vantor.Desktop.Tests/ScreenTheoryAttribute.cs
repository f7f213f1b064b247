namespace Vantor.Desktop.Tests;

/// <summary>A table of cases that need a virtual screen, which only Linux has.</summary>
public sealed class ScreenTheoryAttribute : TheoryAttribute
{
    public ScreenTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "There is no virtual screen on this system.";
}
