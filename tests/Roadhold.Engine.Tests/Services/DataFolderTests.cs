/*
 * Checks which folder DataFolder.Resolve picks from an override, XDG_DATA_HOME and HOME, and that
 * the folder exists once it returns. The variables come from a lookup function, so the machine's
 * own environment plays no part.
 */
using Roadhold.Engine.Services;

namespace Roadhold.Engine.Tests.Services;

public class DataFolderTests
{
    // "@x" stands for the absolute path x inside the test's temporary folder.
    [Theory]
    [InlineData(null, null, "@home/.local/share/roadhold")]
    [InlineData(null, "", "@home/.local/share/roadhold")]
    [InlineData(null, "relative/data", "@home/.local/share/roadhold")]
    [InlineData(null, "@xdg", "@xdg/roadhold")]
    [InlineData("@chosen", "@xdg", "@chosen")]
    public void ResolvesFromOverrideThenAbsoluteXdgThenHome(string? overridePath, string? xdg, string expected)
    {
        using var dir = new TempFolder();
        // Null, empty and relative values pass through unchanged, which lets the cases show that
        // such an XDG value falls back to HOME.
        string? Real(string? p) => p != null && p.StartsWith('@') ? dir.File(p[1..]) : p;
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = dir.File("home"),
            ["XDG_DATA_HOME"] = Real(xdg),
        };

        var folder = DataFolder.Resolve(Real(overridePath), name => env.GetValueOrDefault(name));

        Assert.Equal(Real(expected), folder);
        Assert.True(Directory.Exists(folder));
    }
}
