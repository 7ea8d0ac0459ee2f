using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// One player unit kind: the unit class its template adds, its figure, the projectile a launcher throws, and the
/// event its attack clip fires at the blow (a second one at <paramref name="SecondFire"/> of the clip for two guns).
/// </summary>
public sealed record PlayerUnitKind(
    UnitType Kind, Func<SceneObject, UnitTeamPlayer> AddUnit, Func<FigureModel> Model, string? Throwable = null, string? Fire = null, float? SecondFire = null);

/// <summary>Every kind the unit table may name, a row each, in the order the model lineup shows them.</summary>
public static class PlayerUnitKinds
{
    private const string Shoot = "eventShoot";

    public static readonly PlayerUnitKind[] Rows =
    [
        new(UnitType.Staff, static o => o.AddComponent<UnitStaff>(), UnitModels.Staff),
        new(UnitType.Dagger, static o => o.AddComponent<UnitDagger>(), UnitModels.Dagger),
        new(UnitType.Hammer, static o => o.AddComponent<UnitHammer>(), UnitModels.Hammer),
        new(UnitType.Axe, static o => o.AddComponent<UnitAxe>(), UnitModels.Axe),
        new(UnitType.Handgun, static o => o.AddComponent<UnitHandgun>(), UnitModels.Handgun, Fire: Shoot),
        new(UnitType.HandgunBurst, static o => o.AddComponent<UnitHandgunBurst>(), UnitModels.HandgunBurst, Fire: Shoot, SecondFire: 0.5f),
        new(UnitType.Shotgun, static o => o.AddComponent<UnitShotgun>(), UnitModels.Shotgun, Fire: Shoot),
        new(UnitType.Machinegun, static o => o.AddComponent<UnitMachinegun>(), UnitModels.Machinegun, Fire: Shoot),
        new(UnitType.Flamer, static o => o.AddComponent<UnitFlamer>(), UnitModels.Flamer),
        new(UnitType.Sniper, static o => o.AddComponent<UnitSniper>(), UnitModels.Sniper, Fire: Shoot),
        new(UnitType.Lasergun, static o => o.AddComponent<UnitLasergun>(), UnitModels.Lasergun, Fire: Shoot),
        new(UnitType.Virusgun, static o => o.AddComponent<UnitVirusgun>(), UnitModels.Virusgun, Fire: Shoot),
        new(UnitType.Mutinygun, static o => o.AddComponent<UnitMutinygun>(), UnitModels.Mutinygun, Fire: Shoot),
        new(UnitType.RobotWorker, static o => o.AddComponent<UnitRobotWorker>(), UnitModels.RobotWorker),
        new(UnitType.RobotSword, static o => o.AddComponent<UnitRobotSword>(), UnitModels.RobotSword),
        new(UnitType.RobotGun, static o => o.AddComponent<UnitRobotGun>(), UnitModels.RobotGun, Fire: Shoot),
        new(UnitType.RobotHeavy, static o => o.AddComponent<UnitRobotHeavy>(), UnitModels.RobotHeavy, Fire: Shoot),
        new(UnitType.Grenade, static o => o.AddComponent<UnitGrenade>(), UnitModels.Grenadier, ProjectileTemplates.GrenadeId, "eventThrowGrenade"),
        new(UnitType.SmokeGrenade, static o => o.AddComponent<UnitSmokeGrenade>(), UnitModels.SmokeThrower, ProjectileTemplates.SmokeGrenadeId, "eventThrowSmokeGrenade"),
        new(UnitType.Crossbow, static o => o.AddComponent<UnitCrossbow>(), UnitModels.Crossbowman, ProjectileTemplates.BowId, "eventThrowArrow"),
        new(UnitType.RPG, static o => o.AddComponent<UnitRPG>(), UnitModels.Rocketeer, ProjectileTemplates.RPGId, "eventShootRPG"),
        new(UnitType.Rocket, static o => o.AddComponent<UnitRocket>(), UnitModels.RocketBattery, ProjectileTemplates.RocketId, "eventShootRocket"),
        new(UnitType.Knife, static o => o.AddComponent<UnitKnife>(), UnitModels.KnifeThrower, ProjectileTemplates.KnifeId, "eventThrowKnife"),
    ];

    /// <summary>The row of a kind; a kind with no row (a zombie's, the vehicle's) is a fault of the caller.</summary>
    public static PlayerUnitKind Of(UnitType kind)
    {
        foreach (var row in Rows)
        {
            if (row.Kind == kind)
            {
                return row;
            }
        }

        throw new ArgumentException($"{kind} is not a player unit kind", nameof(kind));
    }
}
