using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Core;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// The launchers' projectiles, one template each: the flight component, a swept trigger sphere on the
/// projectile layer that touches zombies only, the body, the blast effect and, on rockets, the trail.
/// </summary>
public static class ProjectileTemplates
{
    public const string KnifeId = "Throwable5000Knife";
    public const string GrenadeId = "Throwable5100Grenade";
    public const string SmokeGrenadeId = "Throwable5200SmokeGrenade";
    public const string BowId = "Throwable5300Bow";
    public const string RPGId = "Throwable5400RPG";
    public const string RocketId = "Throwable5500Rocket";

    /// <summary>
    /// Per projectile: launch speed (a grenade's y is its upward speed, a straight flyer's z its flight speed), blast
    /// range, larger than its launcher's attack range because the blast's candidates are taken around the thrower,
    /// the blast effect's delay and duration, and the trigger sphere. A straight flyer keeps the height it was
    /// launched at, so its sphere hangs down far enough to meet a crawler (0.8 high) under the launcher's muzzle.
    /// </summary>
    public static readonly ProjectileRow[] Rows =
    [
        //  id              launch speed            range  delay  duration  radius  drop
        new(KnifeId,        new Vector3(0, 0, 18),    8f,   0f,    0f,      0.35f, 0.2f),
        new(GrenadeId,      new Vector3(0, 5, 0),    10f,   0f,    0.8f,    0.25f, 0f),
        new(SmokeGrenadeId, new Vector3(0, 5, 0),    10f,   0f,    2.5f,    0.25f, 0f),
        new(BowId,          new Vector3(0, 0, 24),   11f,   0f,    0f,      0.4f,  0.25f),
        new(RPGId,          new Vector3(0, 0, 16),   12f,   0f,    0.9f,    0.55f, 0.5f),
        new(RocketId,       new Vector3(0, 0, 20),   13f,   0.05f, 0.9f,    0.6f,  0.6f),
    ];

    public static void Register(World world)
    {
        foreach (var row in Rows)
        {
            var r = row;
            world.Templates.Register(r.Id, () => Build(r));
        }
    }

    /// <summary>Records for the pool's projectile list.</summary>
    public static ObjectDict[] Records() => Array.ConvertAll(Rows, static r => new ObjectDict { nameId = r.Id });

    private static SceneObject Build(ProjectileRow row)
    {
        var root = new SceneObject(row.Id);
        var t = AddFlight(root, row.Id);
        t.nameId = row.Id;
        t.speedInit = row.SpeedInit;
        t.damageRange = row.DamageRange;
        t.blastEffectDelay = row.BlastDelay;
        t.blastEffectDuration = row.BlastDuration;

        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Continuous = true;
        trigger.Radius = row.TriggerRadius;
        trigger.Center = new Vector3(0, -row.TriggerDrop, 0);
        trigger.Layer = Constants.Layer_Projectile;
        trigger.Mask = Collider.LayerBit(Constants.Layer_Zombie);

        var mesh = ProjectileModels.For(row.Id);
        var body = Child(root, "Body", Vector3.Zero);
        body.AddComponent<Model>().Mesh = mesh;
        t.projectile = body;

        if (t is Grenade or ThrowableExplodable)
        {
            var blast = Child(root, "Blast", Vector3.Zero);
            var fx = blast.AddComponent<ParticleEffect>();
            if (t is SmokeGrenade)
            {
                ParticlePresets.Smoke(fx);
            }
            else
            {
                ParticlePresets.Blast(fx);
            }

            blast.SetActive(false);
            t.blastPosition = blast;
        }

        if (t is ThrowableExplodable)
        {
            var tail = Child(root, "Tail", ModelMarkers.PointOf(mesh, ProjectileModels.Tail) ?? new Vector3(0, 0, -0.3f));
            tail.Transform.LocalRotation = MathX.FromEuler(0, 180, 0);
            ParticlePresets.RocketTrail(tail.AddComponent<ParticleEffect>());
            t.tailPosition = tail;
        }

        return root;
    }

    private static Throwable AddFlight(SceneObject root, string id) => id switch
    {
        KnifeId => root.AddComponent<Knife>(),
        GrenadeId => root.AddComponent<Grenade>(),
        SmokeGrenadeId => root.AddComponent<SmokeGrenade>(),
        BowId => root.AddComponent<Bow>(),
        RPGId => root.AddComponent<RPG>(),
        _ => root.AddComponent<Rocket>(),
    };

    private static SceneObject Child(SceneObject root, string name, Vector3 at)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = at;
        return child;
    }
}
