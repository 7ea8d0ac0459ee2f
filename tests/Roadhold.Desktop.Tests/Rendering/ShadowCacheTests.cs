/*
 * Plays the same level in two real game processes on a virtual display, with the shadow cache off
 * and then on, and requires identical final pictures. Run starts one game and returns its
 * screenshot with the count of still shadow maps read from its output. Seed, frame count and frame
 * time are fixed, so both games should end at the same moment.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Roadhold.Desktop.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

[Collection("Window")]
public partial class ShadowCacheTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    // Level_1 after the drive-in: the camera has come to rest over houses, trees and lamps, and the vehicle stands still.
    private static (PngImage Shot, int StillMaps) Run(bool cached)
    {
        var dir = Directory.CreateTempSubdirectory("roadhold-shadows-").FullName;
        try
        {
            var shotPath = Path.Combine(dir, "shot.png");
            using var auth = new XvfbAuth();
            string[] args =
            [
                "-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, "--scene", "Level_1",
                "--frames", "400", "--frame-ms", "16", "--seed", "1", "--screenshot", shotPath, "--data-dir", dir,
            ];
            // The cache is switched through the child's environment, leaving the test process as
            // it was.
            var (code, output) = GameProcess.Run("xvfb-run", args, Limit, info => info.Environment[SceneRenderer.CacheSwitch] = cached ? "on" : "off");
            Assert.True(code == 0, $"exit status {code}:\n{output}");
            var maps = StillMaps().Match(output);
            Assert.True(maps.Success, "the summary line names no still shadow maps:\n" + output);
            // Loaded before returning, because the finally block deletes the folder holding the
            // screenshot.
            return (PngImage.Load(shotPath), int.Parse(maps.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [XvfbFact]
    public void TheKeptMapOfStillCastersShadowsAsAFullRedrawDoes()
    {
        var (full, none) = Run(cached: false);
        var (kept, redraws) = Run(cached: true);
        Assert.Equal(0, none);

        // Redrawn while the camera followed the drive-in and when things came to rest; kept for the rest.
        Assert.InRange(redraws, 1, 300);
        // Sizes are compared first, since the loops index both pictures by the bounds of one.
        Assert.Equal((full.Width, full.Height), (kept.Width, kept.Height));
        var differ = 0;
        for (var y = 0; y < full.Height; y++)
        {
            for (var x = 0; x < full.Width; x++)
            {
                differ += full[x, y] == kept[x, y] ? 0 : 1;
            }
        }

        Assert.True(differ == 0, $"{differ} pixels differ from the picture drawn with the whole shadow map redrawn");
    }

    /// <summary>
    /// Group 1 is the number Run parses, so this must keep step with the wording of the game's
    /// summary line.
    /// </summary>
    [GeneratedRegex(@"(\d+) still shadow maps")]
    private static partial Regex StillMaps();
}
