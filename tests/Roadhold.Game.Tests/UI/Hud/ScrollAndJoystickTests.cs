/*
 * Tests the drag scroll of the level camera, the on-screen joystick and the camera steered by two
 * joysticks, in small scenes instead of a booted game. Pointer events are built by hand and passed
 * straight to the handlers, so positions and times are exact. Handlers record the drag, and the
 * world step then moves the camera or sends the joystick's report, which is why tests step the
 * world between an event and its effect.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.Tests.Progress;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Tests.UI.Hud;

public class ScrollAndJoystickTests
{
    private const float LeftZ = 10f;
    private const float RightZ = 40f;

    /// <summary>
    /// Press position and movement are left at zero, so the scroll's speed has to come from
    /// successive positions and times.
    /// </summary>
    private static PointerEvent At(float x, double time, int pointer = 0) => new(pointer, new Vector2(x, 500), Vector2.Zero, Vector2.Zero, time);

    // A level camera at z 11 with limits 10 and 40, and the scroll, loaded and running.
    private static (SettingWorld World, InGameScroll Scroll, Camera Camera) ScrollWorld()
    {
        var w = SettingWorld.Start(scene =>
        {
            var map = scene.CreateObject("Map").AddComponent<MapConfig>();
            map.cameraLeftPosition = new Vector3(17, 8, LeftZ);
            map.camereRightPosition = new Vector3(17, 8, RightZ);
            var cameraRoot = scene.CreateObject("Level Camera");
            cameraRoot.Tag = Constants.Tag_LevelCamera;
            var camera = scene.CreateObject("Camera", cameraRoot.Transform).AddComponent<Camera>();
            camera.Transform.Position = new Vector3(17, 8, LeftZ + 1);
            scene.CreateObject("Scroll").AddComponent<InGameScroll>();
        });
        // The map must be selected before onLevelSceneLoaded, and the status set to Running before
        // any step is expected to pan.
        MapConfigSelector.mapConfig = w.World.FindComponents<MapConfig>()[0];
        var scroll = w.World.FindComponents<InGameScroll>()[0];
        scroll.onLevelSceneLoaded();
        GameManager.gameStatus = GameStatus.Running;
        return (w, scroll, w.World.FindComponents<Camera>()[0]);
    }

    [Fact]
    public void ThirtyPixelsRightInAFiftiethOfASecondScrollsBackAtTenUnitsASecondUntilTheLeftLimit()
    {
        var (w, scroll, camera) = ScrollWorld();
        scroll.OnBeginDrag(At(100, 1.0));
        scroll.OnDrag(At(130, 1.05));
        // 30 pixels in 0.05 s are 600 pixels a second, and a sixtieth of that is 10 units. The
        // sign is reversed: dragging right moves the camera towards the left limit.
        Assert.Equal(600f, scroll.getDragVelocity(), 2);
        Assert.Equal(-10f, scroll.getScrollSpeed(), 3);

        w.World.Step(0.02f);
        // One step moves 10 * 0.02 = 0.2 units, from 11 to 10.8. Ten more would reach 8.8, so the
        // exact 10 below shows the clamp.
        Assert.Equal(LeftZ + 1 - 0.2f, camera.Transform.Position.Z, 3);
        for (var i = 0; i < 10; i++)
        {
            w.World.Step(0.02f);
        }

        Assert.Equal(LeftZ, camera.Transform.Position.Z);
        Assert.Equal(new Vector2(17, 8), new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y));
    }

    [Fact]
    public void ASecondDragInTheSameFrameIsIgnoredAndAnotherPointerToo()
    {
        var (_, scroll, _) = ScrollWorld();
        scroll.OnBeginDrag(At(100, 1.0));
        scroll.OnDrag(At(130, 1.05));
        // The same time stamp leaves an interval of zero, from which no speed can be worked out,
        // so the event is dropped.
        scroll.OnDrag(At(400, 1.05));
        Assert.Equal(-10f, scroll.getScrollSpeed(), 3);
        scroll.OnDrag(At(400, 1.10, pointer: 3));
        Assert.Equal(-10f, scroll.getScrollSpeed(), 3);

        // The ignored event left the last position as it was: 30 more pixels from 130, not from 400.
        scroll.OnDrag(At(160, 1.15));
        // The time was kept as well: 30 pixels over the 0.10 s since 1.05 are 300 pixels a second,
        // hence -5.
        Assert.Equal(-5f, scroll.getScrollSpeed(), 3);
    }

    [Fact]
    public void ReleasingStopsThePanAtOnceAndNothingPansOutsideARunningLevel()
    {
        var (w, scroll, camera) = ScrollWorld();
        scroll.OnBeginDrag(At(100, 1.0));
        scroll.OnDrag(At(40, 1.05));
        // 60 pixels left in 0.05 s are 1200 pixels a second, which gives +20.
        Assert.Equal(20f, scroll.getScrollSpeed(), 3);
        scroll.OnEndDrag(At(40, 1.06));
        Assert.Equal(0f, scroll.getScrollSpeed());
        var z = camera.Transform.Position.Z;
        w.World.Step(0.02f);
        Assert.Equal(z, camera.Transform.Position.Z);

        scroll.OnBeginDrag(At(100, 2.0));
        scroll.OnDrag(At(0, 2.05));
        // The drag is still held here, so it is the status alone that stops the camera.
        GameManager.gameStatus = GameStatus.WinWait;
        w.World.Step(0.02f);
        Assert.Equal(z, camera.Transform.Position.Z);
        GameManager.gameStatus = GameStatus.Running;
        // The held speed applies again without a new event once the level runs; four seconds are
        // ample to reach the right limit, where the camera stays.
        for (var i = 0; i < 200; i++)
        {
            w.World.Step(0.02f);
        }

        Assert.Equal(RightZ, camera.Transform.Position.Z);
    }

    // A joystick of radius 50 at the screen's centre with its knob.
    private static (SettingWorld World, UIJoystick Stick, RectTransform Knob) StickWorld()
    {
        var w = SettingWorld.Start(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var stickObject = scene.CreateObject("Stick", canvas.Transform);
            stickObject.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
            var knob = scene.CreateObject("Knob", stickObject.Transform);
            knob.AddComponent<RectTransform>().SizeDelta = new Vector2(60, 60);
            stickObject.AddComponent<UIJoystick>().target = knob.Transform;
        });
        var stick = w.World.FindComponents<UIJoystick>()[0];
        // The radius is not set, so the joystick keeps its own default of 50.
        return (w, stick, stick.target!.SceneObject.GetComponent<RectTransform>()!);
    }

    [Fact]
    public void AKnobDraggedEightyRightSitsAtFiftyReportsOneZeroEveryFrameAndReturnsOnRelease()
    {
        var (w, stick, knob) = StickWorld();
        var reports = new List<Vector2>();
        var ends = 0;
        stick.onDrag += reports.Add;
        stick.onDragEnd += () => ends++;
        var centre = new Vector2(960, 540);

        stick.OnBeginDrag(new PointerEvent(0, centre, centre, Vector2.Zero, 0));
        stick.OnDrag(new PointerEvent(0, centre + new Vector2(80, 0), centre, new Vector2(80, 0), 0));
        // The knob is held at the radius, 50 of the 80 pixels dragged, and the report is that
        // offset divided by the radius: 50 / 50 = 1.
        Assert.Equal(new Vector2(50, 0), knob.LocalPosition);
        // Reports come from the step, not from the drag event, so a knob held still is reported
        // again in the second frame.
        w.World.Step(0.02f);
        w.World.Step(0.02f);
        Assert.Equal([new Vector2(1, 0), new Vector2(1, 0)], reports);

        // Up on the screen is up for the deflection.
        stick.OnDrag(new PointerEvent(0, centre + new Vector2(0, -25), centre, Vector2.Zero, 0));
        // Screen Y grows downwards, so -25 pixels turn into 25 / 50 = +0.5.
        Assert.Equal(new Vector2(0, 0.5f), stick.position);

        stick.OnEndDrag(new PointerEvent(0, centre, centre, Vector2.Zero, 0));
        w.World.Step(0.02f);
        Assert.Equal(1, ends);
        // Still two: the upward drag was released before a step could report it, and the step
        // after the release reports nothing.
        Assert.Equal(2, reports.Count);
        Assert.Equal(Vector2.Zero, stick.position);
        Assert.Equal(Vector2.Zero, knob.LocalPosition);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    public void ARadiusOfZeroOrLessIsRefusedWithAnError(float radius)
    {
        var (_, stick, _) = StickWorld();
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            stick.radius = radius;
        }
        finally
        {
            // The log is shared, so the sink is removed even if the setter throws; what it
            // captured can still be read afterwards.
            Log.RemoveSink(sink);
        }

        Assert.Equal(50f, stick.radius);
        Assert.True(sink.Contains(LogLevel.Error, "radius"));
    }

    [Fact]
    public void TheJoystickCameraMovesTheMainCameraByTheDeflection()
    {
        var w = SettingWorld.Start(scene =>
        {
            var camera = scene.CreateObject("Main Camera").AddComponent<Camera>();
            // The main camera has the higher depth, and its aspect starts at 1 so that the 16:9
            // value found later must have been set by ScreenRatio.
            camera.Depth = 1;
            camera.Aspect = 1f;
            var low = scene.CreateObject("Other Camera").AddComponent<Camera>();
            low.Depth = -1;
            var move = scene.CreateObject("Move Stick");
            move.AddComponent<UIJoystick>();
            var height = scene.CreateObject("Height Stick");
            height.AddComponent<UIJoystick>();
            var joystickCamera = scene.CreateObject("Joystick Camera").AddComponent<JoystickCamera>();
            joystickCamera.joystickPosition = move;
            joystickCamera.joystickHeight = height;
            scene.CreateObject("Ratio").AddComponent<ScreenRatio>();
        });
        var main = w.World.FindByName("Main Camera")!.GetComponent<Camera>()!;
        var sticks = w.World.FindComponents<UIJoystick>();
        Assert.Equal(16f / 9f, main.Aspect, 5);

        // The callback is invoked directly, which tests the handler the joystick camera attached
        // without any pointer input.
        sticks[0].onDrag!(new Vector2(1, 0));
        Assert.Equal(new Vector3(20 * 0.02f, 0, 0), main.Transform.Position);
        sticks[1].onDrag!(new Vector2(1, 0.5f));
        // The height stick uses its Y alone: 20 * 0.5 * 0.02 = 0.2 upwards, while its X of 1
        // leaves the camera's X at 0.4.
        Assert.Equal(new Vector3(20 * 0.02f, 20 * 0.5f * 0.02f, 0), main.Transform.Position);
    }
}
