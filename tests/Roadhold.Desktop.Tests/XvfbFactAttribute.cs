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

    /// <summary>Further programs the test runs (xdotool, unshare): skipped without them, except under CI=true, where it fails.</summary>
    public string? Needs
    {
        get => null;
        init => Skip ??= WhyNot(value);
    }

    internal static string? WhyNot(string? tools)
    {
        if (tools == null || Environment.GetEnvironmentVariable("CI") == "true")
        {
            return null;
        }

        foreach (var tool in tools.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!GameProcess.OnPath(tool))
            {
                return $"{tool} is not installed";
            }
        }

        return null;
    }
}
