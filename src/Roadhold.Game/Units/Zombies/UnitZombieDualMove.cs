using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>Alternates between two gaits every <see cref="UnitZombie.moveDuration"/> seconds of game clock while it walks.</summary>
public class UnitZombieDualMove : UnitZombie
{
    public MoveSpeedMode zombieMoveType1;
    public MoveSpeedMode zombieMoveType2;

    public override void switchStatus(UnitStatus newStatus)
    {
        if (newStatus == UnitStatus.MoveRotateTo && status != UnitStatus.MoveRotateTo)
        {
            moveStartTime = GameManager.gameRunnigTime;
        }

        base.switchStatus(newStatus);
    }

    /// <summary>The walk with a gait change; it uses the plain attack range.</summary>
    public override void updateMoveRotateTo()
    {
        if (!hasTarget(out var current) || tookNewerTarget(current))
        {
            return;
        }

        if (!current.isAlive())
        {
            var t = lookForTarget(true);
            if (t == null || t.unitCategory == UnitCategory.FixedPoint || (t.sequence == current.sequence && t.unitCategory != UnitCategory.Vehicle))
            {
                switchStatus(UnitStatus.Idle);
                return;
            }

            target = t;
            t.targeted(this);
            switchStatus(UnitStatus.MoveRotateTo);
            return;
        }

        navDestination = aimPoint(current);
        if (float.IsNegativeInfinity(navDestination.X))
        {
            switchStatus(UnitStatus.Idle);
            return;
        }

        if (MathUtil.flatDistance(Transform.Position, navDestination) <= attackRange)
        {
            switchStatus(UnitStatus.Attack);
            return;
        }

        if (moveDuration < GameManager.gameRunnigTime - moveStartTime)
        {
            moveStartTime = GameManager.gameRunnigTime;
            zombieMoveType = zombieMoveType == zombieMoveType1 ? zombieMoveType2 : zombieMoveType1;
            if (zombieMoveType is >= MoveSpeedMode.Slow and <= MoveSpeedMode.FastRun)
            {
                unitAnimator?.switchStatusSub(getMoveAnimationParameter());
            }

            applyMoveSpeed();
        }

        steer(attackRange);
    }
}
