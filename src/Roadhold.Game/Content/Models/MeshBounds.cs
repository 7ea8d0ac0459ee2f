using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>Boxes round a model mesh at rest, in the model's own space.</summary>
public static class MeshBounds
{
    /// <summary>The box round every part of the mesh (or only those <paramref name="only"/> names).</summary>
    public static (Vector3 Min, Vector3 Max) Of(ModelMesh mesh, string[]? only = null) => Box(mesh, only, float.MaxValue);

    /// <summary>
    /// The box round the parts that come down below <paramref name="below"/>: what a walker would bump into, not a
    /// lamp's arm or a roof overhead. Min above max when no part does.
    /// </summary>
    public static (Vector3 Min, Vector3 Max) Footprint(ModelMesh mesh, float below) => Box(mesh, null, below);

    /// <summary>Each part's box at rest, in the mesh's part order.</summary>
    public static (Vector3 Min, Vector3 Max)[] Parts(ModelMesh mesh)
    {
        var frames = new Matrix4x4[mesh.Parts.Count];
        PartFrames.Compute(mesh, null, frames);
        var boxes = new (Vector3 Min, Vector3 Max)[frames.Length];
        for (var i = 0; i < frames.Length; i++)
        {
            var half = mesh.Parts[i].Size / 2;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(corner, frames[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            boxes[i] = (min, max);
        }

        return boxes;
    }

    private static (Vector3 Min, Vector3 Max) Box(ModelMesh mesh, string[]? only, float below)
    {
        var parts = Parts(mesh);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < parts.Length; i++)
        {
            if ((only == null || Array.IndexOf(only, mesh.Parts[i].Name) >= 0) && parts[i].Min.Y < below)
            {
                min = Vector3.Min(min, parts[i].Min);
                max = Vector3.Max(max, parts[i].Max);
            }
        }

        return (min, max);
    }

    /// <summary>
    /// The disc a figure keeps clear of others: from the width of its body and limbs (not its weapon), a little
    /// inside the shoulders, as the zombies' bodies are sized.
    /// </summary>
    public static float FigureRadius(ModelMesh mesh)
    {
        var (min, max) = Of(mesh, PartNames.Figure);
        var size = max - min;
        return 0.4f * MathF.Max(size.X, size.Z);
    }
}
