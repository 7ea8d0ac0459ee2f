using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>A zombie spawner: it takes the level's enemy spawn points at each level load and places zombies there.</summary>
public abstract class EnemySpawner : Spawner
{
    private bool noSpawnPointReported;

    /// <summary>Runs after the map selector and the game manager, so the map and the wave are already set.</summary>
    public virtual void onLevelSceneLoaded()
    {
        mapConfig = MapConfigSelector.mapConfig;
        spawnPoints = mapConfig != null ? mapConfig.enemySpawnPoints : [];
        noSpawnPointReported = false;
        ensureSpawnParent();
        Init();
    }

    public virtual void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        destroySpawnParent();
    }

    /// <summary>
    /// Whether zombies can be placed at all in this frame: a parent, the Running status and at least one spawn
    /// point. A level without spawn points is reported once per level; the queue waits.
    /// </summary>
    protected bool readyToPlace()
    {
        if (!SceneObject.Exists(spawnParent) || GameManager.gameStatus != GameStatus.Running)
        {
            return false;
        }

        if (spawnPoints.Length == 0)
        {
            if (!noSpawnPointReported)
            {
                noSpawnPointReported = true;
                LogError($"spawn: the level has no enemy spawn points; nothing is placed");
            }

            return false;
        }

        return true;
    }

    /// <summary>The id's zombie at a uniform random spawn point, or null (with an error) when it cannot be placed.</summary>
    protected UnitBase? placeAtSpawnPoint(string nameId)
    {
        var point = spawnPoints[World.Random.Range(0, spawnPoints.Length)];
        var unit = placeUnit(nameId, point);
        if (unit != null)
        {
            Log.Trace($"{GetType().Name} spawning nameId is {nameId}");
        }

        return unit;
    }
}
