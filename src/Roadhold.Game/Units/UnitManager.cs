using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>
/// One team's registry: numbers and keeps the units its spawners deliver for the level, and answers the
/// other team's target queries by a linear scan of them.
/// </summary>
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
        gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        prefabPool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
    }

    /// <summary>The nearest alive unit to the seeker, else this side's fallback.</summary>
    public abstract UnitBase? findTarget(UnitBase seeker);

    /// <summary>As <see cref="findTarget(UnitBase)"/>, skipping the seeker and units under any of the powerups.</summary>
    public abstract UnitBase? findTarget(UnitBase seeker, List<PowerupType> excludedPowerups);

    /// <summary>At most <paramref name="count"/> alive units for a powerup, ordered by z.</summary>
    public abstract List<UnitBase> findTarget(PowerupType powerup, int count);

    public abstract List<UnitBase>? findTargetInRange(UnitBase seeker, float range);

    /// <summary>
    /// Numbers the units in order and registers them. A pooled unit deployed again gets its new number
    /// but stays listed once, so blasts, powerup lists and searches see it once.
    /// </summary>
    public virtual void onSpawn(List<UnitBase>? units)
    {
        if (units == null)
        {
            return;
        }

        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            unit.sequence = nextSequence;
            nextSequence++;
            if (!allUnits.Contains(unit))
            {
                allUnits.Add(unit);
            }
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

    /// <summary>The nearest alive unit by ground-plane distance, strict less-than so ties keep the earlier one.</summary>
    protected UnitBase? nearest(UnitBase seeker, List<PowerupType>? excludedPowerups)
    {
        UnitBase? best = null;
        var bestDistance = float.MaxValue;
        var from = seeker.Transform.Position;
        for (var i = 0; i < allUnits.Count; i++)
        {
            var unit = allUnits[i];
            if (!UnitRules.isActiveStatus(unit))
            {
                continue;
            }

            if (excludedPowerups != null && (unit.sequence == seeker.sequence || UnitRules.hasAnyPowerup(unit, excludedPowerups)))
            {
                continue;
            }

            var d = MathUtil.flatDistance(from, unit.Transform.Position);
            if (d < bestDistance)
            {
                best = unit;
                bestDistance = d;
            }
        }

        return best;
    }

    protected void logFound(string what, UnitBase seeker, UnitBase? result)
    {
        if (result != null)
        {
            Log.Trace($"{GetType().Name} {what} for [{seeker.nameId} {seeker.sequence}] result is [{result.nameId} {result.sequence}]");
        }
        else
        {
            Log.Trace($"{GetType().Name} {what} for [{seeker.nameId} {seeker.sequence}] result is [null]");
        }
    }

    /// <summary>The alive units ordered by z (a stable sort: equal z keeps list order), at most <paramref name="count"/>.</summary>
    protected List<UnitBase> byDepth(bool descending, int count)
    {
        var sorted = new List<UnitBase>(allUnits.Count);
        for (var i = 0; i < allUnits.Count; i++)
        {
            var unit = allUnits[i];
            var z = unit.Transform.Position.Z;
            var at = sorted.Count;
            while (at > 0 && (descending ? sorted[at - 1].Transform.Position.Z < z : sorted[at - 1].Transform.Position.Z > z))
            {
                at--;
            }

            sorted.Insert(at, unit);
        }

        var result = new List<UnitBase>();
        for (var i = 0; i < sorted.Count; i++)
        {
            if (UnitRules.isActiveStatus(sorted[i]))
            {
                result.Add(sorted[i]);
            }
        }

        if (count < result.Count)
        {
            result.RemoveRange(count, result.Count - count);
        }

        return result;
    }
}
