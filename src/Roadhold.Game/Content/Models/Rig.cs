using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Builds a model mesh while keeping each part's rest orientation in model space, so parts can be
/// aimed by where they point in the model (an arm forward, a barrel along +z) whatever they hang from.
/// Offsets and pivots stay in the parent's space, as the mesh holds them.
/// </summary>
internal sealed class Rig
{
    private readonly List<Quaternion> turns = [];

    public ModelMesh Mesh { get; } = new();

    /// <summary>Adds a part; <paramref name="euler"/> is its orientation in model space (degrees).</summary>
    public int Part(PrimitiveShape shape, int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, Vector3 pivot = default, float glow = 0f)
    {
        var world = MathX.FromEuler(euler);
        var local = Local(parent, world);
        var rotation = local.IsIdentity || IsNearIdentity(local) ? Vector3.Zero : MathX.ToEuler(local);
        Mesh.Add(shape, offset, size, color, name, parent, rotation, pivot);
        if (glow > 0)
        {
            Mesh.Glowing(glow);
        }

        turns.Add(world);
        return Mesh.Last;
    }

    public int Box(int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, float glow = 0f) =>
        Part(PrimitiveShape.Box, parent, offset, size, color, name, euler, glow: glow);

    public int Sphere(int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, float glow = 0f) =>
        Part(PrimitiveShape.Sphere, parent, offset, size, color, name, euler, glow: glow);

    public int Cylinder(int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, float glow = 0f) =>
        Part(PrimitiveShape.Cylinder, parent, offset, size, color, name, euler, glow: glow);

    public int Capsule(int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, float glow = 0f) =>
        Part(PrimitiveShape.Capsule, parent, offset, size, color, name, euler, glow: glow);

    public int Cone(int parent, Vector3 offset, Vector3 size, Color color, string name = "", Vector3 euler = default, float glow = 0f) =>
        Part(PrimitiveShape.Cone, parent, offset, size, color, name, euler, glow: glow);

    /// <summary>Adds a part turned by <paramref name="localEuler"/> in its parent's own space (kit that follows what it hangs on).</summary>
    public int On(PrimitiveShape shape, int parent, Vector3 offset, Vector3 size, Color color, Vector3 localEuler = default, float glow = 0f, string name = "")
    {
        var local = MathX.FromEuler(localEuler);
        var world = parent < 0 ? local : Quaternion.Normalize(turns[parent] * local);
        Mesh.Add(shape, offset, size, color, name, parent, localEuler);
        if (glow > 0)
        {
            Mesh.Glowing(glow);
        }

        turns.Add(world);
        return Mesh.Last;
    }

    /// <summary>
    /// A limb hanging from <paramref name="pivot"/> (in the parent's space) along its own -y for
    /// <paramref name="length"/>, pointing as <paramref name="euler"/> turns straight down; a pose swings it about the pivot.
    /// </summary>
    public int Limb(PrimitiveShape shape, int parent, Vector3 pivot, float length, Vector2 thickness, Color color, string name, Vector3 euler = default)
    {
        var local = Local(parent, MathX.FromEuler(euler));
        var centre = pivot + Vector3.Transform(new Vector3(0, -length / 2, 0), local);
        return Part(shape, parent, centre, new Vector3(thickness.X, length, thickness.Y), color, name, euler, pivot);
    }

    /// <summary>A block standing up from <paramref name="pivot"/> along its own +y, turned about that point (a torso on the hips).</summary>
    public int Column(PrimitiveShape shape, int parent, Vector3 pivot, Vector3 size, Color color, string name, Vector3 euler = default)
    {
        var local = Local(parent, MathX.FromEuler(euler));
        var centre = pivot + Vector3.Transform(new Vector3(0, size.Y / 2, 0), local);
        return Part(shape, parent, centre, size, color, name, euler, pivot);
    }

    /// <summary>A model-space direction expressed in a part's own space (to place a child by where it sits in the model).</summary>
    public Vector3 Along(int part, Vector3 modelDirection) =>
        part < 0 ? modelDirection : Vector3.Transform(modelDirection, Quaternion.Inverse(turns[part]));

    private Quaternion Local(int parent, Quaternion world) =>
        parent < 0 ? world : Quaternion.Normalize(Quaternion.Inverse(turns[parent]) * world);

    private static bool IsNearIdentity(Quaternion q) => MathF.Abs(q.W) > 0.999999f;
}
