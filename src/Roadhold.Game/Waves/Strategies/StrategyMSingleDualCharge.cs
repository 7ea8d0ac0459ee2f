using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyMeleeSingleDual with melee charge zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyMSingleDualCharge : StrategyMeleeSingleDual
{
    public Vector2 mChargeIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, mChargeIntervalRange, zombieNameIdConfig?.meleeChargeIds);
    }

    public override List<string> spawn() => spawnLayer(own, mChargeIntervalRange, "melee charge") ?? base.spawn();
}
