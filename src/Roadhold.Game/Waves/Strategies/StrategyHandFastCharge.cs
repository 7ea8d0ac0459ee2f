using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyHandFast with hand charge zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyHandFastCharge : StrategyHandFast
{
    public Vector2 handChargeIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, handChargeIntervalRange, zombieNameIdConfig?.handChargeIds);
    }

    public override List<string> spawn() => spawnLayer(own, handChargeIntervalRange, "hand charge") ?? base.spawn();
}
