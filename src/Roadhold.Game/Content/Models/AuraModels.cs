using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The powerup auras shown on the units they act on, standing on the unit's origin: fury is a crown of
/// glowing flames at the feet with a red band circling the waist, the shield a dome of glowing blue
/// bands and ribs, open between them so the unit shows through. The part named "aura" is what
/// <see cref="AuraPose"/> spins.
/// </summary>
public static class AuraModels
{
    private static readonly Lazy<ModelMesh> FuryMesh = new(BuildFury);
    private static readonly Lazy<ModelMesh> ShieldMesh = new(BuildShield);

    public static readonly Color FuryColor = new(255, 90, 30);
    public static readonly Color ShieldColor = new(90, 200, 255);

    public static ModelMesh Fury => FuryMesh.Value;

    public static ModelMesh Shield => ShieldMesh.Value;

    /// <summary>
    /// Makes <paramref name="obj"/> a fury or shield effect object: the aura model (casting no shadow), its
    /// spin, and a child of rising embers or drifting sparks that plays whenever the object is shown.
    /// </summary>
    public static void attachTo(SceneObject obj, bool shield)
    {
        var model = obj.AddComponent<Model>();
        model.Mesh = shield ? Shield : Fury;
        model.CastShadows = false;
        obj.AddComponent<AuraPose>().spinSpeed = shield ? 40f : 220f;
        var particles = ChildObjects.Add(obj, shield ? "Shield Sparks" : "Fury Embers");
        particles.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        var fx = particles.AddComponent<ParticleEffect>();
        (shield ? ParticlePresets.ShieldSparks(fx) : ParticlePresets.FuryEmbers(fx)).PlayOnAwake = true;
    }

    private static ModelMesh BuildFury()
    {
        var r = new Rig();
        var root = r.Part(PrimitiveShape.Cylinder, -1, new Vector3(0, 0.02f, 0), new Vector3(1.2f, 0.02f, 1.2f), new Color(150, 30, 20), PartNames.Aura, glow: 0.6f);
        for (var i = 0; i < 12; i++)
        {
            var yaw = i * 30f;
            var at = Vector3.Transform(new Vector3(0, 0, 0.58f), MathX.FromEuler(0, yaw, 0));
            var tall = i % 2 == 0 ? 0.55f : 0.36f;
            r.Cone(root, at + new Vector3(0, tall / 2, 0), new Vector3(0.2f, tall, 0.2f), i % 2 == 0 ? FuryColor : Palette.GlowYellow, glow: 1f);
        }

        Ring(r, root, 0.95f, 0.5f, 14, new Vector3(0.16f, 0.05f, 0.06f), FuryColor, 0.9f);
        Ring(r, root, 1.55f, 0.4f, 12, new Vector3(0.12f, 0.04f, 0.05f), Palette.GlowRed, 0.8f);
        return r.Mesh;
    }

    private static ModelMesh BuildShield()
    {
        var r = new Rig();
        var root = r.Part(PrimitiveShape.Cylinder, -1, new Vector3(0, 0.02f, 0), new Vector3(1.7f, 0.02f, 1.7f), new Color(40, 110, 170), PartNames.Aura, glow: 0.5f);
        const float radius = 0.85f;
        const float height = 2.3f;
        foreach (var up in new[] { 0.1f, 0.45f, 0.75f })
        {
            var y = height * up;
            var ring = radius * MathF.Sqrt(1f - (up * up));
            Ring(r, root, y, ring, 20, new Vector3(0.18f, 0.04f, 0.04f), ShieldColor, 0.85f);
        }

        // Ribs from the rim over the top.
        for (var k = 0; k < 6; k++)
        {
            var yaw = k * 60f;
            for (var s = 0; s < 7; s++)
            {
                var a = (s + 0.5f) / 7f * (MathF.PI / 2f);
                var at = new Vector3(0, height * MathF.Sin(a) * 0.95f, radius * MathF.Cos(a));
                var tilt = -MathF.Atan2(height * MathF.Cos(a), -radius * MathF.Sin(a)) * MathX.Rad2Deg;
                r.Box(root, Vector3.Transform(at, MathX.FromEuler(0, yaw, 0)), new Vector3(0.04f, 0.04f, 0.3f), ShieldColor, euler: new Vector3(tilt, yaw, 0), glow: 0.85f);
            }
        }

        r.Sphere(root, new Vector3(0, height * 0.96f, 0), new Vector3(0.12f, 0.12f, 0.12f), Palette.White, glow: 1f);
        return r.Mesh;
    }

    // Short glowing dashes around a circle at height y.
    private static void Ring(Rig r, int parent, float y, float radius, int count, Vector3 dash, Color color, float glow)
    {
        for (var i = 0; i < count; i++)
        {
            var yaw = (i + 0.5f) * 360f / count;
            var at = Vector3.Transform(new Vector3(radius, y, 0), MathX.FromEuler(0, yaw, 0));
            r.Box(parent, at, dash, color, euler: new Vector3(0, yaw + 90, 0), glow: glow);
        }
    }
}
