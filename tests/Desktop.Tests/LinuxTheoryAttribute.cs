namespace Tierwatch.Desktop.Tests;

/// <summary>A theory that needs Xvfb, which other systems lack.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb";
}
