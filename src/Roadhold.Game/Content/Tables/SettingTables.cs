/*
 * Copies the constant tables into the settings components, with one Fill overload per component,
 * chosen by the argument's type. The overloads are independent and can run in any order. Each
 * rejects null and then overwrites the fields it covers, so values set on them earlier are lost. A
 * unit's name id is the key its price, energy cost, cooldown and icon have in common, which is why
 * those lists are drawn from the same PlayerUnitTable rows.
 */
using Roadhold.Game.Progress;

namespace Roadhold.Game.Content.Tables;

/// <summary>Fills the settings components from the content tables, as an editor would.</summary>
public static class SettingTables
{
    public static void Fill(PriceSetting prices)
    {
        ArgumentNullException.ThrowIfNull(prices);
        // ConvertAll makes a new array in table order, so replacing an entry in the component
        // leaves the table as it was. The first entry pairs Unit1000MeleeAxe with 1000.
        prices.unitPrices = Array.ConvertAll(PlayerUnitTable.Rows, static r => new PriceDict(r.Id, r.Price));
        prices.vehiclePrices = Array.ConvertAll(VehicleTable.Rows, static r => new PriceDict(r.Id, r.Price));
        // These prices are in crystals, although they use the same PriceDict type as the money
        // prices above: Fury's 20 is not comparable with the Axe's 1000.
        prices.powerupPrices = Array.ConvertAll(PowerupTable.Rows, static r => new PriceDict(r.Id, r.CrystalPrice));
        prices.earnPerWinWave = EconomyTable.earnPerWinWave;
        prices.earnCrystalWinWave = EconomyTable.earnCrystalWinWave;
        prices.earnPerFailWave = EconomyTable.earnPerFailWave;
        prices.earnCrystalFailWave = EconomyTable.earnCrystalFailWave;
        prices.upgradePerLevelUnit = EconomyTable.upgradePerLevelUnit;
        prices.upgradePerLevelVehicle = EconomyTable.upgradePerLevelVehicle;
        prices.upgradePerLevelPowerup = EconomyTable.upgradePerLevelPowerup;
    }

    public static void Fill(LevelDurationSetting durations)
    {
        ArgumentNullException.ThrowIfNull(durations);
        durations.winWaitDuration = EconomyTable.winWaitDuration;
        durations.failWaitDuration = EconomyTable.failWaitDuration;
    }

    public static void Fill(EnergySetting energy)
    {
        ArgumentNullException.ThrowIfNull(energy);
        energy.maxEnergyInit = EconomyTable.maxEnergyInit;
        energy.energyAddPerSecondInit = EconomyTable.energyAddPerSecondInit;
        energy.maxEnergyAddPerWave = EconomyTable.maxEnergyAddPerWave;
        energy.energyAddAddPerWave = EconomyTable.energyAddAddPerWave;
        // A share of the maximum, not an amount: 0.5 of the initial 60 is 30.
        energy.maxEnergyInitRatio = EconomyTable.maxEnergyInitRatio;
        energy.energyCosts = Array.ConvertAll(PlayerUnitTable.Rows, static r => new EnergyDict(r.Id, r.Energy));
    }

    public static void Fill(CooldownSetting cooldowns)
    {
        ArgumentNullException.ThrowIfNull(cooldowns);
        // Units and powerups go into one list, so their ids must not collide; the Unit and
        // Powerup_ prefixes keep them apart. The 23 units come first, then the 3 powerups, 26
        // entries in all. Vehicles have no entry.
        var rows = new List<CooldownDict>();
        foreach (var r in PlayerUnitTable.Rows)
        {
            rows.Add(new CooldownDict(r.Id, r.Cooldown));
        }

        foreach (var r in PowerupTable.Rows)
        {
            rows.Add(new CooldownDict(r.Id, r.Cooldown));
        }

        cooldowns.cooldownTimes = [.. rows];
    }

    /// <summary>Each unit's icon is drawn under its own name id.</summary>
    public static void Fill(AppSetting app)
    {
        ArgumentNullException.ThrowIfNull(app);
        // The id is passed twice, once as the key and once as the icon's name, so a new unit row
        // also needs an icon drawn under exactly that id.
        app.allUnitIcons = Array.ConvertAll(PlayerUnitTable.Rows, static r => new IconDict(r.Id, r.Id));
    }

    public static void Fill(ZombieNameIdConfig zombies)
    {
        ArgumentNullException.ThrowIfNull(zombies);
        // Each field takes the ids of the group that bears its name. The fields are filled in the
        // same way, so a mismatched pair would compile and only show as the wrong zombies. A group
        // added to ZombieGroup reaches this component only through a line of its own here.
        zombies.handIds = ZombieTable.IdsOf(ZombieGroup.Hand);
        zombies.handFastIds = ZombieTable.IdsOf(ZombieGroup.HandFast);
        zombies.handChargeIds = ZombieTable.IdsOf(ZombieGroup.HandCharge);
        zombies.crawlIds = ZombieTable.IdsOf(ZombieGroup.Crawl);
        zombies.crawlFastChargeIds = ZombieTable.IdsOf(ZombieGroup.CrawlFastCharge);
        zombies.crawlMeleeIds = ZombieTable.IdsOf(ZombieGroup.CrawlMelee);
        zombies.meleeSingleIds = ZombieTable.IdsOf(ZombieGroup.MeleeSingle);
        zombies.meleeDualIds = ZombieTable.IdsOf(ZombieGroup.MeleeDual);
        zombies.meleeChargeIds = ZombieTable.IdsOf(ZombieGroup.MeleeCharge);
        zombies.hulkSingleIds = ZombieTable.IdsOf(ZombieGroup.HulkSingle);
        zombies.hulkDualChargeIds = ZombieTable.IdsOf(ZombieGroup.HulkDualCharge);
        zombies.tankSingleIds = ZombieTable.IdsOf(ZombieGroup.TankSingle);
        zombies.tankDualChargeIds = ZombieTable.IdsOf(ZombieGroup.TankDualCharge);
    }
}
