using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>The end rush: charging zombies at a fixed pace with no budget, each with the end-rush life.</summary>
public class ZombieEndRushSpawner : EnemySpawner
{
    public StrategyEndRush? endRushStrategy;
    public ZombieSpawnStrategy? currentStrategy;
    public List<string> pendingNameIds = [];

    private readonly List<UnitBase> placed = [];

    public override void Init()
    {
        base.Init();
        endRushStrategy?.init();
        currentStrategy = endRushStrategy;
    }

    /// <summary>Every queued id is placed; the list is reused by the next call.</summary>
    public override List<UnitBase> spawn()
    {
        placed.Clear();
        if (readyToPlace())
        {
            placeAll(pendingNameIds, placed, endRushMode: true);
        }

        return placed;
    }

    protected override void Start()
    {
        endRushStrategy = RequirePeer<StrategyEndRush>(Constants.Tag_ZombieSpawnStrategy);
        pendingNameIds = [];
    }

    /// <summary>Queues only where the end rush is asked for (from the tutorial wave on), so nothing piles up for a later level.</summary>
    protected override void Update()
    {
        if (GameManager.gameStatus == GameStatus.Running && GameManager.isInEndRush
            && GameManager.currentWave >= Tutorial.tutorial_wave && currentStrategy != null)
        {
            pendingNameIds.AddRange(currentStrategy.spawn());
        }
    }
}
