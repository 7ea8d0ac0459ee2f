using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>The zombie's walk, attack, break and death steps.</summary>
public abstract partial class UnitZombie
{
    public override void updateMoveRotateTo()
    {
        if (!hasTarget(out var current) || tookNewerTarget(current))
        {
            return;
        }

        if (!current.isAlive())
        {
            var t = lookForTarget(true);
            if (t == null || (t.sequence == current.sequence && t.unitCategory != UnitCategory.Vehicle))
            {
                switchStatus(UnitStatus.Idle);
                return;
            }

            // The dead target is not released.
            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
            return;
        }

        navDestination = aimPoint(current);
        if (float.IsNegativeInfinity(navDestination.X))
        {
            // Every slot is held: wait in Idle and ask again after the next search.
            switchStatus(UnitStatus.Idle);
            return;
        }

        if (MathUtil.flatDistance(Transform.Position, navDestination) <= currentAttackRange)
        {
            switchStatus(UnitStatus.Attack);
            return;
        }

        steer(currentAttackRange);
    }

    public override void updateAttack()
    {
        if (!hasTarget(out var current) || tookNewerTarget(current))
        {
            return;
        }

        UnitBase? t;
        if (!current.isAlive())
        {
            t = lookForTarget(true);
            if (t == null)
            {
                Log.Trace($".....zombie to idle 1 from attack");
                switchStatus(UnitStatus.Idle);
                return;
            }

            if (t.sequence != current.sequence || t.unitCategory == UnitCategory.Vehicle)
            {
                target = t;
                t.targeted(this);
                switchStatus(UnitStatus.MoveRotateTo);
                return;
            }
        }

        if (MathUtil.flatDistance(Transform.Position, aimPoint(current)) > currentAttackRange)
        {
            t = lookForTarget(true);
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
