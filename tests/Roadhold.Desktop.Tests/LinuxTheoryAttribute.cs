namespace Roadhold.Desktop.Tests;

/// <summary>A theory of Linux-only behaviour, skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux display check";
        }
    }
}
