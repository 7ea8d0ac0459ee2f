using Roadhold.Engine;

namespace Roadhold.Game.Units.Player;

/// <summary>
/// Shoots no damage: each blow turns its target against the other zombies, and its search skips zombies
/// already turned, so it moves on once an unturned one is in reach of its throttled search.
/// </summary>
public class UnitMutinygun : UnitGunSingle
{
    public List<PowerupType> excludedPowerups = [];

    public override void Init()
    {
        base.Init();
        excludedPowerups.Clear();
        excludedPowerups.Add(PowerupType.Powerup_Mutiny);
    }

    public override UnitBase? lookForTarget(bool force)
    {
        if (!searchDue(force))
        {
            return null;
        }

        return managerOrLog(unitManager, "unit manager")?.findTarget(this, excludedPowerups);
    }

    public override void attack()
    {
        if (target == null)
        {
            LogError($"[{nameId} {sequence}] attack without a target; skipped");
            return;
        }

        Log.Trace($"target hurt mutiny [{nameId} {sequence}] attacking [{target.nameId} {target.sequence}] damage [{getDamage()}]");
        target.switchPowerupStatus(PowerupType.Powerup_Mutiny, 1);
    }
}
