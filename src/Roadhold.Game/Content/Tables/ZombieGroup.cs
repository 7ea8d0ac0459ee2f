namespace Roadhold.Game.Content.Tables;

/// <summary>The zombie id list a zombie kind belongs to.</summary>
public enum ZombieGroup
{
    Hand,
    HandFast,
    HandCharge,
    Crawl,
    CrawlFastCharge,
    CrawlMelee,
    MeleeSingle,
    MeleeDual,
    MeleeCharge,
    HulkSingle,
    HulkDualCharge,
    TankSingle,
    TankDualCharge,
}
