/*
 * Runs the real game at a fixed time step to a chosen moment of the cutscene or the tutorial and
 * checks the last picture by colour shares. The stored preferences decide which of the two
 * appears, and frames times milliseconds per frame decides the moment. Run returns the picture
 * after checking exit status, log and size, and Share measures reference rectangles in it with the
 * colour predicates. Each test has its own data directory, removed in Dispose.
 */
using System.Globalization;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Window;

/// <summary>
/// The first run's story cutscene and the tutorial's first hint as a player sees them: the real program under
/// a virtual 1280x720 display on a fixed game step, each picture checked where its parts stand (reference pixels).
/// </summary>
[Collection("Window")]
public sealed class StoryScreenshotTests : IDisposable
{
    /// <summary>
    /// Only the privacy policy is accepted, so the story still plays. The next constant adds the
    /// finished cutscene, which leaves the tutorial as the first thing to show.
    /// </summary>
    private const string PolicyAccepted = """{"format":1,"values":{"privacy-policy-accept":{"int":1}}}""";
    private const string CutsceneSeen = """{"format":1,"values":{"privacy-policy-accept":{"int":1},"Cutscene_finished_Sart":{"int":1}}}""";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);

    private readonly string dir = Directory.CreateTempSubdirectory("roadhold-story-").FullName;

    private readonly XvfbAuth auth = new();

    public void Dispose()
    {
        auth.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [XvfbFact]
    public void TheCutsceneMidStoryShowsTheZombieColumnBetweenItsBandsAndTheTypedStory()
    {
        // 19 s of game time: the column stands and the camera runs along it while the first paragraph is typed.
        var shot = Run(PolicyAccepted, 190, 100);

        // The area stops at 1500 to keep clear of the Skip button, which starts at 1670 in the
        // same band.
        Assert.True(Share(shot, 0, 0, 1500, 110, Dark) > 0.9, "no dark band on top");
        Assert.True(Share(shot, 1670, 25, 210, 70, Slate) > 0.4, "no Skip button in the top band");
        // The limit is lower than for the top band because the story text is drawn over this one.
        Assert.True(Share(shot, 0, 880, 1920, 190, Dark) > 0.75, "no dark band below");
        Assert.True(Share(shot, 240, 880, 1440, 150, Light) > 0.02, "no story text typed");
        // Kept in a variable so that the message can show the measured share when the limit is
        // missed.
        var zombies = Share(shot, 0, 480, 1920, 240, ZombieSkin);
        Assert.True(zombies > 0.015, $"no zombie column on the road ({zombies:F3})");
        Assert.True(Share(shot, 0, 480, 1920, 240, Road) > 0.1, "the road is not in view");
    }

    [XvfbFact]
    public void TheTutorialsFirstHintShowsItsBoxAndTheHandTappingThePlayButton()
    {
        // 40 frames of 20 ms make 0.8 s of game time.
        var shot = Run(CutsceneSeen, 40, 20);

        Assert.True(Share(shot, 540, 256, 840, 110, Dark) > 0.5, "no dark hint box");
        Assert.True(Share(shot, 640, 270, 400, 80, Light) > 0.04, "the hint box has no text");
        Assert.True(Share(shot, 540, 265, 90, 90, Gold) > 0.3, "the hint box has no badge");
        Assert.True(Share(shot, 1235, 280, 130, 60, Slate) > 0.4, "the hint box has no Skip button");
        var hand = Share(shot, 1560, 760, 260, 260, Skin);
        Assert.True(hand > 0.08, $"no hand over the Play button ({hand:F3})");
        // The hand covers part of the button, so less green is asked for than a free button would
        // show.
        Assert.True(Share(shot, 1450, 860, 410, 160, Green) > 0.3, "the Play button is hidden");
    }

    /// <summary>
    /// A dull green: (100, 130, 90) passes, while the limit of red plus 60 shuts out a strong
    /// button green such as (60, 150, 70).
    /// </summary>
    private static bool ZombieSkin(byte r, byte g, byte b) => g > r + 6 && g > b + 15 && g > 90 && g < r + 60;

    /// <summary>
    /// Near grey of middle darkness: the channels lie close together and red is between 41 and 109.
    /// </summary>
    private static bool Road(byte r, byte g, byte b) => Math.Abs(r - g) < 12 && Math.Abs(g - b) < 16 && r is > 40 and < 110;

    /// <summary>
    /// Warm and bright, such as (240, 200, 160); the upper limits on green and blue keep white text
    /// out.
    /// </summary>
    private static bool Skin(byte r, byte g, byte b) => r > 220 && g is > 170 and < 235 && b is > 120 and < 200 && r > g + 20;

    /// <summary>
    /// The limit on red separates this blue-grey from light text.
    /// </summary>
    private static bool Slate(byte r, byte g, byte b) => b > r + 15 && b > 90 && r is > 50 and < 140;

    private static bool Green(byte r, byte g, byte b) => g > r + 40 && g > b + 30;

    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 150 && b < 140;

    private static bool Light(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;

    private static bool Dark(byte r, byte g, byte b) => r < 70 && g < 80 && b < 110;

    private static int X(float x) => (int)(x * 1280 / 1920);

    private static int Y(float y) => (int)(y * 720 / 1080);

    private static double Share(PngImage shot, float x, float y, float w, float h, Func<byte, byte, byte, bool> test)
    {
        int hits = 0, all = 0;
        // The end is converted as a whole, Y(y + h), so areas that touch in reference pixels
        // neither overlap nor leave a gap in the picture.
        for (var py = Y(y); py < Y(y + h); py++)
        {
            for (var px = X(x); px < X(x + w); px++)
            {
                var (r, g, b) = shot[px, py];
                all++;
                hits += test(r, g, b) ? 1 : 0;
            }
        }

        // NaN for an area without pixels, which no limit accepts.
        return hits / (double)all;
    }

    /// <summary>
    /// The game time reached is frames times frameMs, however fast the machine draws, and the fixed
    /// seed makes random choices repeatable from run to run.
    /// </summary>
    private PngImage Run(string preferences, int frames, int frameMs)
    {
        File.WriteAllText(Path.Combine(dir, "preferences.json"), preferences);
        var shotPath = Path.Combine(dir, "story.png");
        string[] args =
        [
            "-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, "--data-dir", dir, "--seed", "7",
            "--frame-ms", frameMs.ToString(CultureInfo.InvariantCulture), "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shotPath,
        ];
        var (code, output) = GameProcess.Run("xvfb-run", args, Limit);
        Assert.True(code == 0, $"exit status {code}:\n{output}");
        // A missing log throws here and fails the test, so a run has to have written one.
        var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the log holds errors:\n" + string.Join('\n', errors));
        var shot = PngImage.Load(shotPath);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        return shot;
    }
}
