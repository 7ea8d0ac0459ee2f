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

    /// <summary>The box around every part as drawn (boxes by their corners, round parts by their curves).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (partMin, partMax) in PartBoxes())
        {
            min = Vector3.Min(min, partMin);
            max = Vector3.Max(max, partMax);
        }

        return (min, max);
    }

    /// <summary>Each part's own box as drawn, in part order.</summary>
    public List<(Vector3 Min, Vector3 Max)> PartBoxes()
    {
        Pose();
        var boxes = new List<(Vector3, Vector3)>(mesh.Parts.Count);
        for (var i = 0; i < mesh.Parts.Count; i++)
        {
            var part = mesh.Parts[i];
            var m = frames[i];
            var x = new Vector3(m.M11, m.M12, m.M13);
            var y = new Vector3(m.M21, m.M22, m.M23);
            var z = new Vector3(m.M31, m.M32, m.M33);
            var h = part.Size * 0.5f;
            Vector3 reach;
            switch (part.Shape)
            {
                case PrimitiveShape.Sphere:
                    reach = Root((x * h.X) * (x * h.X) + (y * h.Y) * (y * h.Y) + (z * h.Z) * (z * h.Z));
                    break;
                case PrimitiveShape.Capsule:
                {
                    var r = (h.X + h.Z) * 0.5f;
                    var straight = MathF.Max(h.Y - r, 0f);
                    reach = Vector3.Abs(y * straight) + new Vector3(r);
                    break;
                }

                default:
                    reach = Vector3.Abs(x * h.X) + Vector3.Abs(y * h.Y) + Vector3.Abs(z * h.Z);
                    break;
            }

            boxes.Add((m.Translation - reach, m.Translation + reach));
        }

        return boxes;
    }

    private static Vector3 Root(Vector3 v) => new(MathF.Sqrt(v.X), MathF.Sqrt(v.Y), MathF.Sqrt(v.Z));

    private int Index(string part)
    {
        var i = mesh.IndexOf(part);
        Assert.True(i >= 0, $"no part {part}");
        return i;
    }
}
