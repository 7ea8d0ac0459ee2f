using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// The powerups' content: the fury and shield effect templates shown on the units they act on, and the
/// helicopter's object tree (model, rotors, gun effects) with the controller's editor values.
/// </summary>
public static class PowerupTemplates
{
    public const string FuryEffectId = "FuryAuraEffect";
    public const string ShieldEffectId = "ShieldAuraEffect";

    /// <summary>Main rotor speed, degrees per second about its own up axis; the tail turns faster about its side axis.</summary>
    public static readonly Vector3 MainRotorSpeed = new(0, HelicopterPose.FullSpeed, 0);
    public static readonly Vector3 TailRotorSpeed = new(HelicopterPose.FullSpeed * 1.7f, 0, 0);

    // The rotor hubs and the gun's muzzle, in the helicopter model's space.
    private static readonly Vector3 MainHub = new(0, 1.24f, 0.2f);
    private static readonly Vector3 TailHub = new(0.16f, 0.95f, -4.2f);

    public static void Register(World world)
    {
        world.Templates.Register(FuryEffectId, () => Effect(FuryEffectId, shield: false));
        world.Templates.Register(ShieldEffectId, () => Effect(ShieldEffectId, shield: true));
    }

    /// <summary>Fills <paramref name="root"/> (live or still being built) with the helicopter's parts and the controller's editor values.</summary>
    public static void BuildHelicopter(SceneObject root, PowerupControllerHelicopter controller)
    {
        var model = ChildObjects.Add(root, "Helicopter Model");
        model.AddComponent<Model>().Mesh = HelicopterModel.Mesh;
        var rotors = model.AddComponent<HelicopterRotorPose>();
        var main = ChildObjects.Add(model, "Main Rotor");
        main.Transform.LocalPosition = MainHub;
        var tail = ChildObjects.Add(model, "Tail Rotor");
        tail.Transform.LocalPosition = TailHub;
        rotors.mainRotor = main;
        rotors.tailRotor = tail;

        // The nose gun's fire, tipped down toward the road ahead.
        var attack = ChildObjects.Add(root, "Attack Position");
        attack.Transform.LocalPosition = ModelMarkers.PointOf(HelicopterModel.Mesh, PartNames.Muzzle) ?? new Vector3(0, 0.7f, 2.8f);
        attack.Transform.LocalRotation = MathX.FromEuler(22, 0, 0);
        var flash = ParticlePresets.AddAt(attack, "Gun Flash", Vector3.Zero, ParticlePresets.MuzzleFlash);
        flash.Loop = true;
        flash.Rate = 70;
        flash.Burst = 4;
        var tracers = ParticlePresets.AddAt(attack, "Tracers", Vector3.Zero, ParticlePresets.MuzzleFlash);
        tracers.Loop = true;
        tracers.Rate = 36;
        tracers.Burst = 0;
        tracers.Speed = 22f;
        tracers.Lifetime = 0.32f;
        tracers.Size = 0.09f;
        tracers.Spread = 0.08f;

        controller.helicopter = model;
        controller.mainRotor = main;
        controller.tailRotor = tail;
        controller.mainRotorSpeed = MainRotorSpeed;
        controller.tailRotorSpeed = TailRotorSpeed;
        controller.moveSpeed = 9f;
        controller.attackPosition = attack;
        controller.attackEffectDelay = 0.3f;
        controller.attackEffectDuration = 0.6f;
        controller.attackCycleTime = 1f;
    }

    private static SceneObject Effect(string id, bool shield)
    {
        var root = new SceneObject(id);
        AuraModels.attachTo(root, shield);
        return root;
    }
}
