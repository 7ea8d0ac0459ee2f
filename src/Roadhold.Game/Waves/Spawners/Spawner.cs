using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>
/// Turns name ids into live units: takes each from the pool, parents it under an object of its own, places it
/// and hands the new units to its side's unit manager, which numbers and registers them.
/// </summary>
public abstract partial class Spawner : Component
{
    public const string Spawned_parent_prefix = "Spawned - ";

    /// <summary>Parent of the units placed by this spawner; made at the first level load after an unload.</summary>
    public SceneObject? spawnParent;

    public PrefabPool? prefabPool;
    public MapConfig? mapConfig;
    public Vector3[] spawnPoints = [];

    /// <summary>The units placed since the previous call; null or empty when none.</summary>
    public abstract List<UnitBase>? spawn();

    public virtual void Init()
    {
        prefabPool = FindPeer<PrefabPool>(Constants.Tag_Pool);
        if (prefabPool == null)
        {
            LogError($"Init: no {nameof(PrefabPool)} on the object tagged \"{Constants.Tag_Pool}\"");
        }
    }

    /// <summary>Makes the parent object, named after the spawner's class, when there is none.</summary>
    protected void ensureSpawnParent()
    {
        if (!SceneObject.Exists(spawnParent))
        {
            spawnParent = World.CreateObject(Spawned_parent_prefix + GetType().Name);
        }
    }

    protected void destroySpawnParent()
    {
        if (SceneObject.Exists(spawnParent))
        {
            World.Destroy(spawnParent);
        }

        spawnParent = null;
    }

    /// <summary>
    /// The pool's unit for the id placed at the point, parented under <see cref="spawnParent"/> keeping its world
    /// position, or null with an error when the pool has no unit template for it or placing it fails. Nothing is
    /// taken from the pool for an id that fails the check.
    /// </summary>
    protected UnitBase? placeUnit(string nameId, Vector3 point)
    {
        if (!canPlace(nameId))
        {
            return null;
        }

        SceneObject? obj = null;
        try
        {
            obj = prefabPool!.from(nameId);
            obj.Transform.SetParent(spawnParent!.Transform, keepWorld: true);
            var unit = obj.GetComponent<UnitBase>()!;
            unit.fromPool(point);
            return unit;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A half-placed unit is switched off rather than handed on; it goes with the parent at unload.
            obj?.SetActive(false);
            LogError($"could not place nameId {nameId}: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether the pool knows the id and its template carries a unit; logs an error when not.</summary>
    protected bool canPlace(string nameId)
    {
        if (prefabPool == null || !prefabPool.allPrefabsDict.TryGetValue(nameId, out var template))
        {
            LogError($"the pool has no template for nameId {nameId}; dropped");
            return false;
        }

        if (template.GetComponent<UnitBase>() == null)
        {
            LogError($"the template of nameId {nameId} has no unit; dropped");
            return false;
        }

        return true;
    }
}
