using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Core;

/// <summary>
/// Hands out instances by name id and takes them back, keeping idle ones in one first-in, first-out
/// queue per id, so that nothing is made or destroyed per shot or per death during a level. Taking and
/// returning cost the same however many idle ones wait, and allocate nothing once the queues have grown.
/// </summary>
public class PrefabPool : Component
{
    public PrefabConfig? prefabConfig;
    public ObjectDict[] allPrefabs = [];
    public Dictionary<string, Template> allPrefabsDict = new(StringComparer.Ordinal);

    /// <summary>A new instance of a unit or zombie template was made.</summary>
    public Action<UnitBase>? eventUnitInitToPool;

    /// <summary>A new instance of a projectile template was made.</summary>
    public Action<Throwable>? eventThrowableInitToPool;

    /// <summary>A zombie came back: a kill.</summary>
    public Action<UnitBase>? eventZombieReturnToPool;

    /// <summary>A new instance of a player unit template was made.</summary>
    public Action<UnitBase>? eventUnitDeploy;

    private Dictionary<string, FreeList> freeLists = new(StringComparer.Ordinal);

    /// <summary>An object for the id, neither activated nor placed: an idle one when there is one, else a new instance.</summary>
    public SceneObject from(string id)
    {
        // One entry per take: an idle object destroyed with its level is dropped and a new one made.
        if (freeLists.TryGetValue(id, out var list) && list.tryTake(out var idle))
        {
            Log.Trace($"{nameof(PrefabPool)} from [{LogText.Short(id)}] free list, {list.Count} left");
            if (SceneObject.Exists(idle))
            {
                return idle;
            }
        }

        var template = ObjectDict.findPrefab(allPrefabs, id)
            ?? throw new InvalidOperationException($"{nameof(PrefabPool)} has no template for '{LogText.Short(id)}'");

        // Switched off on the template itself, so every later instance starts with it off too.
        var agent = template.Prototype.GetComponent<NavAgent>();
        if (agent != null)
        {
            agent.Enabled = false;
        }

        var instance = World.Instantiate(template);
        if (id.Contains("Unit", StringComparison.Ordinal) || id.Contains("Zombie", StringComparison.Ordinal))
        {
            var unit = instance.GetComponent<UnitBase>();
            if (unit != null)
            {
                eventUnitInitToPool?.Invoke(unit);
            }
        }
        else if (id.Contains("Throwable", StringComparison.Ordinal))
        {
            var throwable = instance.GetComponent<Throwable>();
            if (throwable != null)
            {
                eventThrowableInitToPool?.Invoke(throwable);
            }
        }

        if (id.Contains("Unit", StringComparison.Ordinal))
        {
            var unit = instance.GetComponent<UnitBase>();
            if (unit != null)
            {
                eventUnitDeploy?.Invoke(unit);
            }
        }

        Log.Trace($"{nameof(PrefabPool)} from [{LogText.Short(id)}] new instance");
        return instance;
    }

    /// <summary>Takes an object back to the end of its id's free list; one already there is left alone.</summary>
    public void to(SceneObject obj)
    {
        var poolable = obj?.GetComponent<Poolable>()
            ?? throw new InvalidOperationException($"{nameof(PrefabPool)} to: '{obj?.Name}' has no {nameof(Poolable)}");
        var key = poolable.nameId;
        if (!freeLists.TryGetValue(key, out var list))
        {
            list = new FreeList();
            freeLists[key] = list;
        }

        // Handing one instance to two callers, or counting one kill twice, would follow from a double return.
        if (list.holds(obj))
        {
            Log.Warn($"{nameof(PrefabPool)} to [{key}] '{obj.Name}' is already in the pool; ignored");
            return;
        }

        poolable.toPool();
        list.put(obj);
        if (key.Contains("Zombie", StringComparison.Ordinal))
        {
            var unit = obj.GetComponent<UnitBase>();
            if (unit != null && unit.unitCategory == UnitCategory.Zombie)
            {
                eventZombieReturnToPool?.Invoke(unit);
            }
        }

        Log.Trace($"{nameof(PrefabPool)} to [{key}] free list {list.Count}");
    }

    /// <summary>Idle entries over every free list (destroyed ones not yet dropped included).</summary>
    public int getPooledCount()
    {
        var n = 0;
        foreach (var list in freeLists.Values)
        {
            n += list.Count;
        }

        return n;
    }

    /// <summary>Forgets every free list; the objects themselves are left alone.</summary>
    public void clearAll() => freeLists = new(StringComparer.Ordinal);

    /// <summary>What a zombie of the id costs the zombie budget; the largest float for a template without one.</summary>
    public float zombieEnergyCost(string id)
    {
        var zombie = allPrefabsDict[id].Prototype.GetComponent<UnitZombie>();
        return zombie != null ? zombie.energyCost : float.MaxValue;
    }

    protected override void Start()
    {
        prefabConfig = RequirePeer<PrefabConfig>(Constants.Tag_Config);
        allPrefabs = prefabConfig.allPrefabs();
        allPrefabsDict = new(StringComparer.Ordinal);
        foreach (var p in allPrefabs)
        {
            if (p.obj != null)
            {
                allPrefabsDict[p.nameId] = p.obj;
            }
        }

        freeLists = new(StringComparer.Ordinal);
    }

    /// <summary>Idle objects of one id, oldest first, with a set that answers "already here?" at once.</summary>
    private sealed class FreeList
    {
        private readonly Queue<SceneObject> order = new();
        private readonly HashSet<SceneObject> members = new(ReferenceEqualityComparer.Instance);

        public int Count => order.Count;

        public bool holds(SceneObject obj) => members.Contains(obj);

        public void put(SceneObject obj)
        {
            order.Enqueue(obj);
            members.Add(obj);
        }

        public bool tryTake(out SceneObject obj)
        {
            if (!order.TryDequeue(out obj!))
            {
                return false;
            }

            members.Remove(obj);
            return true;
        }
    }
}
