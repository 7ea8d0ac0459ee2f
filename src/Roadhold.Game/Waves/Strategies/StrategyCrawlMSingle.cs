using System.Numerics;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>StrategyCrawl with melee single zombies on a timer of their own, which wins over the layers below it.</summary>
public class StrategyCrawlMSingle : StrategyCrawl
{
    public Vector2 mSingleIntervalRange = new(10, 15);

    private readonly IntervalLayer own = new();

    public override void init()
    {
        base.init();
        initLayer(own, mSingleIntervalRange, zombieNameIdConfig?.meleeSingleIds);
    }

    public override List<string> spawn() => spawnLayer(own, mSingleIntervalRange, "melee single") ?? base.spawn();
}
