using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Waves.Strategies;

/// <summary>The steps shared by the layered interval strategies: a root on the base timer, layers on their own.</summary>
public abstract partial class ZombieSpawnStrategy
{
    /// <summary>
    /// A root's tick: one id of its list when the base timer is due. Later delays are rolled from the editor
    /// range; the wave-reduced range only served for the first one, rolled in <see cref="init"/>.
    /// </summary>
    protected List<string> spawnRoot(string[] ids, string what)
    {
        spawnResult.Clear();
        if (checkSpecial())
        {
            return specialSpawnList;
        }

        var clock = GameManager.gameRunnigTime;
        if (spawnInterval <= clock - lastSpawnTime)
        {
            spawnInterval = randomIn(spawnIntervalRangeInit);
            lastSpawnTime = clock;
            addPicked(ids, what);
        }

        return spawnResult;
    }

    /// <summary>Arms a layer at level start: its first delay from its range, its clock at 0.</summary>
    protected void initLayer(IntervalLayer layer, Vector2 range, string[]? ids)
    {
        ArgumentNullException.ThrowIfNull(layer);
        layer.delay = randomIn(range);
        layer.lastSpawnTime = 0;
        layer.ids = ids ?? [];
    }

    /// <summary>
    /// A layer's tick: one id of its own list when its timer is due, which also restarts the root's timer; null
    /// when not due, so the caller goes on to its parent's tick.
    /// </summary>
    protected List<string>? spawnLayer(IntervalLayer layer, Vector2 range, string what)
    {
        ArgumentNullException.ThrowIfNull(layer);
        spawnResult.Clear();
        if (checkSpecial())
        {
            return specialSpawnList;
        }

        var clock = GameManager.gameRunnigTime;
        if (layer.delay > clock - layer.lastSpawnTime)
        {
            return null;
        }

        layer.delay = randomIn(range);
        layer.lastSpawnTime = clock;
        lastSpawnTime = clock;
        addPicked(layer.ids, what);
        return spawnResult;
    }

    private void addPicked(string[] ids, string what)
    {
        var id = pickId(ids, what);
        if (id != null)
        {
            Log.Trace($"{GetType().Name} spawnedNameId is {id}");
            spawnResult.Add(id);
        }
    }
}
