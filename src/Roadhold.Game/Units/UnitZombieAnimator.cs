using Roadhold.Engine;

namespace Roadhold.Game.Units;

/// <summary>A zombie's animation: a main parameter and a gait sub-parameter.</summary>
public class UnitZombieAnimator : UnitAnimator
{
    /// <summary>The draw that chose the break variant.</summary>
    protected float breakRandom;

    public override void initAnimator()
    {
        base.initAnimator();
        currentStatus = Parameter_Idle;
    }

    public override void resetParameters()
    {
        setBool(Parameter_Idle, false);
        setBool(Parameter_Attack, false);
        setBool(Parameter_Attack1, false);
        setBool(Parameter_Attack2, false);
        setBool(Parameter_Move, false);
        setBool(Parameter_Move_SlowWalk, false);
        setBool(Parameter_Move_Walk, false);
        setBool(Parameter_Move_Run, false);
        setBool(Parameter_Move_FastRun, false);
        setBool(Parameter_Break, false);
        setBool(Parameter_Break1, false);
        setBool(Parameter_Break2, false);
        setBool(Parameter_Break3, false);
        setBool(Parameter_Jump, false);
        setBool(Parameter_Jump_Start, false);
        setBool(Parameter_Jump_Air, false);
        setBool(Parameter_Jump_Land, false);
        setBool(Parameter_TakeDamage, false);
        setBool(Parameter_TakeExplode, false);
        setBool(Parameter_TakeExplode_Forward, false);
        setBool(Parameter_TakeExplode_Backward, false);
        setBool(Parameter_Charge, false);
    }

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
                setBool(breakRandom < 1f / 3f ? Parameter_Break1 : breakRandom < 2f / 3f ? Parameter_Break2 : Parameter_Break3, true);
                break;
        }

        currentStatus = newStatus;
    }

    public override void switchStatus(string main, string sub)
    {
        Log.Trace($"UnitZombieAnimator switchStatus  from {currentStatus} to {main} {sub}");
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
            setBool(sub, true);
            if (currentSubStatus.Length > 0)
            {
                setBool(currentSubStatus, false);
            }

            currentSubStatus = sub;
        }
    }
}
