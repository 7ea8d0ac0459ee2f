namespace Roadhold.Game.Content.Tables;

/// <summary>
/// Every zombie kind, grouped into the id lists the spawn strategies draw from, with its zombie energy cost.
/// The budget grows by 20 a second: a hand zombie or a crawler costs under a second of it, so the pace of the
/// waves is set by the strategy's interval; melee kinds take two to three seconds, still paid as they come at the
/// normal pace; a hulk or a tank takes seven to eleven and holds back the queue behind it meanwhile.
/// </summary>
public static partial class ZombieTable
{
    public static readonly ZombieRow[] Rows =
    [
        //  id                               display name      group                      energy
        new("Zombie6000Hand",                "Shambler",       ZombieGroup.Hand,             15),
        new("Zombie6010HandWorker",          "Worker",         ZombieGroup.Hand,             15),
        new("Zombie6100HandFast",            "Runner",         ZombieGroup.HandFast,         20),
        new("Zombie6200HandCharge",          "Lunger",         ZombieGroup.HandCharge,       30),
        new("Zombie6300Crawl",               "Crawler",        ZombieGroup.Crawl,            15),
        new("Zombie6400CrawlFastCharge",     "Scuttler",       ZombieGroup.CrawlFastCharge,  30),
        new("Zombie6500CrawlMelee",          "Biter",          ZombieGroup.CrawlMelee,       25),
        new("Zombie6600MeleeSingle",         "Brawler",        ZombieGroup.MeleeSingle,      40),
        new("Zombie6700MeleeDual",           "Stalker",        ZombieGroup.MeleeDual,        60),
        new("Zombie6800MeleeCharge",         "Berserker",      ZombieGroup.MeleeCharge,      50),
        new("Zombie7000HulkSingleMove",      "Hulk",           ZombieGroup.HulkSingle,      150),
        new("Zombie7010HulkSingleCrawl",     "Crawling Hulk",  ZombieGroup.HulkSingle,      150),
        new("Zombie7100HulkSingleCharge",    "Charging Hulk",  ZombieGroup.HulkDualCharge,  170),
        new("Zombie7110HulkSingleMoveBreak", "Lumbering Hulk", ZombieGroup.HulkDualCharge,  170),
        new("Zombie7200TankSingleMove",      "Tank",           ZombieGroup.TankSingle,      200),
        new("Zombie7210TankSingleCrawl",     "Crawling Tank",  ZombieGroup.TankSingle,      200),
        new("Zombie7300TankSingleCharge",    "Charging Tank",  ZombieGroup.TankDualCharge,  220),
        new("Zombie7310TankSingleMoveBreak", "Lumbering Tank", ZombieGroup.TankDualCharge,  220),
    ];

    /// <summary>The ids of one group, in table order.</summary>
    public static string[] IdsOf(ZombieGroup group)
    {
        var ids = new List<string>();
        foreach (var row in Rows)
        {
            if (row.Group == group)
            {
                ids.Add(row.Id);
            }
        }

        return [.. ids];
    }
}
