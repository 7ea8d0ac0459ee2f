using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Units.Player;

/// <summary>
/// The player's vehicle on the road: it drives in from the map's start point, starts the game where it
/// stops, then shoots the nearest zombie in reach and hands out attack slots round its outline, one zombie
/// per slot. When its life is gone the level is lost.
/// </summary>
public partial class UnitVehicle : UnitTeamPlayer
{
    /// <summary>Spacing of the attack slots.</summary>
    public const float attackSlotStep = 0.5f;

    /// <summary>Waves up to the last tutorial wave give the vehicle this many times its life.</summary>
    public const float tutorialLifeFactor = 10000;

    public SceneObject[] wheels = [];

    /// <summary>Degrees a wheel turns per frame at the start of the drive.</summary>
    public float wheelsRotateSpeed;
    public SceneObject? weaponContainer;

    /// <summary>Markers: the middle of the front edge, a front corner and the rear corner on the same side.</summary>
    public SceneObject? frontMiddle;
    public SceneObject? frontTop;
    public SceneObject? rearTop;

    /// <summary>Shop data only.</summary>
    public int unlockWave;
    public int buyPrice;

    /// <summary>Where deployed player units appear.</summary>
    public SceneObject? unitSpawnPosition;
    public MapConfig? mapConfig;

    private VehicleWeapon? vehicleWeapon;

    // x and z are the slot's ground position, y the sequence of the unit holding it (0 when free).
    private readonly List<Vector3> attackSlots = [];
    private Vector3 driveStartPosition;
    private Vector3 driveStopPosition;

    /// <summary>The slots in reservation order.</summary>
    public IReadOnlyList<Vector3> slots => attackSlots;

    public VehicleWeapon? weapon => vehicleWeapon;

    public override void Init()
    {
        base.Init();
        level = FindPeer<UserSetting>(Constants.Tag_Setting)?.getVehicleLevel(nameId) ?? 0;
        if (!Component.Exists(mapConfig))
        {
            mapConfig = unitManager?.gameManager?.mapConfig;
        }

        if (mapConfig != null)
        {
            driveStartPosition = mapConfig.vehicleStartPostion;
            driveStopPosition = mapConfig.vehicleStopPosition;
        }
        else
        {
            // Stays where it was placed: the drive ends at once.
            LogError($"[{nameId} {sequence}] finds no map configuration; it does not drive in");
            driveStartPosition = driveStopPosition = Transform.Position;
        }

        vehicleWeapon = findWeapon();
        if (vehicleWeapon == null)
        {
            LogError($"[{nameId} {sequence}] has no active {nameof(VehicleWeapon)}; it will not shoot");
        }

        life = lifeInit * MathF.Pow(Constants.upgradeConstantVehicle, level);
        Log.Trace($"{GetType().Name} calculted damage for  [{nameId} {sequence}] is {damage:F2}, life is {life:F2}");
    }

    /// <summary>Waves 0 to 2 cannot be lost.</summary>
    public void setTutorialWaveMode() => life *= tutorialLifeFactor;

    /// <summary>The first free slot, reserved for the asker when asked; negative infinity when none is free.</summary>
    public override Vector3 getPosition(UnitBase asker, bool reserve) => AttackSlots.take(attackSlots, asker, reserve);

    /// <summary>Frees every slot the attacker holds; the attacker records stay as they are.</summary>
    public override void unTargeted(UnitBase attacker) => AttackSlots.free(attackSlots, attacker);

    /// <summary>What the zombies' records count: the weapon's damage with the vehicle's bonus.</summary>
    public override float getDamage() => vehicleWeapon == null ? 0 : vehicleWeapon.damage * ((damageBonus / 100) + 1);

    /// <summary>The weapon's plain damage: no level, no bonus, no fury.</summary>
    public override void attack()
    {
        if (target == null || vehicleWeapon == null)
        {
            return;
        }

        target.hurt(vehicleWeapon.damage);
        aimWeapon(target);
        vehicleWeapon.startAttack();

        // No animator calls the sound event for the vehicle: each shot raises it here.
        eventAttackSound?.Invoke(this);
    }

    /// <summary>The vehicle shows no animation and has no path agent; the drive's end builds the slots.</summary>
    public override void switchStatus(UnitStatus newStatus)
    {
        Log.Trace($"Switch status [{nameId} {sequence}] from [{status}] to [{newStatus}]");
        if (status == UnitStatus.GameStartCinematic)
        {
            buildAttackSlots();
        }

        status = newStatus;
    }

    /// <summary>Replaces the base step; it does not look at the win or fail waits, so it shoots on through them.</summary>
    protected sealed override void Update()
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

        switch (status)
        {
            case UnitStatus.Init:
                startStartCinematic();
                break;
            case UnitStatus.GameStartCinematic:
                drive();
                break;
            case UnitStatus.Idle:
                updateIdle();
                break;
            case UnitStatus.Attack:
                updateAttack();
                break;
            case UnitStatus.Dead:
                updateDead();
                break;
        }
    }

    private VehicleWeapon? findWeapon()
    {
        var holder = weaponContainer ?? SceneObject;
        var found = holder.GetComponentsInChildren<VehicleWeapon>();
        for (var i = 0; i < found.Count; i++)
        {
            if (found[i].SceneObject.ActiveInHierarchy)
            {
                return found[i];
            }
        }

        return null;
    }

    // Cosmetic: the gun turns to the zombie it shoots.
    private void aimWeapon(UnitBase at)
    {
        var gun = vehicleWeapon!.SceneObject;
        var from = gun.Transform.Position;
        var to = at.Transform.Position;
        if (MathUtil.flatDistance(from, to) > 0.01f)
        {
            gun.Transform.LookAt(new Vector3(to.X, from.Y, to.Z));
        }
    }
}
