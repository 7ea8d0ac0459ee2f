/*
 * Tests four small components: the frame rate counter, the spinner, the timed self-removal and the
 * time scale switch. Fixture builds a one-scene world from a callback and steps it once, so the
 * components have started before a test measures anything. The tests then drive time by hand with
 * fixed steps, and the expected numbers follow from the step length and the number of steps.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;

namespace Roadhold.Game.Tests.Core;

public sealed class SmallComponentTests
{
    [Fact]
    public void FpsShowsZeroUntilTheFirstIntervalThenTheRateOverIt()
    {
        UIText text = null!;
        FPS fps = null!;
        var world = Fixture(s =>
        {
            text = s.CreateObject("Fps Text").AddComponent<UIText>();
            fps = s.CreateObject("Fps").AddComponent<FPS>();
            fps.fpsText = text;
        });

        // Started (and counted) in the first frame; 16 more frames of 0.03 s stay under 0.5 s, the 17th
        // passes it: 18 frames in 0.51 s.
        for (var i = 0; i < 16; i++)
        {
            world.Step(0.03f);
        }

        Assert.Equal("0.00", text.Text);
        world.Step(0.03f);
        Assert.Equal(18 / 0.51f, fps.getFps(), 2);
        Assert.Equal("35.29", text.Text);
    }

    /// <summary>
    /// At 0.04 s a frame an interval closes after 13 frames, or 0.52 s. The first one also counts
    /// the starting frame and gives 14 / 0.52, about 26.9. Thirty frames therefore reach past the
    /// second interval, which gives 13 / 0.52 = 25.
    /// </summary>
    [Fact]
    public void FpsWithoutATextStillCounts()
    {
        FPS fps = null!;
        var world = Fixture(s => fps = s.CreateObject("Fps").AddComponent<FPS>());
        for (var i = 0; i < 30; i++)
        {
            world.Step(0.04f);
        }

        Assert.Equal(25f, fps.getFps(), 1);
    }

    [Fact]
    public void RotateObjectSimpleTurnsAboutTheWorldUpAxisBySpeedTimesTheFrameTime()
    {
        RotateObjectSimple rotate = null!;
        var world = Fixture(s =>
        {
            var obj = s.CreateObject("Spinner");
            // The tilt separates the object's own up axis from the world's. Without it, turning
            // about either axis would give the same result.
            obj.Transform.EulerAngles = new Vector3(30, 0, 0);
            rotate = obj.AddComponent<RotateObjectSimple>();
            rotate.speed = 90;
        });
        // Taken after the fixture's step, because the component may already have turned the object
        // in that frame.
        var before = rotate.Transform.Forward;

        world.Time.TimeScale = 0.5f;
        for (var i = 0; i < 10; i++)
        {
            world.Step(0.1f);
        }

        // 10 frames of 0.05 s scaled time at 90 degrees a second: 45 degrees about world y; the tilt stays.
        var expected = Vector3.Transform(before, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4));
        Assert.True(Vector3.Distance(expected, rotate.Transform.Forward) < 1e-3f, $"{expected} vs {rotate.Transform.Forward}");
    }

    /// <summary>
    /// The bounds lie 0.1 s on each side of the time, which is two steps of 0.05 s, so rounding in
    /// the summed time can't decide the outcome.
    /// </summary>
    [Theory]
    [InlineData(4f, 3.9f, 4.1f)]
    [InlineData(1.5f, 1.4f, 1.6f)]
    public void SelfDestructRemovesItsObjectAfterItsTime(float seconds, float aliveAt, float goneBy)
    {
        SceneObject obj = null!;
        var world = Fixture(s =>
        {
            obj = s.CreateObject("Debris");
            obj.AddComponent<SelfDestruct>().selfdestruct_in = seconds;
        });

        var started = world.Time.TimeSinceStart;
        while (world.Time.TimeSinceStart - started < aliveAt)
        {
            world.Step(0.05f);
        }

        Assert.True(obj.IsAlive);
        while (world.Time.TimeSinceStart - started < goneBy)
        {
            world.Step(0.05f);
        }

        Assert.False(obj.IsAlive);
    }

    /// <summary>
    /// Zero means no timer and not immediate removal: the object is still there after 200 steps of
    /// 0.1 s, or 20 s.
    /// </summary>
    [Fact]
    public void SelfDestructWithZeroKeepsItsObject()
    {
        SceneObject obj = null!;
        var world = Fixture(s =>
        {
            obj = s.CreateObject("Keeper");
            obj.AddComponent<SelfDestruct>().selfdestruct_in = 0;
        });
        for (var i = 0; i < 200; i++)
        {
            world.Step(0.1f);
        }

        Assert.True(obj.IsAlive);
    }

    [Fact]
    public void TestTimeScaleDoublesTheGameSpeedForGood()
    {
        var world = Fixture(s => s.CreateObject("Fast").AddComponent<TestTimeScale>());
        // The scale is already 2 after the fixture's single step. A frame of 0.02 s then counts as
        // 0.04 s of game time.
        Assert.Equal(2f, world.Time.TimeScale);
        world.Step(0.02f);
        Assert.Equal(0.04f, world.Time.DeltaTime, 5);
    }

    /// <summary>
    /// The builder runs inside Load, which lets tests assign their captured variables there. The
    /// step afterwards lasts 0.1 s, so anything that measures time has to take its starting value
    /// after this method returns.
    /// </summary>
    private static World Fixture(Action<Scene> build)
    {
        var world = new World(1, WorldServices.CreateHeadless());
        world.Scenes.Register("Fixture", build);
        world.Scenes.Load("Fixture");
        world.Step(0.1f);
        return world;
    }
}
