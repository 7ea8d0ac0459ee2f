using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyHand with hand fast zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyHandFast : StrategyHand
{
    public Vector2 handFastIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, handFastIntervalRange, zombieNameIdConfig?.handFastIds);
    }

    public override List<string> spawn() => spawnLayer(own, handFastIntervalRange, "hand fast") ?? base.spawn();
}
