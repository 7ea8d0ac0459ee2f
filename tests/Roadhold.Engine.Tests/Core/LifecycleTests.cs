/*
 * Pins when a World calls its components: the order of callbacks, which frame a new object starts
 * in, the order among components, and what a throwing callback may disturb. Probes write name and
 * callback to the static Probe.Journal, which the tests clear and compare, while Thrower counts
 * the calls it finished. Each Step is one frame; Awake and OnEnable run as soon as an active
 * object is spawned, and Start waits for the next frame.
 */
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Core;

public class LifecycleTests
{
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void CallbacksRunInLifecycleOrder()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn<Probe>("A");
        Assert.Equal(["A.Awake", "A.OnEnable"], Probe.Journal);

        world.Run(2);
        probe.SceneObject.SetActive(false);
        probe.SceneObject.SetActive(true);
        world.Step(0.02f);
        world.Destroy(probe.SceneObject);
        // Asked twice, yet OnDisable and OnDestroy must be logged once.
        world.Destroy(probe.SceneObject);
        world.Run(2);

        Assert.Equal(
            [
                "A.Awake", "A.OnEnable",
                "A.Start", "A.FixedUpdate", "A.Update",
                "A.FixedUpdate", "A.Update",
                "A.OnDisable", "A.OnEnable",
                "A.FixedUpdate", "A.Update",
                "A.OnDisable", "A.OnDestroy",
            ],
            Probe.Journal);
    }

    [Fact]
    public void ObjectsMadeOrActivatedDuringAFrameStartNextFrame()
    {
        var world = TestWorld.Create();
        var spawner = world.Spawn<Hook>("Spawner");
        var sleeper = world.Spawn<Probe>("Sleeper");
        spawner.OnUpdate = h =>
        {
            // Two steps come first, so this fires in the third, the one whose journal is checked.
            if (h.Time.FrameCount == 3)
            {
                sleeper.SceneObject.SetActive(true);
                h.World.Spawn<Probe>("New");
            }
        };
        world.Step(0.02f);
        // Sleeper has had its Start in the first frame, which is why waking it later logs no
        // second one.
        sleeper.SceneObject.SetActive(false);
        world.Step(0.02f);
        Probe.Journal.Clear();

        world.Step(0.02f);
        Assert.Equal(["Sleeper.OnEnable", "New.Awake", "New.OnEnable"], Probe.Journal);

        Probe.Journal.Clear();
        world.Step(0.02f);
        Assert.Equal(["New.Start", "Sleeper.FixedUpdate", "New.FixedUpdate", "Sleeper.Update", "New.Update"], Probe.Journal);
    }

    [Fact]
    public void UpdatesRunInCreationOrderAndReactivationKeepsThePlace()
    {
        var world = TestWorld.Create();
        var first = world.Spawn<Probe>("c1");
        world.Spawn<Probe>("c2");
        world.Spawn<Probe>("c3");
        world.Step(0.02f);
        // A second Probe on c1, created after c3, so it takes the last place. Both log as c1.
        first.SceneObject.AddComponent<Probe>();
        first.SceneObject.SetActive(false);
        world.Step(0.02f);
        first.SceneObject.SetActive(true);
        world.Step(0.02f);
        Probe.Journal.Clear();

        world.Step(0.02f);

        var updates = Probe.Journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal));
        Assert.Equal(["c1.Update", "c2.Update", "c3.Update", "c1.Update"], updates);
    }

    [Fact]
    public void InactivePooledComponentsWaitOutsideTheStartListAndStartInCreationOrderOnceActive()
    {
        var world = TestWorld.Create();
        var pooled = new List<Probe>();
        for (var i = 0; i < 200; i++)
        {
            // Half are made inactive, as a pool fills; half are switched off in the frame they were made.
            var obj = world.CreateObject("P" + i);
            if (i % 2 == 0)
            {
                obj.SetActive(false);
            }

            pooled.Add(obj.AddComponent<Probe>());
            // Switching off before the next Step means no Start has run yet, for either half.
            obj.SetActive(false);
        }

        world.Run(3);
        Assert.Equal(0, world.StartListCount);

        // Woken out of order to show that Start goes by creation order and not by activation.
        pooled[150].SceneObject.SetActive(true);
        pooled[3].SceneObject.SetActive(true);
        pooled[77].SceneObject.SetActive(true);
        Assert.Equal(3, world.StartListCount);
        Probe.Journal.Clear();
        world.Step(0.02f);

        Assert.Equal(["P3.Start", "P77.Start", "P150.Start"], Probe.Journal.Where(l => l.EndsWith(".Start", StringComparison.Ordinal)));
        Assert.Equal(0, world.StartListCount);

        // Already started, so going off and on again must not put it back in the list.
        pooled[3].SceneObject.SetActive(false);
        pooled[3].SceneObject.SetActive(true);
        Assert.Equal(0, world.StartListCount);
    }

    [Fact]
    public void ComponentAddedInAwakeOfALaterObjectIsRegisteredOnce()
    {
        var world = TestWorld.Create();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform);
        // Child gets its Probe while Adopt is waking Root, so it could be met twice: on being
        // added and when the waking reaches Child. One Awake, 3 updates in 3 frames and a count of
        // 2, Hook and Probe, rule that out.
        root.AddComponent<Hook>().OnAwake = _ => child.AddComponent<Probe>();

        world.Adopt(root);
        world.Run(3);

        Assert.Equal(3, child.GetComponent<Probe>()!.Updates);
        Assert.Single(Probe.Journal, "Child.Awake");
        Assert.Equal(2, world.ComponentCount);
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("FixedUpdate")]
    [InlineData("Update")]
    [InlineData("routine")]
    public void AThrowingCallbackEndsOnlyItself(string callback)
    {
        using var log = new LogCapture();
        var world = TestWorld.Create();
        var thrower = world.Spawn<Thrower>("T");
        // Set before the first frame, as Start reads it.
        thrower.FailIn = callback;
        var neighbour = world.Spawn<Probe>("N");

        world.Run(3);

        Assert.True(log.Has(LogLevel.Error, $"Thrower.{callback}"), string.Join('\n', log.Sink.Lines));
        Assert.Equal(3, neighbour.Updates);
        Assert.Equal(3, neighbour.FixedUpdates);
        // A counter rises only if its callback got past Fail, so the failing one stays at 0 while
        // the others reach 3, even when Start throws.
        Assert.Equal(callback == "Update" ? 0 : 3, thrower.UpdatesFinished);
        Assert.Equal(callback == "FixedUpdate" ? 0 : 3, thrower.FixedFinished);
    }

    private sealed class Thrower : Component
    {
        public string FailIn = "";

        public int UpdatesFinished;

        public int FixedFinished;

        protected override void Start()
        {
            Fail("Start");
            if (FailIn == "routine")
            {
                StartRoutine(Steps());
            }
        }

        protected override void FixedUpdate()
        {
            Fail("FixedUpdate");
            FixedFinished++;
        }

        protected override void Update()
        {
            Fail("Update");
            UpdatesFinished++;
        }

        private System.Collections.IEnumerator Steps()
        {
            // Waits once, so the throw comes when the routine is resumed and not on its first
            // advance.
            yield return null;
            Fail("routine");
        }

        private void Fail(string where)
        {
            if (FailIn == where)
            {
                throw new InvalidOperationException("boom in " + where);
            }
        }
    }
}
