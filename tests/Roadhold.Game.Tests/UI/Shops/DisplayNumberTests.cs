/*
 * Checks the numbers the shops show: how figures are rounded and written, how a price or stat
 * grows with its level, and which stored level an item reads. The first two tests feed values to
 * DisplayNumber and compare exact text. The last fills a preference store, starts a settings world
 * over it and lets a UnitInfoDisplay populate itself from the UserSetting there.
 */
using System.Globalization;
using Roadhold.Engine.Services;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Progress;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.UI.Shops;

public class DisplayNumberTests
{
    /// <summary>
    /// Small negatives that round to nothing must show "0", not "-0". The 3e30 row lies beyond the
    /// range of decimal and must give a capped figure instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2.5f, "3", "2.50")]
    [InlineData(-2.5f, "-3", "-2.50")]
    [InlineData(0.125f, "0", "0.13")]
    [InlineData(-0.125f, "0", "-0.13")]
    [InlineData(1.005f, "1", "1.01")]           // a table's 1.005 is a half, not the binary fraction just under it
    [InlineData(2.675f, "3", "2.68")]
    [InlineData(1234567.5f, "1234568", "1234567.50")]
    [InlineData(126.000001f, "126", "126.00")]
    [InlineData(3e30f, "7900000000000000000000000000", "7900000000000000000000000000.00")]
    public void HalvesRoundAwayFromZeroInEveryLocale(float value, string whole, string two)
    {
        // The current culture outlives the loop, so it is put back in the finally block even when
        // an assertion fails; otherwise later code would format with the last locale tried.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            foreach (var culture in new[] { CultureInfo.InvariantCulture, new CultureInfo("de-DE"), new CultureInfo("fr-FR") })
            {
                CultureInfo.CurrentCulture = culture;
                Assert.Equal(whole, DisplayNumber.whole(value));
                Assert.Equal(two, DisplayNumber.twoDecimals(value));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// 110 at 1.05 is 115.5 and shows 116. The binary value of 1.05f is slightly under 1.05, so a
    /// product formed from it would fall below the half and show 115. Growth past the range stops
    /// at the largest or smallest decimal, and int.MinValue shrinks the figure to 0.
    /// </summary>
    [Theory]
    [InlineData(110, 1.05f, 1, "116")]
    [InlineData(-110, 1.05f, 1, "-116")]
    [InlineData(120, 1.05f, 0, "120")]
    [InlineData(1400, 1.08f, 2, "1633")]                                 // 1632.96
    [InlineData(1000, 1.08f, -1, "926")]                                 // a hand-edited negative level: 925.93
    [InlineData(1000, 1.08f, int.MaxValue, "79228162514264337593543950335")]
    [InlineData(-1000, 1.08f, int.MaxValue, "-79228162514264337593543950335")]
    [InlineData(1000, 1.08f, int.MinValue, "0")]
    public void ScaledFiguresAreFormedExactlyAndStopAtTheEdgeOfTheRange(int value, float factor, int level, string shown) =>
        Assert.Equal(shown, DisplayNumber.wholeScaled(value, factor, level));

    [Theory]
    [InlineData("Unit1000MeleeAxe", 3)]
    [InlineData("Vehicle4000SmallCar", 5)]
    [InlineData("Powerup_Fury", 7)]
    [InlineData("Zombie1000Hand", -1)]     // no known kind: the level stays
    [InlineData("unit1000lower", -1)]      // the test is case-sensitive
    [InlineData("VehicleUnit", 3)]         // "Unit" is tried first
    public void PopulateReadsTheLevelByTheKindTheNameIdNames(string nameId, int level)
    {
        var prefs = new MemoryPreferences();
        // The same nameId is stored under all three prefixes with different levels, so the number
        // read back tells which key was used.
        prefs.SetInt(UserSetting.Key_unit_level_prefix + nameId, 3);
        prefs.SetInt(UserSetting.Key_vehicle_level_prefix + nameId, 5);
        prefs.SetInt(UserSetting.Key_powerup_level_prefix + nameId, 7);
        var world = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<UserSetting>()), prefs);
        var info = world.Scene.CreateObject("Item").AddComponent<UnitInfoDisplay>();
        info.nameId = nameId;
        // None of the stored levels is -1, so finding it afterwards proves that populate left the
        // level alone.
        info.level = -1;

        info.populate(world.Get<UserSetting>());

        Assert.Equal(level, info.level);
    }
}
