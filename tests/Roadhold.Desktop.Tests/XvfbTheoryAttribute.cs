namespace Roadhold.Desktop.Tests;

/// <summary>A theory that needs a virtual X display: skipped, saying why, where xvfb-run is missing (outside CI).</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute() => Skip = RequiredTools.SkipReason(RequiredTools.XvfbPackages, "xvfb-run");

    /// <summary>As <see cref="XvfbFactAttribute.Needs"/>.</summary>
    public string? Needs
    {
        get => null;
        init => Skip ??= RequiredTools.SkipReason(value ?? "");
    }
}
