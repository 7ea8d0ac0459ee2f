using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// Every player unit kind. Price, energy and cooldown grow with power. The Staff sits within the starting money so the
/// shop tutorial after the first level can buy it; the Dagger is the first unit the player earns (see EconomyTable).
/// Fighting tuning: life and damage at level 0, attack range, seconds between blows (a launcher's: between throws,
/// the length of its attack clip), walking speed.
/// </summary>
public static class PlayerUnitTable
{
    public static readonly PlayerUnitRow[] Rows =
    [
        //  id                              shop name          kind                    price  energy  cooldown  life  dmg  range  interval  speed
        new("Unit1000MeleeAxe",             "Axeman",          UnitType.Axe,            1000,     10,     2.0f,  120,  20,  1.3f,     1.0f,  3.0f),
        new("Unit1100MeleeStaff",           "Staff Fighter",   UnitType.Staff,         20000,     12,     2.5f,  140,  18,  1.6f,     1.0f,  3.0f),
        new("Unit1200MeleeDagger",          "Knifeman",        UnitType.Dagger,        22000,     14,     2.5f,  110,  14,  1.1f,     0.6f,  3.6f),
        new("Unit1300MeleeHammer",          "Hammerer",        UnitType.Hammer,        30000,     18,     3.5f,  220,  40,  1.4f,     1.6f,  2.6f),
        new("Unit2000InfantryHandgun",      "Pistolier",       UnitType.Handgun,       35000,     20,     4.0f,   90,  14,  6.0f,     1.0f,  3.0f),
        new("Unit5000LauncherKnife",        "Knife Thrower",   UnitType.Knife,         40000,     20,     4.0f,   90,  25,  6.0f,     1.2f,  3.2f),
        new("Unit2100InfantryHandgunBurst", "Burst Pistolier", UnitType.HandgunBurst,  45000,     24,     5.0f,  100,  10,  6.0f,     0.6f,  3.0f),
        new("Unit2200InfantryShotgun",      "Shotgunner",      UnitType.Shotgun,       55000,     26,     5.0f,  120,  30,  4.5f,     1.4f,  3.0f),
        new("Unit3000RobotWorker",          "Worker Bot",      UnitType.RobotWorker,   60000,     30,     6.0f,  260,  22,  1.4f,     1.2f,  2.4f),
        new("Unit5100LauncherGrenade",      "Grenadier",       UnitType.Grenade,       65000,     28,     6.0f,  100,  45,  7.0f,     2.0f,  3.0f),
        new("Unit2300InfantryMachinegun",   "Gunner",          UnitType.Machinegun,    70000,     32,     7.0f,  150,   9,  7.0f,     0.3f,  2.6f),
        new("Unit5200LauncherSmokeGrenade", "Smoke Thrower",   UnitType.SmokeGrenade,  80000,     28,     6.0f,  100,  30,  7.0f,     2.2f,  3.0f),
        new("Unit2400InfantryFlamer",       "Flamer",          UnitType.Flamer,        85000,     36,     8.0f,  160,  12,  3.5f,     0.4f,  2.8f),
        new("Unit3100RobotSword",           "Blade Bot",       UnitType.RobotSword,    90000,     40,     8.0f,  320,  35,  1.6f,     0.9f,  2.8f),
        new("Unit2500InfantrySniper",       "Sniper",          UnitType.Sniper,       100000,     40,     9.0f,   90,  80, 12.0f,     2.5f,  2.8f),
        new("Unit5300LauncherCrossbow",     "Crossbowman",     UnitType.Crossbow,     120000,     34,     7.0f,  100,  45,  9.0f,     1.6f,  3.0f),
        new("Unit3200RobotGun",             "Gun Bot",         UnitType.RobotGun,     140000,     50,    10.0f,  300,  20,  7.0f,     0.6f,  2.4f),
        new("Unit2600InfantryLasergun",     "Laser Trooper",   UnitType.Lasergun,     150000,     45,    10.0f,  120,  35,  9.0f,     1.2f,  3.0f),
        new("Unit5400LauncherRPG",          "Rocketeer",       UnitType.RPG,          180000,     55,    11.0f,  120,  90,  9.0f,     2.5f,  2.8f),
        new("Unit2700InfantryVirusgun",     "Virus Trooper",   UnitType.Virusgun,     200000,     50,    12.0f,  130,  40,  8.0f,     1.3f,  3.0f),
        new("Unit3300RobotHeavy",           "Heavy Bot",       UnitType.RobotHeavy,   250000,     70,    14.0f,  500,  14,  8.0f,    0.25f,  2.0f),
        new("Unit2800InfantryMutinygun",    "Mutineer",        UnitType.Mutinygun,    300000,     60,    15.0f,  140,  10,  8.0f,     2.0f,  3.0f),
        new("Unit5500LauncherRocket",       "Rocket Battery",  UnitType.Rocket,       400000,     80,    16.0f,  150,  70, 10.0f,     1.8f,  2.4f),
    ];
}
