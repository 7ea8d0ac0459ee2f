using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>One team's registry: numbers and keeps the units its spawners deliver for the level.</summary>
public abstract class UnitManager : Component
{
    protected int nextSequence;

    /// <summary>Every unit registered since the level scene loaded, dead ones included.</summary>
    public List<UnitBase> allUnits = [];

    public GameManager? gameManager;
    public PrefabPool? prefabPool;
    protected SceneObject? spawnedRoot;

    public virtual void findCoreComponents()
    {
        gameManager = World.FindWithTag(Constants.Tag_Manager)?.GetComponent<GameManager>();
        prefabPool = World.FindWithTag(Constants.Tag_Pool)?.GetComponent<PrefabPool>();
    }

    /// <summary>Numbers the units in order and registers them.</summary>
    public virtual void onSpawn(List<UnitBase>? units)
    {
        if (units == null)
        {
            return;
        }

        foreach (var unit in units)
        {
            unit.sequence = nextSequence;
            nextSequence++;
            allUnits.Add(unit);
        }
    }

    public void onLevelSceneUnloaded(bool flag)
    {
        _ = flag;
        allUnits.Clear();
        if (SceneObject.Exists(spawnedRoot))
        {
            World.Destroy(spawnedRoot);
        }

        spawnedRoot = null;
    }

    protected void ensureSpawnedRoot()
    {
        if (!SceneObject.Exists(spawnedRoot))
        {
            spawnedRoot = World.CreateObject("Spawned - " + GetType().Name);
        }
    }
}
