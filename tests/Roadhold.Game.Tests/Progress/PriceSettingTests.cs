/*
 * Checks price rounding, short price texts, upgrade costs and level rewards in PriceSetting. The
 * static casts are tested directly; the rest goes through Start, which builds a settings object
 * with small price lists over the given preferences. Item levels come from those preferences, so a
 * test stores them before calling Start. Several expected numbers sit right at the int limit,
 * where a 32-bit product would wrap.
 */
using System.Globalization;
using Roadhold.Engine.Services;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class PriceSettingTests
{
    /// <summary>
    /// Above 1000 a price is cut to a multiple of 10, and above 1000000 to a multiple of 10000:
    /// 12345 becomes 12340 and 12345678 becomes 12340000. Both limits are exclusive, so exactly
    /// 1000 has no suffix and exactly 1000000 is still written in thousands.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, "-5")]
    [InlineData(950, 950, "950")]
    [InlineData(999, 999, "999")]
    [InlineData(1000, 1000, "1000")]
    [InlineData(1001, 1000, "1.0k")]
    [InlineData(1005, 1000, "1.0k")]
    [InlineData(1500, 1500, "1.5k")]
    [InlineData(12345, 12340, "12.3k")]
    [InlineData(1000000, 1000000, "1000.0k")]
    [InlineData(1000001, 1000000, "1.0m")]
    [InlineData(12345678, 12340000, "12.3m")]
    public void PricesRoundDownAndShortenAtTheThousandAndMillionBoundaries(int price, int charged, string text)
    {
        Assert.Equal(charged, PriceSetting.castPrice(price));
        Assert.Equal(text, PriceSetting.castPriceString(price));
    }

    [Fact]
    public void ShortTextsDoNotFollowACommaLocale()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so a text formatted with the current culture would
            // come out as 1,5k.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("1.5k", PriceSetting.castPriceString(1500));
            Assert.Equal("1.0m", PriceSetting.castPriceString(1000001));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void BuyPricesChargeRoundedButUnitAndVehicleTextsShowTheRawPrice()
    {
        var prices = Start(new MemoryPreferences());

        Assert.Equal(1230, prices.getUnitBuyPrice("U"));
        Assert.Equal("1.2k", prices.getUnitBuyPriceText("U"));
        Assert.Equal(1000000, prices.getVehicleBuyPrice("V"));
        // The vehicle costs 1000001. Its text is made from that raw price; the charged 1000000
        // would read 1000.0k instead.
        Assert.Equal("1.0m", prices.getVehicleBuyPriceText("V"));
        Assert.Equal(1230, prices.getPowerupBuyPrice("P"));
        Assert.Equal("1.2k", prices.getPowerupBuyPriceText("P"));

        // The list read last wins: powerups over vehicles over units.
        Assert.Equal(7, prices.priceByNameId("Shared"));
        Assert.Throws<KeyNotFoundException>(() => prices.getUnitBuyPrice("Unit9999Missing"));
    }

    [Fact]
    public void UpgradePriceGrowsOneStepPerLevel()
    {
        var prefs = new MemoryPreferences();
        // An upgrade costs (level + 1) times the step, then rounded: 4 * 500 = 2000 for the unit,
        // 1 * 1234 cut to 1230 for the vehicle, 2 * 300 = 600 for the powerup.
        prefs.SetInt("UnitLevel_U", 3);
        prefs.SetInt("VehicleLevel_V", 0);
        prefs.SetInt("PowerupLevel_P", 1);
        var prices = Start(prefs);

        Assert.Equal(2000, prices.getUnitUpgradePrice("U"));
        Assert.Equal("2.0k", prices.getUnitUpgradePriceText("U"));
        Assert.Equal(1230, prices.getVehicleUpgradePrice("V"));
        Assert.Equal("1.2k", prices.getVehicleUpgradePriceText("V"));
        Assert.Equal(600, prices.getPowerupUpgradePrice("P"));
        Assert.Equal("600", prices.getPowerupUpgradePriceText("P"));
    }

    // 64-bit products: past the largest balance a price is one no balance pays, and rewards stop at the largest balance.
    [Theory]
    [InlineData(int.MaxValue, PriceSetting.beyondAnyBalance)]
    [InlineData(4294967, PriceSetting.beyondAnyBalance)]
    [InlineData(4294966, 2147480000)]
    [InlineData(-1, 0)]
    public void UpgradePricesPastTheLargestBalanceAreNeverPaidAndNeverWrap(int level, int price)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("UnitLevel_U", level);
        var prices = Start(prefs);

        // Level 4294966 gives 4294967 * 500 = 2147483500, which still fits and is cut to
        // 2147480000. One level more gives 2147484000, above int.MaxValue, so the unpayable price
        // is returned. Level -1 multiplies by 0.
        Assert.Equal(price, prices.getUnitUpgradePrice("U"));
        Assert.False(PriceSetting.canPay(int.MaxValue, PriceSetting.beyondAnyBalance));
        Assert.True(PriceSetting.canPay(int.MaxValue, 2147480000));
    }

    [Theory]
    [InlineData(true, 4, 7500)]
    [InlineData(false, 4, 2500)]
    [InlineData(true, int.MaxValue, int.MaxValue)]
    [InlineData(true, 1431655, 2147483647)]
    public void LevelMoneyIsTheWavesMultipleUpToTheLargestBalance(bool win, int wave, int money)
    {
        var prices = Start(new MemoryPreferences());
        // The reward is (wave + 1) times the rate, so wave 4 pays 5 * 1500 = 7500 for a win. Wave
        // 1431655 would pay 2147484000 and is held at 2147483647.
        prices.earnPerWinWave = 1500;
        prices.earnPerFailWave = 500;

        Assert.Equal(money, prices.levelMoney(win, wave));
    }

    // Ids reach the tables from saves too: the missing-key message held a saved id whole, newlines and all.
    [Fact]
    public void AnIdInNoListFailsWithTheMissingKeyErrorNamingItEscapedAndShort()
    {
        var prices = Start(new MemoryPreferences());

        var e = Assert.Throws<KeyNotFoundException>(() => prices.getUnitBuyPrice("Bad\nERROR forged" + new string('x', 10_000)));

        Assert.Contains("Bad\\nERROR forged", e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
        // The id alone has over 10,000 characters, so the limit of 200 holds only if the message
        // shortens it.
        Assert.InRange(e.Message.Length, 1, 200);
    }

    /// <summary>
    /// Shared is in all three lists with different prices, to show which list wins. UserSetting
    /// sits on the same object to supply the stored levels that upgrade prices need.
    /// </summary>
    private static PriceSetting Start(MemoryPreferences prefs) => SettingWorld.Start(
        SettingWorld.SettingObject(o =>
        {
            o.AddComponent<UserSetting>();
            var p = o.AddComponent<PriceSetting>();
            p.unitPrices = [new("U", 1234), new("Shared", 5)];
            p.vehiclePrices = [new("V", 1000001), new("Shared", 6)];
            p.powerupPrices = [new("P", 1234), new("Shared", 7)];
            p.upgradePerLevelUnit = 500;
            p.upgradePerLevelVehicle = 1234;
            p.upgradePerLevelPowerup = 300;
        }),
        prefs).Get<PriceSetting>();
}
