/*
 * Checks how the camera follows the vehicle's drive-in along z and how it pans to the map's left
 * limit after a fail. Build sets up a main scene with settings, manager, follow and vehicle, loads
 * a level scene with map and camera beside it, and returns the pieces in a Fixture. Tests then set
 * the vehicle's status and place by hand, call onLevelReady and, for the pan, onGameFail, and step
 * frames of fixed length. onLevelReady has to come first, as the follow works on the camera of the
 * level just loaded.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.UI.Hud;

public class CameraFollowTests
{
    private sealed class Fixture
    {
        public required SettingWorld World { get; init; }

        public required CameraFollowVehicle Follow { get; init; }

        public required Camera Camera { get; init; }

        public required UnitVehicle Vehicle { get; init; }

        public required LevelDurationSetting Durations { get; init; }

        /// <summary>
        /// The expected positions depend on this frame length of 0.02 s; another value would change
        /// the pan's 0.2 units per frame.
        /// </summary>
        public void Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                World.World.Step(0.02f);
            }
        }
    }

    // A level scene (map with left limit z 10, level camera at z 40) and the main scene's pieces the follow reads.
    private static Fixture Build(float cameraZ = 40f)
    {
        var w = SettingWorld.Start(scene =>
        {
            var setting = scene.CreateObject("Setting");
            setting.Tag = Constants.Tag_Setting;
            setting.AddComponent<LevelDurationSetting>().failWaitDuration = 3f;
            var manager = scene.CreateObject("Manager");
            manager.Tag = Constants.Tag_Manager;
            manager.AddComponent<PlayerUnitManager>();
            // Of this distance only the 9 along z shows in the results; the camera keeps its own x
            // and y.
            scene.CreateObject("Follow").AddComponent<CameraFollowVehicle>().distance = new Vector3(5, 5, 9);
            scene.CreateObject("Vehicle").AddComponent<UnitVehicle>();
        });
        w.World.Scenes.Register("Level", scene =>
        {
            scene.CreateObject("Map").AddComponent<MapConfig>().cameraLeftPosition = new Vector3(17, 8, 10);
            var root = scene.CreateObject("Level Camera");
            root.Tag = Constants.Tag_LevelCamera;
            scene.CreateObject("Camera", root.Transform).AddComponent<Camera>().Transform.Position = new Vector3(17, 8, cameraZ);
        });
        w.World.Scenes.Load("Level");
        // The selected map is static, so each build points it at its own map and replaces what an
        // earlier test left there.
        MapConfigSelector.mapConfig = w.World.FindComponents<MapConfig>()[0];
        var vehicle = w.World.FindComponents<UnitVehicle>()[0];
        vehicle.life = 100;

        // Its own drive is not under test: its status is set by hand.
        vehicle.Enabled = false;
        w.World.FindComponents<PlayerUnitManager>()[0].playerVehicle = vehicle;
        // One frame runs before the fixture is handed out, so the frame counts in the tests begin
        // after it.
        w.World.Step(0.02f);
        return new Fixture
        {
            World = w,
            Follow = w.World.FindComponents<CameraFollowVehicle>()[0],
            Camera = w.World.FindByName("Camera")!.GetComponent<Camera>()!,
            Vehicle = vehicle,
            Durations = w.World.FindComponents<LevelDurationSetting>()[0],
        };
    }

    [Fact]
    public void WhileTheVehicleDrivesInTheCameraKeepsLevelWithItAlongZFromTheSecondFrameOn()
    {
        var f = Build();
        f.Vehicle.status = UnitStatus.Init;
        f.Vehicle.Transform.Position = new Vector3(0, 0, -16);
        f.Follow.onLevelReady();
        // The first frame after onLevelReady leaves the camera at 40. The second puts it at the
        // vehicle's z plus the distance, -16 + 9 = -7.
        f.Step();
        Assert.Equal(40f, f.Camera.Transform.Position.Z);
        f.Step();
        Assert.Equal(new Vector3(17, 8, -7), f.Camera.Transform.Position);

        // The start cinematic still counts as driving in, so the camera goes to -4 + 9 = 5.
        f.Vehicle.status = UnitStatus.GameStartCinematic;
        f.Vehicle.Transform.Position = new Vector3(0, 0, -4);
        f.Step();
        Assert.Equal(5f, f.Camera.Transform.Position.Z);

        // Idle ends the follow. With the vehicle at 0 a follow would give 9, but the camera stays
        // at 5.
        f.Vehicle.status = UnitStatus.Idle;
        f.Vehicle.Transform.Position = new Vector3(0, 0, 0);
        f.Step(3);
        Assert.Equal(5f, f.Camera.Transform.Position.Z);
    }

    [Fact]
    public void AVehiclePastItsDriveInLeavesTheCameraAlone()
    {
        var f = Build();
        f.Vehicle.status = UnitStatus.Idle;
        f.Follow.onLevelReady();
        f.Step(4);
        Assert.Equal(40f, f.Camera.Transform.Position.Z);
    }

    [Fact]
    public void AFailPansThirtyUnitsOverAThreeSecondWaitInStepsOfPointTwo()
    {
        var f = Build();
        f.Vehicle.status = UnitStatus.Idle;
        f.Follow.onLevelReady();
        f.Follow.onGameFail(12f);
        // From 40 to the limit at 10 is 30 units, and over 3 s that is 10 units per second, or 0.2
        // in a frame of 0.02 s.
        f.Step();
        Assert.Equal(39.8f, f.Camera.Transform.Position.Z, 3);
        f.Step();
        Assert.Equal(39.6f, f.Camera.Transform.Position.Z, 3);
        // The pan needs 150 frames, so these are more than enough. The last step may pass the
        // limit by at most one step, hence 9.8, and the upper bound leaves room for rounding.
        f.Step(200);
        Assert.InRange(f.Camera.Transform.Position.Z, 9.8f, 10f + 1e-3f);
    }

    /// <summary>
    /// With the camera at 10 there is no way left to go, and from 8 it must not be pulled back to
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(10f)]
    [InlineData(8f)]
    public void ACameraAtOrLeftOfTheLimitDoesNotPan(float cameraZ)
    {
        var f = Build(cameraZ);
        f.Follow.onLevelReady();
        f.Follow.onGameFail(1f);
        f.Step(10);
        Assert.Equal(cameraZ, f.Camera.Transform.Position.Z);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void AFailWaitOfZeroOrLessPutsTheCameraAtTheLeftLimitAtOnce(float wait)
    {
        var f = Build();
        f.Durations.failWaitDuration = wait;
        f.Follow.onLevelReady();
        f.Follow.onGameFail(1f);
        // No frame has run since the fail, so the camera was placed within the call itself.
        // Spreading the 30 units over a wait of zero would have meant a division by zero, which
        // the finite check below guards against.
        Assert.Equal(new Vector3(17, 8, 10), f.Camera.Transform.Position);
        Assert.True(float.IsFinite(f.Camera.Transform.Position.Z));
    }

    [Fact]
    public void ThePanAndTheFollowEndQuietlyOnceTheLevelSceneIsUnloaded()
    {
        var f = Build();
        // Init keeps the follow active while the fail starts the pan, so both are at work when
        // their camera goes away with the scene.
        f.Vehicle.status = UnitStatus.Init;
        f.Follow.onLevelReady();
        f.Follow.onGameFail(1f);
        f.Step(3);
        f.World.World.Scenes.Unload(f.World.World.Scenes.GetLoaded("Level")!);

        var sink = new Engine.Logging.MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            f.Step(20);
            // A fail raised after the unload must also end without a log line, not only the pan
            // already under way.
            f.Follow.onGameFail(2f);
            f.Step(5);
        }
        finally
        {
            // The log is static, so a sink left in place would go on collecting lines from later
            // tests.
            Log.RemoveSink(sink);
        }

        Assert.Empty(sink.Lines);
    }
}
