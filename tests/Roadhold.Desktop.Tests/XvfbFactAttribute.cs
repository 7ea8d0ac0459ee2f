namespace Roadhold.Desktop.Tests;

/// <summary>A test that needs a virtual X display: skipped, saying why, where xvfb-run is missing (outside CI).</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute() => Skip = RequiredTools.SkipReason(RequiredTools.XvfbPackages, "xvfb-run");
}
