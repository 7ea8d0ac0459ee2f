using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyHand with crawl zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyHandCrawl : StrategyHand
{
    public Vector2 crawlIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, crawlIntervalRange, zombieNameIdConfig?.crawlIds);
    }

    public override List<string> spawn() => spawnLayer(own, crawlIntervalRange, "crawl") ?? base.spawn();
}
