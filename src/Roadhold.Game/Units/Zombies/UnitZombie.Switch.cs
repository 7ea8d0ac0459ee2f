using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>The zombie's status changes: the animation, the slot it asks for and how its path agent is set.</summary>
public abstract partial class UnitZombie
{
    public override void switchStatus(UnitStatus newStatus)
    {
        Log.Trace($"{GetType().Name} Switch status [{nameId} {sequence}] from [{status}] to [{newStatus}]");
        currentAttackRange = attackRange + getAttackRangeBonus();
        if (status == UnitStatus.Attack && newStatus != UnitStatus.Attack && attackPosition != null)
        {
            attackPosition.SetActive(false);
        }

        status = newStatus;
        switch (newStatus)
        {
            case UnitStatus.Idle:
                animate(UnitAnimator.Parameter_Idle);
                break;
            case UnitStatus.MoveRotateTo:
                animate(UnitAnimator.Parameter_Move, getMoveAnimationParameter());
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
                animate(UnitAnimator.Parameter_TakeExplode, UnitAnimator.Parameter_TakeExplode_Backward);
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

    public override void switchNavMeshAgentStatus(UnitStatus newStatus)
    {
        var agent = navMeshAgent;
        if (agent == null)
        {
            return;
        }

        switch (newStatus)
        {
            case UnitStatus.MoveRotateTo:
                if (float.IsNegativeInfinity(navDestination.X))
                {
                    Log.Trace($"UnitZombie switchNavMeshAgentStatus NegativeInfinity navDestination");
                    agent.Stop();
                    return;
                }

                agent.StoppingDistance = target != null && UnitRules.isVehicleOrFixedPoint(target) ? 0f : currentAttackRange * 0.95f;
                applyMoveSpeed();
                agent.UpdateRotation = true;
                agent.Resume();
                agent.Destination = navDestination;
                break;
            case UnitStatus.Charge:
                agent.StoppingDistance = 0.3f;
                agent.Speed = chargeSpeed;
                break;
            case UnitStatus.FallBack:
            case UnitStatus.WinHappy:
                break;
            default:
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

        agent.Speed = zombieMoveType switch
        {
            MoveSpeedMode.Slow => slowSpeed,
            MoveSpeedMode.Run => runSpeed,
            MoveSpeedMode.FastRun => fastRunSpeed,
            _ => moveSpeed,
        };
    }

    /// <summary>A fixed target hands out a slot (a look first, then the reservation); any other is approached where it stands.</summary>
    private void takePositionTarget()
    {
        var t = target;
        if (t == null)
        {
            Log.Error($"{GetType().Name} [{nameId} {sequence}] moves without a target; no position taken");
            return;
        }

        positionTarget = t.getPosition(this, false);
        if (UnitRules.isVehicleOrFixedPoint(t) && !float.IsNegativeInfinity(positionTarget.X))
        {
            positionTarget = t.getPosition(this, true);
            Log.Trace($"{GetType().Name} [{nameId} {sequence}] position target is {positionTarget:F2}");
        }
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
        if (MathUtil.flatDistance(p, self) > 0.01f)
        {
            Transform.LookAt(new System.Numerics.Vector3(p.X, self.Y, p.Z));
        }
    }

    private void animate(string main, string? sub = null)
    {
        var animator = unitAnimator;
        if (animator == null)
        {
            Log.Error($"{GetType().Name} [{nameId} {sequence}] has no unit animator for {main}; skipped");
            return;
        }

        if (sub == null)
        {
            animator.switchStatus(main);
        }
        else
        {
            animator.switchStatus(main, sub);
        }
    }
}
