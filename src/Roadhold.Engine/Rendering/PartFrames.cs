using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>
/// Works out where each part of a model sits, with its pose, as row-vector matrices from the part's
/// own space (before its size is applied) to the model's space. A child hangs in its parent's space,
/// so it follows the parent's pose; a pose turns a part about its pivot, given in the parent's space.
/// The renderer draws from these frames; content uses them to find a marker (a muzzle) on a model.
/// </summary>
public static class PartFrames
{
    /// <summary>Fills <paramref name="frames"/> (at least one per part); a parent must come before its children.</summary>
    public static void Compute(ModelMesh mesh, IModelPose? pose, Matrix4x4[] frames)
    {
        var parts = mesh.Parts;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var offset = part.Offset;
            var m = part.Rotation == Vector3.Zero ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(MathX.FromEuler(part.Rotation));
            if (pose != null)
            {
                var extra = Vector3.Zero;
                var turn = Quaternion.Identity;
                pose.GetPartPose(mesh, i, ref extra, ref turn);
                offset += extra;
                m.Translation = offset;
                if (!turn.IsIdentity)
                {
                    m = m * Matrix4x4.CreateTranslation(-part.Pivot) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(part.Pivot);
                }
            }
            else
            {
                m.Translation = offset;
            }

            var parent = part.Parent;
            frames[i] = parent >= 0 && parent < i ? m * frames[parent] : m;
        }
    }
}
