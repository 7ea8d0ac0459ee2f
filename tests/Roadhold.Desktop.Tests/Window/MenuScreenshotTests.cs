/*
 * Starts the game under xvfb-run with stored preferences and a menu panel, then measures how much
 * of given areas in the screenshot has the expected colour. Run writes the preferences into a new
 * data directory, passes the panel and the frame count, and returns the picture once exit status,
 * log and size are in order. Share turns reference rectangles into pixels and applies one of the
 * colour predicates. The loading test alone reads pixels itself, because it needs a ratio along
 * one line. The positions are literal numbers, so a change of layout in the menu has to be
 * followed here.
 */
using System.Globalization;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Window;

/// <summary>
/// The menu's screens as a player sees them: the real program under a virtual 1280x720 display, reaching
/// a panel with --menu-panel, each picture checked where its parts stand (in 1920x1080 reference pixels).
/// </summary>
[Collection("Window")]
public class MenuScreenshotTests
{
    // The tutorial skipped twice, so its hints stay off the panels these pictures check.
    private const string Accepted = """{"format":1,"values":{"privacy-policy-accept":{"int":1},"Cutscene_finished_Sart":{"int":1},"TutorialSkipCount":{"int":2}}}""";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    [XvfbFact]
    public void AFirstStartShowsThePrivacyPanelWithItsAcceptButton()
    {
        // No preferences file is written, which makes this a first start.
        var shot = Run(null, null, 30);

        Assert.True(Share(shot, 1000, 680, 360, 90, Green) > 0.6, "no green Accept button");
        Assert.True(Share(shot, 1000, 680, 360, 90, Light) > 0.01, "the Accept button has no caption");
        Assert.True(Share(shot, 500, 380, 920, 240, Light) > 0.02, "the privacy text is missing");
        // Text and panel are measured in the same area: over 2 percent light pixels for the text,
        // over half dark for the background.
        Assert.True(Share(shot, 500, 380, 920, 240, Dark) > 0.5, "the dialog has no dark panel behind its text");
    }

    [XvfbFact]
    public void TheMainScreenShowsTheVehicleTheBalancesAndTheButtons()
    {
        var shot = Run(Accepted, null, 30);

        Assert.True(Share(shot, 500, 350, 800, 450, Red) > 0.05, "the red car in use is not on the stage");
        Assert.True(Share(shot, 1470, 880, 370, 120, Green) > 0.5, "no green Play button");
        Assert.True(Share(shot, 80, 920, 240, 80, Orange) > 0.4, "no orange Soldiers button");
        Assert.True(Share(shot, 70, 50, 800, 110, Gold) > 0.04, "no title");

        // "50.0k" and "100": light figures right-aligned in the two dark pills.
        Assert.True(Share(shot, 1390, 50, 170, 60, Light) > 0.05, "no money figure");
        Assert.True(Share(shot, 1760, 50, 100, 60, Light) > 0.04, "no crystal figure");
    }

    [XvfbFact]
    public void TheSettingPanelShowsItsSlidersToggleAndButtons()
    {
        var shot = Run(Accepted, "Setting", 30);

        // The last two numbers are the panel's corner, so the slider is measured at (510 + 400,
        // 190 + 178) = (910, 368) on the screen.
        Assert.True(Share(shot, 400, 178, 440, 40, Gold, 510, 190) > 0.2, "the music slider shows no fill");
        Assert.True(Share(shot, 480, 550, 300, 90, Green, 510, 190) > 0.5, "no green Accept button");
        Assert.True(Share(shot, 80, 160, 240, 70, Light, 510, 190) > 0.015, "no Music caption");
    }

    [XvfbFact]
    public void TheAchievementPanelShowsTenRowsWithTheirTexts()
    {
        // 37 zombies killed: the first row has a reward to claim.
        var shot = Run(Accepted.Replace("}}}", """},"Achievement_zombieKill_Data":{"int":37}}}""", StringComparison.Ordinal), "Achievement", 30);
        Assert.True(Share(shot, 1370, 170 + 12, 180, 50, Green) > 0.5, "the first row shows no claim button");

        for (var i = 0; i < 10; i++)
        {
            // Rows are 84 apart and the first begins at 170, so row 9 begins at 926.
            var top = 40 + 130 + (i * 84);
            Assert.True(Share(shot, 340, top + 12, 560, 50, Light) > 0.02, $"row {i} has no progress text");
            Assert.True(Share(shot, 1180, top + 12, 120, 50, Gold) > 0.01, $"row {i} has no reward");
        }
    }

    [XvfbFact]
    public void TheExitPanelAsksWithStayAndQuit()
    {
        var shot = Run(Accepted, "Exit", 30);

        Assert.True(Share(shot, 640, 620, 280, 90, Green) > 0.5, "no green Stay button");
        Assert.True(Share(shot, 1000, 620, 280, 90, Red) > 0.5, "no red Quit button");
        Assert.True(Share(shot, 600, 440, 720, 120, Light) > 0.015, "no question");
    }

    [XvfbFact]
    public void TheLoadingPanelShowsABarPartlyFilled()
    {
        // Frame 1 presses "game-go"; the level scene takes four frames, so frame 3 is mid-load.
        var shot = Run(Accepted, "game-go", 3);

        var filled = 0;
        var counted = 0;
        // One line of pixels is enough: reference height 538 falls on picture row 358, and the
        // loop runs along it from column 393 up to 886.
        var y = Y(400 + 130 + 8);
        for (var x = X(580 + 10); x < X(580 + 750); x++)
        {
            var (r, g, b) = shot[x, y];
            // Near-white pixels say nothing about the fill, so they count neither as filled nor as
            // empty.
            if (r > 235 && g > 235 && b > 235)
            {
                continue;
            }

            counted++;
            // The filled part is told by green leading blue by more than 4; the other counted
            // pixels are taken as the empty part.
            filled += g > b + 4 ? 1 : 0;
        }

        var share = filled / (double)counted;
        // Both ends are excluded with a margin, so an empty bar and a full one fail. With no pixel
        // counted the share is NaN, which fails as well.
        Assert.InRange(share, 0.1, 0.9);
    }

    /// <summary>
    /// Null preferences leave the data directory empty, and a null panel leaves --menu-panel out,
    /// so the program shows whatever screen it reaches by itself.
    /// </summary>
    private static PngImage Run(string? preferences, string? panel, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("roadhold-menu-").FullName;
        if (preferences != null)
        {
            File.WriteAllText(Path.Combine(dir, "preferences.json"), preferences);
        }

        var shotPath = Path.Combine(dir, "menu.png");
        using var auth = new XvfbAuth();
        List<string> args = ["-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, "--data-dir", dir, "--screenshot", shotPath, "--frames", frames.ToString(CultureInfo.InvariantCulture)];
        // The option goes at the end of the list, where it still belongs to the game and not to
        // xvfb-run.
        if (panel != null)
        {
            args.AddRange(["--menu-panel", panel]);
        }

        var (code, output) = GameProcess.Run("xvfb-run", args, Limit);
        // Checked before the log and the picture are read, so a crash is reported with the
        // program's output and not as a missing file.
        Assert.True(code == 0, $"exit status {code}:\n{output}");
        var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the log holds errors:\n" + string.Join('\n', errors));
        var shot = PngImage.Load(shotPath);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        return shot;
    }

    // Reference pixels to the 1280x720 window (the picture fills it exactly at 16:9).
    private static int X(float x) => (int)(x * 1280 / 1920);

    /// <summary>
    /// Cuts the fraction off: 538 * 720 / 1080 is 358.67 and gives 358.
    /// </summary>
    private static int Y(float y) => (int)(y * 720 / 1080);

    /// <summary>The share of a reference rectangle (offset by a panel's corner) whose pixels pass the test.</summary>
    private static double Share(PngImage shot, float x, float y, float w, float h, Func<byte, byte, byte, bool> test, float ox = 0, float oy = 0)
    {
        int hits = 0, all = 0;
        // Both edges are converted from their reference positions, not the size on its own: for
        // the music slider the rows run from Y(368) = 245 up to Y(408) = 272.
        for (var py = Y(oy + y); py < Y(oy + y + h); py++)
        {
            for (var px = X(ox + x); px < X(ox + x + w); px++)
            {
                var (r, g, b) = shot[px, py];
                all++;
                hits += test(r, g, b) ? 1 : 0;
            }
        }

        // An area without pixels gives NaN, and comparing NaN is false, so the assertion on it
        // fails.
        return hits / (double)all;
    }

    private static bool Green(byte r, byte g, byte b) => g > r + 40 && g > b + 30;

    private static bool Red(byte r, byte g, byte b) => r > g + 60 && r > b + 50;

    private static bool Orange(byte r, byte g, byte b) => r > 180 && g > 90 && g < r - 40 && b < g - 40;

    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 150 && b < 140;

    private static bool Light(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;

    /// <summary>
    /// Blue may go higher than red and green, so dark navy panels pass as well as black.
    /// </summary>
    private static bool Dark(byte r, byte g, byte b) => r < 70 && g < 80 && b < 110;
}
