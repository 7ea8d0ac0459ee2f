/*
 * Opens the unit, vehicle and powerup shops in the real game from a stored progress and checks the
 * screenshot by colour shares. Run joins the Returning values with those of the test into
 * preferences.json, starts the game under xvfb-run and wraps the picture in a Shot. Shot.Share
 * then measures a Rect given in reference pixels with one of the colour predicates. Absence is
 * checked the same way, with an upper limit on the share of a colour. The directory and the
 * display authority live as long as one test and go in Dispose.
 */
using System.Globalization;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Window;

/// <summary>
/// The three shops as a player sees them: the real program under a virtual 1280x720 display, opened with
/// --menu-panel over a stored progress, each picture checked where its parts stand (in 1920x1080 reference pixels).
/// </summary>
[Collection("Window")]
public sealed class ShopScreenshotTests : IDisposable
{
    // A returning player who skipped the tutorial, so no hint covers the shop and the stored selections hold.
    private const string Returning = "\"privacy-policy-accept\":{\"int\":1},\"Cutscene_finished_Sart\":{\"int\":1},\"TutorialSkipCount\":{\"int\":2}";
    /// <summary>
    /// A fragment without a leading comma; callers put the comma in front when they pass it to Run.
    /// </summary>
    private const string Staff = "\"UI_selected_unit\":{\"string\":\"Unit1100MeleeStaff\"}";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    // The action card's buttons and the deck's slots, from the shop layouts.
    private static readonly Rect ActionButton = new(1470, 356, 360, 100);
    /// <summary>
    /// The same place is checked for the In use badge and, with an unowned unit, for its absence.
    /// </summary>
    private static readonly Rect UseButton = new(1470, 500, 360, 100);

    private readonly XvfbAuth auth = new();
    private readonly string dir = Directory.CreateTempSubdirectory("roadhold-shops-").FullName;

    /// <summary>
    /// Takes the picture, log and preferences away with the directory, whether the test passed or
    /// not.
    /// </summary>
    public void Dispose()
    {
        auth.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [XvfbFact]
    public void TheUnitShopOnTheAxeShowsItInUseWithSlotOneFilledAndTheOtherSlotsLocked()
    {
        // With no extra values only the stored progress of a returning player applies, so the axe
        // and its slot come from the game's own defaults.
        var shot = Run("", "Unit");

        Assert.True(shot.Share(UseButton, Green) > 0.5, "no green In use badge");
        // The badge is measured twice: over half green for its body, and light pixels in a smaller
        // area for its caption.
        Assert.True(shot.Share(new Rect(1560, 525, 200, 50), Light) > 0.05, "the In use badge has no caption");
        Assert.True(shot.Share(ActionButton, Orange) > 0.5, "no orange Upgrade button");
        Assert.True(shot.Share(new Rect(1700, 280, 110, 44), Gold) > 0.04, "no upgrade price");
        Assert.True(shot.Share(new Rect(74, 198, 392, 80), Gold) > 0.03, "no unit name on the stats card");
        Assert.True(shot.Share(new Rect(330, 380, 120, 44), Light) > 0.05, "no life figure");

        // The Axeman stands in the middle: his green clothes and skin on the stage.
        Assert.True(shot.Share(new Rect(760, 220, 400, 420), Clothes) > 0.08, "no unit model in the middle");

        // The inset of 20 leaves the slot's frame out: slot 1 is measured from (360, 850) over 120
        // by 140.
        Assert.True(shot.Share(Slot(1).Inset(20), Icon) > 0.05, "slot 1 shows no unit icon");
        Assert.True(shot.Share(new Rect(452, 816, 62, 62), Red) > 0.4, "slot 1 has no remove button");
        // Some pixels of the unit icon may pass for brass, so absence of the lock means a share
        // below 0.15 and not zero.
        Assert.True(shot.Share(new Rect(380, 880, 80, 80), DimLock) < 0.15, "slot 1 shows a lock");
        for (var a = 2; a <= 7; a++)
        {
            Assert.True(shot.Share(Slot(a).Inset(20), DimLock) > 0.05, $"slot {a} shows no lock");
        }
    }

    [XvfbFact]
    public void ALockedUnitShowsTheLockAndNoBuyOrUpgradeButton()
    {
        // Swaps the unit's name inside the Staff fragment, which selects the dagger unit and keeps
        // the format of the entry.
        var shot = Run("," + Staff.Replace("Unit1100MeleeStaff", "Unit1200MeleeDagger", StringComparison.Ordinal), "Unit");

        Assert.True(shot.Share(new Rect(1580, 230, 140, 140), Lock) > 0.2, "no lock on the action card");
        Assert.True(shot.Share(new Rect(1530, 390, 240, 50), Light) > 0.08, "no LOCKED caption");
        // Buy is green and Upgrade is orange at the same place, so both colours have to be nearly
        // absent.
        Assert.True(shot.Share(ActionButton, Green) < 0.05 && shot.Share(ActionButton, Orange) < 0.05, "a locked unit shows a button");
        Assert.True(shot.Share(new Rect(760, 220, 400, 420), Blue) > 0.08, "no blue Knifeman in the middle");
    }

    [XvfbFact]
    public void AnUnownedUnitShowsItsPriceWithTheCoinsAndAGreenBuyButton()
    {
        var shot = Run("," + Staff, "Unit");

        Assert.True(shot.Share(ActionButton, Green) > 0.5, "no green Buy button");
        Assert.True(shot.Share(new Rect(1650, 274, 160, 56), Gold) > 0.05, "no buy price");
        Assert.True(shot.Share(new Rect(1486, 274, 56, 56), Gold) > 0.2, "no coins by the price");
        // Selecting a unit does not put it in use, so the badge's place must hold almost no green.
        Assert.True(shot.Share(UseButton, Green) < 0.05, "an unowned unit shows In use");
    }

    [XvfbFact]
    public void BuyingWithoutTheMoneyShowsTheRedWarning()
    {
        // The stored 100 is too little for the Staff, and unit-buy after the slash triggers the
        // purchase in the opened shop. The run lasts 12 frames instead of 30.
        var shot = Run("," + Staff + ",\"UserMoney\":{\"int\":100}", "Unit/unit-buy", frames: 12);

        Assert.True(shot.Share(new Rect(620, 480, 680, 90), Red) > 0.6, "no red money warning");
        Assert.True(shot.Share(new Rect(720, 490, 560, 70), Light) > 0.04, "the warning has no text");
        // The Buy button is still there, which shows that the refused purchase did not hand over
        // the unit.
        Assert.True(shot.Share(ActionButton, Green) > 0.5, "the Staff is no longer for sale");
    }

    [XvfbFact]
    public void TheVehicleShopShowsTheSmallCarInUseWithItsLife()
    {
        var shot = Run("", "Vehicle");

        Assert.True(shot.Share(new Rect(620, 480, 680, 360), Red) > 0.12, "no red small car in the middle");
        // The vehicle shop shares the unit shop's action card, so the same two button areas serve
        // here.
        Assert.True(shot.Share(UseButton, Green) > 0.5, "no In use badge");
        Assert.True(shot.Share(ActionButton, Orange) > 0.5, "no Upgrade button");
        Assert.True(shot.Share(new Rect(330, 380, 120, 44), Light) > 0.05, "no life figure");
        Assert.True(shot.Share(new Rect(74, 198, 392, 80), Gold) > 0.03, "no vehicle name");
    }

    [XvfbFact]
    public void ThePowerupShopShowsThreeCardsWithTheirIconsAndCounts()
    {
        var shot = Run(",\"PowerupOwn_Powerup_Fury\":{\"int\":3}", "Powerup");

        // Fury, the helicopter in the middle and the shield, each with its icon and its count badge.
        float[] cards = [300, 770, 1240];
        // The values in cards are left edges, 470 apart; the icon is looked for 70 further in, at
        // 370, 840 and 1310.
        Assert.True(shot.Share(new Rect(cards[0] + 70, 205, 240, 240), Red) > 0.2, "no fury fist on the first card");
        // The limit is low because few of the helicopter's pixels need to be olive; the other two
        // icons are strong in one colour.
        Assert.True(shot.Share(new Rect(cards[1] + 70, 205, 240, 240), Olive) > 0.01, "no helicopter on the middle card");
        Assert.True(shot.Share(new Rect(cards[2] + 70, 205, 240, 240), Blue) > 0.15, "no shield on the last card");
        foreach (var x in cards)
        {
            Assert.True(shot.Share(new Rect(x + 165, 531, 50, 44), Gold) > 0.05, $"the card at {x} has no count");
            Assert.True(shot.Share(new Rect(x + 140, 465, 100, 40), Light) > 0.04, $"the card at {x} has no name");
        }

        // This Buy button is teal, not green as in the unit shop, so Green would not find it.
        Assert.True(shot.Share(new Rect(1040, 840, 360, 110), Teal) > 0.5, "no Buy button");
        Assert.True(shot.Share(new Rect(1470, 840, 360, 110), Orange) > 0.5, "no Upgrade button");
        Assert.True(shot.Share(new Rect(1310, 744, 70, 48), Gold) > 0.05, "no crystal price");
    }

    /// <summary>
    /// Slots count from 1 and stand 182 apart, 160 of width and a gap of 22: slot 1 begins at 340
    /// and slot 7 at 1432.
    /// </summary>
    private static Rect Slot(int a) => new(340 + ((a - 1) * 182), 830, 160, 180);

    /// <summary>
    /// The values are appended straight after Returning, so they must be empty or start with a
    /// comma for the JSON to hold.
    /// </summary>
    private Shot Run(string values, string panel, int frames = 30)
    {
        File.WriteAllText(Path.Combine(dir, "preferences.json"), "{\"format\":1,\"values\":{" + Returning + values + "}}");
        var shotPath = Path.Combine(dir, "shop.png");
        // Does nothing when there is no such picture; otherwise it makes sure that the one loaded
        // below was written by this run.
        File.Delete(shotPath);
        var (code, output) = GameProcess.Run("xvfb-run",
            ["-a", "-f", auth.File, "-s", "-screen 0 1280x720x24", "dotnet", GameProcess.ProgramPath, "--data-dir", dir,
             "--screenshot", shotPath, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--menu-panel", panel], Limit);
        Assert.True(code == 0, $"exit status {code}:\n{output}");
        var errors = File.ReadAllLines(Path.Combine(dir, "roadhold.log")).Where(l => l.StartsWith("ERROR ", StringComparison.Ordinal)).ToArray();
        Assert.True(errors.Length == 0, "the log holds errors:\n" + string.Join('\n', errors));
        var image = PngImage.Load(shotPath);
        // Share scales with fixed numbers for this size, so another size has to fail here.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return new Shot(image);
    }

    private static bool Green(byte r, byte g, byte b) => g > r + 40 && g > b + 30;

    /// <summary>
    /// Blue must be strong too: (40, 160, 150) is teal but not Green, since 160 is not above 150 +
    /// 30.
    /// </summary>
    private static bool Teal(byte r, byte g, byte b) => g > r + 60 && b > r + 50;

    private static bool Red(byte r, byte g, byte b) => r > g + 60 && r > b + 50;

    private static bool Orange(byte r, byte g, byte b) => r > 180 && g > 90 && g < r - 40 && b < g - 40;

    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 150 && b < 140;

    private static bool Light(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;

    /// <summary>
    /// Next to Gold it accepts darker red and green but less blue, which suits brass.
    /// </summary>
    private static bool Lock(byte r, byte g, byte b) => r > 170 && g > 120 && b < 90;

    // The deck's locks are drawn dimmed: a dull brass.
    private static bool DimLock(byte r, byte g, byte b) => r > 90 && r >= g && g > b + 30;

    /// <summary>
    /// (50, 100, 180) passes: 180 is above 50 + 50 and above 100 + 20.
    /// </summary>
    private static bool Blue(byte r, byte g, byte b) => b > r + 50 && b > g + 20;

    /// <summary>
    /// The upper limit on green keeps bright yellows out.
    /// </summary>
    private static bool Olive(byte r, byte g, byte b) => g > b + 25 && r > b + 10 && g < 200;

    // Clothes and skin: greens and warm tones, neither the stage's greys nor its blues.
    private static bool Clothes(byte r, byte g, byte b) => (g > b + 25 && g > 70) || (r > 170 && g > 120 && b > 80 && r > b + 40);

    // A unit icon: any saturated or light colour over the slot's dark blue.
    private static bool Icon(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 50 || r > 150;

    /// <summary>A rectangle in reference pixels.</summary>
    private readonly record struct Rect(float X, float Y, float W, float H)
    {
        /// <summary>
        /// Takes d off each side, so width and height shrink by twice that; a d over half the size
        /// would make them negative.
        /// </summary>
        public Rect Inset(float d) => new(X + d, Y + d, W - (2 * d), H - (2 * d));
    }

    /// <summary>The picture, measured in reference pixels (it fills the 1280x720 window exactly at 16:9).</summary>
    private sealed class Shot(PngImage image)
    {
        public double Share(Rect r, Func<byte, byte, byte, bool> test)
        {
            int hits = 0, all = 0;
            // Both edges are scaled and cut to whole pixels, the lower and right ones left out.
            // ActionButton becomes columns 980 to 1219 and rows 237 to 303.
            for (var py = (int)(r.Y * 720 / 1080); py < (int)((r.Y + r.H) * 720 / 1080); py++)
            {
                for (var px = (int)(r.X * 1280 / 1920); px < (int)((r.X + r.W) * 1280 / 1920); px++)
                {
                    var (cr, cg, cb) = image[px, py];
                    all++;
                    hits += test(cr, cg, cb) ? 1 : 0;
                }
            }

            // A rectangle that covers no pixel gives NaN, which fails checks for a lower and for
            // an upper limit alike.
            return hits / (double)all;
        }
    }
}
