using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>The zombie energy gain by wave: x seconds per tick, y energy per tick. The same for every wave.</summary>
public class ZombieSpawnEnergyAdder : Component
{
    public static readonly Vector2 energyGainPerTick = new(1, 20);

    public Vector2 getEnergyAdd(int wave)
    {
        _ = wave;
        return energyGainPerTick;
    }
}
