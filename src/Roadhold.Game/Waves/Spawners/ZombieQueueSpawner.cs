using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>
/// A zombie spawner without a budget: it queues what its strategy asks for and places every queued id, oldest
/// first, whenever it is asked. The end-rush and tutorial spawners differ only in when they queue.
/// </summary>
public abstract class ZombieQueueSpawner : EnemySpawner
{
    public ZombieSpawnStrategy? currentStrategy;
    public List<string> pendingNameIds = [];

    private readonly List<UnitBase> placed = [];

    /// <summary>The strategy this spawner owns, found at start.</summary>
    protected abstract ZombieSpawnStrategy? ownStrategy { get; }

    /// <summary>Placed zombies get the end-rush life.</summary>
    protected abstract bool endRushMode { get; }

    public override void Init()
    {
        base.Init();
        ownStrategy?.init();
        currentStrategy = ownStrategy;
    }

    /// <summary>Every queued id is placed; one that cannot be is dropped with an error. The list is reused by the next call.</summary>
    public override List<UnitBase> spawn()
    {
        placed.Clear();
        if (!readyToPlace())
        {
            return placed;
        }

        foreach (var id in pendingNameIds)
        {
            var unit = placeAtSpawnPoint(id);
            if (unit == null)
            {
                continue;
            }

            if (endRushMode)
            {
                unit.setEndRushMode();
            }

            placed.Add(unit);
        }

        pendingNameIds.Clear();
        return placed;
    }

    /// <summary>Whether this frame's strategy output is queued, besides the Running status.</summary>
    protected abstract bool queuesNow();

    protected override void Update()
    {
        if (GameManager.gameStatus == GameStatus.Running && currentStrategy != null && queuesNow())
        {
            pendingNameIds.AddRange(currentStrategy.spawn());
        }
    }
}
