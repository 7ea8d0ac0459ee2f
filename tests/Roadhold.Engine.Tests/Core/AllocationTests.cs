/*
 * Steps a world of about a thousand components and asserts that 500 frames allocate no managed
 * memory. Frame repeats the same mix of work: toggling an object, a tag search into a reused list,
 * and a step. It runs 200 times unmeasured first, so that growing lists and other first-use costs
 * fall outside the count.
 */
using System.Collections;

namespace Roadhold.Engine.Tests.Core;

public class AllocationTests
{
    [Fact]
    public void SteadyHostFramesAllocateNothing()
    {
        var world = TestWorld.Create();
        for (var i = 0; i < 1000; i++)
        {
            world.Spawn<Busy>("B" + i);
        }

        var blinker = world.Spawn<Busy>("Blinker");
        var ticker = world.Spawn<Busy>("Ticker");
        var routine = ticker.StartRoutine(Busy.Forever());
        var found = new List<SceneObject>();
        void Frame(int i)
        {
            blinker.SceneObject.SetActive(i % 2 == 0);
            found.Clear();
            world.FindAllWithTag("Untagged", found);
            world.Step(i % 3 == 0 ? 0.05f : 1f / 60f);
        }

        for (var i = 0; i < 200; i++)
        {
            Frame(i);
        }

        // The counter covers the current thread alone, so the frames must run on this one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            Frame(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass that comes from no work being done.
        Assert.True(blinker.Updates > 0 && blinker.Fixed > 0);
        Assert.True(routine.IsRunning);
    }

    private sealed class Busy : Component
    {
        public int Updates;

        public int Fixed;

        public static IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }

        protected override void Update() => Updates++;

        protected override void FixedUpdate() => Fixed++;
    }
}
