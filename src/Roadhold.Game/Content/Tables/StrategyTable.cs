using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Progress;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Content.Tables;

/// <summary>
/// The zombie spawn strategies' tuning. A normal zombie comes every 2 to 3 s, less 0.004 s a wave; a run begun in
/// the tutorial waves doubles that to 4 to 6 s for the whole run. Simulated over the normal phase: a wave-3 level
/// (110 s) brings 22 hand zombies on a run begun at wave 0 and 44 on one begun later; a wave-40 level (135 s) brings
/// 29 or 59 of the heavier melee mixes, each with 1.04^40 = 4.8 times the life and damage. The budget (20 a
/// second) pays for all of them as they come, and only holds the queue back behind a hulk or a tank. Tanks and
/// hulks come every 30 to 40 s (less 0.016 s a wave) in their waves: three or four a level.
/// </summary>
public static class StrategyTable
{
    public static readonly Vector2 spawnIntervalRangeInit = new(2, 3);
    public static readonly Vector2 spawnHulkIntervalRangeInit = new(30, 40);
    public static readonly Vector2 spawnTankIntervalRangeInit = new(30, 40);

    /// <summary>End-rush zombies carry a hundred times their life; one every few seconds is a push, not a flood.</summary>
    public const float endRushSpawnInterval = 3;

    /// <summary>Wave 0 brings 5 hand zombies 6 s apart, wave 2 nine: all within the tutorial's minute of normal phase.</summary>
    public const float tutorialSpawnInterval = 6;

    public const int tutorialSpawnCount = 5;

    // The layers of the layered strategies: the rarer and stronger the kind, the longer its own interval.
    public static readonly Vector2 handFastIntervalRange = new(8, 12);
    public static readonly Vector2 handChargeIntervalRange = new(14, 20);
    public static readonly Vector2 crawlIntervalRange = new(6, 9);
    public static readonly Vector2 crawlMeleeIntervalRange = new(10, 14);
    public static readonly Vector2 crawlFastChargeIntervalRange = new(12, 18);
    public static readonly Vector2 mSingleIntervalRange = new(9, 13);
    public static readonly Vector2 mDualIntervalRange = new(14, 20);
    public static readonly Vector2 mChargeIntervalRange = new(18, 24);

    /// <summary>The seventeen mixes, each a list of zombie types with cumulative thresholds ending on 1.</summary>
    public static StrategyProbabilityConfig[] ProbabilityMixes() =>
    [
        Mix(StrategyProbability.Config_name_Hand, (Hand, 1f)),
        Mix(StrategyProbability.Config_name_HandFast, (Hand, 0.7f), (HandFast, 1f)),
        Mix(StrategyProbability.Config_name_HandFastCharge, (Hand, 0.55f), (HandFast, 0.85f), (HandCharge, 1f)),
        Mix(StrategyProbability.Config_name_HandCrawl, (Hand, 0.65f), (Crawl, 1f)),
        Mix(StrategyProbability.Config_name_HandCrawlMeleeSingle, (Hand, 0.5f), (Crawl, 0.8f), (MeleeSingle, 1f)),
        Mix(StrategyProbability.Config_name_HandCrawlFastCharge, (Hand, 0.5f), (Crawl, 0.8f), (CrawlFastCharge, 1f)),
        Mix(StrategyProbability.Config_name_HandMeleeSingle, (Hand, 0.7f), (MeleeSingle, 1f)),
        Mix(StrategyProbability.Config_name_HandMeleeSingleDual, (Hand, 0.55f), (MeleeSingle, 0.85f), (MeleeDual, 1f)),
        Mix(StrategyProbability.Config_name_HandMeleeSingleDualCharge, (Hand, 0.45f), (MeleeSingle, 0.7f), (MeleeDual, 0.9f), (MeleeCharge, 1f)),
        Mix(StrategyProbability.Config_name_Crawl, (Crawl, 1f)),
        Mix(StrategyProbability.Config_name_CrawlCrawlMelee, (Crawl, 0.7f), (CrawlMelee, 1f)),
        Mix(StrategyProbability.Config_name_CrawlFastCharge, (Crawl, 0.7f), (CrawlFastCharge, 1f)),
        Mix(StrategyProbability.Config_name_CrawlMeleeSingle, (Crawl, 0.65f), (MeleeSingle, 1f)),
        Mix(StrategyProbability.Config_name_CrawlMeleeSingleDual, (Crawl, 0.5f), (MeleeSingle, 0.8f), (MeleeDual, 1f)),
        Mix(StrategyProbability.Config_name_MeleeSingle, (MeleeSingle, 1f)),
        Mix(StrategyProbability.Config_name_MeleeSingleDual, (MeleeSingle, 0.7f), (MeleeDual, 1f)),
        Mix(StrategyProbability.Config_name_MeleeSingleDualCharge, (MeleeSingle, 0.55f), (MeleeDual, 0.85f), (MeleeCharge, 1f)),
    ];

    private const string Hand = ZombieNameIdConfig.Type_name_hand;
    private const string HandFast = ZombieNameIdConfig.Type_name_handFast;
    private const string HandCharge = ZombieNameIdConfig.Type_name_handCharge;
    private const string Crawl = ZombieNameIdConfig.Type_name_crawl;
    private const string CrawlFastCharge = ZombieNameIdConfig.Type_name_crawlFastCharge;
    private const string CrawlMelee = ZombieNameIdConfig.Type_name_crawlMelee;
    private const string MeleeSingle = ZombieNameIdConfig.Type_name_meleeSingle;
    private const string MeleeDual = ZombieNameIdConfig.Type_name_meleeDual;
    private const string MeleeCharge = ZombieNameIdConfig.Type_name_meleeCharge;

    /// <summary>
    /// Puts every strategy on the strategy object, tuned, after its zombie id lists: the three the spawners use,
    /// then the layered family.
    /// </summary>
    public static void AddStrategies(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Tune(obj.AddComponent<StrategyProbability>()).probabilityConfig = ProbabilityMixes();
        Tune(obj.AddComponent<StrategyEndRush>()).endRushSpawnInterval = endRushSpawnInterval;
        var tutorial = Tune(obj.AddComponent<StrategyTutorial>());
        tutorial.tutorialSpawnInterval = tutorialSpawnInterval;
        tutorial.spawnCount = tutorialSpawnCount;
        obj.AddComponent<ZombieSpawnEnergyAdder>();

        Tune(obj.AddComponent<StrategyHand>());
        Tune(obj.AddComponent<StrategyCrawl>());
        Tune(obj.AddComponent<StrategyMeleeSingle>());
        Tune(obj.AddComponent<StrategyHandFast>()).handFastIntervalRange = handFastIntervalRange;
        var hfc = Tune(obj.AddComponent<StrategyHandFastCharge>());
        hfc.handFastIntervalRange = handFastIntervalRange;
        hfc.handChargeIntervalRange = handChargeIntervalRange;
        Tune(obj.AddComponent<StrategyHandCrawl>()).crawlIntervalRange = crawlIntervalRange;
        var hcm = Tune(obj.AddComponent<StrategyHCBreakMelee>());
        hcm.crawlIntervalRange = crawlIntervalRange;
        hcm.crawlMeleeIntervalRange = crawlMeleeIntervalRange;
        var hcf = Tune(obj.AddComponent<StrategyHCrawlFastCharge>());
        hcf.crawlIntervalRange = crawlIntervalRange;
        hcf.crawlFastChargeIntervalRange = crawlFastChargeIntervalRange;
        Tune(obj.AddComponent<StrategyHMSingle>()).mSingleIntervalRange = mSingleIntervalRange;
        var hmd = Tune(obj.AddComponent<StrategyHMSingleDual>());
        hmd.mSingleIntervalRange = mSingleIntervalRange;
        hmd.mDualIntervalRange = mDualIntervalRange;
        var hmdc = Tune(obj.AddComponent<StrategyHMSingleDualCharge>());
        hmdc.mSingleIntervalRange = mSingleIntervalRange;
        hmdc.mDualIntervalRange = mDualIntervalRange;
        hmdc.mChargeIntervalRange = mChargeIntervalRange;
        Tune(obj.AddComponent<StrategyCrawlFastCharge>()).crawlFastChargeIntervalRange = crawlFastChargeIntervalRange;
        Tune(obj.AddComponent<StrategyCrawlMelee>()).crawlMeleeIntervalRange = crawlMeleeIntervalRange;
        Tune(obj.AddComponent<StrategyCrawlMSingle>()).mSingleIntervalRange = mSingleIntervalRange;
        var cmd = Tune(obj.AddComponent<StrategyCrawlMSingleDual>());
        cmd.mSingleIntervalRange = mSingleIntervalRange;
        cmd.mDualIntervalRange = mDualIntervalRange;
        Tune(obj.AddComponent<StrategyMeleeSingleDual>()).mDualIntervalRange = mDualIntervalRange;
        var mdc = Tune(obj.AddComponent<StrategyMSingleDualCharge>());
        mdc.mDualIntervalRange = mDualIntervalRange;
        mdc.mChargeIntervalRange = mChargeIntervalRange;
    }

    private static T Tune<T>(T strategy)
        where T : ZombieSpawnStrategy
    {
        strategy.spawnIntervalRangeInit = spawnIntervalRangeInit;
        strategy.spawnHulkIntervalRangeInit = spawnHulkIntervalRangeInit;
        strategy.spawnTankIntervalRangeInit = spawnTankIntervalRangeInit;
        return strategy;
    }

    private static StrategyProbabilityConfig Mix(string name, params (string Type, float Threshold)[] items) =>
        new(name, Array.ConvertAll(items, static i => new StrategyProbabilityConfigItem(i.Type, i.Threshold)));
}
