using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>
/// A thrown or launched projectile, taken from and returned to the pool: launched by a launcher's animation
/// event at its current target, it flies by its kind's model and ends in a blast or a single hit.
/// </summary>
public abstract partial class Throwable : Poolable
{
    public const string Spawned_parent_name = "Spawned - Throwable";

    /// <summary>y is a grenade's vertical launch speed; z the flight speed of a straight flyer.</summary>
    public Vector3 speedInit;
    public float damageRange;
    public float damage;
    public SceneObject? projectile;
    public SceneObject? blastPosition;
    public List<ParticleEffect> blastEffects = [];
    public float blastEffectDuration;
    public float blastEffectDelay;
    public SceneObject? tailPosition;
    public List<ParticleEffect> tailEffects = [];
    public Vector3 speed;
    public bool hasHit;
    public float throwTime;
    public UnitBase? thrower;
    public UnitBase? hitUnit;
    public float travelledDistance;

    /// <summary>Raised on impact; the sound hub adds a blast sound to every projectile the pool makes.</summary>
    public Action<Throwable>? eventBlastSound;

    private static SceneObject? spawnedParent;

    // Kept at launch, so a projectile outliving its thrower still finds its way back.
    private PrefabPool? pool;
    private UnitManager? opposingManager;
    private int throwerSequence;
    private bool returned;

    /// <summary>The parent of every projectile in flight; made at the first launch of a level.</summary>
    public static SceneObject? spawnedParentObject => spawnedParent;

    /// <summary>The manager whose units the projectile hurts, as it was at launch.</summary>
    public UnitManager? targetManager => opposingManager;

    public static void resetStatics() => spawnedParent = null;

    public virtual void init(UnitBase thrower, Transform launch)
    {
        travelledDistance = 0;
        ensureSpawnedParent();
        Transform.SetParent(spawnedParent!.Transform, true);
        damage = thrower.damageInit;
        hasHit = false;
        returned = false;
        throwTime = Time.Time;
        this.thrower = thrower;
        throwerSequence = thrower.sequence;
        opposingManager = thrower.unitManager;
        pool = opposingManager?.prefabPool;
        if (pool == null)
        {
            LogError($"[{nameId}] thrown by [{thrower.nameId} {thrower.sequence}] knows no pool; it is switched off when done");
        }

        if (projectile != null)
        {
            projectile.SetActive(true);
        }
    }

    public abstract void impact();

    /// <summary>Seconds from a hit, or the end of a flight, to the return to the pool.</summary>
    public const float releaseDelay = 0.1f;

    /// <summary>Starts the blast's timing; a projectile without a blast has nothing to show.</summary>
    public virtual void startBlast()
    {
    }

    /// <summary>Back to the pool <see cref="releaseDelay"/> after a hit; explosives go back through their blast instead.</summary>
    public virtual void release() => ProjectileTimer.of(this).returnAfter(releaseDelay);

    /// <summary>The blast has shown and hidden: the projectile goes back to the pool.</summary>
    public virtual void blastEnded() => returnToPool();

    /// <summary>The release's delay has passed.</summary>
    public void releaseNow() => returnToPool();

    /// <summary>Whether the unit that threw this launch still stands on the field as that thrower.</summary>
    public bool throwerPresent() =>
        Component.Exists(thrower) && thrower.SceneObject.ActiveInHierarchy && thrower.sequence == throwerSequence;

    /// <summary>
    /// Explosives impact once per launch and go back through their blast routine; a knife or arrow hurts whatever
    /// it touches while it flies and goes back 0.1 s after a hit.
    /// </summary>
    protected virtual bool explodes => false;

    protected override void OnTriggerEnter(Component other)
    {
        var unit = other.GetComponent<UnitBase>();
        if (unit == null)
        {
            return;
        }

        if (explodes)
        {
            if (hasHit)
            {
                return;
            }

            hasHit = true;
        }

        hitUnit = unit;
        Log.Trace($"{GetType().Name} [{nameId}] thrower is [{thrower?.nameId} {thrower?.sequence}] collide with [{unit.nameId} {unit.sequence}]");
        impact();
        if (!explodes)
        {
            release();
        }
    }

    /// <summary>Back to the pool once per launch, whatever mix of routines asks; without a pool, switched off.</summary>
    protected void returnToPool()
    {
        if (returned)
        {
            return;
        }

        returned = true;
        if (!Component.Exists(pool))
        {
            toPool();
            return;
        }

        pool.to(SceneObject);
    }

    /// <summary>Starts the projectile's collider afresh where it now stands, so the launch jump is not swept.</summary>
    protected void resetSweep() => GetComponent<Collider>()?.ResetSweep();

    /// <summary>The flat aim from <paramref name="from"/> to the thrower's target; the thrower's forward when that is degenerate.</summary>
    protected Vector3 flatAim(Vector3 from)
    {
        var d = Vector3.Zero;
        if (thrower?.target != null)
        {
            d = thrower.target.Transform.Position - from;
            d.Y = 0;
        }

        if (d.LengthSquared() < 1e-12f && thrower != null)
        {
            d = thrower.Transform.Forward;
            d.Y = 0;
        }

        return d.LengthSquared() < 1e-12f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    private void ensureSpawnedParent()
    {
        if (SceneObject.Exists(spawnedParent) && spawnedParent.World == World)
        {
            return;
        }

        // In the level scene, so unloading the level takes the projectiles in flight with it.
        var level = MapConfigSelector.mapConfig;
        var scene = Component.Exists(level) && level.SceneObject.World == World ? level.SceneObject.Scene : null;
        spawnedParent = World.CreateObject(Spawned_parent_name, null, scene);
    }
}
