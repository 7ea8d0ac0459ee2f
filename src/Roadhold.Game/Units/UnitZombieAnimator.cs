/*
 * Drives a zombie's animator through named parameters, keeping one main status and, for statuses
 * given with one, a sub-status. A change of main status clears the listed booleans, sets the new
 * one and records it, so a repeated request for the current status does nothing. Attack, death and
 * break draw a random variant here, while the two-name overload takes its variant from the caller.
 * Call initAnimator first, since later switches compare against the status it records.
 */
using Roadhold.Engine;

namespace Roadhold.Game.Units;

/// <summary>A zombie's animation: a main parameter and a gait sub-parameter.</summary>
public class UnitZombieAnimator : UnitAnimator
{
    // The booleans a status change clears.
    private static readonly string[] ResetBools =
    [
        Parameter_Idle,
        Parameter_Attack,
        Parameter_Attack1,
        Parameter_Attack2,
        Parameter_Move,
        Parameter_Move_SlowWalk,
        Parameter_Move_Walk,
        Parameter_Move_Run,
        Parameter_Move_FastRun,
        Parameter_Break,
        Parameter_Break1,
        Parameter_Break2,
        Parameter_Break3,
        Parameter_Jump,
        Parameter_Jump_Start,
        Parameter_Jump_Air,
        Parameter_Jump_Land,
        Parameter_TakeDamage,
        Parameter_TakeExplode,
        Parameter_TakeExplode_Forward,
        Parameter_TakeExplode_Backward,
        Parameter_Charge,
    ];

    /// <summary>The draw that chose the break variant.</summary>
    protected float breakRandom;

    /// <summary>
    /// Records Idle without setting a parameter, so a switch to Idle straight afterwards returns
    /// early.
    /// </summary>
    public override void initAnimator()
    {
        base.initAnimator();
        currentStatus = Parameter_Idle;
    }

    /// <summary>
    /// The die parameters are not in the list, so a later status change does not clear them.
    /// </summary>
    public override void resetParameters() => clearBools(ResetBools);

    public override void switchStatus(string newStatus)
    {
        Log.Trace($"UnitZombieAnimator switchStatus  from {currentStatus} to {newStatus}");
        if (newStatus == currentStatus)
        {
            return;
        }

        resetParameters();
        setBool(newStatus, true);
        switch (newStatus)
        {
            case Parameter_Idle:
                setBool(Parameter_Idle, true);
                break;
            case Parameter_Attack:
                setBool(draw() < 0.5f ? Parameter_Attack1 : Parameter_Attack2, true);
                break;
            case Parameter_Die:
                setTrigger(Parameter_Die);
                setTrigger(draw() < 0.5f ? Parameter_Die1 : Parameter_Die2);
                break;
            case Parameter_Break:
                setBool(Parameter_Break, true);
                breakRandom = draw();
                // A draw of 0.2 gives Break1, 0.5 gives Break2 and 0.9 gives Break3; exactly one
                // third falls to Break2.
                setBool(breakRandom < 1f / 3f ? Parameter_Break1 : breakRandom < 2f / 3f ? Parameter_Break2 : Parameter_Break3, true);
                break;
        }

        currentStatus = newStatus;
    }

    public override void switchStatus(string main, string sub)
    {
        Log.Trace($"UnitZombieAnimator switchStatus  from {currentStatus} to {main} {sub}");
        // Only the main status is compared: Move with a new gait is ignored while already in Move,
        // and must go through switchStatusSub.
        if (main == currentStatus)
        {
            return;
        }

        resetParameters();
        setBool(main, true);
        setBool(sub, true);
        currentStatus = main;
        currentSubStatus = sub;
    }

    /// <summary>Changes gait while the main status stays Move.</summary>
    public override void switchStatusSub(string sub)
    {
        Log.Trace($"UnitZombieAnimator switchStatusSub  from {currentSubStatus} to {sub}");
        if (sub != currentSubStatus)
        {
            // The new gait goes on before the old one goes off, so from Walk to Run there is no
            // moment with neither set.
            setBool(sub, true);
            // An empty sub-status means no gait was recorded, so there is no parameter to clear.
            if (currentSubStatus.Length > 0)
            {
                setBool(currentSubStatus, false);
            }

            currentSubStatus = sub;
        }
    }
}
