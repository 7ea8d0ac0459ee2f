using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Zombies;

/// <summary>Walks for <see cref="UnitZombie.moveDuration"/> of game clock, then stands in Break for <see cref="UnitZombie.breakDuration"/>.</summary>
public class UnitZombieSingleMoveBreak : UnitZombie
{
    public override void switchStatus(UnitStatus newStatus)
    {
        if (newStatus == UnitStatus.Break && status != UnitStatus.Break)
        {
            breakStartTime = GameManager.gameRunnigTime;
        }

        stampMoveStart(newStatus);
        base.switchStatus(newStatus);
    }

    public override void updateMoveRotateTo()
    {
        base.updateMoveRotateTo();
        endWalkAfterDuration(UnitStatus.Break);
    }
}
