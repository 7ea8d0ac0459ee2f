using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>The zombie's walk, attack, break and death steps.</summary>
public abstract partial class UnitZombie
{
    public override void updateMoveRotateTo()
    {
        if (!walkStep(currentAttackRange, idleOnFixedPoint: false))
        {
            steer(currentAttackRange);
        }
    }

    public override void updateAttack()
    {
        if (!hasTarget(out var current) || tookNewerTarget(current) || (!current.isAlive() && retargetFromDead(current, ".....zombie to idle 1 from attack")))
        {
            return;
        }

        if (MathUtil.flatDistance(Transform.Position, aimPoint(current)) > currentAttackRange)
        {
            var t = lookForTarget(true);
            if (t == null)
            {
                switchStatus(UnitStatus.Idle);
                return;
            }

            current.unTargeted(this);
            walkTo(t);
            return;
        }

        // Engine time, and entering Attack leaves attackTime alone: after a long walk the first blow lands at once.
        var now = Time.Time;
        if (now - attackTime >= attackInterval)
        {
            attackTime = now;
            attack();
        }
    }

    /// <summary>
    /// The walk up to its re-path: a newer target, a dead target replaced or given up, the point of the target
    /// (Idle when a fixed target has no free slot), Attack within <paramref name="range"/>. True when the step
    /// ended here; else <see cref="UnitBase.navDestination"/> holds the point to steer to.
    /// </summary>
    protected bool walkStep(float range, bool idleOnFixedPoint)
    {
        if (!hasTarget(out var current) || tookNewerTarget(current))
        {
            return true;
        }

        if (!current.isAlive())
        {
            var t = lookForTarget(true);
            if (t == null || (idleOnFixedPoint && t.unitCategory == UnitCategory.FixedPoint) || (t.sequence == current.sequence && t.unitCategory != UnitCategory.Vehicle))
            {
                switchStatus(UnitStatus.Idle);
                return true;
            }

            // The dead target is not released.
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
            return true;
        }

        navDestination = aimPoint(current);
        if (float.IsNegativeInfinity(navDestination.X))
        {
            // Every slot is held: wait in Idle and ask again after the next search.
            switchStatus(UnitStatus.Idle);
            return true;
        }

        if (MathUtil.flatDistance(Transform.Position, navDestination) <= range)
        {
            switchStatus(UnitStatus.Attack);
            return true;
        }

        return false;
    }

    /// <summary>
    /// The target died: a forced search that finds nothing logs <paramref name="idleLog"/> and stands Idle; another
    /// unit, or a vehicle, is walked to. True when the step ended here; false when the search gave the same unit back.
    /// </summary>
    protected bool retargetFromDead(UnitBase current, string idleLog)
    {
        var t = lookForTarget(true);
        if (t == null)
        {
            Log.Trace($"{idleLog}");
            switchStatus(UnitStatus.Idle);
            return true;
        }

        if (t.sequence != current.sequence || t.unitCategory == UnitCategory.Vehicle)
        {
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
            return true;
        }

        return false;
    }

    /// <summary>Stands until the break is over, then goes for the nearest target of that moment.</summary>
    public virtual void updateBreak()
    {
        if (!(breakDuration < GameManager.gameRunnigTime - breakStartTime))
        {
            return;
        }

        var t = lookForTarget(true);
        if (t == null)
        {
            return;
        }

        var isFixed = UnitRules.isVehicleOrFixedPoint(t);
        positionTarget = t.getPosition(this, false);
        if (isFixed && !float.IsNegativeInfinity(positionTarget.X))
        {
            positionTarget = t.getPosition(this, true);
        }

        if (Vector3.Distance(Transform.Position, positionTarget) < currentAttackRange)
        {
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.Attack);
            return;
        }

        if (isFixed)
        {
            // Frees the slot just reserved: the walk asks for one again.
            t.unTargeted(this);
        }

        walkTo(t);
    }

    /// <summary>The collider goes off on the first dead step, so shots pass through the body.</summary>
    public override void updateDead()
    {
        if (!isDead && capsuleCollider != null)
        {
            capsuleCollider.Enabled = false;
        }

        base.updateDead();
    }
}
