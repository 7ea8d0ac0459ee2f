namespace Roadhold.Desktop.Tests;

/// <summary>A theory that needs a virtual X display: skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!GameProcess.OnPath("xvfb-run"))
        {
            Skip = XvfbFactAttribute.Missing;
        }
    }

    /// <summary>As <see cref="XvfbFactAttribute.Needs"/>.</summary>
    public string? Needs
    {
        get => null;
        init => Skip ??= XvfbFactAttribute.WhyNot(value);
    }
}
