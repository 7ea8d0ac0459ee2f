using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyMeleeSingle with melee dual zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyMeleeSingleDual : StrategyMeleeSingle
{
    public Vector2 mDualIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, mDualIntervalRange, zombieNameIdConfig?.meleeDualIds);
    }

    public override List<string> spawn() => spawnLayer(own, mDualIntervalRange, "melee dual") ?? base.spawn();
}
