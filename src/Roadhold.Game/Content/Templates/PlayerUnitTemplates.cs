using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// One template per player unit of the unit table: the class its kind names with the table's tuning, a path
/// agent, the figure posed by an animator whose attack clip lasts one blow (a launcher's: one throw) and carries
/// the kind's events where its pose strikes, shoots or lets go, and the muzzle, flame or launch point it uses.
/// </summary>
public static partial class PlayerUnitTemplates
{
    /// <summary>How long a muzzle flash shows after a shot event.</summary>
    public const float MuzzleFlashDuration = 0.1f;

    public static void Register(World world)
    {
        foreach (var row in PlayerUnitTable.Rows)
        {
            var r = row;
            world.Templates.Register(r.Id, () => Build(r));
        }
    }

    /// <summary>Records for the pool's unit list.</summary>
    public static ObjectDict[] Records() => Array.ConvertAll(PlayerUnitTable.Rows, static r => new ObjectDict { nameId = r.Id });

    /// <summary>The animation events of a kind's attack clip, at the fractions where its pose strikes, fires or throws.</summary>
    public static AnimationEvent[] AttackEvents(UnitType kind)
    {
        var hit = HitFraction(UnitModels.ForKind(kind).Attack);
        var sound = new AnimationEvent(hit, "animationAttackSound");
        var row = PlayerUnitKinds.Of(kind);
        return row switch
        {
            { Fire: { } fire, SecondFire: { } second } => [sound, new(hit, fire), new(second, fire)],
            { Fire: { } fire } => [sound, new(hit, fire)],
            _ => [sound],
        };
    }

    /// <summary>How far a player's melee motion runs ahead of its attack clip: its chop ends at the clip's wrap, when the blow lands.</summary>
    public const float MeleeLead = 0.5f;

    /// <summary>Where in its attack clip each motion lands its blow, fires or lets go.</summary>
    public static float HitFraction(AttackMotion motion) => motion switch
    {
        // Melee blows land on the game clock as the clip wraps: the motion runs MeleeLead ahead, so it strikes just before.
        AttackMotion.Swing => 0.47f - MeleeLead + 1f,
        AttackMotion.Stab => 0.4f - MeleeLead + 1f,
        AttackMotion.Pistol or AttackMotion.DualPistol or AttackMotion.Rifle => 0.08f,
        AttackMotion.Throw => 0.5f,
        AttackMotion.Shoulder => 0.12f,
        _ => 0.05f,
    };

    private static SceneObject Build(PlayerUnitRow row)
    {
        var root = new SceneObject(row.Id);
        var unit = PlayerUnitKinds.Of(row.Kind).AddUnit(root);
        unit.nameId = row.Id;
        unit.unitType = row.Kind;
        unit.unitCategory = CategoryOf(unit);
        unit.lifeInit = row.Life;
        unit.damageInit = row.Damage;
        unit.attackRange = row.Range;
        unit.attackInterval = row.Interval;
        unit.moveSpeed = row.Speed;
        unit.turnSpeed = 360;
        unit.findTargetInterval = 1;
        var figure = UnitModels.Figure(row.Id);
        root.AddComponent<NavAgent>().Radius = MeshBounds.FigureRadius(figure.Mesh);
        var pose = figure.attachTo(root);
        if (figure.Attack is AttackMotion.Swing or AttackMotion.Stab)
        {
            pose.attackLead = MeleeLead;
        }

        root.AddComponent<Animator>().Controller = UnitAnimatorControllers.playerOf(row.Kind, row.Interval, AttackEvents(row.Kind));
        root.AddComponent<UnitPlayerAnimator>();

        var muzzle = UnitModels.MuzzleOf(row.Id) ?? new Vector3(0.3f, 1.3f, 0.5f);
        switch (unit)
        {
            case UnitLauncher launcher:
                SetUpLauncher(launcher, root, muzzle, row);
                break;
            case UnitFlamer flamer:
                var flame = Child(root, "Flame", muzzle);
                ParticlePresets.Flame(flame.AddComponent<ParticleEffect>());
                flame.SetActive(false);
                flamer.flame = flame;
                break;
            case UnitGunSingle or UnitGunMultiple or UnitRobotGun or UnitRobotHeavy:
                var flash = Child(root, "Muzzle", muzzle);
                unit.attackEffects.Add(ParticlePresets.MuzzleFlash(flash.AddComponent<ParticleEffect>()));
                flash.SetActive(false);
                unit.attackPosition = flash;
                unit.attackEffectDelay = 0;
                unit.attackEffectDuration = MuzzleFlashDuration;
                break;
        }

        return root;
    }

    private static void SetUpLauncher(UnitLauncher launcher, SceneObject root, Vector3 muzzle, PlayerUnitRow row)
    {
        launcher.throwableNameId = ThrowableOf(row.Kind);
        launcher.throwPosition = Child(root, "Throw Position", muzzle);
        launcher.fallBackRange = row.Range * 0.4f;
        launcher.fallBackDistance = 3;
        launcher.fallBackSpeed = row.Speed;
        launcher.fallBackInterval = 5;
    }

    /// <summary>The projectile a launcher kind throws; a kind that throws nothing reads as the rocket battery's.</summary>
    public static string ThrowableOf(UnitType kind) => PlayerUnitKinds.Of(kind).Throwable ?? ProjectileTemplates.RocketId;

    private static UnitCategory CategoryOf(UnitBase unit) => unit switch
    {
        UnitMelee => UnitCategory.Melee,
        UnitRobot => UnitCategory.Robot,
        UnitLauncher => UnitCategory.Launcher,
        _ => UnitCategory.Infantry,
    };

    private static SceneObject Child(SceneObject root, string name, Vector3 at)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }
}
