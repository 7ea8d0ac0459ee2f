/*
 * Checks that TapSpawner places a deployed unit at the player vehicle's marker and hands it out
 * once. onUnitDeploy makes the unit and stores it, and the next spawn call delivers what has
 * gathered. Unloading and loading the level must drop undelivered units and replace their parent
 * object.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Waves;

public sealed class TapSpawnerTests
{
    [Fact]
    public void DeploysOfOneFrameAreHandedOutTogetherInOrderThenNothing()
    {
        using var w = Level(withVehicle: true);

        w.Tap.onUnitDeploy(WaveWorld.Soldier);
        w.Tap.onUnitDeploy(WaveWorld.Soldier);
        var first = w.Tap.spawn();

        Assert.Equal(2, first.Count);
        Assert.NotSame(first[0], first[1]);
        Assert.All(first, u =>
        {
            // The car at (10, 0, 5) plus the marker's offset (1, 0, 2) gives x 11 and z 7, while
            // the height comes from the unit's template.
            Assert.Equal(new Vector3(11, WaveWorld.TemplateHeight, 7), u.Transform.Position);
            Assert.Same(w.World.FindByName("Spawned - TapSpawner")!.Transform, u.Transform.Parent);
            Assert.True(u.SceneObject.ActiveSelf);
        });
        // A copy keeps the first two units for comparison even if spawn refills the same list.
        var kept = first.ToList();

        Assert.Empty(w.Tap.spawn());
        Assert.Empty(w.Tap.spawn());
        w.Tap.onUnitDeploy(WaveWorld.Soldier);
        var later = w.Tap.spawn();
        Assert.Single(later);
        Assert.DoesNotContain(later[0], kept);
    }

    [Fact]
    public void WithoutAVehicleMarkerNothingIsPlacedAndAnErrorSaysWhy()
    {
        using var w = Level(withVehicle: false);
        var before = w.World.Objects.Count;

        w.Tap.onUnitDeploy(WaveWorld.Soldier);

        Assert.Empty(w.Tap.spawn());
        // A refused deploy must not leave a half-made object in the world.
        Assert.Equal(before, w.World.Objects.Count);
        Assert.Contains(w.Errors, e => e.Contains("has no unitSpawnPosition", StringComparison.Ordinal));
    }

    [Fact]
    public void AReloadForgetsUndeliveredUnitsAndMakesANewParent()
    {
        using var w = Level(withVehicle: true);
        w.Tap.onUnitDeploy(WaveWorld.Soldier);
        var parent = w.World.FindByName("Spawned - TapSpawner");

        // Unload also steps the world, after which the old parent must be gone.
        w.Unload();
        Assert.False(SceneObject.Exists(parent));
        w.Load(3, Vector3.Zero);

        Assert.Empty(w.Tap.deployedUnits);
        var again = w.World.FindByName("Spawned - TapSpawner");
        Assert.NotNull(again);
        Assert.NotSame(parent, again);
    }

    /// <summary>
    /// The vehicle is assigned by hand after Load; without it the spawner has no marker to place
    /// units at.
    /// </summary>
    private static WaveWorld Level(bool withVehicle)
    {
        var w = WaveWorld.Boot(storedWave: 3);
        w.Load(3, Vector3.Zero);
        if (withVehicle)
        {
            var car = w.Pool.from(WaveWorld.Car).GetComponent<UnitVehicle>()!;
            car.fromPool(new Vector3(10, 0, 5));
            w.Players.playerVehicle = car;
        }

        return w;
    }
}
