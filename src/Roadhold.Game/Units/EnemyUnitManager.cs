using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>The zombies' side: the registered zombies and whether any of them still lives.</summary>
public class EnemyUnitManager : UnitManager
{
    public MapConfig? mapConfig;

    /// <summary>Game clock of the latest full alive check.</summary>
    public float lastAliveCheckTime;

    public float aliveCheckInterval = 1;

    /// <summary>
    /// Whether a registered zombie is alive. Looks at most once per interval of game clock;
    /// in between it answers true without looking.
    /// </summary>
    public bool hasAliveUnit()
    {
        var now = GameManager.gameRunnigTime;
        if (now - lastAliveCheckTime < aliveCheckInterval)
        {
            return true;
        }

        lastAliveCheckTime = now;
        for (var i = 0; i < allUnits.Count; i++)
        {
            if (UnitRules.isActiveStatus(allUnits[i]))
            {
                return true;
            }
        }

        return false;
    }

    public void onLevelSceneLoaded()
    {
        Log.Trace($"{nameof(EnemyUnitManager)} onLevelSceneLoaded");
        mapConfig = MapConfigSelector.mapConfig;
        ensureSpawnedRoot();
        lastAliveCheckTime = 0;
    }

    protected override void Start()
    {
        findCoreComponents();
        nextSequence = Constants.enemyStartSequence;
        allUnits = [];
        aliveCheckInterval = 1;
    }
}
