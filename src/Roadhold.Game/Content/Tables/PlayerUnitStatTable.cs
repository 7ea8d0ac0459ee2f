namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The player units' fighting figures at level 0 (life and damage grow by 1.05 per level) and their unlock waves,
/// in the order of <see cref="PlayerUnitTable"/>. Melee units are sturdy and close, gunners hit from afar, robots
/// take the most, launchers hit hard and slowly. The Axe and the Staff are on sale from the start (the tutorial buys
/// the Staff after the first level); then a new kind unlocks every two waves or so.
/// </summary>
public static class PlayerUnitStatTable
{
    public static readonly PlayerUnitStatRow[] Rows =
    [
        //  id                              life damage interval range speed unlock
        new("Unit1000MeleeAxe",              120,  15,  1.0f,  1.2f, 3.5f,  0),
        new("Unit1100MeleeStaff",            150,  18,  1.1f,  1.6f, 3.5f,  0),
        new("Unit1200MeleeDagger",           130,  14,  0.6f,  1.0f, 4.2f,  2),
        new("Unit1300MeleeHammer",           220,  40,  1.6f,  1.4f, 3.0f,  4),
        new("Unit2000InfantryHandgun",       100,  16,  0.8f,  7.0f, 3.5f,  5),
        new("Unit5000LauncherKnife",         110,  22,  1.2f,  6.0f, 3.5f,  7),
        new("Unit2100InfantryHandgunBurst",  110,  12,  0.45f, 7.0f, 3.5f,  8),
        new("Unit2200InfantryShotgun",       130,  45,  1.5f,  4.5f, 3.3f, 10),
        new("Unit3000RobotWorker",           400,  25,  1.2f,  1.5f, 2.6f, 12),
        new("Unit5100LauncherGrenade",       120,  60,  2.5f,  9.0f, 3.2f, 13),
        new("Unit2300InfantryMachinegun",    150,  10,  0.15f, 8.0f, 3.0f, 15),
        new("Unit5200LauncherSmokeGrenade",  120,  20,  3.0f,  9.0f, 3.2f, 16),
        new("Unit2400InfantryFlamer",        180,   8,  0.1f,  3.5f, 3.0f, 18),
        new("Unit3100RobotSword",            520,  55,  1.0f,  1.8f, 3.2f, 20),
        new("Unit2500InfantrySniper",        100, 120,  2.75f, 14.0f, 3.2f, 22),
        new("Unit5300LauncherCrossbow",      140,  70,  1.8f, 11.0f, 3.3f, 24),
        new("Unit3200RobotGun",              600,  20,  0.25f, 8.5f, 2.6f, 26),
        new("Unit2600InfantryLasergun",      160,  30,  0.35f, 9.0f, 3.2f, 28),
        new("Unit5400LauncherRPG",           150, 150,  3.5f, 12.0f, 3.0f, 30),
        new("Unit2700InfantryVirusgun",      170,  35,  0.5f,  8.0f, 3.2f, 33),
        new("Unit3300RobotHeavy",            900, 110,  1.5f,  2.0f, 2.2f, 36),
        new("Unit2800InfantryMutinygun",     180,  25,  1.0f,  8.0f, 3.2f, 40),
        new("Unit5500LauncherRocket",        200, 220,  4.0f, 14.0f, 2.8f, 45),
    ];

    /// <summary>The row of a name id; an id the table lacks fails with the map's missing-key error.</summary>
    public static PlayerUnitStatRow Of(string id) => ById[id];

    private static readonly Dictionary<string, PlayerUnitStatRow> ById = Index();

    private static Dictionary<string, PlayerUnitStatRow> Index()
    {
        var map = new Dictionary<string, PlayerUnitStatRow>(StringComparer.Ordinal);
        foreach (var row in Rows)
        {
            map[row.Id] = row;
        }

        return map;
    }
}
