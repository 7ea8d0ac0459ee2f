namespace Roadhold.Desktop.Tests;

/// <summary>A test that needs a virtual X display: skipped, saying why, where xvfb-run is missing (outside CI).</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = RequiredTools.SkipReason(RequiredTools.XvfbPackages, "xvfb-run");

    /// <summary>Further tools the test runs, each named as its package is (xdotool, unshare): skipped without them, as for xvfb-run.</summary>
    public string? Needs
    {
        get => null;
        init => Skip ??= RequiredTools.SkipReason(value ?? "");
    }
}
