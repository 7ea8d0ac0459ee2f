using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>Where a named part of a model sits at rest, in the model's own space (a muzzle for a flash effect).</summary>
public static class ModelMarkers
{
    /// <summary>The centre of the first part named <paramref name="name"/>, or null when the mesh has none.</summary>
    public static Vector3? PointOf(ModelMesh mesh, string name)
    {
        var index = mesh.IndexOf(name);
        if (index < 0)
        {
            return null;
        }

        var frames = new Matrix4x4[mesh.Parts.Count];
        PartFrames.Compute(mesh, null, frames);
        return frames[index].Translation;
    }
}
