namespace Roadhold.Game.Waves.Strategies;

/// <summary>A root of the layered strategies: one melee single zombie per base interval.</summary>
public class StrategyMeleeSingle : ZombieSpawnStrategy
{
    protected string[] meleeSingleIds = [];

    public override void init()
    {
        base.init();
        meleeSingleIds = zombieNameIdConfig?.meleeSingleIds ?? [];
    }

    public override List<string> spawn() => spawnRoot(meleeSingleIds, "melee single");
}
