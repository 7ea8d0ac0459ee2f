using System.Numerics;
using System.Runtime.InteropServices;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Turns the scene's active models into instances: each part at its object's world placement, posed,
/// sized, coloured by part colour times the model's tint. A model without a pose that has kept its
/// placement, mesh and tint for <see cref="StillAfter"/> frames is still: its shadow can be drawn once and
/// kept. Reads the scene only.
/// </summary>
public sealed class ModelCollector
{
    /// <summary>Frames a model must keep its placement to count as still: a moving one that pauses for a frame stays moving.</summary>
    public const int StillAfter = 30;

    private readonly List<Model> models = [];
    private readonly Dictionary<Model, Stillness> stillness = new(ReferenceEqualityComparer.Instance);
    private readonly List<Model> gone = [];
    private Matrix4x4[] frames = new Matrix4x4[32];
    private long pass;

    public int ModelCount { get; private set; }

    public void Collect(World world, RenderBatches batches)
    {
        models.Clear();
        world.FindComponents(models);
        ModelCount = 0;
        pass++;
        foreach (var model in models)
        {
            var mesh = model.Mesh;
            if (mesh == null || mesh.Parts.Count == 0)
            {
                continue;
            }

            ModelCount++;
            if (frames.Length < mesh.Parts.Count)
            {
                frames = new Matrix4x4[Math.Max(mesh.Parts.Count, frames.Length * 2)];
            }

            PartFrames.Compute(mesh, model.Pose, frames);
            var objectWorld = model.Transform.LocalToWorld;
            var tint = model.Tint;
            var still = IsStill(model, mesh, objectWorld, tint);
            var parts = mesh.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var place = frames[i] * objectWorld;
                AddPart(batches, part.Shape, part.Size, place, Multiply(part.Color, tint), model.CastShadows, part.Glow, still);
            }
        }

        if (stillness.Count > (2 * models.Count) + 64)
        {
            Forget();
        }
    }

    private bool IsStill(Model model, ModelMesh mesh, in Matrix4x4 world, Color tint)
    {
        if (model.Pose != null)
        {
            return false;
        }

        ref var s = ref CollectionsMarshal.GetValueRefOrAddDefault(stillness, model, out _);
        if (s.Mesh != mesh || s.World != world || s.Tint != tint || s.Pass != pass - 1)
        {
            s.Mesh = mesh;
            s.World = world;
            s.Tint = tint;
            s.Frames = 0;
        }

        s.Pass = pass;
        s.Frames = Math.Min(s.Frames + 1, StillAfter);
        return s.Frames >= StillAfter;
    }

    // Models no longer drawn (destroyed, inactive) leave the table.
    private void Forget()
    {
        gone.Clear();
        foreach (var (model, s) in stillness)
        {
            if (s.Pass != pass)
            {
                gone.Add(model);
            }
        }

        foreach (var model in gone)
        {
            stillness.Remove(model);
        }
    }

    /// <summary>Adds one primitive of the given full size at <paramref name="place"/> (row-vector, size not applied).</summary>
    public static void AddPart(RenderBatches batches, PrimitiveShape shape, Vector3 size, in Matrix4x4 place, Color color, bool casts, float glow = 0f, bool still = false)
    {
        switch (shape)
        {
            case PrimitiveShape.Plane:
                batches.Add(MeshKind.Plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * place, color, casts, glow, still);
                break;
            case PrimitiveShape.Capsule:
                AddCapsule(batches, size, place, color, casts, glow, still);
                break;
            default:
                batches.Add(SolidMesh(shape), Matrix4x4.CreateScale(size) * place, color, casts, glow, still);
                break;
        }
    }

    // Box, sphere, cylinder and cone are unit meshes scaled by the part's full size.
    private static MeshKind SolidMesh(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => MeshKind.Sphere,
        PrimitiveShape.Cylinder => MeshKind.Cylinder,
        PrimitiveShape.Cone => MeshKind.Cone,
        _ => MeshKind.Box,
    };

    public static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    // Round ends keep their shape however tall the capsule is: a straight middle between two caps.
    private static void AddCapsule(RenderBatches batches, Vector3 size, in Matrix4x4 place, Color color, bool casts, float glow, bool still)
    {
        var cap = MathF.Min(size.Y, (size.X + size.Z) * 0.5f);
        var straight = size.Y - cap;
        var capScale = Matrix4x4.CreateScale(size.X, cap, size.Z);
        if (straight > 1e-4f)
        {
            batches.Add(MeshKind.Cylinder, Matrix4x4.CreateScale(size.X, straight, size.Z) * place, color, casts, glow, still);
        }

        var half = straight * 0.5f;
        batches.Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0, half, 0) * place, color, casts, glow, still);
        if (straight > 1e-4f)
        {
            batches.Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0, -half, 0) * place, color, casts, glow, still);
        }
    }

    private struct Stillness
    {
        public ModelMesh? Mesh;
        public Matrix4x4 World;
        public Color Tint;
        public long Pass;
        public int Frames;
    }
}
