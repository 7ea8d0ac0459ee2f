using Roadhold.Engine.Animation;
using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// The two animation state machines of the fighters, shared by every template of their side: the states
/// the models are posed by, chosen from the parameters the unit animators set, and the clips with their
/// events (the blow's sound, the kick and its end).
/// </summary>
public static class UnitAnimatorControllers
{
    public static readonly AnimatorController player = buildPlayer("Player", new AnimationClip("PlayerAttack", 1.0f, true, new AnimationEvent(0.4f, "animationAttackSound")));

    public static readonly AnimatorController zombie = buildZombie();

    private static readonly Dictionary<UnitType, AnimatorController> ByKind = [];

    /// <summary>
    /// The player machine with a kind's own attack clip: one loop lasts <paramref name="attackLength"/> (a
    /// launcher's time between throws) and carries the kind's events; built once per kind and shared.
    /// </summary>
    public static AnimatorController playerOf(UnitType kind, float attackLength, params AnimationEvent[] attackEvents)
    {
        lock (ByKind)
        {
            if (!ByKind.TryGetValue(kind, out var c))
            {
                c = buildPlayer("Player" + kind, new AnimationClip("PlayerAttack" + kind, attackLength, true, attackEvents));
                ByKind[kind] = c;
            }

            return c;
        }
    }

    private static AnimatorController buildPlayer(string name, AnimationClip attack)
    {
        var c = new AnimatorController(name);
        c.AddState("Die", new AnimationClip("PlayerDie", 1.2f, false), 100, [UnitAnimator.Parameter_Die], UnitAnimator.Parameter_Die);
        c.AddState("WinHappy", new AnimationClip("PlayerWinHappy", 1.0f, true), 90, [UnitAnimator.Parameter_WinHappy], UnitAnimator.Parameter_WinHappy);
        c.AddState(
            "Kick",
            new AnimationClip("PlayerKick", 0.8f, false, new AnimationEvent(0.45f, "eventKick"), new AnimationEvent(1f, "eventKickFinished")),
            60,
            [UnitAnimator.Parameter_Kick]);
        c.AddState("Attack", attack, 50, [UnitAnimator.Parameter_Attack]);
        c.AddState("FallBack", new AnimationClip("PlayerFallBack", 0.8f, true), 40, [UnitAnimator.Parameter_FallBack]);
        c.AddState("Run", new AnimationClip("PlayerRun", 0.6f, true), 30, [UnitAnimator.Parameter_Run]);
        c.AddState("Idle", new AnimationClip("PlayerIdle", 2.0f, true), 20, [UnitAnimator.Parameter_Idle]);
        foreach (var b in new[]
        {
            UnitAnimator.Parameter_Idle1, UnitAnimator.Parameter_Idle2, UnitAnimator.Parameter_Attack1, UnitAnimator.Parameter_Attack2,
            UnitAnimator.Parameter_Die1, UnitAnimator.Parameter_Die2,
        })
        {
            c.AddBool(b);
        }

        // The wrapper starts out on "Run": a freshly deployed unit walks out.
        return c.SetDefaultState("Run");
    }

    private static AnimatorController buildZombie()
    {
        var c = new AnimatorController("Zombie");
        c.AddState("Die", new AnimationClip("ZombieDie", 1.5f, false), 100, [UnitAnimator.Parameter_Die], UnitAnimator.Parameter_Die);
        c.AddState("TakeDamage", new AnimationClip("ZombieTakeDamage", 0.4f, false), 70, [UnitAnimator.Parameter_TakeDamage]);
        c.AddState("Attack", new AnimationClip("ZombieAttack", 1.0f, true, new AnimationEvent(0.5f, "animationAttackSound")), 60, [UnitAnimator.Parameter_Attack]);
        c.AddState("Break", new AnimationClip("ZombieBreak", 1.2f, true), 55, [UnitAnimator.Parameter_Break]);
        c.AddState("Charge", new AnimationClip("ZombieCharge", 0.5f, true), 50, [UnitAnimator.Parameter_Charge]);
        c.AddState("Jump", new AnimationClip("ZombieJump", 0.8f, false), 45, [UnitAnimator.Parameter_Jump]);
        c.AddState("SlowWalk", new AnimationClip("ZombieSlowWalk", 1.4f, true), 32, [UnitAnimator.Parameter_Move, UnitAnimator.Parameter_Move_SlowWalk]);
        c.AddState("Run", new AnimationClip("ZombieRun", 0.7f, true), 32, [UnitAnimator.Parameter_Move, UnitAnimator.Parameter_Move_Run]);
        c.AddState("FastRun", new AnimationClip("ZombieFastRun", 0.5f, true), 32, [UnitAnimator.Parameter_Move, UnitAnimator.Parameter_Move_FastRun]);

        // Move with the walk gait, or with none yet.
        c.AddState("Walk", new AnimationClip("ZombieWalk", 1.0f, true), 31, [UnitAnimator.Parameter_Move]);
        c.AddState("Idle", new AnimationClip("ZombieIdle", 2.0f, true), 20, [UnitAnimator.Parameter_Idle]);

        // The common status machine asks for "Run" when it walks to a target.
        c.AddState("Run", new AnimationClip("ZombieRun", 0.7f, true), 10, [UnitAnimator.Parameter_Run]);
        foreach (var b in new[]
        {
            UnitAnimator.Parameter_Attack1, UnitAnimator.Parameter_Attack2, UnitAnimator.Parameter_Move_Walk,
            UnitAnimator.Parameter_Break1, UnitAnimator.Parameter_Break2, UnitAnimator.Parameter_Break3,
            UnitAnimator.Parameter_Jump_Start, UnitAnimator.Parameter_Jump_Air, UnitAnimator.Parameter_Jump_Land,
            UnitAnimator.Parameter_TakeExplode, UnitAnimator.Parameter_TakeExplode_Forward, UnitAnimator.Parameter_TakeExplode_Backward,
        })
        {
            c.AddBool(b);
        }

        c.AddTrigger(UnitAnimator.Parameter_Die1);
        c.AddTrigger(UnitAnimator.Parameter_Die2);
        return c.SetDefaultState("Idle");
    }
}
