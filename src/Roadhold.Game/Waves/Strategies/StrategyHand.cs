namespace Roadhold.Game.Waves.Strategies;

/// <summary>A root of the layered strategies: one hand zombie per base interval.</summary>
public class StrategyHand : ZombieSpawnStrategy
{
    protected string[] handIds = [];

    public override void init()
    {
        base.init();
        handIds = zombieNameIdConfig?.handIds ?? [];
    }

    public override List<string> spawn() => spawnRoot(handIds, "hand");
}
