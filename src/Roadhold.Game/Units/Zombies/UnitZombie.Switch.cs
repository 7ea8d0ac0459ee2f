/*
 * Carries a zombie from one status to the next: switchStatus stores the status, starts its
 * animation and then has the path agent set to match. setAgentFor holds the agent's side of each
 * status, and on a walk applyMoveSpeed turns zombieMoveType into a speed. A new target has to be
 * set before the switch, because the attack range and the turn before a blow are read from it.
 */
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>The zombie's status changes: the animation, the slot it asks for and how its path agent is set.</summary>
public abstract partial class UnitZombie
{
    public override void switchStatus(UnitStatus newStatus)
    {
        Log.Trace($"{GetType().Name} Switch status [{nameId} {sequence}] from [{status}] to [{newStatus}]");
        // The bonus depends on the target held now: attackRange 2 gives 2.5 against a flamer.
        // setAgentFor reads the result, so this comes before the agent update.
        currentAttackRange = attackRange + getAttackRangeBonus();
        // Needs the old status, so it must run before the assignment below; Attack to Attack
        // leaves attackPosition as it is.
        if (status == UnitStatus.Attack && newStatus != UnitStatus.Attack && attackPosition != null)
        {
            attackPosition.SetActive(false);
        }

        status = newStatus;
        // A status without a case, such as Jump or FallBack, starts no animation here but still
        // reaches the agent update.
        switch (newStatus)
        {
            case UnitStatus.Idle:
                animate(UnitAnimator.Parameter_Idle);
                break;
            case UnitStatus.MoveRotateTo:
                animateWithSub(UnitAnimator.Parameter_Move, getMoveAnimationParameter());
                takePositionTarget();
                break;
            case UnitStatus.Attack:
                animate(UnitAnimator.Parameter_Attack);
                faceTarget();
                break;
            case UnitStatus.Dead:
                animate(UnitAnimator.Parameter_Die);
                break;
            case UnitStatus.TakeDamage:
                statusAfterHit = UnitStatus.TakeDamage;
                animate(UnitAnimator.Parameter_TakeDamage);
                break;
            case UnitStatus.TakeExplode:
                statusAfterHit = UnitStatus.TakeExplode;
                animateWithSub(UnitAnimator.Parameter_TakeExplode, UnitAnimator.Parameter_TakeExplode_Backward);
                break;
            case UnitStatus.Break:
                animate(UnitAnimator.Parameter_Break);
                break;
            case UnitStatus.Charge:
                animate(UnitAnimator.Parameter_Charge);
                break;
        }

        switchNavMeshAgentStatus(newStatus);
    }

    protected override void setAgentFor(NavAgent agent, UnitStatus newStatus)
    {
        holdInPlace(agent, newStatus, currentAttackRange);
        switch (newStatus)
        {
            case UnitStatus.MoveRotateTo:
                // Without a destination the speed is left alone; steer asks for this setup again
                // once navDestination is finite and the agent is still stopped.
                if (walkAgentTo(agent, currentAttackRange))
                {
                    applyMoveSpeed();
                }
                else
                {
                    Log.Trace($"UnitZombie switchNavMeshAgentStatus NegativeInfinity navDestination");
                }

                break;
            case UnitStatus.Charge:
                // Kept below the 0.45 of UnitZombieSingleCharge.chargeArrival, so the agent can
                // get inside the arrival test before it stops.
                agent.StoppingDistance = 0.3f;
                agent.Speed = chargeSpeed;
                break;
            case UnitStatus.FallBack:
            case UnitStatus.WinHappy:
                break;
            default:
                // Goes by enum order: a status with a value below Charge stops the agent, a higher
                // one leaves it running, so the place of a new status matters.
                if (newStatus < UnitStatus.Charge)
                {
                    agent.Stop();
                }

                break;
        }
    }

    /// <summary>The animator's gait parameter for <see cref="zombieMoveType"/>.</summary>
    public virtual string getMoveAnimationParameter() => zombieMoveType switch
    {
        MoveSpeedMode.Walk => UnitAnimator.Parameter_Move_Walk,
        MoveSpeedMode.Run => UnitAnimator.Parameter_Move_Run,
        MoveSpeedMode.FastRun => UnitAnimator.Parameter_Move_FastRun,
        _ => UnitAnimator.Parameter_Move_SlowWalk,
    };

    /// <summary>The path agent's speed for <see cref="zombieMoveType"/>.</summary>
    public virtual void applyMoveSpeed()
    {
        var agent = navMeshAgent;
        if (agent == null)
        {
            return;
        }

        // Walk has no arm of its own and takes moveSpeed through the default.
        agent.Speed = zombieMoveType switch
        {
            MoveSpeedMode.Slow => slowSpeed,
            MoveSpeedMode.Run => runSpeed,
            MoveSpeedMode.FastRun => fastRunSpeed,
            _ => moveSpeed,
        };
    }

    // Cosmetic: a zombie at a slot beside the vehicle turns to it before it strikes.
    private void faceTarget()
    {
        var t = target;
        if (t == null)
        {
            return;
        }

        var p = t.Transform.Position;
        var self = Transform.Position;
        // Almost on the same spot there is no usable direction to face.
        if (MathUtil.flatDistance(p, self) > 0.01f)
        {
            // Using its own height keeps the zombie upright: from y 0, a target at (3, 2, 5) is
            // faced as (3, 0, 5).
            Transform.LookAt(new System.Numerics.Vector3(p.X, self.Y, p.Z));
        }
    }

    /// <summary>A main parameter with its sub-parameter.</summary>
    private void animateWithSub(string main, string sub)
    {
        if (unitAnimator == null)
        {
            animate(main);
            return;
        }

        unitAnimator.switchStatus(main, sub);
    }
}
