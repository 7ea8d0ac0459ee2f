/*
 * Checks how the player and zombie animator wrappers turn status names into animator bools and
 * triggers. Make builds a small world with one object carrying an animator and a wrapper; the
 * tests then call switchStatus or switchStatusSub and read the parameters back. Where the
 * animator's current state matters as well, the world is stepped first so the animator can act on
 * them. Variants are drawn at random, so the tests check that exactly one is set, or compare it
 * with the draw itself.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units;

public class UnitAnimatorWrapperTests
{
    private static readonly string[] PlayerBools =
    [
        "Idle", "Idle1", "Idle2", "Run", "Attack", "Attack1", "Attack2", "Kick", "FallBack", "Die", "Die1", "Die2", "WinHappy",
    ];

    private static (World World, Animator Animator, T Wrapper) Make<T>(AnimatorController controller)
        where T : UnitAnimator, new()
    {
        var world = new World(11);
        world.Scenes.Register("Main", static _ => { });
        world.Scenes.Load("Main");
        var obj = world.CreateObject("Unit");
        var animator = obj.AddComponent<Animator>();
        // The controller is assigned before the wrapper is added and the world stepped, so the
        // wrapper starts with an animator that already has its parameters.
        animator.Controller = controller;
        var wrapper = obj.AddComponent<T>();
        world.Step(0.02f);
        return (world, animator, wrapper);
    }

    /// <summary>
    /// Keeps the names whose bool is on, in the order given, so an empty result means none of the
    /// listed bools is set.
    /// </summary>
    private static string[] OnBools(Animator a, string[] names) => Array.FindAll(names, a.GetBool);

    [Theory]
    [InlineData("Idle", "Idle", "Idle1|Idle2", "")]
    [InlineData("Attack", "Attack", "Attack1|Attack2", "")]
    [InlineData("Die", "Die", "Die1|Die2", "Die")]
    [InlineData("WinHappy", "WinHappy", "", "WinHappy")]
    [InlineData("FallBack", "FallBack", "", "")]
    public void PlayerStatusesSetTheirBoolOneVariantAndTheirTrigger(string status, string main, string variants, string trigger)
    {
        var (_, animator, wrapper) = Make<UnitPlayerAnimator>(UnitAnimatorControllers.player);
        Assert.Empty(OnBools(animator, PlayerBools)); // starts on "Run" without setting it: the default state shows it

        wrapper.switchStatus(status);

        var on = OnBools(animator, PlayerBools);
        Assert.Contains(main, on);
        // Whatever is on besides the main bool must be the drawn variant; a leftover bool from
        // another status would also show up here and fail the test.
        var variant = Array.FindAll(on, b => b != main);
        if (variants.Length == 0)
        {
            Assert.Empty(variant);
        }
        else
        {
            Assert.Single(variant);
            Assert.Contains(variant[0], variants.Split('|'));
        }

        // With no trigger name the short circuit makes both sides false, so GetTrigger is not
        // asked for an empty name.
        Assert.Equal(trigger.Length > 0, trigger.Length > 0 && animator.GetTrigger(trigger));
    }

    [Fact]
    public void ThePlayerAnimatorChangesNothingForItsOwnStatusAndNeverClearsDeathOrCheer()
    {
        var (world, animator, wrapper) = Make<UnitPlayerAnimator>(UnitAnimatorControllers.player);
        wrapper.switchStatus("Attack");
        // Clearing both variants by hand makes a second draw visible, since it would have to turn
        // one of them on again.
        animator.SetBool("Attack1", false);
        animator.SetBool("Attack2", false);

        // A second Attack neither draws again nor sets anything.
        wrapper.switchStatus("Attack");
        Assert.False(animator.GetBool("Attack1") || animator.GetBool("Attack2"));

        wrapper.switchStatus("WinHappy");
        wrapper.switchStatus("Die");
        // The variant is random, so the one that was drawn is noted here and must still be on
        // after the switch to Idle.
        var dieVariant = animator.GetBool("Die1") ? "Die1" : "Die2";
        wrapper.switchStatus("Idle");
        Assert.True(animator.GetBool("Die") && animator.GetBool(dieVariant) && animator.GetBool("WinHappy"));
        world.Step(0.1f);
        // The wrapper has accepted Idle, yet the animator stays in Die because the death bool is
        // still set.
        Assert.Equal("Die", animator.CurrentState);

        // The kick's end goes back to attacking.
        wrapper.switchStatus("Kick");
        wrapper.eventKickFinished();
        Assert.True(animator.GetBool("Attack"));
        Assert.False(animator.GetBool("Kick"));
    }

    [Fact]
    public void ZombieDeathSetsTheBoolTheTriggerAndOneVariantTrigger()
    {
        var (_, animator, wrapper) = Make<UnitZombieAnimator>(UnitAnimatorControllers.zombie);
        wrapper.switchStatus("Attack");
        Assert.True(animator.GetBool("Attack"));
        // Being unequal means exactly one of the two variants is on.
        Assert.NotEqual(animator.GetBool("Attack1"), animator.GetBool("Attack2"));

        wrapper.switchStatus("Die");

        Assert.True(animator.GetBool("Die"));
        Assert.True(animator.GetTrigger("Die"));
        // For zombies the death variant is a trigger, while the player's death variants are bools.
        Assert.NotEqual(animator.GetTrigger("Die1"), animator.GetTrigger("Die2"));
        // The previous status's bool is cleared on the way into Die.
        Assert.False(animator.GetBool("Attack"));
    }

    [Fact]
    public void ZombieBreakVariantFollowsItsDrawInThirds()
    {
        var (_, animator, wrapper) = Make<BreakProbe>(UnitAnimatorControllers.zombie);
        var seen = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            // Going through Idle makes Break a new status on each pass; a repeated main status is
            // ignored, so without this step no fresh variant would be set.
            wrapper.switchStatus("Idle");
            wrapper.switchStatus("Break");
            // A draw of 0.2 gives Break1, 0.5 gives Break2 and 0.7 gives Break3; a draw of exactly
            // one third already counts as Break2.
            var expected = wrapper.Draw < 1f / 3f ? "Break1" : wrapper.Draw < 2f / 3f ? "Break2" : "Break3";
            Assert.True(animator.GetBool("Break"));
            Assert.Equal([expected], Array.FindAll(["Break1", "Break2", "Break3"], animator.GetBool));
            seen.Add(expected);
        }

        // The 40 passes must have produced all three variants, so no branch goes unchecked.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void ZombieGaitChangesOnlyThroughTheSubStatus()
    {
        var (world, animator, wrapper) = Make<UnitZombieAnimator>(UnitAnimatorControllers.zombie);
        wrapper.switchStatus("Move", "Move_Walk");
        world.Step(0.1f);
        Assert.Equal("Walk", animator.CurrentState);

        // The same main status: not even the gait changes.
        wrapper.switchStatus("Move", "Move_Run");
        Assert.False(animator.GetBool("Move_Run"));

        // Changing the gait inside Move needs this call; it sets the new gait's bool and clears
        // the old one.
        wrapper.switchStatusSub("Move_FastRun");
        Assert.True(animator.GetBool("Move_FastRun"));
        Assert.False(animator.GetBool("Move_Walk"));
        world.Step(0.1f);
        Assert.Equal("FastRun", animator.CurrentState);
    }

    private sealed class BreakProbe : UnitZombieAnimator
    {
        /// <summary>
        /// Exposes the inherited draw so the test can work out the expected variant.
        /// </summary>
        public float Draw => breakRandom;
    }
}
