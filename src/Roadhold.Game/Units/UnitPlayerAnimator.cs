using Roadhold.Engine;

namespace Roadhold.Game.Units;

/// <summary>A player unit's animation: one main parameter, with random variants for idle, attack and death.</summary>
public class UnitPlayerAnimator : UnitAnimator
{
    // The booleans a status change clears.
    private static readonly string[] ResetBools =
    [
        Parameter_Idle,
        Parameter_Idle1,
        Parameter_Idle2,
        Parameter_Run,
        Parameter_Attack,
        Parameter_Attack1,
        Parameter_Attack2,
        Parameter_Kick,
        Parameter_FallBack,
    ];

    public override void initAnimator()
    {
        base.initAnimator();
        currentStatus = Parameter_Run;
        switchStatus(Parameter_Run);
    }

    /// <summary>Die, Die1, Die2 and WinHappy are left as they are: a unit that fell or cheered keeps doing so.</summary>
    public override void resetParameters() => clearBools(ResetBools);

    public override void switchStatus(string newStatus)
    {
        Log.Trace($"UnitPlayerAnimator switchStatus  from {currentStatus} to {newStatus}");
        if (newStatus == currentStatus)
        {
            return;
        }

        resetParameters();
        currentStatus = newStatus;
        setBool(newStatus, true);
        switch (newStatus)
        {
            case Parameter_Idle:
                setBool(draw() < 0.5f ? Parameter_Idle1 : Parameter_Idle2, true);
                break;
            case Parameter_Attack:
                setBool(draw() < 0.5f ? Parameter_Attack1 : Parameter_Attack2, true);
                break;
            case Parameter_Die:
                setTrigger(Parameter_Die);
                setBool(draw() < 0.5f ? Parameter_Die1 : Parameter_Die2, true);
                break;
            case Parameter_WinHappy:
                setTrigger(Parameter_WinHappy);
                break;
        }
    }

    /// <summary>Called by the kick clip's last event.</summary>
    public void eventKickFinished() => switchStatus(Parameter_Attack);
}
