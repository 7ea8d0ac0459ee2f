using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>The step shared by the developer spawners: one unit at a fixed pace, cycling names and points.</summary>
public abstract partial class Spawner
{
    /// <summary>
    /// When <paramref name="interval"/> seconds of engine time have passed since the last one, the next name's
    /// unit at the next point, in a new list; otherwise no list at all. Both indices wrap to the start.
    /// </summary>
    protected List<UnitBase>? spawnNextInTurn<TSide>(string[] names, Vector3[] points, float interval, ref int nameIndex, ref float lastSpawnTime, ref int pointIndex)
        where TSide : UnitBase
    {
        ArgumentNullException.ThrowIfNull(names);
        ArgumentNullException.ThrowIfNull(points);
        var now = Time.Time;
        if (now - lastSpawnTime < interval)
        {
            return null;
        }

        lastSpawnTime = now;
        if (names.Length == 0 || points.Length == 0 || prefabPool == null)
        {
            LogError($"spawn: needs names, points and the pool; nothing is placed");
            return null;
        }

        if (nameIndex >= names.Length)
        {
            nameIndex = 0;
        }

        if (pointIndex >= points.Length)
        {
            pointIndex = 0;
        }

        var nameId = names[nameIndex];
        nameIndex++;
        var unit = prefabPool.from(nameId).GetComponent<TSide>();
        if (unit == null)
        {
            LogError($"spawn: {nameId} has no {typeof(TSide).Name}; nothing is placed");
            return null;
        }

        unit.fromPool(points[pointIndex]);
        pointIndex++;
        return [unit];
    }

    /// <summary>Finds the pool and starts both turns at their first entry, due at once.</summary>
    protected void startTurns(float interval, out int nameIndex, out int pointIndex, out float lastSpawnTime)
    {
        Init();
        nameIndex = 0;
        pointIndex = 0;
        lastSpawnTime = -interval;
    }

    /// <summary>The name ids of a template list, in its order.</summary>
    protected static string[] namesOf(Core.ObjectDict[]? prefabs) =>
        prefabs == null ? [] : Array.ConvertAll(prefabs, static p => p.nameId);
}
