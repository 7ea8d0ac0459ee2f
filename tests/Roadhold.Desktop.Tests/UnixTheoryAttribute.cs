namespace Roadhold.Desktop.Tests;

/// <summary>A theory about Unix paths and environment, skipped on Windows.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Unix folder layout";
        }
    }
}
