using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>The end rush: one charging zombie per fixed interval, drawn from the three charge lists together.</summary>
public class StrategyEndRush : ZombieSpawnStrategy
{
    /// <summary>Seconds of game clock between two end-rush zombies.</summary>
    public float endRushSpawnInterval = 2;

    protected List<string> endRushIds = [];

    public IReadOnlyList<string> currentEndRushIds => endRushIds;

    public override void init()
    {
        base.init();
        spawnInterval = endRushSpawnInterval;

        // An id held by several lists is drawn more often.
        endRushIds = [];
        if (zombieNameIdConfig != null)
        {
            endRushIds.AddRange(zombieNameIdConfig.handChargeIds);
            endRushIds.AddRange(zombieNameIdConfig.crawlFastChargeIds);
            endRushIds.AddRange(zombieNameIdConfig.meleeChargeIds);
        }
    }

    public override List<string> spawn()
    {
        spawnResult.Clear();
        if (checkSpecial())
        {
            return specialSpawnList;
        }

        var clock = GameManager.gameRunnigTime;
        if (spawnInterval <= clock - lastSpawnTime)
        {
            spawnInterval = endRushSpawnInterval;
            lastSpawnTime = clock;
            var id = pickId(endRushIds, "end-rush");
            if (id != null)
            {
                Log.Trace($"{nameof(StrategyEndRush)} spawnedNameId is {id}");
                spawnResult.Add(id);
            }
        }

        return spawnResult;
    }
}
