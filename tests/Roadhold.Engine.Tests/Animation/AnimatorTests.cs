/*
 * Steps a World by hand and checks which state an Animator picks, how its clip time runs and when
 * clip events fire. Make builds one object carrying an Animator and a Receiver; a test sets
 * parameters, and the next World.Step acts on them. Clip events reach Receiver by method name, and
 * its counters and journal show what fired and in what order. The states and priorities come from
 * the Controller fixture, which takes another Attack clip where a test needs different events.
 */
using Roadhold.Engine.Animation;
using Roadhold.Engine.Tests.Core;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>Idle by default; Run on its bool; Attack above Run; Die on bool or trigger above all.</summary>
    private static AnimatorController Controller(AnimationClip? attack = null) =>
        new AnimatorController("Fixture")
            .AddState("Idle", new AnimationClip("idle", 2f, true), 0, ["Idle"])
            .AddState("Run", new AnimationClip("run", 0.5f, true), 10, ["Run"])
            .AddState("Attack", attack ?? new AnimationClip("attack", 1f, true, new AnimationEvent(0.5f, "Hit")), 20, ["Attack"])
            .AddState("Die", new AnimationClip("die", 1f, false, new AnimationEvent(1f, "Gone")), 100, ["Die"], "Die")
            .AddState("Cheer", new AnimationClip("cheer", 1f, false), 50, [], "Cheer")
            .AddBool("Spare")
            .SetDefaultState("Idle");

    /// <summary>
    /// The opening step runs with no parameter set, so a test starts in the controller's default
    /// state. Those 0.02 s do not count towards a state entered later, whose time starts at zero.
    /// </summary>
    private static (World World, Animator Animator, Receiver Receiver) Make(AnimatorController? controller = null)
    {
        var world = TestWorld.Create();
        var obj = world.CreateObject("Unit");
        var receiver = obj.AddComponent<Receiver>();
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller ?? Controller();
        world.Step(0.02f);
        return (world, animator, receiver);
    }

    /// <summary>
    /// The priorities are Idle 0, Run 10, Attack 20 and Die 100, so Run with Attack gives Attack,
    /// and Attack with Die gives Die. Spare is a declared bool that no state lists, so turning it
    /// on leaves the default.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Idle")]
    [InlineData(new[] { "Run" }, "Run")]
    [InlineData(new[] { "Run", "Attack" }, "Attack")]
    [InlineData(new[] { "Attack", "Die" }, "Die")]
    [InlineData(new[] { "Spare" }, "Idle")]
    public void TheHighestChosenStateWinsAndNoneFallsBackToTheDefault(string[] on, string expected)
    {
        var (world, animator, _) = Make();
        foreach (var b in on)
        {
            animator.SetBool(b, true);
        }

        world.Step(0.02f);

        Assert.Equal(expected, animator.CurrentState);
    }

    [Fact]
    public void ATriggerEntersItsStateOnceAndHoldsItForOnePlay()
    {
        var (world, animator, _) = Make();
        animator.SetBool("Run", true);
        animator.SetTrigger("Cheer");
        Assert.True(animator.GetTrigger("Cheer"));
        // Cheer (50) outranks Run (10), and entering it uses up the trigger. The steps bring its 1
        // s clip to 0.1, 0.6 and 1.0 s, still in Cheer; the step after that falls back to Run,
        // whose bool is still on.
        world.Step(0.1f);

        Assert.Equal("Cheer", animator.CurrentState);
        Assert.False(animator.GetTrigger("Cheer"));
        world.Step(0.5f);
        world.Step(0.4f);
        Assert.Equal("Cheer", animator.CurrentState);
        world.Step(0.1f);
        Assert.Equal("Run", animator.CurrentState);

        // One name as a bool and a trigger: each keeps its own value.
        animator.SetTrigger("Die");
        // No step runs between setting and resetting, so the trigger never gets to enter Die, and
        // the Die state at the end can only come from the bool.
        animator.ResetTrigger("Die");
        Assert.False(animator.GetTrigger("Die"));
        Assert.False(animator.GetBool("Die"));
        animator.SetBool("Die", true);
        Assert.False(animator.GetTrigger("Die"));
        world.Step(0.1f);
        Assert.Equal("Die", animator.CurrentState);
    }

    [Fact]
    public void NormalizedTimeWrapsForALoopAndStopsAtOneForAOneShot()
    {
        var (world, animator, _) = Make();
        animator.SetBool("Run", true);
        world.Step(0.2f);
        world.Step(0.5f);
        // 0.7 s into the 0.5 s Run loop is 1.4 passes, so the normalised time is 0.4 while
        // StateTime keeps the full 0.7.
        Assert.Equal(0.4f, animator.NormalizedTime, 3);
        Assert.Equal(0.7f, animator.StateTime, 3);

        animator.SetBool("Die", true);
        world.Step(0.25f);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);
        // Takes the 1 s Die clip to 2.25 s: the normalised time stops at 1, but StateTime runs on.
        world.Step(2f);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(2.25f, animator.StateTime, 3);
    }

    /// <summary>
    /// The event sits at 0.5 s of the 1 s Attack loop. The first step both enters the state and
    /// advances it, so the clip time is dt times frames.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 10, 3)] // 3 s of a 1 s loop: 0.5, 1.5, 2.5
    [InlineData(1f, 3, 3)] // one event per frame, each frame a whole loop
    [InlineData(2.5f, 1, 2)] // one long frame crosses two wraps: 0.5 and 1.5
    [InlineData(0.05f, 9, 0)] // 0.45 s: not yet at the half
    public void ALoopingClipFiresItsEventOnEveryPassAcrossWraps(float dt, int frames, int expected)
    {
        var (world, animator, receiver) = Make();
        animator.SetBool("Attack", true);
        for (var i = 0; i < frames; i++)
        {
            world.Step(dt);
        }

        Assert.Equal(expected, receiver.Hits);
    }

    [Fact]
    public void EventsFollowScaledTimeOnlyTheCurrentClipAndOnlyWhileActive()
    {
        var (world, animator, receiver) = Make();
        animator.SetBool("Attack", true);
        // With time stopped, 5 s of stepping adds no clip time, so the event at 0.5 s is not
        // reached.
        world.Time.TimeScale = 0;
        world.Step(5f);
        Assert.Equal(0, receiver.Hits);

        world.Time.TimeScale = 2;
        world.Step(0.3f); // 0.6 s of clip
        Assert.Equal(1, receiver.Hits);

        // Another clip: the attack event no longer fires.
        world.Time.TimeScale = 1;
        animator.SetBool("Attack", false);
        animator.SetBool("Run", true);
        world.Step(0.3f);
        world.Step(3f);
        Assert.Equal(1, receiver.Hits);

        // Attack starts afresh and stands at 0.1 s when the object is deactivated. Had it gone on,
        // the 3 s step would have crossed its event three times.
        animator.SetBool("Attack", true);
        world.Step(0.1f);
        animator.SceneObject.SetActive(false);
        world.Step(3f);
        Assert.Equal(1, receiver.Hits);
    }

    [Fact]
    public void ReActivatingResetsParametersAndStateToTheDefaults()
    {
        var (world, animator, receiver) = Make();
        animator.SetBool("Die", true);
        world.Step(0.3f);
        Assert.Equal("Die", animator.CurrentState);
        // No step follows before the deactivation, so this trigger is still pending and shows that
        // unused triggers are cleared as well as bools.
        animator.SetTrigger("Cheer");

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);

        // Checked before any step: the reset is complete when SetActive returns and does not wait
        // for the next frame.
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
        Assert.False(animator.GetBool("Die"));
        Assert.False(animator.GetTrigger("Cheer"));
        world.Step(0.1f);
        world.Step(0.1f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0, receiver.Gones);
    }

    [Fact]
    public void EventsFireAfterTheFramesUpdatesAndAOneShotEndEventOnce()
    {
        var (world, animator, receiver) = Make();
        animator.SetBool("Attack", true);
        world.Step(0.02f);
        // Drops the entry frame, leaving only the step that takes Attack from 0.02 to 0.52 s, past
        // its event.
        receiver.Journal.Clear();
        world.Step(0.5f);
        Assert.Equal(["Update", "Hit"], receiver.Journal);

        animator.SetBool("Die", true);
        // 3 s against a 1 s clip: the end event falls due in the fourth step, from 0.9 to 1.2 s,
        // and must not repeat in the six after it.
        for (var i = 0; i < 10; i++)
        {
            world.Step(0.3f);
        }

        Assert.Equal(1, receiver.Gones);
    }

    [Fact]
    public void AMissingReceiverIsLoggedOnceAndAThrowingOneEndsOnlyItsCall()
    {
        using var log = new LogCapture();
        var clip = new AnimationClip("attack", 1f, true, new AnimationEvent(0.1f, "Nobody"), new AnimationEvent(0.2f, "Throw"), new AnimationEvent(0.5f, "Hit"));
        var (world, animator, receiver) = Make(Controller(clip));
        animator.SetBool("Attack", true);
        for (var i = 0; i < 30; i++)
        {
            world.Step(0.1f);
        }

        // 30 steps of 0.1 s make three passes, so each event falls due three times. Hit arrives
        // every time although Throw fails before it in the same pass; each throw is logged, but
        // the missing method only once.
        Assert.Equal(3, receiver.Hits);
        Assert.Single(log.Sink.Lines, l => l.Line.Contains("'Nobody'", StringComparison.Ordinal));
        Assert.Equal(3, log.Sink.Lines.Count(l => l.Level == LogLevel.Error && l.Line.Contains("animation event Throw", StringComparison.Ordinal)));
    }

    [Fact]
    public void TemplateCopiesShareTheControllerAndKeepTheirOwnParameters()
    {
        var world = TestWorld.Create();
        var template = new SceneObject("Unit");
        template.AddComponent<Receiver>();
        template.AddComponent<Animator>().Controller = Controller();
        var a = world.Instantiate(template).GetComponent<Animator>()!;
        var b = world.Instantiate(template).GetComponent<Animator>()!;
        world.Step(0.02f);

        a.SetBool("Attack", true);
        world.Step(0.6f);

        Assert.Same(a.Controller, b.Controller);
        Assert.Equal("Attack", a.CurrentState);
        Assert.Equal("Idle", b.CurrentState);
        Assert.Equal(1, a.GetComponent<Receiver>()!.Hits);
        Assert.Equal(0, b.GetComponent<Receiver>()!.Hits);
        // The controller has been in use by now and refuses new parameters; both copies hold this
        // same object, so a change would reach them both.
        Assert.Throws<InvalidOperationException>(() => a.Controller!.AddBool("Late"));
    }

    [Fact]
    public void SteadyFramesOfManyAnimatorsFiringEventsAllocateNothing()
    {
        var world = TestWorld.Create();
        var controller = Controller();
        var animators = new List<Animator>();
        for (var i = 0; i < 300; i++)
        {
            var obj = world.CreateObject("U" + i);
            // The journal is a growing list, whose own allocations would spoil the measurement.
            obj.AddComponent<Receiver>().Recording = false;
            var a = obj.AddComponent<Animator>();
            a.Controller = controller;
            animators.Add(a);
        }

        void Frame(int f)
        {
            for (var i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                // Each animator has Attack on for 60 frames and off for 60, shifted by its index
                // so that they do not all switch together. Cheer comes every 97 frames and so
                // drifts against that cycle.
                a.SetBool("Attack", (f + i) % 120 < 60);
                a.SetBool("Run", true);
                if ((f + i) % 97 == 0)
                {
                    a.SetTrigger("Cheer");
                }
            }

            world.Step(1f / 60f);
        }

        // Warm-up: 120 frames take every animator through a full Attack cycle and at least one
        // Cheer, so one-time allocations are over before the count begins.
        for (var f = 0; f < 120; f++)
        {
            Frame(f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 120; f < 600; f++)
        {
            Frame(f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass in which no event fired at all.
        Assert.True(animators[0].GetComponent<Receiver>()!.Hits > 0);
    }

    /// <summary>
    /// Clips find these methods by the strings in their AnimationEvents, although the methods are
    /// private. Renaming Hit, Gone or Throw without changing the strings turns the event into one
    /// with no receiver.
    /// </summary>
    private sealed class Receiver : Component
    {
        /// <summary>
        /// Holds updates and hits in call order, which the counters cannot show.
        /// </summary>
        public readonly List<string> Journal = [];

        public bool Recording = true;

        public int Hits { get; private set; }

        public int Gones { get; private set; }

        protected override void Update() => Note("Update");

        private void Note(string what)
        {
            if (Recording)
            {
                Journal.Add(what);
            }
        }

        private void Hit()
        {
            Hits++;
            Note("Hit");
        }

        private void Gone() => Gones++;

        private void Throw() => throw new InvalidOperationException("boom");
    }
}
