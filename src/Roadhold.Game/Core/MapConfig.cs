using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>
/// One level scene's layout: where the vehicle drives in and stops, where the zombies' front stands,
/// where zombies appear, how far the level camera scrolls and where the helicopter flies.
/// </summary>
public class MapConfig : Component
{
    public const string Tag_unitSpawnPoint = "UnitSpawnPoint";
    public const string Tag_enemySpawnPoint = "EnemySpawnPoint";

    /// <summary>Only consulted when the tagged object carries several configurations.</summary>
    public WaveRange waveRange;

    /// <summary>How far along the road spawn points and the right camera limit move per 45-wave repeat; 0 means 6.</summary>
    public int offsetPerRepeat;

    public Vector3 vehicleStartPostion;
    public Vector3 vehicleStopPosition;
    public Vector3 standPoint;
    public Vector3 standPointStep;
    public Vector3 standPointsCount;
    public Vector3[] enemySpawnPoints = [];
    public Vector3 cameraLeftPosition;
    public Vector3 camereRightPosition;

    private Vector3 helicopterStart;
    private Vector3 helicopterStop;

    /// <summary>Completes the layout for a wave: spawn points from the scene, helicopter points, the repeat shift.</summary>
    public void initForWave(int wave)
    {
        if (offsetPerRepeat == 0)
        {
            offsetPerRepeat = 6;
        }

        var points = FindAllTagged(Tag_enemySpawnPoint);
        enemySpawnPoints = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            enemySpawnPoints[i] = points[i].Transform.Position;
        }

        helicopterStart = vehicleStartPostion + (3 * -Vector3.UnitZ) + (3 * Vector3.UnitY);
        helicopterStop = vehicleStopPosition + (3 * Vector3.UnitZ) + (3 * Vector3.UnitY);

        var repeat = wave / (MapConfigSelector.wavePerLevelScene * MapConfigSelector.totalLevelScene);
        var offset = Vector3.UnitZ * offsetPerRepeat * repeat;
        for (var i = 0; i < enemySpawnPoints.Length; i++)
        {
            enemySpawnPoints[i] += offset;
        }

        camereRightPosition += offset;
        Log.Trace($"{nameof(MapConfig)} initForWave {wave} repeat {repeat} spawn points {enemySpawnPoints.Length}");
    }

    public Vector3 getHelicopterStartPosition() => helicopterStart;

    public Vector3 getHelicopterStopPosition() => helicopterStop;
}
