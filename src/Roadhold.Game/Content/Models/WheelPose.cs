using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Turns a vehicle model's wheel parts ("wheel0", "wheel1" ...) by the turn of the wheel objects that its
/// drive rotates: part "wheelN" follows <see cref="wheels"/>[N]. Allocates nothing per frame.
/// </summary>
public sealed class WheelPose : Component, IModelPose
{
    public SceneObject[] wheels = [];

    private ModelMesh? bound;
    private int[] wheelOfPart = [];

    public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
    {
        if (!ReferenceEquals(mesh, bound))
        {
            Bind(mesh);
        }

        var w = wheelOfPart[partIndex];
        if (w >= 0 && w < wheels.Length)
        {
            rotation = wheels[w].Transform.LocalRotation * rotation;
        }
    }

    private void Bind(ModelMesh mesh)
    {
        bound = mesh;
        wheelOfPart = new int[mesh.Parts.Count];
        Array.Fill(wheelOfPart, -1);
        for (var i = 0; i < wheels.Length; i++)
        {
            var part = mesh.IndexOf("wheel" + i);
            if (part >= 0)
            {
                wheelOfPart[part] = i;
            }
        }
    }
}
