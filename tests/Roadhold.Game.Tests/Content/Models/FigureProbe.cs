using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Tests.Content.Models;

/// <summary>Where a model's parts end up, posed, as the renderer places them.</summary>
internal sealed class FigureProbe(ModelMesh mesh, IModelPose? pose = null)
{
    private readonly Matrix4x4[] frames = new Matrix4x4[mesh.Parts.Count];

    public void Pose() => PartFrames.Compute(mesh, pose, frames);

    public Vector3 Centre(string part)
    {
        Pose();
        return frames[Index(part)].Translation;
    }

    /// <summary>Where a point of a part's own space (before its size) lands in the model.</summary>
    public Vector3 Point(string part, Vector3 local)
    {
        Pose();
        return Vector3.Transform(local, frames[Index(part)]);
    }

    /// <summary>The box around every part's corners (sizes applied, rotations followed).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        Pose();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < mesh.Parts.Count; i++)
        {
            var half = mesh.Parts[i].Size * 0.5f;
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -half.X : half.X, (c & 2) == 0 ? -half.Y : half.Y, (c & 4) == 0 ? -half.Z : half.Z);
                var p = Vector3.Transform(corner, frames[i]);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return (min, max);
    }

    private int Index(string part)
    {
        var i = mesh.IndexOf(part);
        Assert.True(i >= 0, $"no part {part}");
        return i;
    }
}
