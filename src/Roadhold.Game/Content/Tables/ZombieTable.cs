namespace Roadhold.Game.Content.Tables;

/// <summary>Every zombie kind, grouped into the id lists the spawn strategies draw from.</summary>
public static class ZombieTable
{
    public static readonly ZombieRow[] Rows =
    [
        new("Zombie6000Hand",                "Shambler",       ZombieGroup.Hand),
        new("Zombie6010HandWorker",          "Worker",         ZombieGroup.Hand),
        new("Zombie6100HandFast",            "Runner",         ZombieGroup.HandFast),
        new("Zombie6200HandCharge",          "Lunger",         ZombieGroup.HandCharge),
        new("Zombie6300Crawl",               "Crawler",        ZombieGroup.Crawl),
        new("Zombie6400CrawlFastCharge",     "Scuttler",       ZombieGroup.CrawlFastCharge),
        new("Zombie6500CrawlMelee",          "Biter",          ZombieGroup.CrawlMelee),
        new("Zombie6600MeleeSingle",         "Brawler",        ZombieGroup.MeleeSingle),
        new("Zombie6700MeleeDual",           "Stalker",        ZombieGroup.MeleeDual),
        new("Zombie6800MeleeCharge",         "Berserker",      ZombieGroup.MeleeCharge),
        new("Zombie7000HulkSingleMove",      "Hulk",           ZombieGroup.HulkSingle),
        new("Zombie7010HulkSingleCrawl",     "Crawling Hulk",  ZombieGroup.HulkSingle),
        new("Zombie7100HulkSingleCharge",    "Charging Hulk",  ZombieGroup.HulkDualCharge),
        new("Zombie7110HulkSingleMoveBreak", "Lumbering Hulk", ZombieGroup.HulkDualCharge),
        new("Zombie7200TankSingleMove",      "Tank",           ZombieGroup.TankSingle),
        new("Zombie7210TankSingleCrawl",     "Crawling Tank",  ZombieGroup.TankSingle),
        new("Zombie7300TankSingleCharge",    "Charging Tank",  ZombieGroup.TankDualCharge),
        new("Zombie7310TankSingleMoveBreak", "Lumbering Tank", ZombieGroup.TankDualCharge),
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
