using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The zombie kinds' fighting figures. Walkers shamble at 1.5 a second, runners run at twice that, lungers
/// and scuttlers walk a few seconds and then rush, crawlers are low and slow, melee kinds hit twice as hard;
/// hulks and tanks have ten to thirty times a walker's life, hit five to seven times as hard and plod. Charge
/// speed and durations only matter to the kinds that charge, pause or change gait.
/// </summary>
public static partial class ZombieTable
{
    private const MoveSpeedMode W = MoveSpeedMode.Walk;
    private const MoveSpeedMode S = MoveSpeedMode.Slow;
    private const MoveSpeedMode R = MoveSpeedMode.Run;
    private const MoveSpeedMode F = MoveSpeedMode.FastRun;

    public static readonly ZombieStats[] Stats =
    [
        //  id                               kind                        life  dmg  walk  slow run   fast chrg range int   gait gait2 move      break     radius height
        new("Zombie6000Hand",                UnitType.ZombieHand,          60,   8, 1.5f, 1.0f, 2.6f, 3.4f, 0f, 1.0f, 1.2f, W, W,   0f, 0f,   0f, 0f,   0.35f, 1.8f),
        new("Zombie6010HandWorker",          UnitType.ZombieHand,          70,   9, 1.6f, 1.0f, 2.6f, 3.4f, 0f, 1.0f, 1.2f, W, W,   4f, 7f,   1.5f, 3f, 0.38f, 1.8f),
        new("Zombie6100HandFast",            UnitType.ZombieHand,          45,   7, 1.5f, 1.0f, 3.2f, 4.0f, 0f, 1.0f, 1.0f, R, R,   0f, 0f,   0f, 0f,   0.32f, 1.8f),
        new("Zombie6200HandCharge",          UnitType.ZombieHand,          60,  10, 1.4f, 1.0f, 2.6f, 3.4f, 5.5f, 1.0f, 1.2f, W, W, 3f, 5f,   0f, 0f,   0.35f, 1.8f),
        new("Zombie6300Crawl",               UnitType.ZombieCrawl,         50,   7, 1.0f, 0.7f, 1.6f, 2.2f, 0f, 0.9f, 1.3f, S, S,   0f, 0f,   0f, 0f,   0.4f, 0.8f),
        new("Zombie6400CrawlFastCharge",     UnitType.ZombieCrawl,         45,   9, 1.3f, 0.8f, 2.0f, 2.8f, 6.5f, 0.9f, 1.1f, W, W, 2f, 4f,   0f, 0f,   0.4f, 0.8f),
        new("Zombie6500CrawlMelee",          UnitType.ZombieCreep,         70,  12, 1.1f, 0.8f, 1.8f, 2.4f, 0f, 1.1f, 1.1f, W, W,   0f, 0f,   0f, 0f,   0.42f, 0.9f),
        new("Zombie6600MeleeSingle",         UnitType.ZombieMelee,        120,  16, 1.4f, 1.0f, 2.4f, 3.2f, 0f, 1.3f, 1.4f, W, W,   0f, 0f,   0f, 0f,   0.42f, 1.9f),
        new("Zombie6700MeleeDual",           UnitType.ZombieMelee,        110,  15, 1.4f, 1.0f, 2.6f, 3.6f, 0f, 1.3f, 1.3f, W, F,   2.5f, 4f, 0f, 0f,   0.4f, 1.9f),
        new("Zombie6800MeleeCharge",         UnitType.ZombieMelee,        130,  18, 1.3f, 1.0f, 2.4f, 3.2f, 5.0f, 1.3f, 1.4f, W, W, 3f, 5f,   0f, 0f,   0.42f, 1.9f),
        new("Zombie7000HulkSingleMove",      UnitType.ZombieHulk,         900,  40, 1.0f, 0.7f, 1.6f, 2.0f, 0f, 1.6f, 2.0f, W, W,   0f, 0f,   0f, 0f,   0.8f, 2.8f),
        new("Zombie7010HulkSingleCrawl",     UnitType.ZombieHulk,         800,  35, 0.9f, 0.6f, 1.4f, 1.8f, 0f, 1.6f, 2.0f, W, W,   0f, 0f,   0f, 0f,   0.8f, 1.8f),
        new("Zombie7100HulkSingleCharge",    UnitType.ZombieHulkCharge,   850,  45, 0.9f, 0.6f, 1.4f, 1.8f, 4.0f, 1.6f, 2.0f, W, W, 4f, 6f,   0f, 0f,   0.8f, 2.8f),
        new("Zombie7110HulkSingleMoveBreak", UnitType.ZombieHulkMelee,   1000,  42, 1.0f, 0.6f, 1.4f, 1.8f, 0f, 1.6f, 2.0f, W, W,   4f, 6f,   2f, 3.5f, 0.8f, 2.6f),
        new("Zombie7200TankSingleMove",      UnitType.ZombieTank,        1600,  55, 0.8f, 0.5f, 1.2f, 1.6f, 0f, 1.7f, 2.4f, W, W,   0f, 0f,   0f, 0f,   0.9f, 2.9f),
        new("Zombie7210TankSingleCrawl",     UnitType.ZombieTank,        1400,  50, 0.7f, 0.5f, 1.1f, 1.4f, 0f, 1.7f, 2.4f, W, W,   0f, 0f,   0f, 0f,   0.9f, 1.9f),
        new("Zombie7300TankSingleCharge",    UnitType.ZombieTankCharge,  1500,  60, 0.7f, 0.5f, 1.1f, 1.4f, 3.5f, 1.7f, 2.4f, W, W, 5f, 7f,   0f, 0f,   0.9f, 2.9f),
        new("Zombie7310TankSingleMoveBreak", UnitType.ZombieTankMelee,   1800,  58, 0.8f, 0.5f, 1.1f, 1.4f, 0f, 1.7f, 2.4f, W, W,   4f, 6f,   2.5f, 4f, 0.9f, 2.7f),
    ];

    /// <summary>The figures of one zombie id; null for an id the table lacks.</summary>
    public static ZombieStats? StatsOf(string id)
    {
        foreach (var s in Stats)
        {
            if (s.Id == id)
            {
                return s;
            }
        }

        return null;
    }
}
