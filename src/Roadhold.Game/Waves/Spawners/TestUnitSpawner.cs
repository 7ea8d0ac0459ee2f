using System.Numerics;
using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>A developer spawner: the listed ids in turn at fixed points and a fixed pace of engine time, without strategy, energy or phase.</summary>
public class TestUnitSpawner : UnitSpawner
{
    /// <summary>The name ids placed in turn.</summary>
    public string[] unitNames = [];

    public Vector3[] points = [];

    /// <summary>Seconds of engine time between two units.</summary>
    public float interval = 1;

    public int nameIndex;
    public float lastSpawnTime;
    public int pointIndex;

    public override List<UnitBase>? spawn() =>
        spawnNextInTurn<UnitTeamPlayer>(unitNames, points, interval, ref nameIndex, ref lastSpawnTime, ref pointIndex);

    protected override void Start() => startTurns(interval, out nameIndex, out pointIndex, out lastSpawnTime);
}
