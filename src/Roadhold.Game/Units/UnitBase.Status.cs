using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>The per-frame status machine: search, walk, strike, die.</summary>
public abstract partial class UnitBase
{
    /// <summary>
    /// A target from the other side's manager; throttled to one search per <see cref="findTargetInterval"/>
    /// of engine time unless forced (a forced search restarts the throttle).
    /// </summary>
    public virtual UnitBase? lookForTarget(bool force)
    {
        if (!searchDue(force))
        {
            return null;
        }

        return managerOrLog(unitManager, "unit manager")?.findTarget(this);
    }

    public virtual void updateInit()
    {
        var t = lookForTarget(true);
        if (t != null)
        {
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
        }
        else
        {
            switchStatus(UnitStatus.Idle);
        }
    }

    public virtual void updateIdle()
    {
        var t = lookForTarget(false);
        if (t != null && t.unitCategory != UnitCategory.FixedPoint)
        {
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
        }
    }

    public virtual void updateMoveRotateTo()
    {
        if (!keepsTarget(out var current))
        {
            return;
        }

        if (!current.isAlive())
        {
            var t = lookForTarget(true);
            if (t == null || t.unitCategory == UnitCategory.FixedPoint || t.sequence == current.sequence)
            {
                switchStatus(UnitStatus.Idle);
                return;
            }

            retarget(t);
            return;
        }

        var isFixed = UnitRules.isVehicleOrFixedPoint(current);
        navDestination = isFixed ? positionTarget : current.getPosition(this, false);
        if (!isFixed)
        {
            if (MathUtil.flatDistance(Transform.Position, navDestination) <= attackRange)
            {
                faceTarget(current);
                switchStatus(UnitStatus.Attack);
                return;
            }
        }
        else if (float.IsNegativeInfinity(navDestination.X) || MathUtil.flatDistance(Transform.Position, navDestination) <= distanceThreshold)
        {
            switchStatus(UnitStatus.Idle);
            return;
        }

        rePath();
    }

    public virtual void updateFallBack()
    {
    }

    public virtual void updateAttack()
    {
        if (!keepsTarget(out var current))
        {
            return;
        }

        UnitBase? t;
        if (!current.isAlive())
        {
            t = lookForTarget(true);
            if (t == null || t.unitCategory == UnitCategory.FixedPoint)
            {
                Log.Trace($"..... to idle 1 from attack");
                switchStatus(UnitStatus.Idle);
                return;
            }

            if (t.sequence != current.sequence)
            {
                retarget(t);
                return;
            }
        }

        var aim = UnitRules.isVehicleOrFixedPoint(current) ? positionTarget : current.getPosition(this, false);
        if (MathUtil.flatDistance(Transform.Position, aim) > attackRange)
        {
            t = lookForTarget(true);
            if (t != null)
            {
                current.unTargeted(this);
                retarget(t);
            }
            else
            {
                Log.Trace($"..... to idle 2");
                switchStatus(UnitStatus.Idle);
            }

            return;
        }

        // Game clock: entering Attack set attackTime one interval ahead, so the first blow is two intervals in.
        var clock = GameManager.gameRunnigTime;
        if (attackInterval <= clock - attackTime)
        {
            attackTime = clock;
            attack();
        }
    }

    public virtual void updateDead()
    {
        if (isDead)
        {
            return;
        }

        isDead = true;
        deadTime = Time.Time;
        if (navMeshAgent != null)
        {
            navMeshAgent.Enabled = false;
        }

        target?.unTargeted(this);
        if (unitCategory != UnitCategory.Vehicle)
        {
            StartRoutine(destroyAfterDelay());
        }
    }

    /// <summary>Waits <see cref="deadDestroyDelay"/> (drawn once as 3 to 4.5 s when 0), then goes back to the pool.</summary>
    public virtual IEnumerator destroyAfterDelay()
    {
        if (deadDestroyDelay == 0)
        {
            deadDestroyDelay = World.Random.Range(0f, 1.5f) + 3f;
        }

        yield return new WaitSeconds(deadDestroyDelay);
        var pool = unitManager?.prefabPool;
        if (pool == null)
        {
            // Still leaves the battlefield: a dead unit must never stand on.
            LogError($"[{nameId} {sequence}] has no pool to return to; deactivated instead");
            toPool();
            yield break;
        }

        toPool();
        pool.to(SceneObject);
    }

    /// <summary>The status machine of units that do not replace it.</summary>
    protected override void Update()
    {
        if (life <= 0 && status != UnitStatus.Dead)
        {
            switchStatus(UnitStatus.Dead);
        }

        if (GameManager.gameStatus is GameStatus.FailWait or GameStatus.WinWait)
        {
            if (status != UnitStatus.Idle && status != UnitStatus.Dead)
            {
                switchStatus(UnitStatus.Idle);
            }

            return;
        }

        updateStatus();
    }

    /// <summary>The step of the current status; other statuses do nothing. Zombies add the steps of their own statuses.</summary>
    protected virtual void updateStatus()
    {
        switch (status)
        {
            case UnitStatus.Init:
                updateInit();
                break;
            case UnitStatus.Idle:
                updateIdle();
                break;
            case UnitStatus.MoveRotateTo:
                updateMoveRotateTo();
                break;
            case UnitStatus.FallBack:
                updateFallBack();
                break;
            case UnitStatus.Attack:
                updateAttack();
                break;
            case UnitStatus.Dead:
                updateDead();
                break;
        }
    }

    /// <summary>Whether a search runs now; one that runs restarts the throttle.</summary>
    protected bool searchDue(bool force)
    {
        var now = Time.Time;
        if (!force && now - findTargetTime < findTargetInterval)
        {
            return false;
        }

        findTargetTime = now;
        return true;
    }

    /// <summary>
    /// Steers to <see cref="navDestination"/> when it has moved by more than 0.3 x range. An agent that
    /// entering MoveRotateTo stopped for want of a point walks again once there is one.
    /// </summary>
    protected void rePath()
    {
        var agent = navMeshAgent;
        if (agent == null)
        {
            return;
        }

        if (MathUtil.flatDistance(navDestination, agent.Destination) > 0.3f * attackRange)
        {
            agent.Destination = navDestination;
        }

        if (agent.IsStopped && !float.IsNegativeInfinity(navDestination.X))
        {
            switchNavMeshAgentStatus(UnitStatus.MoveRotateTo);
        }
    }

    /// <summary>
    /// The first move or attack step: a throttled search that finds another unit releases the current
    /// target and walks to the new one. False when the step ends here (also, logged, without a target).
    /// </summary>
    private bool keepsTarget([NotNullWhen(true)] out UnitBase? current)
    {
        current = target;
        if (current == null)
        {
            LogError($"[{nameId} {sequence}] is in {status} without a target; step skipped");
            return false;
        }

        var t = lookForTarget(false);
        if (t != null && t.sequence != current.sequence)
        {
            current.unTargeted(this);
            retarget(t);
            return false;
        }

        return true;
    }

    private void retarget(UnitBase next)
    {
        target = next;
        next.targeted(this);
        switchStatus(UnitStatus.MoveRotateTo);
    }

    private void faceTarget(UnitBase other)
    {
        var p = other.Transform.Position;
        var self = Transform.Position;
        if (MathUtil.flatDistance(p, self) > 0)
        {
            Transform.LookAt(new Vector3(p.X, self.Y, p.Z));
        }
    }
}
