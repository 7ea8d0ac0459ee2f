using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Units.Player;

/// <summary>
/// The player's vehicle on the road; when its life is gone the level is lost. It hands out attack slots
/// to the zombies that come for it. Its drive-in and its weapon come with the vehicle itself.
/// </summary>
public class UnitVehicle : UnitTeamPlayer
{
    public MapConfig? mapConfig;

    // x and z are the slot's ground position, y the sequence of the unit holding it (0 when free).
    private readonly List<Vector3> attackSlots = [];

    public override void Init()
    {
        base.Init();
        level = FindPeer<UserSetting>(Constants.Tag_Setting)?.getVehicleLevel(nameId) ?? 0;
        if (!Component.Exists(mapConfig))
        {
            mapConfig = unitManager?.gameManager?.mapConfig;
        }

        life = lifeInit * MathF.Pow(Constants.upgradeConstantVehicle, level);
        Log.Trace($"{GetType().Name} calculted damage for  [{nameId} {sequence}] is {damage}, life is {life}");
    }

    /// <summary>Waves 0 to 2 cannot be lost.</summary>
    public void setTutorialWaveMode() => life *= 10000;

    /// <summary>The first free slot, reserved for the asker when asked; negative infinity when none is free.</summary>
    public override Vector3 getPosition(UnitBase asker, bool reserve) => AttackSlots.take(attackSlots, asker, reserve);

    /// <summary>Frees every slot the attacker holds; the attacker records stay as they are.</summary>
    public override void unTargeted(UnitBase attacker) => AttackSlots.free(attackSlots, attacker);

    /// <summary>The vehicle shows no animation and has no path agent.</summary>
    public override void switchStatus(UnitStatus newStatus)
    {
        Log.Trace($"Switch status [{nameId} {sequence}] from [{status}] to [{newStatus}]");
        status = newStatus;
    }

    /// <summary>Replaces the base step: the vehicle only notices its own death for now.</summary>
    protected override void Update()
    {
        if (life <= 0)
        {
            if (status == UnitStatus.Dead)
            {
                updateDead();
                return;
            }

            switchStatus(UnitStatus.Dead);
        }

        if (status == UnitStatus.Dead)
        {
            updateDead();
        }
    }
}
