namespace Roadhold.Desktop.Tests;

/// <summary>
/// Whether the command-line tools a test drives are installed. Outside CI a test whose tools are missing is
/// skipped, saying which; with CI=true it runs and fails, so a machine that lacks them cannot pass in silence.
/// </summary>
public static class RequiredTools
{
    public const string XvfbPackages = "xvfb xauth";

    /// <summary>The skip reason for a test that needs <paramref name="tools"/>; null when it should run.</summary>
    public static string? SkipReason(string packages, params string[] tools)
    {
        var missing = tools.Where(t => !GameProcess.OnPath(t)).ToArray();
        if (missing.Length == 0 || InCi)
        {
            return null;
        }

        return $"{string.Join(", ", missing)} not installed (apt-get install {packages})";
    }

    /// <summary>As <see cref="SkipReason(string, string[])"/> for tools each named as its package is ("xdotool unshare").</summary>
    public static string? SkipReason(string tools) => SkipReason(tools, tools.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>Fails the test, naming the package, when a tool is missing (reached only in CI).</summary>
    public static void Require(string packages, params string[] tools)
    {
        foreach (var tool in tools)
        {
            Assert.True(GameProcess.OnPath(tool), $"{tool} is not installed, and CI=true does not allow skipping (apt-get install {packages})");
        }
    }

    private static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
