using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>Status changes: the animation they show and how the path agent is set for them.</summary>
public abstract partial class UnitBase
{
    public virtual void switchStatus(UnitStatus newStatus)
    {
        Log.Trace($"{GetType().Name} Switch status [{nameId} {sequence}] from [{status}] to [{newStatus}]");
        if (newStatus != UnitStatus.Attack && status == UnitStatus.Attack && attackPosition != null)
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
                animate(UnitAnimator.Parameter_Run);
                takePositionTarget();
                break;
            case UnitStatus.Attack:
                attackTime = GameManager.gameRunnigTime + attackInterval;
                animate(UnitAnimator.Parameter_Attack);
                break;
            case UnitStatus.Dead:
                animate(UnitAnimator.Parameter_Die);
                break;
            case UnitStatus.WinHappy:
                animate(UnitAnimator.Parameter_WinHappy);
                break;
        }

        switchNavMeshAgentStatus(newStatus);
    }

    /// <summary>Stops the agent, or for MoveRotateTo sets it walking to <see cref="navDestination"/>. No agent, nothing.</summary>
    public virtual void switchNavMeshAgentStatus(UnitStatus newStatus)
    {
        if (navMeshAgent is { } agent)
        {
            setAgentFor(agent, newStatus);
        }
    }

    /// <summary>How the agent is set for each status: the one thing a side changes about the switch.</summary>
    protected virtual void setAgentFor(NavAgent agent, UnitStatus newStatus)
    {
        holdInPlace(agent, newStatus, attackRange);
        switch (newStatus)
        {
            case UnitStatus.MoveRotateTo:
                walkAgentTo(agent, attackRange);
                break;
            case UnitStatus.FallBack:
                break;
            default:
                if (newStatus <= UnitStatus.WinHappy)
                {
                    agent.Stop();
                }

                break;
        }
    }

    /// <summary>
    /// Sets the agent walking to <see cref="navDestination"/>, stopping at 0.95 of <paramref name="reach"/> from a
    /// unit and on the point itself at the vehicle or the front. No point to go to stops it; returns whether it walks.
    /// </summary>
    protected bool walkAgentTo(NavAgent agent, float reach)
    {
        if (float.IsNegativeInfinity(navDestination.X))
        {
            agent.Stop();
            return false;
        }

        agent.StoppingDistance = target != null && UnitRules.isVehicleOrFixedPoint(target) ? 0f : 0.95f * reach;
        agent.UpdateRotation = true;
        agent.Resume();
        agent.Destination = navDestination;
        return true;
    }

    /// <summary>
    /// How far other fighters may push the agent in <paramref name="newStatus"/>, so a push never undoes a rule:
    /// at a fixed target's slot it is not pushed at all, striking a unit it stays within <paramref name="range"/>
    /// of it, at a stand slot within <see cref="distanceThreshold"/> of it. Walking to or striking a unit, it may
    /// close in on that unit as near as its range needs.
    /// </summary>
    protected void holdInPlace(NavAgent agent, UnitStatus newStatus, float range)
    {
        var t = target;
        var isFixed = t != null && UnitRules.isVehicleOrFixedPoint(t);
        agent.Anchored = false;
        agent.LetGo();
        agent.ApproachTarget = null;
        switch (newStatus)
        {
            case UnitStatus.MoveRotateTo:
            case UnitStatus.Charge:
                agent.ApproachTarget = isFixed ? null : t?.navMeshAgent;
                break;
            case UnitStatus.Attack when isFixed:
                agent.Anchored = true;
                break;
            case UnitStatus.Attack when t != null:
                agent.ApproachTarget = t.navMeshAgent;
                agent.KeepWithin(t.Transform, range);
                break;
            case UnitStatus.Idle when isFixed && !float.IsNegativeInfinity(positionTarget.X)
                && MathUtil.flatDistance(Transform.Position, positionTarget) <= distanceThreshold:
                agent.KeepWithin(positionTarget, distanceThreshold);
                break;
        }
    }

    /// <summary>The target's point for this unit; a fixed target's free slot is reserved for it.</summary>
    protected void takePositionTarget()
    {
        if (target == null)
        {
            LogError($"[{nameId} {sequence}] moves without a target; no position taken");
            return;
        }

        positionTarget = target.getPosition(this, false);
        if (UnitRules.isVehicleOrFixedPoint(target) && !float.IsNegativeInfinity(positionTarget.X))
        {
            positionTarget = target.getPosition(this, true);
            Log.Trace($"position target is {positionTarget}");
        }
    }

    protected void animate(string parameter)
    {
        if (unitAnimator == null)
        {
            LogError($"[{nameId} {sequence}] has no unit animator for {parameter}; skipped");
            return;
        }

        unitAnimator.switchStatus(parameter);
    }
}
