namespace Roadhold.Game.Content.Tables;

/// <summary>
/// Rewards, upgrade steps, the player's energy and the end-of-level waits.
///
/// The arithmetic: a finished level credits its reward once, when the result is known, so a won wave w pays
/// 3000 (w + 1) money and 10 crystals; a lost one a third of the money and 4 crystals. A new player starts with
/// 50000. The tutorial's shop visits after the first level buy the Staff (20000) and upgrade it once (2000), buy
/// the Forklift (20000) and upgrade it once (3000): 45000, leaving 5000 + 3000 for wave 0 = 8000. Waves 1 and 2 add
/// 6000 + 9000 = 15000, so the Dagger (22000), the next unit, is affordable after two more levels (three if one is
/// lost). Prices then grow with power and rewards with the wave; a powerup charge costs the crystals of two or
/// three wins.
/// </summary>
public static class EconomyTable
{
    public const int earnPerWinWave = 3000;
    public const int earnCrystalWinWave = 10;
    public const int earnPerFailWave = 1000;
    public const int earnCrystalFailWave = 4;

    public const int upgradePerLevelUnit = 2000;
    public const int upgradePerLevelVehicle = 3000;
    public const int upgradePerLevelPowerup = 5000;

    // An Axe (10) every 2.5 s at wave 0 and three straight away; by wave 45 a maximum of 150 refilling 8.5 a second.
    public const int maxEnergyInit = 60;
    public const float energyAddPerSecondInit = 4f;
    public const float maxEnergyAddPerWave = 2f;
    public const float energyAddAddPerWave = 0.1f;
    public const float maxEnergyInitRatio = 0.5f;

    public const float winWaitDuration = 4f;
    public const float failWaitDuration = 3f;
}
