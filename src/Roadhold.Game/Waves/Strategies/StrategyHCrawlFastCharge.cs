using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyHandCrawl with crawl fast charge zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyHCrawlFastCharge : StrategyHandCrawl
{
    public Vector2 crawlFastChargeIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, crawlFastChargeIntervalRange, zombieNameIdConfig?.crawlFastChargeIds);
    }

    public override List<string> spawn() => spawnLayer(own, crawlFastChargeIntervalRange, "crawl fast charge") ?? base.spawn();
}
