using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>The end rush: charging zombies at a fixed pace with no budget, each with the end-rush life.</summary>
public class ZombieEndRushSpawner : ZombieQueueSpawner
{
    public StrategyEndRush? endRushStrategy;

    protected override ZombieSpawnStrategy? ownStrategy => endRushStrategy;

    protected override bool endRushMode => true;

    protected override void Start()
    {
        endRushStrategy = RequirePeer<StrategyEndRush>(Constants.Tag_ZombieSpawnStrategy);
        pendingNameIds = [];
    }

    /// <summary>Only where the end rush is asked for (from the tutorial wave on), so nothing piles up for a later level.</summary>
    protected override bool queuesNow() => GameManager.isInEndRush && GameManager.currentWave >= Tutorial.tutorial_wave;
}
