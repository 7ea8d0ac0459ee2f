using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>The tutorial waves: a fixed number of hand zombies at a fixed pace, with no budget.</summary>
public class ZombieTutorialSpawner : ZombieQueueSpawner
{
    public StrategyTutorial? tutorialStrategy;

    protected override ZombieSpawnStrategy? ownStrategy => tutorialStrategy;

    protected override bool endRushMode => false;

    protected override void Start()
    {
        tutorialStrategy = RequirePeer<StrategyTutorial>(Constants.Tag_ZombieSpawnStrategy);
        pendingNameIds = [];
    }

    /// <summary>Only in the tutorial waves, the only ones that ask this spawner, so its queue cannot grow all run.</summary>
    protected override bool queuesNow() => GameManager.currentWave < Tutorial.tutorial_wave;
}
