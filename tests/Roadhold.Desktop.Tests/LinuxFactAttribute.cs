namespace Roadhold.Desktop.Tests;

/// <summary>A test of Linux-only behaviour (display variables), skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "Linux display check";
        }
    }
}
