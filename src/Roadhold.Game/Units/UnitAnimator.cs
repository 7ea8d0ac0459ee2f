/*
 * Gives unit animators a shared vocabulary of parameter names and guarded ways to set them. The
 * unit's status switch passes one of these names to switchStatus, and a subclass decides which
 * bools or triggers that name turns on or off. Those changes go through setBool, clearBools and
 * setTrigger, which need the animator that Start fetches through initAnimator.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;

namespace Roadhold.Game.Units;

/// <summary>Turns a unit's status name into parameter changes of the animator on its object; holds every parameter name.</summary>
public abstract class UnitAnimator : Component
{
    public const string Parameter_Idle = "Idle";
    public const string Parameter_Idle1 = "Idle1";
    public const string Parameter_Idle2 = "Idle2";
    public const string Parameter_Run = "Run";
    public const string Parameter_Attack = "Attack";
    public const string Parameter_Attack1 = "Attack1";
    public const string Parameter_Attack2 = "Attack2";
    public const string Parameter_Kick = "Kick";
    public const string Parameter_Die = "Die";
    public const string Parameter_Die1 = "Die1";
    public const string Parameter_Die2 = "Die2";
    public const string Parameter_FallBack = "FallBack";
    public const string Parameter_WinHappy = "WinHappy";
    public const string Parameter_Move = "Move";
    public const string Parameter_Move_SlowWalk = "Move_SlowWalk";
    public const string Parameter_Move_Walk = "Move_Walk";
    public const string Parameter_Move_Run = "Move_Run";
    public const string Parameter_Move_FastRun = "Move_FastRun";
    public const string Parameter_Break = "Break";
    public const string Parameter_Break1 = "Break1";
    public const string Parameter_Break2 = "Break2";
    public const string Parameter_Break3 = "Break3";
    public const string Parameter_Jump = "Jump";
    /// <summary>
    /// The value has no underscore, unlike Move_Walk; the animator sees this text, not the
    /// constant's name.
    /// </summary>
    public const string Parameter_Jump_Start = "JumpStart";
    public const string Parameter_Jump_Air = "JumpAir";
    public const string Parameter_Jump_Land = "JumpLand";
    public const string Parameter_TakeDamage = "TakeDamage";
    public const string Parameter_TakeExplode = "TakeExplode";
    public const string Parameter_TakeExplode_Forward = "TakeExplodeForward";
    public const string Parameter_TakeExplode_Backward = "TakeExplodeBackward";
    public const string Parameter_Charge = "Charge";

    /// <summary>
    /// Null until initAnimator has run, and afterwards if the object carries no animator.
    /// </summary>
    protected Animator? animator;

    /// <summary>The main parameter now on.</summary>
    protected string currentStatus = "";

    /// <summary>The gait parameter now on (zombies).</summary>
    protected string currentSubStatus = "";

    /// <summary>
    /// The same name can arrive twice running: a walking unit that changes target enters
    /// MoveRotateTo again and sends Run again.
    /// </summary>
    public abstract void switchStatus(string newStatus);

    /// <summary>
    /// Does nothing unless overridden, so a call on a subclass without gaits is silently ignored.
    /// </summary>
    public virtual void switchStatus(string main, string sub)
    {
    }

    public virtual void switchStatusSub(string sub)
    {
    }

    public virtual void initAnimator() => animator = GetComponent<Animator>();

    public virtual void resetParameters()
    {
    }

    /// <summary>
    /// A subclass that overrides Start must still get initAnimator called, or each parameter change
    /// is only logged.
    /// </summary>
    protected override void Start() => initAnimator();

    /// <summary>A uniform draw in [0, 1] from the game's random source.</summary>
    protected float draw() => World.Random.Value;

    protected void setBool(string name, bool value)
    {
        // A missing animator costs only the animation; the caller's status change carries on.
        if (animator == null)
        {
            LogError($"on '{SceneObject.Name}' has no animator; {name} not set");
            return;
        }

        animator.SetBool(name, value);
    }

    protected void clearBools(string[] names)
    {
        for (var i = 0; i < names.Length; i++)
        {
            // Without an animator this logs once per name, so four names give four errors.
            // currentStatus and currentSubStatus stay as they were.
            setBool(names[i], false);
        }
    }

    protected void setTrigger(string name)
    {
        if (animator == null)
        {
            LogError($"on '{SceneObject.Name}' has no animator; {name} not set");
            return;
        }

        animator.SetTrigger(name);
    }
}
