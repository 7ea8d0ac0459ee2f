using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The main scene's effect manager with its vehicle damage and upgrade effects.</summary>
public static class MainSceneEffects
{
    public static void Build(Scene scene)
    {
        var obj = scene.CreateObject("EffectManager");
        obj.Tag = Constants.Tag_EffectManager;
        var effects = obj.AddComponent<EffectManager>();
        effects.vehicleSmoke = Effect(scene, obj, "Vehicle Smoke", ParticlePresets.VehicleSmoke);
        effects.vehicleFire = Effect(scene, obj, "Vehicle Fire", ParticlePresets.VehicleFire);
        effects.vehicleExplosion = Effect(scene, obj, "Vehicle Explosion", ParticlePresets.VehicleExplosion);

        // Played by the manager itself, so they do not start on their own.
        effects.upgradeZone = Effect(scene, obj, "Upgrade Zone", ParticlePresets.UpgradeZone, playOnAwake: false);
        effects.upgradeConfetti = Effect(scene, obj, "Upgrade Confetti", ParticlePresets.Confetti, playOnAwake: false);
    }

    private static SceneObject Effect(Scene scene, SceneObject parent, string name, Func<ParticleEffect, ParticleEffect> preset, bool playOnAwake = true)
    {
        var obj = scene.CreateObject(name, parent.Transform);
        var fx = preset(obj.AddComponent<ParticleEffect>());
        fx.PlayOnAwake = playOnAwake;

        // The damage effects rise from the vehicle's middle, not from its roof edge.
        obj.Transform.LocalRotation = Quaternion.Identity;
        return obj;
    }
}
