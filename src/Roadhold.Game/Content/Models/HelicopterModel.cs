using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The powerup's helicopter, facing +z, about 7 long, skids at y = 0: an olive gunship with the player's
/// blue stripe. "body" is the root; "rotorMain" turns about its own vertical axis and "rotorTail" about
/// its own sideways axis (see <see cref="HelicopterPose"/>); a nose gun ends in a "muzzle".
/// </summary>
public static class HelicopterModel
{
    private static readonly Lazy<ModelMesh> Shared = new(Build);

    /// <summary>The shared mesh.</summary>
    public static ModelMesh Mesh => Shared.Value;

    private static ModelMesh Build()
    {
        var glass = new Color(120, 190, 220);
        var r = new Rig();
        var body = r.Part(PrimitiveShape.Sphere, -1, new Vector3(0, 1.3f, 0.4f), new Vector3(1.7f, 1.5f, 3.6f), Palette.Olive, PartNames.Body, pivot: new Vector3(0, 1.3f, 0.4f));
        r.Sphere(body, new Vector3(0, 0.2f, 1.15f), new Vector3(1.3f, 1.0f, 1.6f), glass, glow: 0.2f);
        r.Box(body, new Vector3(0, -0.12f, 0), new Vector3(1.74f, 0.16f, 2.6f), Palette.Blue);
        r.Box(body, new Vector3(0, 0.78f, -0.3f), new Vector3(0.8f, 0.36f, 1.4f), Palette.OliveDark);

        // Tail boom, fin, tail plane.
        r.Cylinder(body, new Vector3(0, 0.3f, -2.7f), new Vector3(0.4f, 3.2f, 0.4f), Palette.Olive, euler: new Vector3(-86, 0, 0));
        r.Box(body, new Vector3(0, 0.9f, -4.1f), new Vector3(0.12f, 1.1f, 0.7f), Palette.Olive, euler: new Vector3(-20, 0, 0));
        r.Box(body, new Vector3(0, 0.44f, -3.9f), new Vector3(1.4f, 0.08f, 0.5f), Palette.OliveDark);
        r.Box(body, new Vector3(0, 1.22f, -4.3f), new Vector3(0.14f, 0.3f, 0.4f), Palette.Blue);

        // Skids on struts.
        foreach (var side in new[] { -1f, 1f })
        {
            r.Box(body, new Vector3(side * 0.75f, -1.25f, 0.4f), new Vector3(0.1f, 0.08f, 3.0f), Palette.Dark);
            r.Box(body, new Vector3(side * 0.72f, -1.25f, 1.95f), new Vector3(0.1f, 0.08f, 0.3f), Palette.Dark, euler: new Vector3(-35, 0, 0));
            r.Box(body, new Vector3(side * 0.65f, -0.95f, 1.1f), new Vector3(0.08f, 0.6f, 0.08f), Palette.Dark, euler: new Vector3(0, 0, side * 12));
            r.Box(body, new Vector3(side * 0.65f, -0.95f, -0.3f), new Vector3(0.08f, 0.6f, 0.08f), Palette.Dark, euler: new Vector3(0, 0, side * 12));
            r.Cylinder(body, new Vector3(side * 0.95f, -0.2f, 0.6f), new Vector3(0.3f, 1.1f, 0.3f), Palette.OliveDark, euler: new Vector3(90, 0, 0));
            r.Cone(body, new Vector3(side * 0.95f, -0.2f, 1.25f), new Vector3(0.3f, 0.22f, 0.3f), Palette.Red, euler: new Vector3(90, 0, 0));
        }

        // Nose gun.
        var gun = r.Box(body, new Vector3(0, -0.62f, 1.6f), new Vector3(0.3f, 0.26f, 0.4f), Palette.Gunmetal, PartNames.Weapon);
        r.Cylinder(gun, new Vector3(0, 0, 0.45f), new Vector3(0.1f, 0.6f, 0.1f), Palette.Dark, euler: new Vector3(90, 0, 0));
        WeaponParts.Muzzle(r, gun, new Vector3(0, 0, 0.76f), 0.12f);

        // Main rotor: mast, hub and four blades, turned by the pose about the hub.
        r.Cylinder(body, new Vector3(0, 1.05f, 0.2f), new Vector3(0.16f, 0.3f, 0.16f), Palette.Dark);
        var hubAt = new Vector3(0, 1.24f, 0.2f);
        var rotor = r.Part(PrimitiveShape.Cylinder, body, hubAt, new Vector3(0.34f, 0.14f, 0.34f), Palette.Gunmetal, PartNames.RotorMain, pivot: hubAt);
        for (var i = 0; i < 4; i++)
        {
            var yaw = i * 90f;
            var along = Vector3.Transform(new Vector3(0, 0, 1.9f), Roadhold.Engine.MathX.FromEuler(0, yaw, 0));
            r.Box(rotor, along, new Vector3(0.26f, 0.04f, 3.7f), Palette.Dark, euler: new Vector3(0, yaw, 4));
        }

        // Tail rotor on the fin's side.
        var tailAt = new Vector3(0.16f, 0.95f, -4.2f);
        var tail = r.Part(PrimitiveShape.Cylinder, body, tailAt, new Vector3(0.14f, 0.1f, 0.14f), Palette.Gunmetal, PartNames.RotorTail, new Vector3(0, 0, 90), tailAt);
        r.On(PrimitiveShape.Box, tail, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.02f, 1.1f), Palette.Dark);
        r.On(PrimitiveShape.Box, tail, new Vector3(0, 0.06f, 0), new Vector3(0.12f, 0.02f, 1.1f), Palette.Dark, new Vector3(0, 90, 0));
        return r.Mesh;
    }
}
