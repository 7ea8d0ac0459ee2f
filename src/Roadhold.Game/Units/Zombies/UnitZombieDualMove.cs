using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>Alternates between two gaits every <see cref="UnitZombie.moveDuration"/> seconds of game clock while it walks.</summary>
public class UnitZombieDualMove : UnitZombie
{
    public MoveSpeedMode zombieMoveType1;
    public MoveSpeedMode zombieMoveType2;

    public override void switchStatus(UnitStatus newStatus)
    {
        stampMoveStart(newStatus);
        base.switchStatus(newStatus);
    }

    /// <summary>The walk with a gait change; it uses the plain attack range.</summary>
    public override void updateMoveRotateTo()
    {
        if (walkStep(attackRange, idleOnFixedPoint: true))
        {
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
