namespace Roadhold.Game.Content.Tables;

/// <summary>
/// Rewards, upgrade steps, the player's energy and the end-of-level waits.
///
/// The arithmetic: a finished level credits its reward twice (when the result is known and again on the end
/// screen), so a won wave w pays 2 x 1500 x (w + 1) = 3000 (w + 1) money and 2 x 5 crystals; a lost one a third of
/// the money and 2 x 2 crystals. A new player starts with 50000. The tutorial's shop visits after the first level
/// buy the Staff (20000) and upgrade it once (2000), buy the Forklift (20000) and upgrade it once (3000): 45000,
/// leaving 5000 + 3000 for wave 0 = 8000. Waves 1 and 2 add 6000 + 9000 = 15000, so the Dagger (22000), the next
/// unit, is affordable after two more levels (three if one is lost). Prices then grow with power and rewards with
/// the wave; a powerup charge costs the crystals of two or three wins.
/// </summary>
public static class EconomyTable
{
    public const int earnPerWinWave = 1500;
    public const int earnCrystalWinWave = 5;
    public const int earnPerFailWave = 500;
    public const int earnCrystalFailWave = 2;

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
