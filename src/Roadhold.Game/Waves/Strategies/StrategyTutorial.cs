using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>The tutorial waves: one hand zombie per fixed interval until the level's small total is reached.</summary>
public class StrategyTutorial : ZombieSpawnStrategy
{
    /// <summary>Seconds of game clock between two zombies.</summary>
    public float tutorialSpawnInterval = 4;

    /// <summary>Zombies of wave 0; each later wave adds two.</summary>
    public int spawnCount = 5;

    public const int spawnCountAddPerWave = 2;

    protected List<string> candidateNameIds = [];

    public int totalSpawnCount;

    public int spawnedCount;

    public override void init()
    {
        base.init();
        spawnInterval = tutorialSpawnInterval;
        lastSpawnTime = -tutorialSpawnInterval;
        candidateNameIds = zombieNameIdConfig != null ? [.. zombieNameIdConfig.handIds] : [];
        totalSpawnCount = spawnCount + (spawnCountAddPerWave * GameManager.currentWave);
        spawnedCount = 0;
    }

    public override List<string> spawn()
    {
        spawnResult.Clear();
        var t = GameManager.gameRunnigTime;
        if (spawnedCount < totalSpawnCount && t - lastSpawnTime >= spawnInterval)
        {
            lastSpawnTime = t;
            var id = pickId(candidateNameIds, "hand");
            if (id != null)
            {
                Log.Trace($"{nameof(StrategyTutorial)} spawnedNameId is {id}");
                spawnResult.Add(id);
            }

            // Counted even without an id, so a gap in the lists does not keep the tutorial asking forever.
            spawnedCount++;
        }

        return spawnResult;
    }
}
