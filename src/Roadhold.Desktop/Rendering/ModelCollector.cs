using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Turns the scene's active models into instances: each part at its object's world placement, posed,
/// sized, coloured by part colour times the model's tint. Reads the scene only.
/// </summary>
public sealed class ModelCollector
{
    private readonly List<Model> models = [];
    private Matrix4x4[] frames = new Matrix4x4[32];

    public int ModelCount { get; private set; }

    public void Collect(World world, RenderBatches batches)
    {
        models.Clear();
        world.FindComponents(models);
        ModelCount = 0;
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
            var parts = mesh.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var place = frames[i] * objectWorld;
                AddPart(batches, part.Shape, part.Size, place, Multiply(part.Color, tint), model.CastShadows, part.Glow);
            }
        }
    }

    /// <summary>Adds one primitive of the given full size at <paramref name="place"/> (row-vector, size not applied).</summary>
    public static void AddPart(RenderBatches batches, PrimitiveShape shape, Vector3 size, in Matrix4x4 place, Color color, bool casts, float glow = 0f)
    {
        switch (shape)
        {
            case PrimitiveShape.Plane:
                batches.Add(MeshKind.Plane, Matrix4x4.CreateScale(size.X, 1f, size.Z) * place, color, casts, glow);
                break;
            case PrimitiveShape.Capsule:
                AddCapsule(batches, size, place, color, casts, glow);
                break;
            default:
                batches.Add(SolidMesh(shape), Matrix4x4.CreateScale(size) * place, color, casts, glow);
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
    private static void AddCapsule(RenderBatches batches, Vector3 size, in Matrix4x4 place, Color color, bool casts, float glow)
    {
        var cap = MathF.Min(size.Y, (size.X + size.Z) * 0.5f);
        var straight = size.Y - cap;
        var capScale = Matrix4x4.CreateScale(size.X, cap, size.Z);
        if (straight > 1e-4f)
        {
            batches.Add(MeshKind.Cylinder, Matrix4x4.CreateScale(size.X, straight, size.Z) * place, color, casts, glow);
        }

        var half = straight * 0.5f;
        batches.Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0, half, 0) * place, color, casts, glow);
        if (straight > 1e-4f)
        {
            batches.Add(MeshKind.Sphere, capScale * Matrix4x4.CreateTranslation(0, -half, 0) * place, color, casts, glow);
        }
    }
}
