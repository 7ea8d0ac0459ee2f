using System.Numerics;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>A developer spawner: every template of the pool's unitPrefabs list in turn at fixed points and a fixed pace of engine time.</summary>
public class TestSequentialUnitSpawner : UnitSpawner
{
    public Vector3[] points = [];

    /// <summary>Seconds of engine time between two units.</summary>
    public float interval = 1;

    public int nameIndex;
    public float lastSpawnTime;
    public int pointIndex;

    public override List<UnitBase>? spawn() =>
        spawnNextInTurn<UnitTeamPlayer>(namesOf(prefabPool?.prefabConfig?.unitPrefabs), points, interval, ref nameIndex, ref lastSpawnTime, ref pointIndex);

    protected override void Start() => startTurns(interval, out nameIndex, out pointIndex, out lastSpawnTime);
}
