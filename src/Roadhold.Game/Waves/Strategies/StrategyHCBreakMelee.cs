using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyHandCrawl with crawl melee zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyHCBreakMelee : StrategyHandCrawl
{
    public Vector2 crawlMeleeIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, crawlMeleeIntervalRange, zombieNameIdConfig?.crawlMeleeIds);
    }

    public override List<string> spawn() => spawnLayer(own, crawlMeleeIntervalRange, "crawl melee") ?? base.spawn();
}
