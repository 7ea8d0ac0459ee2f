/*
 * Tests the world's clock by stepping it with chosen frame times and reading both the clock and a
 * probe's counters. Frame time is scaled and gathered into fixed steps of 0.02, at most five a
 * frame, while real time and the frame count ignore the scale.
 */
namespace Roadhold.Engine.Tests.Core;

public class TimeTests
{
    /// <summary>
    /// Each row is frame time, frames and expected fixed steps. Ten frames of 0.01 make 0.1
    /// seconds, hence 5 steps; two frames of 0.5 would make 50, but the cap leaves 5 each.
    /// </summary>
    public static TheoryData<float, int, int> FixedCases => new()
    {
        { 0.02f, 10, 10 },
        { 0.01f, 10, 5 },
        { 0.05f, 4, 10 },
        { 1f / 60f, 60, 50 },
        { 0.1f, 3, 15 },
        { 0.03f, 2, 3 },
        { 0.5f, 2, 10 }, // capped at five catch-up steps a frame
    };

    [Theory]
    [MemberData(nameof(FixedCases))]
    public void FixedStepsComeFromAnAccumulator(float dt, int frames, int expectedSteps)
    {
        var world = TestWorld.Create();
        var probe = world.Spawn<Probe>("P");

        world.Run(frames, dt);

        Assert.Equal(expectedSteps, probe.FixedUpdates);
        Assert.Equal(0.02f, probe.LastFixedDelta);
        Assert.Equal(dt, probe.LastDelta);
    }

    [Fact]
    public void TimeBeyondTheCatchUpCapIsDropped()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn<Probe>("P");

        world.Step(2f);
        world.Step(0.02f);

        // The long frame runs five steps and loses the rest of its time, so the next 0.02 adds
        // just one.
        Assert.Equal(world.Time.MaxFixedStepsPerFrame + 1, probe.FixedUpdates);
    }

    [Theory]
    [InlineData(1f, 0.02f, 0.2, 10)]
    [InlineData(0.5f, 0.01f, 0.1, 5)]
    [InlineData(0f, 0f, 0.0, 0)]
    public void TimeScaleScalesFrameTimeButNotRealTime(float scale, float expectedDelta, double expectedTime, int expectedFixed)
    {
        var world = TestWorld.Create();
        var probe = world.Spawn<Probe>("P");
        world.Time.TimeScale = scale;

        world.Run(10, 0.02f);

        Assert.Equal(expectedDelta, world.Time.DeltaTime, 5);
        Assert.Equal(expectedDelta, probe.LastDelta, 5);
        Assert.Equal(0.02f, world.Time.UnscaledDeltaTime);
        Assert.Equal(expectedTime, world.Time.TimeSinceStart, 5);
        Assert.Equal(0.2, world.Time.RealTimeSinceStartup, 5);
        Assert.Equal(expectedFixed, probe.FixedUpdates);
        Assert.Equal(10, world.Time.FrameCount);
    }

    [Fact]
    public void SmoothedFrameTimeFollowsAJumpGradually()
    {
        var world = TestWorld.Create();
        world.Run(10, 0.02f);
        Assert.Equal(0.02f, world.Time.SmoothDeltaTime, 5);

        world.Step(0.1f);
        var afterOne = world.Time.SmoothDeltaTime;
        world.Run(30, 0.1f);

        // One long frame must move the average, but not all the way from 0.02 to 0.1.
        Assert.InRange(afterOne, 0.021f, 0.09f);
        Assert.Equal(0.1f, world.Time.SmoothDeltaTime, 3);
    }
}
