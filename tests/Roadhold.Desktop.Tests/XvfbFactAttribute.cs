namespace Roadhold.Desktop.Tests;

/// <summary>A test that needs a virtual X display: skipped, saying why, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string Missing = "xvfb-run is not installed, so no virtual display can be started (apt-get install xvfb xauth)";

    public XvfbFactAttribute()
    {
        if (!GameProcess.OnPath("xvfb-run"))
        {
            Skip = Missing;
        }
    }
}
