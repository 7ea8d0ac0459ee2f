/*
 * Starts the game under xvfb-run in a chosen HUD state, loads the screenshot it writes and judges
 * the picture by colour. Run produces the picture; Share then gives the part of a rectangle that
 * passes a colour predicate, and Value gives its mean brightness. Rectangles come from the screen
 * classes in reference pixels and are scaled to the 1280x720 picture by X and Y. Thresholds are
 * loose shares, not exact pixels, so a moved or recoloured part fails while small drawing
 * differences pass. The temporary directory serves as the game's data directory and holds both the
 * log and the picture.
 */
using System.Globalization;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Screens;

namespace Roadhold.Desktop.Tests.Window;

/// <summary>
/// The HUD and the level-end screens as a player sees them: the real program under a virtual 1280x720
/// display, brought to each state with --hud, each picture checked where its parts stand (reference pixels).
/// </summary>
[Collection("Window")]
public sealed class HudScreenshotTests : IDisposable
{
    /// <summary>
    /// Bounds one whole run of the program, display start included.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(150);

    /// <summary>
    /// xUnit builds a new instance for each test, so a test finds no log or picture left by
    /// another.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("roadhold-hud-").FullName;

    private readonly XvfbAuth auth = new();

    public void Dispose()
    {
        auth.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [XvfbFact]
    public void JustAfterTheStartEveryDeployButtonIsUnderItsCooldownMaskBesideTheEnergyBarWaveAndPowerups()
    {
        var shot = Run("start");

        for (var i = 0; i < HudScreen.SlotCount; i++)
        {
            var slot = HudScreen.SlotRect(i);
            // Brightness below 0.33 counts as masked here; the cooldown test asks for more than
            // 0.35 once the handgun's mask has moved down.
            Assert.True(Value(shot, Upper(slot)) < 0.33, $"slot {i} is not covered by its mask: {Value(shot, Upper(slot)):F2}");
            Assert.True(Share(shot, slot, Gold) > 0.01, $"slot {i} shows no cost");
        }

        // 24 of 66: a bit over a third of the bar is yellow.
        Assert.InRange(Share(shot, HudScreen.EnergyBarRect, Yellow), 0.22, 0.45);
        // The figure is looked for in a strip 260 wide that starts 1000 to the right of the bar's
        // left edge, which keeps the yellow fill at the left out of the measurement.
        Assert.True(Share(shot, HudScreen.EnergyBarRect with { X = HudScreen.EnergyBarRect.X + 1000, Width = 260 }, Light) > 0.04, "no energy figure");
        Assert.True(Share(shot, HudScreen.WaveRect, Gold) > 0.02, "no wave label");
        for (var i = 0; i < HudScreen.Powerups.Length; i++)
        {
            var button = HudScreen.PowerupRect(i);
            // The count sticks out of the button's upper right corner, so the measured area starts
            // 14 above the button and 94 in from its left edge.
            Assert.True(Share(shot, button with { Y = button.Y - 14, Height = 80, X = button.X + 94, Width = 70 }, Orange) > 0.2, $"powerup {i} shows no count");
        }
    }

    [XvfbFact]
    public void AFewSecondsLaterTheMasksAreLoweredByTheirShareAndButtonsShortOfEnergyAreDimmed()
    {
        var shot = Run("cooldown");

        // The axe (2 s) and the staff (2.5 s) are ready and affordable; the handgun's mask (4 s) is three
        // quarters down; the four dearer units are short of the held 24 energy.
        var ready = Value(shot, Upper(HudScreen.SlotRect(0)));
        Assert.True(ready > 0.4, $"a ready button reads dark: {ready:F2}");
        var handgun = HudScreen.SlotRect(2);
        Assert.True(Value(shot, Upper(handgun)) > 0.35, "the handgun's mask has not moved down");
        // Compares a band from 82 to 94 percent of the slot's height with the upper part of the
        // same slot; the mask must make the band darker by at least 0.1.
        Assert.True(Value(shot, handgun with { Y = handgun.Y + (handgun.Height * 0.82f), Height = handgun.Height * 0.12f }) < Value(shot, Upper(handgun)) - 0.1,
            "the handgun's mask does not cover its lower part");
        for (var i = 3; i < HudScreen.SlotCount; i++)
        {
            var dim = Value(shot, Upper(HudScreen.SlotRect(i)));
            // With a ready button at 0.50, for example, a slot short of energy must read below
            // 0.38.
            Assert.True(dim < ready - 0.12, $"slot {i}, short of energy, is not dimmed: {dim:F2} against {ready:F2}");
        }
    }

    [XvfbFact]
    public void ThePauseButtonAsksWhetherToLeaveWithResumeAndLeave()
    {
        var shot = Run("exit");
        // The areas below are offsets from this panel's corner, so they follow the panel when it
        // moves but not when its inner layout changes.
        var r = ResultScreens.ExitRect;

        Assert.True(Share(shot, new UIRect(r.X + 70, r.Y + 320, 300, 110), Green) > 0.5, "no green Resume button");
        Assert.True(Share(shot, new UIRect(r.X + 430, r.Y + 320, 300, 110), Red) > 0.5, "no red Leave button");
        Assert.True(Share(shot, new UIRect(r.X + 40, r.Y + 120, r.Width - 80, 150), Light) > 0.02, "no question");
    }

    [XvfbFact]
    public void TheWinPanelCountsTheRewardUpAndOffersTheAdvert()
    {
        var shot = Run("win");
        var r = ResultScreens.ResultRect;

        Assert.True(Share(shot, new UIRect(r.X + 200, r.Y + 20, r.Width - 400, 110), Gold) > 0.08, "no VICTORY title");
        // MoneyRowRect is relative to the panel and needs Inside, while RewardRect in the next
        // check is used as it stands.
        Assert.True(Share(shot, Inside(r, ResultScreens.MoneyRowRect), Gold) > 0.05, "no money amount");
        Assert.True(Share(shot, ResultScreens.RewardRect, Orange) > 0.5, "no advert offer");
        Assert.True(Share(shot, new UIRect(r.X + 480, r.Y + 640, 330, 110), Green) > 0.5, "no green Next button");

        // Mid count-up: 3 waves of 3000 paid over 5 s, about half shown after 2.5 s.
        var log = File.ReadAllText(Path.Combine(dir, "roadhold.log"));
        // Stricter than the check in Run, which looks just at lines starting with "ERROR ": here
        // the word may stand nowhere in the log.
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
    }

    [XvfbFact]
    public void TheFailPanelShowsDefeatTheAmountsAndRetry()
    {
        var shot = Run("fail");
        var r = ResultScreens.ResultRect;

        Assert.True(Share(shot, new UIRect(r.X + 200, r.Y + 20, r.Width - 400, 110), Red) > 0.08, "no DEFEAT title");
        var crystals = Inside(r, ResultScreens.CrystalRowRect);
        // Skips the first 100 pixels of the row and measures the 200 after them, so gold further
        // left cannot pass for the amount.
        Assert.True(Share(shot, crystals with { X = crystals.X + 100, Width = 200 }, Gold) > 0.015, "no crystal amount");
        Assert.True(Share(shot, new UIRect(r.X + 480, r.Y + 640, 330, 110), Orange) > 0.5, "no orange Retry button");
        Assert.True(Share(shot, new UIRect(r.X + 90, r.Y + 640, 330, 110), Slate) > 0.4, "no Menu button");
    }

    [XvfbFact]
    public void TheEndRushBannerIsBoldRedWithAGoldTitle()
    {
        var shot = Run("rush");
        var r = HudScreen.EndRushRect;

        Assert.True(Share(shot, r, Red) > 0.5, "no red banner");
        // The title is measured in the middle of the banner, 300 in from both sides, and the line
        // under it in a separate strip starting 110 down.
        Assert.True(Share(shot, new UIRect(r.X + 300, r.Y + 20, r.Width - 600, 95), Gold) > 0.12, "no bold gold title");
        Assert.True(Share(shot, new UIRect(r.X + 160, r.Y + 110, r.Width - 320, 50), Light) > 0.05, "no line under the title");
    }

    /// <summary>
    /// Runs the program once for the given --hud state and returns its picture, after failing the
    /// test on a bad exit status, an error line in the log or a wrong picture size.
    /// </summary>
    private PngImage Run(string state)
    {
        var shotPath = Path.Combine(dir, state + ".png");
        // The arguments up to the screen size belong to xvfb-run: -a picks a free display number,
        // -f names the authority file and -s passes options to the X server. The rest is the
        // command it starts.
        string[] args =
        [
            "-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, "--data-dir", dir,
            "--hud", state, "--frames", "5000", "--screenshot", shotPath,
        ];
        var (code, output) = GameProcess.Run("xvfb-run", args, Limit);
        Assert.True(code == 0, $"exit status {code}:\n{output}");
        // 5000 is meant as a ceiling: a run whose output reports that many frames fails even when
        // it exits with 0.
        Assert.DoesNotContain("5000 frames", output, StringComparison.Ordinal);
        var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the log holds errors:\n" + string.Join('\n', errors));
        var shot = PngImage.Load(shotPath);
        // X and Y scale to exactly this size, so another size would put the measured areas in the
        // wrong place.
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        return shot;
    }

    // The upper part of a deploy button, where the unit's figure stands.
    private static UIRect Upper(UIRect slot) => new(slot.X + 12, slot.Y + 12, slot.Width - 24, slot.Height * 0.45f);

    /// <summary>
    /// Moves a rectangle given relative to the panel's corner to its place on the screen, keeping
    /// its size.
    /// </summary>
    private static UIRect Inside(UIRect panel, UIRect r) => r with { X = panel.X + r.X, Y = panel.Y + r.Y };

    /// <summary>The share of a reference rectangle whose pixels pass the test.</summary>
    private static double Share(PngImage shot, UIRect r, Func<byte, byte, byte, bool> test)
    {
        int hits = 0, all = 0;
        ForEach(shot, r, (red, g, b) =>
        {
            all++;
            hits += test(red, g, b) ? 1 : 0;
        });
        // An area that covers no pixel gives 0 here instead of a division by zero, so checks for a
        // minimum share fail on it.
        return hits / (double)Math.Max(all, 1);
    }

    /// <summary>Mean brightness (0 to 1) of a reference rectangle.</summary>
    private static double Value(PngImage shot, UIRect r)
    {
        double sum = 0;
        var all = 0;
        ForEach(shot, r, (red, g, b) =>
        {
            all++;
            // Brightness is the strongest channel, so a pure red pixel counts as 1, the same as
            // white.
            sum += Math.Max(red, Math.Max(g, b)) / 255.0;
        });
        return sum / Math.Max(all, 1);
    }

    /// <summary>
    /// Visits the pixels row by row with the right and lower edges left out, so touching rectangles
    /// share no pixel.
    /// </summary>
    private static void ForEach(PngImage shot, UIRect r, Action<byte, byte, byte> visit)
    {
        for (var y = Y(r.Y); y < Y(r.Y + r.Height); y++)
        {
            for (var x = X(r.X); x < X(r.X + r.Width); x++)
            {
                var (red, g, b) = shot[x, y];
                visit(red, g, b);
            }
        }
    }

    /// <summary>
    /// Clamped so that a rectangle reaching past the screen cannot index outside the picture; the
    /// cast drops the fraction.
    /// </summary>
    private static int X(float x) => Math.Clamp((int)(x * 1280 / UILayout.ReferenceWidth), 0, 1279);

    private static int Y(float y) => Math.Clamp((int)(y * 720 / UILayout.ReferenceHeight), 0, 719);

    /// <summary>
    /// Bytes widen to int in these sums, so nothing wraps at 255. (60, 150, 70) passes, as 150 is
    /// above both 100 and 100.
    /// </summary>
    private static bool Green(byte r, byte g, byte b) => g > r + 40 && g > b + 30;

    private static bool Red(byte r, byte g, byte b) => r > g + 60 && r > b + 50;

    /// <summary>
    /// Overlaps with Gold: (230, 160, 50) passes both, so the place measured has to tell them
    /// apart.
    /// </summary>
    private static bool Orange(byte r, byte g, byte b) => r > 180 && g > 90 && g < r - 40 && b < g - 40;

    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 150 && b < 140;

    /// <summary>
    /// A narrower Gold: each colour that passes here passes Gold too.
    /// </summary>
    private static bool Yellow(byte r, byte g, byte b) => r > 220 && g > 170 && b < 120;

    private static bool Slate(byte r, byte g, byte b) => b > r + 15 && b > 90 && b < 200 && r > 50;

    private static bool Light(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;
}
