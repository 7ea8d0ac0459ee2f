using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>The tutorial waves: a fixed number of hand zombies at a fixed pace, with no budget.</summary>
public class ZombieTutorialSpawner : EnemySpawner
{
    public StrategyTutorial? tutorialStrategy;
    public ZombieSpawnStrategy? currentStrategy;
    public List<string> pendingNameIds = [];

    private readonly List<UnitBase> placed = [];

    public override void Init()
    {
        base.Init();
        tutorialStrategy?.init();
        currentStrategy = tutorialStrategy;
    }

    /// <summary>Every queued id is placed; the list is reused by the next call.</summary>
    public override List<UnitBase> spawn()
    {
        placed.Clear();
        if (readyToPlace())
        {
            placeAll(pendingNameIds, placed, endRushMode: false);
        }

        return placed;
    }

    protected override void Start()
    {
        tutorialStrategy = RequirePeer<StrategyTutorial>(Constants.Tag_ZombieSpawnStrategy);
        pendingNameIds = [];
    }

    /// <summary>Queues only in the tutorial waves, the only ones that ask this spawner, so its queue cannot grow all run.</summary>
    protected override void Update()
    {
        if (GameManager.gameStatus == GameStatus.Running && GameManager.currentWave < Tutorial.tutorial_wave
            && currentStrategy != null)
        {
            pendingNameIds.AddRange(currentStrategy.spawn());
        }
    }
}
