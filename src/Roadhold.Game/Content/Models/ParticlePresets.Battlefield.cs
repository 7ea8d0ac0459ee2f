using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>The battlefield's own effects: blood on hit zombies, the damaged vehicle, and the upgrade celebration.</summary>
public static partial class ParticlePresets
{
    /// <summary>A dark red spurt from a hit zombie that falls back down.</summary>
    public static ParticleEffect Blood(ParticleEffect fx) => Set(fx, new Color(150, 10, 14), new Color(70, 0, 4, 0), rate: 0, burst: 16, life: 0.5f, speed: 2.6f, size: 0.11f, duration: 0.1f, loop: false, gravity: new Vector3(0, -9f, 0), spread: 0f);

    /// <summary>Thick dark smoke rising from a damaged vehicle.</summary>
    public static ParticleEffect VehicleSmoke(ParticleEffect fx) => Set(fx, new Color(120, 120, 124), new Color(70, 70, 74, 0), rate: 22, burst: 0, life: 2.4f, speed: 0.35f, size: 0.5f, duration: 1f, loop: true, gravity: new Vector3(0, 1.4f, 0), spread: 0f);

    /// <summary>Flames licking up from a badly damaged vehicle.</summary>
    public static ParticleEffect VehicleFire(ParticleEffect fx) => Set(fx, new Color(255, 200, 70), new Color(210, 40, 10, 0), rate: 60, burst: 0, life: 0.6f, speed: 1.6f, size: 0.32f, duration: 1f, loop: true, gravity: new Vector3(0, 2.4f, 0), spread: 0f);

    /// <summary>The fireball of a wrecked vehicle, bursting again every second and a half.</summary>
    public static ParticleEffect VehicleExplosion(ParticleEffect fx) => Set(fx, new Color(255, 230, 120), new Color(120, 30, 10, 0), rate: 40, burst: 90, life: 0.8f, speed: 6f, size: 0.45f, duration: 1.5f, loop: true, gravity: new Vector3(0, -2f, 0), spread: 0f);

    /// <summary>A soft golden glow rising round an upgraded item.</summary>
    public static ParticleEffect UpgradeZone(ParticleEffect fx) => Set(fx, new Color(255, 230, 120), new Color(255, 180, 40, 0), rate: 40, burst: 0, life: 1.2f, speed: 0.8f, size: 0.18f, duration: 1f, loop: true, gravity: new Vector3(0, 1.4f, 0), spread: 0f);

    /// <summary>Bright confetti bursting over an upgraded item and drifting down.</summary>
    public static ParticleEffect Confetti(ParticleEffect fx) => Set(fx, new Color(255, 90, 160), new Color(80, 200, 255, 0), rate: 0, burst: 120, life: 2.2f, speed: 5f, size: 0.16f, duration: 0.2f, loop: false, gravity: new Vector3(0, -3.5f, 0), spread: 0f);
}
