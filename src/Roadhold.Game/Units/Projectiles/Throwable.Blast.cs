using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>The explosion the grenade and the straight explosives share: fall-off damage and the blast effect.</summary>
public abstract partial class Throwable
{
    /// <summary>A candidate this near the blast takes full damage.</summary>
    public const float blastFullDamageDistance = 0.1f;

    private bool blastCollected;

    /// <summary>
    /// Damage × (R − d) / R for d the flat distance less 0.1, clamped to [0, R]; 0 for a blast of no range.
    /// </summary>
    public static float blastDamage(float damage, float range, float flatDistance)
    {
        if (range <= 0)
        {
            return 0;
        }

        var d = Math.Clamp(flatDistance - blastFullDamageDistance, 0, range);
        return damage * (range - d) / range;
    }

    /// <summary>
    /// Sounds the blast, starts the blast routine and hurts the zombies within range of the thrower. A thrower
    /// that is gone (level unloaded, or dead and reused) hurts nobody.
    /// </summary>
    protected void explode()
    {
        eventBlastSound?.Invoke(this);
        startBlast();
        onExplode();
        if (!throwerPresent() || !Component.Exists(opposingManager))
        {
            Log.Trace($"{GetType().Name} [{nameId}] blast without its thrower; nobody hurt");
            return;
        }

        var candidates = opposingManager.findTargetInRange(thrower!, damageRange);
        if (candidates == null)
        {
            return;
        }

        for (var i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            var distance = MathUtil.flatDistance(SceneObject, c.SceneObject);
            var hurt = blastDamage(damage, damageRange, distance);
            Log.Trace($"{GetType().Name} hurt thrower is [{thrower!.nameId} {thrower.sequence}] to  [{c.nameId} {c.sequence}] hurt is {hurt}");
            Log.Trace($"{GetType().Name} distance is {distance} throw time is {throwTime} hit time is {Time.Time}");
            c.hurt(hurt);
        }
    }

    /// <summary>What an explosion does to the projectile itself, between starting the blast and the damage.</summary>
    protected virtual void onExplode()
    {
    }

    /// <summary>Hides the blast and, the first time, collects its effects.</summary>
    protected void hideBlast()
    {
        if (blastPosition == null)
        {
            return;
        }

        if (!blastCollected)
        {
            blastCollected = true;
            blastEffects.Clear();
            blastPosition.GetComponentsInChildren(true, blastEffects);
        }

        blastPosition.SetActive(false);
    }

    /// <summary>Times the blast: shown after the delay for its duration, then hidden, and <see cref="blastEnded"/>.</summary>
    protected void showBlast() => ProjectileTimer.of(this).blast(blastEffectDelay, blastEffectDuration);

    /// <summary>The blast's delay has passed: shown, its effects playing.</summary>
    public void showBlastNow()
    {
        if (blastPosition != null)
        {
            blastPosition.SetActive(true);
            playAll(blastEffects);
        }
    }

    /// <summary>The blast's duration has passed.</summary>
    public void hideBlastNow() => blastPosition?.SetActive(false);

    protected static void playAll(List<ParticleEffect> effects)
    {
        for (var i = 0; i < effects.Count; i++)
        {
            if (Component.Exists(effects[i]))
            {
                effects[i].Play();
            }
        }
    }
}
