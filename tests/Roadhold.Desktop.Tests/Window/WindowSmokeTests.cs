/*
 * Starts the game as a child process under xvfb-run and judges it from outside, by its exit
 * status, console output, log file and screenshot. RunUnderXvfb does the launch and the basic
 * checks; the tests that need a picture then measure its pixels, with Hsv as the shared colour
 * conversion. The refused-scene test calls GameProcess.Run directly, since it expects a non-zero
 * exit status and RunUnderXvfb insists on zero. Each launch gets a temporary data folder and X
 * auth file of its own, so no run reads another's log or screenshot.
 */
using Roadhold.Desktop.Checks;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Tests.Window;

[Collection("Window")]
public class WindowSmokeTests
{
    /// <summary>What the smoke run shows after the main scene.</summary>
    private static readonly string[] SceneArgs = ["--scene", "Level_0"];

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>Runs the game under a virtual 1280x720 display and returns the screenshot, its data folder and the output.</summary>
    private static (PngImage Shot, string DataDir, string Output) RunUnderXvfb(IEnumerable<string> sceneArgs, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("roadhold-smoke-").FullName;
        var shotPath = Path.Combine(dir, "shot.png");
        // Must outlive the child process: disposing kills any Xvfb still running with this auth
        // file and then deletes the file's folder.
        using var auth = new XvfbAuth();
        // The screen spec after -s stays one array element because xvfb-run takes the server's
        // arguments as a single string. From "dotnet" on, the array is the command to run inside
        // the display.
        string[] args =
        [
            "-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, .. sceneArgs,
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shotPath, "--data-dir", dir,
        ];
        var (code, output) = GameProcess.Run("xvfb-run", args, Limit);
        // The exit status is checked first and carries the output, so a crash is reported as such
        // and not as a missing screenshot.
        Assert.True(code == 0, $"exit status {code}:\n{output}");
        Assert.True(File.Exists(shotPath), "no screenshot was saved:\n" + output);
        var log = Path.Combine(dir, "roadhold.log");
        Assert.True(File.Exists(log), "no log file in the data folder");
        // Only a line that begins with the level counts, so a warning that mentions ERROR further
        // along does not fail the run.
        var errors = File.ReadAllLines(log).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the log holds errors:\n" + string.Join('\n', errors));
        return (PngImage.Load(shotPath), dir, output);
    }

    [XvfbFact]
    public void RunsFramesAndSavesAWindowSizedLitPicture()
    {
        var (shot, _, _) = RunUnderXvfb(SceneArgs, 240);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        var colours = new HashSet<int>();
        // Hue bucket, then brightness level, then the number of pixels seen there.
        var shades = new Dictionary<int, Dictionary<int, int>>();
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var (r, g, b) = shot[x, y];
                colours.Add((r << 16) | (g << 8) | b);
                var (hue, saturation, value) = Hsv(r, g, b);
                // Greys come back from Hsv with hue 0 and would all land in the red bucket, and
                // the hue of near-black pixels swings on tiny differences, so both are left out.
                if (saturation > 0.35f && value > 0.08f)
                {
                    // Buckets are 30 degrees wide, 0 to 11, and levels are eighths of full
                    // brightness. The pixel (200, 100, 50) has hue 20 and value 0.78, so it counts
                    // in bucket 0 at level 6.
                    var levels = shades.TryGetValue(hue / 30, out var l) ? l : shades[hue / 30] = [];
                    var level = (int)(value * 8);
                    levels[level] = levels.GetValueOrDefault(level) + 1;
                }
            }
        }

        Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours: not a drawn scene");

        // A lit, shaded solid shows one hue at several brightnesses.
        var shaded = shades.Values.Max(levels => levels.Count(kv => kv.Value >= 40));
        Assert.True(shaded >= 3, $"no hue shows at three or more brightness levels (best: {shaded})");
    }

    [XvfbFact]
    public void PlusXIsOnTheRightOfACameraLookingAlongZ()
    {
        var (shot, _, output) = RunUnderXvfb(["--render-check"], 30);
        Assert.Contains("30 frames", output, StringComparison.Ordinal);

        // The check scene's red box stands at +x and its blue sphere at -x of a camera looking along +z.
        var red = MeanX(shot, RenderCheckScene.MarkerRed);
        var blue = MeanX(shot, RenderCheckScene.MarkerBlue);
        // A mirrored picture would swap the two markers and fail both checks.
        Assert.True(red > shot.Width / 2, $"red marker at x {red}, expected right half");
        Assert.True(blue < shot.Width / 2, $"blue marker at x {blue}, expected left half");

        // The widget panel's buttons: hovered lighter than normal, pressed darker, disabled greyed.
        var (normal, normalSat) = MedianLook(shot, RenderCheckWidgets.StateButtonRect(SelectionState.Normal));
        var (hovered, _) = MedianLook(shot, RenderCheckWidgets.StateButtonRect(SelectionState.Hovered));
        var (pressed, _) = MedianLook(shot, RenderCheckWidgets.StateButtonRect(SelectionState.Pressed));
        var (_, disabledSat) = MedianLook(shot, RenderCheckWidgets.StateButtonRect(SelectionState.Disabled));
        Assert.True(hovered > normal && normal > pressed, $"button brightness hovered {hovered}, normal {normal}, pressed {pressed}");
        Assert.True(normalSat > 0.5f && disabledSat < 0.3f, $"button saturation normal {normalSat}, disabled {disabledSat}");
    }

    // Median brightness and saturation of a reference-pixel rectangle of the picture (labels barely move a median).
    private static (float Value, float Saturation) MedianLook(PngImage shot, UIRect reference)
    {
        // The widget rectangles are in reference pixels; one factor taken from the width scales
        // both axes.
        var scale = shot.Width / UILayout.ReferenceWidth;
        var values = new List<float>();
        var saturations = new List<float>();
        for (var y = (int)(reference.Y * scale); y < (int)((reference.Y + reference.Height) * scale); y++)
        {
            for (var x = (int)(reference.X * scale); x < (int)((reference.X + reference.Width) * scale); x++)
            {
                var (r, g, b) = shot[x, y];
                var (_, saturation, value) = Hsv(r, g, b);
                values.Add(value);
                saturations.Add(saturation);
            }
        }

        values.Sort();
        saturations.Sort();
        // The lists are sorted separately, so the two medians may come from different pixels. The
        // rectangle must cover at least one pixel, or the index is out of range.
        return (values[values.Count / 2], saturations[saturations.Count / 2]);
    }

    [XvfbFact]
    public void AnUnknownSceneIsRefusedBeforeTheWindowOpens()
    {
        var dir = Directory.CreateTempSubdirectory("roadhold-smoke-").FullName;
        using var auth = new XvfbAuth();
        var (code, output) = GameProcess.Run("xvfb-run", ["-a", "-f", auth.File, "dotnet", GameProcess.ProgramPath, "--scene", "Level_99", "--frames", "5", "--data-dir", dir], Limit);
        // xvfb-run passes on the status of the command it ran, so the 2 is the game's own.
        Assert.Equal(2, code);
        Assert.Contains("there is no scene named 'Level_99'", output, StringComparison.Ordinal);
        Assert.DoesNotContain("frames in", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Averages the column of the pixels whose hue is close to the marker's; shading changes
    /// brightness but barely moves hue, so lit and dim sides both count.
    /// </summary>
    private static double MeanX(PngImage shot, Engine.Rendering.Color marker)
    {
        var (mh, _, _) = Hsv(marker.R, marker.G, marker.B);
        long sum = 0, n = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var (r, g, b) = shot[x, y];
                var (h, s, v) = Hsv(r, g, b);
                // The hue difference is taken around the circle: hue 355 against 5 gives (890 %
                // 360) - 180 = -10, which is within 12, where plain subtraction would give 350.
                if (s > 0.6f && v > 0.25f && Math.Abs(((h - mh + 540) % 360) - 180) < 12)
                {
                    sum += x;
                    n++;
                }
            }
        }

        // Keeps a few stray pixels from deciding the mean, and rules out a division by zero below.
        Assert.True(n > 500, $"marker colour {marker} barely shows ({n} pixels)");
        return (double)sum / n;
    }

    /// <summary>
    /// Hue is in whole degrees from 0 to 359, saturation and value run from 0 to 1. Greys, black
    /// and white have no hue and report 0.
    /// </summary>
    private static (int Hue, float Saturation, float Value) Hsv(byte r, byte g, byte b)
    {
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        var delta = max - min;
        var value = max / 255f;
        var saturation = max == 0 ? 0 : delta / (float)max;
        if (delta == 0)
        {
            return (0, saturation, value);
        }

        // In the red sector the quotient can be negative, hence the added 360: (255, 0, 128) gives
        // about -30 degrees, which becomes 330.
        float hue = max == r ? (g - b) / (float)delta : max == g ? 2 + ((b - r) / (float)delta) : 4 + ((r - g) / (float)delta);
        return (((int)(hue * 60) + 360) % 360, saturation, value);
    }
}
