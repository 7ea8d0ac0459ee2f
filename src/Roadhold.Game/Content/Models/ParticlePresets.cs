using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Settings for the battle's particle effects, applied to a <see cref="ParticleEffect"/> on an object placed
/// where the effect shows (a muzzle, a rocket's tail, a blast point, a unit's feet). Directed ones (flash,
/// flame, trail) leave along the object's forward axis: face the object the way the shot goes.
/// </summary>
public static partial class ParticlePresets
{
    /// <summary>A short yellow burst at a gun's muzzle: play it on each shot.</summary>
    public static ParticleEffect MuzzleFlash(ParticleEffect fx) => Set(fx, new Color(255, 240, 150), new Color(255, 120, 20, 0), rate: 0, burst: 12, life: 0.09f, speed: 5f, size: 0.12f, duration: 0.05f, loop: false, gravity: Vector3.Zero, spread: 0.45f);

    /// <summary>A jet of fire from the flamer's nozzle while it attacks.</summary>
    public static ParticleEffect Flame(ParticleEffect fx) => Set(fx, new Color(255, 220, 90), new Color(200, 40, 10, 0), rate: 140, burst: 0, life: 0.42f, speed: 7f, size: 0.24f, duration: 1f, loop: true, gravity: new Vector3(0, 2.5f, 0), spread: 0.32f);

    /// <summary>Flame and smoke streaming behind a rocket in flight (point the object backwards).</summary>
    public static ParticleEffect RocketTrail(ParticleEffect fx) => Set(fx, new Color(255, 190, 90), new Color(150, 150, 150, 0), rate: 70, burst: 0, life: 0.55f, speed: 1.2f, size: 0.18f, duration: 1f, loop: true, gravity: new Vector3(0, 0.6f, 0), spread: 0.5f);

    /// <summary>The fireball of a grenade or rocket blast.</summary>
    public static ParticleEffect Blast(ParticleEffect fx) => Set(fx, new Color(255, 210, 80), new Color(140, 36, 16, 0), rate: 0, burst: 60, life: 0.55f, speed: 5f, size: 0.3f, duration: 0.1f, loop: false, gravity: new Vector3(0, -3f, 0), spread: 0f);

    /// <summary>The grey cloud of a smoke grenade.</summary>
    public static ParticleEffect Smoke(ParticleEffect fx) => Set(fx, new Color(200, 200, 196), new Color(120, 122, 126, 0), rate: 30, burst: 10, life: 2.4f, speed: 0.8f, size: 0.45f, duration: 3f, loop: false, gravity: new Vector3(0, 0.35f, 0), spread: 0f);

    /// <summary>Embers rising around a unit under fury.</summary>
    public static ParticleEffect FuryEmbers(ParticleEffect fx) => Set(fx, new Color(255, 170, 60), new Color(220, 30, 20, 0), rate: 26, burst: 0, life: 0.9f, speed: 1.1f, size: 0.1f, duration: 1f, loop: true, gravity: new Vector3(0, 2f, 0), spread: 0f);

    /// <summary>Sparks drifting over a unit under the shield.</summary>
    public static ParticleEffect ShieldSparks(ParticleEffect fx) => Set(fx, new Color(200, 240, 255), new Color(60, 150, 255, 0), rate: 16, burst: 0, life: 1.1f, speed: 0.7f, size: 0.08f, duration: 1f, loop: true, gravity: new Vector3(0, 0.8f, 0), spread: 0f);

    /// <summary>
    /// A child of <paramref name="parent"/> at <paramref name="localPosition"/>, facing the parent's forward,
    /// carrying an effect set up by <paramref name="preset"/> (for a muzzle: <see cref="UnitModels.MuzzleOf"/>).
    /// </summary>
    public static ParticleEffect AddAt(SceneObject parent, string name, Vector3 localPosition, Func<ParticleEffect, ParticleEffect> preset)
    {
        var obj = ChildObjects.Add(parent, name);
        obj.Transform.LocalPosition = localPosition;
        return preset(obj.AddComponent<ParticleEffect>());
    }

    private static ParticleEffect Set(ParticleEffect fx, Color start, Color end, float rate, int burst, float life, float speed, float size, float duration, bool loop, Vector3 gravity, float spread)
    {
        fx.StartColor = start;
        fx.EndColor = end;
        fx.Rate = rate;
        fx.Burst = burst;
        fx.Lifetime = life;
        fx.Speed = speed;
        fx.Size = size;
        fx.Duration = duration;
        fx.Loop = loop;
        fx.Gravity = gravity;
        fx.Spread = spread;
        return fx;
    }
}
