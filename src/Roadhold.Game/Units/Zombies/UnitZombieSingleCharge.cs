/*
 * Adds a rush to the zombie's walk. When the walk's time is up, the status becomes Charge and
 * updateCharge steers to the navDestination left from the walk. On arrival it searches again and
 * goes to Attack, MoveRotateTo or Idle.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>Walks for <see cref="UnitZombie.moveDuration"/> of game clock, then rushes at charge speed to the point it was heading for.</summary>
public class UnitZombieSingleCharge : UnitZombie
{
    /// <summary>Within this of the charge's end point the zombie has arrived.</summary>
    public const float chargeArrival = 0.45f;

    public override void switchStatus(UnitStatus newStatus)
    {
        // Compares with the old status, so it must precede the base call that overwrites it.
        stampMoveStart(newStatus);
        base.switchStatus(newStatus);
    }

    public override void updateMoveRotateTo()
    {
        base.updateMoveRotateTo();
        endWalkAfterDuration(UnitStatus.Charge);
    }

    public override void updateCharge()
    {
        if (!hasTarget(out var current))
        {
            return;
        }

        if (!current.isAlive() && retargetFromDead(current, "..... to idle 1 from charge"))
        {
            return;
        }

        if (MathUtil.flatDistance(Transform.Position, navDestination) <= chargeArrival)
        {
            var t = lookForTarget(true);
            // The same vehicle may be taken again, but the same unit of another category leads to
            // Idle.
            if (t == null || t.unitCategory == UnitCategory.FixedPoint || (t.sequence == current.sequence && t.unitCategory != UnitCategory.Vehicle))
            {
                Log.Trace($"..... to idle 1 from charge 2");
                switchStatus(UnitStatus.Idle);
                return;
            }

            target = t;
            t.targeted(this);
            navDestination = aimPoint(t);
            // With attackRange 2, a point 1.5 away means Attack and one 2.4 away a new walk; the
            // flamer bonus is not counted.
            switchStatus(MathUtil.flatDistance(Transform.Position, navDestination) <= attackRange ? UnitStatus.Attack : UnitStatus.MoveRotateTo);
            return;
        }

        steer(attackRange);
    }
}
