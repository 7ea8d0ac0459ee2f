namespace Roadhold.Game.Waves.Strategies;

/// <summary>A root of the layered strategies: one crawl zombie per base interval.</summary>
public class StrategyCrawl : ZombieSpawnStrategy
{
    protected string[] crawlIds = [];

    public override void init()
    {
        base.init();
        crawlIds = zombieNameIdConfig?.crawlIds ?? [];
    }

    public override List<string> spawn() => spawnRoot(crawlIds, "crawl");
}
