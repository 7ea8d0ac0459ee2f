/*
 * Tests when routines resume, stop and fail, by stepping a world and reading what they wrote. Host
 * supplies the iterators, which add a label to Steps as they go, so the list shows how many steps
 * ran and in which order. Starting a routine runs it to its first yield at once; later steps come
 * with the world's frames. That is why a routine that logs every frame has one entry more than the
 * frames it lived through.
 */
using System.Collections;
using Roadhold.Engine.Routines;
using Roadhold.Engine.Tests.Core;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Frame counts round up: 0.05 s at 0.02 s a frame needs 3, since two frames reach only 0.04.
    /// Exact multiples such as 0.3 at 0.1 must not gain or lose a frame to float rounding, and a
    /// wait of 0 seconds still takes one frame.
    /// </summary>
    [Theory]
    [InlineData("frame", 0f, 0.02f, 1)]
    [InlineData("seconds", 0.05f, 0.02f, 3)]
    [InlineData("seconds", 0.04f, 0.02f, 2)]
    [InlineData("seconds", 0.3f, 0.1f, 3)]
    [InlineData("seconds", 0.7f, 0.1f, 7)]
    [InlineData("seconds", 0.5f, 1f / 60f, 30)]
    [InlineData("seconds", 1f, 0.02f, 50)]
    [InlineData("seconds", 0f, 0.02f, 1)]
    [InlineData("real", 0.05f, 0.02f, 3)]
    [InlineData("until", 4f, 0.02f, 4)]
    [InlineData("routine", 2f, 0.02f, 2)]
    public void AWaitEndsOnTheFirstFrameAtOrAfterItsEnd(string kind, float amount, float dt, int expectedFrames)
    {
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");
        world.Run(7, dt); // start mid-run, so the clock is not at a round zero
        var yieldFrame = world.Time.FrameCount;
        // Called from within the routine, so each wait is made at the moment it is yielded.
        // Frames(2) yields once at its start and once in frame 1, then ends in frame 2, and the
        // outer routine must go on in that same frame.
        object? Wait() => kind switch
        {
            "frame" => null,
            "seconds" => new WaitSeconds(amount),
            "real" => new WaitRealSeconds(amount),
            "until" => new WaitUntil(() => world.Time.FrameCount >= yieldFrame + (long)amount),
            _ => host.StartRoutine(Host.Frames((int)amount)), // started from inside the waiting routine
        };

        host.StartRoutine(host.WaitOnce(Wait));
        // The first step has already run inside StartRoutine.
        Assert.Equal(["before"], host.Steps);

        var frames = 0;
        // The limit turns a wait that never ends into a failed assert instead of a hang.
        while (host.Steps.Count < 2 && frames < 100)
        {
            world.Step(dt);
            frames++;
        }

        Assert.Equal(expectedFrames, frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void YieldingWhatIsNoWaitWarnsAndWaitsOneFrame(bool mistaken)
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");

        // The float is boxed as an object, hence the type name Single in the warning. The null row
        // is the ordinary one-frame wait and must not warn.
        host.StartRoutine(host.WaitOnce(() => mistaken ? 2.5f : null));
        world.Step(0.02f);

        Assert.Equal(["before", "after"], host.Steps);
        Assert.Equal(mistaken, log.Has(LogLevel.Warn, "Host: a routine yielded Single, which is no wait"));
    }

    [Fact]
    public void ZeroTimeScalePausesScaledWaitsOnly()
    {
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");
        var scaled = host.StartRoutine(host.WaitOnce(() => new WaitSeconds(0.01f)));
        var real = host.StartRoutine(host.WaitOnce(() => new WaitRealSeconds(0.01f)));
        var frame = host.StartRoutine(host.WaitOnce(() => null));
        // Set after the waits have begun, so it holds up a wait already under way.
        world.Time.TimeScale = 0;

        world.Run(5);

        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Assert.False(frame.IsRunning);
        world.Time.TimeScale = 1;
        // A single step of 0.02 covers the 0.01 wait, so the scaled routine was only held, not
        // dropped.
        world.Step(0.02f);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void StoppingByHandleEndsOnlyThatRoutine()
    {
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");
        var stopped = host.StartRoutine(host.Count("a"));
        host.StartRoutine(host.Count("b"));
        world.Step(0.02f);

        host.StopRoutine(stopped);
        world.Run(3);

        Assert.False(stopped.IsRunning);
        // One step at the start and one in the frame before the stop; "b" gets three frames more.
        Assert.Equal(2, host.Steps.Count(s => s == "a"));
        Assert.Equal(5, host.Steps.Count(s => s == "b"));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    public void RoutinesStopWhenTheirObjectGoesEvenIfDueThatFrame(string action)
    {
        var world = TestWorld.Create();
        var actor = world.Spawn<Hook>("Actor");
        var parent = world.CreateObject("Parent");
        var host = world.Spawn<Host>("H", parent.Transform);
        host.StartRoutine(host.Count("tick"));
        // The routine is due again in frame 3, but this update acts first in that frame, so the
        // step must not run.
        actor.OnUpdate = h =>
        {
            if (h.Time.FrameCount != 3)
            {
                return;
            }

            switch (action)
            {
                case "deactivate": host.SceneObject.SetActive(false); break;
                case "deactivate parent": parent.SetActive(false); break;
                case "destroy": h.World.Destroy(host.SceneObject); break;
                default: h.World.Destroy(parent); break;
            }
        };

        world.Run(5);
        // Becoming active again must not revive the stopped routine. In the destroy rows these
        // calls reach destroyed objects.
        parent.SetActive(true);
        host.SceneObject.SetActive(true);
        world.Run(2);

        Assert.Equal(3, host.Steps.Count); // the first step, then frames 1 and 2
    }

    [Fact]
    public void StoppingAnObjectsRoutinesLeavesEveryOtherRoutineRunning()
    {
        var world = TestWorld.Create();
        var first = world.Spawn<Host>("A");
        // A second Host on the same object separates stopping one component's routines from
        // stopping the whole object's.
        var second = first.SceneObject.AddComponent<Host>();
        var other = world.Spawn<Host>("B");
        first.StartRoutine(first.Count("a1"));
        second.StartRoutine(second.Count("a2"));
        other.StartRoutine(other.Count("b"));
        // Ends by itself in frame 1, so the later stops happen with a finished routine behind
        // them.
        var ended = other.StartRoutine(Host.Frames(1));
        world.Run(2);
        Assert.False(ended.IsRunning);

        // One component's routines, then a whole object's, then again after it comes back with a new one.
        second.StopAllRoutines();
        world.Run(1);
        first.SceneObject.SetActive(false);
        world.Run(1);
        first.SceneObject.SetActive(true);
        var again = first.StartRoutine(first.Count("a1 again"));
        world.Run(1);
        other.StopAllRoutines();
        world.Run(1);

        // "a1" runs at its start and in three frames before the object goes inactive; "a1 again"
        // runs at its start and in the last two frames.
        Assert.Equal(["a1", "a1", "a1", "a1", "a1 again", "a1 again", "a1 again"], first.Steps);
        Assert.Equal(["a2", "a2", "a2"], second.Steps);
        Assert.Equal(["b", "b", "b", "b", "b", "b"], other.Steps);
        Assert.True(again.IsRunning);
        // Only the restarted routine is left; stopped and finished ones no longer count.
        Assert.Equal(1, world.Routines.Count);
    }

    [Fact]
    public void ARoutineThatDeactivatesItsObjectFinishesTheStepAndNeverResumes()
    {
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");
        var routine = host.StartRoutine(host.SwitchOff());

        world.Run(3);
        host.SceneObject.SetActive(true);
        world.Run(3);

        Assert.Equal(["1", "2", "3"], host.Steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void AThrowingRoutineIsEndedAndLogged()
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var host = world.Spawn<Host>("H");
        var bad = host.StartRoutine(host.ThrowOnSecondStep());
        // Started after the throwing one, to show that the error does not keep other routines from
        // their steps.
        var good = host.StartRoutine(host.Count("ok"));

        world.Run(3);

        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        Assert.Equal(4, host.Steps.Count(s => s == "ok"));
        Assert.True(log.Has(LogLevel.Error, "Host.routine"));
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("inactive parent")]
    [InlineData("dormant")]
    public void StartingOnAnInactiveObjectDoesNothing(string state)
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var parent = world.CreateObject("Parent");
        Host host;
        if (state == "dormant")
        {
            // Made with new and not through the world, so it was never spawned.
            host = new SceneObject("H").AddComponent<Host>();
        }
        else
        {
            host = world.Spawn<Host>("H", parent.Transform);
            (state == "inactive" ? host.SceneObject : parent).SetActive(false);
        }

        // A handle comes back even though nothing starts, and not even the first step runs.
        var routine = host.StartRoutine(host.Count("tick"));
        world.Run(2);

        Assert.False(routine.IsRunning);
        Assert.Empty(host.Steps);
        Assert.True(log.Has(LogLevel.Warn, "Host"));
    }

    private sealed class Host : Component
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Ends in frame number count after its start; with 0 it ends at once.
        /// </summary>
        public static IEnumerator Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                yield return null;
            }
        }

        /// <summary>
        /// The delegate is called only when the routine reaches the yield, after "before" is
        /// logged.
        /// </summary>
        public IEnumerator WaitOnce(Func<object?> wait)
        {
            Steps.Add("before");
            yield return wait();
            Steps.Add("after");
        }

        /// <summary>
        /// Has no end of its own, so only a stop from outside finishes it.
        /// </summary>
        public IEnumerator Count(string label)
        {
            while (true)
            {
                Steps.Add(label);
                yield return null;
            }
        }

        public IEnumerator SwitchOff()
        {
            Steps.Add("1");
            yield return null;
            Steps.Add("2");
            // The running step goes on to "3"; only the resume that would log "4" is lost.
            SceneObject.SetActive(false);
            Steps.Add("3");
            yield return null;
            Steps.Add("4");
        }

        public IEnumerator ThrowOnSecondStep()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }
    }
}
