/*
 * Checks the content tables against each other and against the settings built from them, so that a
 * row added or repriced carelessly fails here rather than in play. The first tests cover ids and
 * lookups: naming, uniqueness and a positive answer for the prices, energy costs and cooldowns
 * asked about. The later ones cover balance, by ordering units within a family and by replaying a
 * new player's income and spending over the first levels. UnitId supplies both the naming rule and
 * the family name used for grouping.
 */
using System.Text.RegularExpressions;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Content.Tables;

public partial class ContentTablesTests
{
    /// <summary>
    /// The kinds that need a player unit. Order does not matter, as both sides are sorted before
    /// comparing, but a kind missing from the table, or used by two rows, fails.
    /// </summary>
    private static readonly UnitType[] PlayerKinds =
    [
        UnitType.Staff, UnitType.Dagger, UnitType.Hammer, UnitType.Axe, UnitType.Handgun, UnitType.HandgunBurst, UnitType.Shotgun,
        UnitType.Machinegun, UnitType.Flamer, UnitType.Sniper, UnitType.Lasergun, UnitType.Virusgun, UnitType.Mutinygun,
        UnitType.RobotWorker, UnitType.RobotSword, UnitType.RobotGun, UnitType.RobotHeavy, UnitType.Grenade,
        UnitType.SmokeGrenade, UnitType.Crossbow, UnitType.RPG, UnitType.Rocket, UnitType.Knife,
    ];

    [Fact]
    public void EveryPlayerKindHasOneUnitAndEveryIdFollowsTheNamingScheme()
    {
        Assert.Equal(PlayerKinds.Order(), PlayerUnitTable.Rows.Select(r => r.Kind).Order());
        Assert.All(PlayerUnitTable.Rows, r => Assert.Matches(UnitId(), r.Id));
        // The words Unit, Zombie and Vehicle tell the categories apart, so an id must not contain
        // another category's word.
        Assert.All(ZombieTable.Rows, r => Assert.True(r.Id.Contains("Zombie", StringComparison.Ordinal) && !r.Id.Contains("Unit", StringComparison.Ordinal), r.Id));
        Assert.All(VehicleTable.Rows, r => Assert.Matches("^Vehicle[0-9]{4}[A-Z]", r.Id));
        Assert.All(VehicleTable.Rows, r => Assert.DoesNotMatch("Unit|Zombie", r.Id));
        Assert.True(VehicleTable.Rows.Length >= 4);
        Assert.Equal(new[] { "Powerup_Fury", "Powerup_Helicopter", "Powerup_Shield" }, PowerupTable.Rows.Select(r => r.Id).Order());
        Assert.All(Enum.GetValues<ZombieGroup>(), g => Assert.NotEmpty(ZombieTable.IdsOf(g)));

        var all = PlayerUnitTable.Rows.Select(r => r.Id).Concat(VehicleTable.Rows.Select(r => r.Id))
            .Concat(PowerupTable.Rows.Select(r => r.Id)).Concat(ZombieTable.Rows.Select(r => r.Id)).ToList();
        // Ids have to be unique across the four tables together, not only within each.
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Contains(UserSetting.Default_user_unit, all);
        Assert.Contains(UserSetting.Default_user_vehicle, all);
        Assert.Contains(UserSetting.Default_user_powerup, all);
        Assert.Contains("Unit1100MeleeStaff", all);
        Assert.Contains("Vehicle4030Forklift", all);
    }

    [Fact]
    public void TheBuiltSettingsAnswerEveryPriceEnergyAndCooldownQuestion()
    {
        // Asks the components that the main scene's own builder sets up, so a table row that never
        // reaches the settings is caught.
        var w = SettingWorld.Start(MainSceneSettings.Build);
        var prices = w.Get<PriceSetting>();
        var energy = w.Get<EnergySetting>();
        var cooldowns = w.Get<CooldownSetting>();
        var icons = w.Get<AppSetting>().allUnitIconsDict;

        foreach (var unit in PlayerUnitTable.Rows)
        {
            Assert.True(prices.getUnitBuyPrice(unit.Id) > 0);
            Assert.True(energy.getEnergyCost(unit.Id) > 0);
            Assert.True(cooldowns.cooldownByNameId(unit.Id) > 0);
            Assert.True(icons.ContainsKey(unit.Id));
        }

        Assert.All(VehicleTable.Rows, v => Assert.True(prices.getVehicleBuyPrice(v.Id) > 0));
        Assert.All(PowerupTable.Rows, p => Assert.True(prices.getPowerupBuyPrice(p.Id) > 0 && cooldowns.cooldownByNameId(p.Id) > 0));
    }

    [Fact]
    public void WithinAFamilyADearerUnitCostsNoLessEnergyOrCooldownAndVehiclesGrowDearer()
    {
        // Group 1 is the family word: Unit1100MeleeStaff belongs to Melee.
        foreach (var family in PlayerUnitTable.Rows.GroupBy(r => UnitId().Match(r.Id).Groups[1].Value))
        {
            var byPrice = family.OrderBy(r => r.Price).ToList();
            for (var i = 1; i < byPrice.Count; i++)
            {
                // Comparing neighbours is enough, since the order carries along the list. The sort
                // is stable, so units of equal price are held to the rule in table order.
                Assert.True(byPrice[i].Energy >= byPrice[i - 1].Energy, byPrice[i].Id);
                Assert.True(byPrice[i].Cooldown >= byPrice[i - 1].Cooldown, byPrice[i].Id);
            }
        }

        // Checks that the table itself is listed from cheapest to dearest; vehicles of equal price
        // may stand in either order.
        Assert.Equal(VehicleTable.Rows.OrderBy(v => v.Price), VehicleTable.Rows);
    }

    [Fact]
    public void ANewPlayerPaysTheShopTutorialAfterOneLevelAndEarnsTheNextUnitTwoOrThreeLevelsLater()
    {
        // A finished level credits its reward once, when the result is known; the end screen counts it up.
        static int Win(int wave) => EconomyTable.earnPerWinWave * (wave + 1);

        // 50000 is the starting money of a new player, plus the first win; the purchases and one
        // upgrade of each come off it.
        var money = 50000 + Win(0);
        money -= Price("Unit1100MeleeStaff") + EconomyTable.upgradePerLevelUnit;
        money -= VehicleTable.Rows.Single(v => v.Id == "Vehicle4030Forklift").Price + EconomyTable.upgradePerLevelVehicle;
        Assert.True(money >= 0, $"tutorial shop leaves {money}");

        // The tutorial's shop steps come after the first level, won or lost (a lost one leaves the wave at 0), so what
        // they buy must be on sale from the start.
        Assert.Equal(0, VehicleTable.Rows.Single(v => v.Id == "Vehicle4030Forklift").UnlockWave);
        // UnlockWaves runs parallel to PlayerUnitTable.Rows, so the row's index finds its wave.
        // Inserting a row in one table without the other shifts the pairs.
        Assert.Equal(0, PlayerUnitUnlockTable.UnlockWaves[Array.FindIndex(PlayerUnitTable.Rows, r => r.Id == "Unit1100MeleeStaff")]);

        // The cheapest unit left to buy once these two ids are set aside.
        var next = PlayerUnitTable.Rows.Where(r => r.Id is not "Unit1000MeleeAxe" and not "Unit1100MeleeStaff").Min(r => r.Price);
        // The player must not afford it straight away, or the loop below would not run at all.
        Assert.True(money < next);
        var levels = 0;
        // Starts at wave 1 because the win at wave 0 is already in the money. Nothing else is
        // spent, so this is the quickest possible saving.
        for (var wave = 1; money < next; wave++)
        {
            money += Win(wave);
            levels++;
        }

        Assert.InRange(levels, 2, 3);
    }

    /// <summary>
    /// Single throws when the id is missing or appears twice, so a renamed row fails loudly.
    /// </summary>
    private static int Price(string id) => PlayerUnitTable.Rows.Single(r => r.Id == id).Price;

    /// <summary>
    /// Four digits, a family and a capitalised name made of letters only. The family is captured as
    /// group 1, so moving or adding a group before it breaks the grouping by family.
    /// </summary>
    [GeneratedRegex("^Unit[0-9]{4}(Melee|Infantry|Robot|Launcher)[A-Z][A-Za-z]*$")]
    private static partial Regex UnitId();
}
