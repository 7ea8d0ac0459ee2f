using Roadhold.Engine;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units;

/// <summary>
/// Base of every zombie and of the front fixed point: searches the player's manager, and under the mutiny
/// powerup its own side's, skipping itself and zombies already turned.
/// </summary>
public abstract class UnitTeamEnemy : UnitBase
{
    protected List<PowerupType> excludedPowerups = [];

    /// <summary>Game clock when mutiny was last switched on.</summary>
    protected float mutinyTime;

    public override void Init()
    {
        base.Init();
        unitManager = FindPeer<PlayerUnitManager>(Constants.Tag_Manager);
        mutinyUnitManager = FindPeer<EnemyUnitManager>(Constants.Tag_Manager);

        unitAnimator = GetComponent<UnitAnimator>();
        excludedPowerups.Clear();
        excludedPowerups.Add(PowerupType.Powerup_Mutiny);
    }

    public override void targeted(UnitBase attacker) => attackingDamage += attacker.getDamage();

    public override void unTargeted(UnitBase attacker) => attackingDamage -= attacker.getDamage();

    public override UnitBase? lookForTarget(bool force)
    {
        if (!searchDue(force))
        {
            return null;
        }

        if (powerupStatus[PowerupType.Powerup_Mutiny] == 1)
        {
            return managerOrLog(mutinyUnitManager, "mutiny unit manager")?.findTarget(this, excludedPowerups);
        }

        return managerOrLog(unitManager, "unit manager")?.findTarget(this);
    }

    /// <summary>Mutiny turns the zombie on the nearest other zombie that is not turned; switching it off only clears the flag.</summary>
    public override void switchPowerupStatus(PowerupType type, int on)
    {
        if (on == 0)
        {
            powerupStatus[type] = 0;
            return;
        }

        powerupStatus[type] = 1;
        if (type != PowerupType.Powerup_Mutiny)
        {
            return;
        }

        mutinyTime = GameManager.gameRunnigTime;
        var t = lookForTarget(true);
        if (t == null)
        {
            switchStatus(UnitStatus.Idle);
            return;
        }

        target = t;
        t.targeted(this);
        var near = MathUtil.flatDistance(Transform.Position, t.getPosition(this, false)) <= 0.8f * attackRange;
        switchStatus(near ? UnitStatus.Attack : UnitStatus.MoveRotateTo);
    }

    /// <summary>Called by a clip's event at the moment of a blow.</summary>
    public void animationAttackSound() => eventAttackSound?.Invoke(this);
}
