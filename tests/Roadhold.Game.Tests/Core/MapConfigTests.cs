/*
 * Checks the positions MapConfig works out when initForWave runs for a given wave. Each test gets
 * a loaded level from the Level helper, calls initForWave, and then compares the config's public
 * positions or its helicopter points with numbers based on what the helper placed. The spawn
 * points have to be tagged and in the world before that call, since the config takes its list from
 * the tagged objects.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Core;

public class MapConfigTests
{
    private static readonly Vector3[] Placed = [new(-2, 0, 60), new(2, 0, 64)];

    /// <summary>
    /// The shift along z is the number of repeats times the offset per repeat, and an offset of 0
    /// is replaced by 6. Wave 44 has no repeat, wave 45 has one, and waves 95 and 100 have two, so
    /// offset 0 at wave 100 gives 2 * 6 = 12 and offset 4 at wave 95 gives 2 * 4 = 8.
    /// </summary>
    [Theory]
    [InlineData(0, 44, 0f)]
    [InlineData(0, 45, 6f)]
    [InlineData(6, 45, 6f)]
    [InlineData(0, 100, 12f)]
    [InlineData(4, 95, 8f)]
    public void RepeatsShiftSpawnPointsAndTheRightCameraLimitOnly(int offsetPerRepeat, int wave, float shift)
    {
        var config = Level(offsetPerRepeat);

        config.initForWave(wave);

        Assert.Equal([Placed[0] + new Vector3(0, 0, shift), Placed[1] + new Vector3(0, 0, shift)], config.enemySpawnPoints);
        Assert.Equal(new Vector3(4, 10, 40 + shift), config.camereRightPosition);
        Assert.Equal(new Vector3(-4, 10, 0), config.cameraLeftPosition);
        Assert.Equal(new Vector3(1, 0, 10), config.vehicleStartPostion);
        Assert.Equal(new Vector3(1, 0, 30), config.vehicleStopPosition);
        Assert.Equal(new Vector3(0, 0, 36), config.standPoint);
        Assert.Equal(offsetPerRepeat == 0 ? 6 : offsetPerRepeat, config.offsetPerRepeat);
    }

    [Fact]
    public void HelicopterFliesFromBehindTheStartToPastTheStop()
    {
        var config = Level(0);

        config.initForWave(0);

        // Both points are 3 above the vehicle's path and 3 beyond its ends along z: 10 - 3 = 7 and
        // 30 + 3 = 33.
        Assert.Equal(new Vector3(1, 3, 7), config.getHelicopterStartPosition());
        Assert.Equal(new Vector3(1, 3, 33), config.getHelicopterStopPosition());
    }

    [Fact]
    public void InactiveSpawnPointsAreLeftOut()
    {
        var config = Level(0);
        config.World.FindAllWithTag(MapConfig.Tag_enemySpawnPoint)[0].SetActive(false);

        config.initForWave(0);

        Assert.Equal([Placed[1]], config.enemySpawnPoints);
    }

    internal static MapConfig Level(int offsetPerRepeat)
    {
        var world = new World(1);
        MapConfig? config = null;
        world.Scenes.Register("Level", s =>
        {
            var o = s.CreateObject("MapConfig");
            o.Tag = "MapConfig";
            config = o.AddComponent<MapConfig>();
            config.offsetPerRepeat = offsetPerRepeat;
            config.vehicleStartPostion = new Vector3(1, 0, 10);
            config.vehicleStopPosition = new Vector3(1, 0, 30);
            config.standPoint = new Vector3(0, 0, 36);
            config.cameraLeftPosition = new Vector3(-4, 10, 0);
            config.camereRightPosition = new Vector3(4, 10, 40);
            foreach (var p in Placed)
            {
                var sp = s.CreateObject("Spawn");
                sp.Tag = MapConfig.Tag_enemySpawnPoint;
                sp.Transform.Position = p;
            }
        });
        // Load runs the builder above before it returns, so config is already set on the next
        // line.
        world.Scenes.Load("Level");
        return config!;
    }
}
