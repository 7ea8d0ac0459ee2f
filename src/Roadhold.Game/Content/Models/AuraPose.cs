using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>Spins an aura model's "aura" part about the unit and bobs it gently. Allocates nothing per frame.</summary>
public sealed class AuraPose : Component, IModelPose
{
    /// <summary>Degrees per second; fury spins fast, the shield slowly.</summary>
    public float spinSpeed = 90f;

    public float bob = 0.04f;

    private ModelMesh? bound;
    private int aura = -1;
    private float angle;
    private float clock;

    public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
    {
        if (!ReferenceEquals(mesh, bound))
        {
            bound = mesh;
            aura = mesh.IndexOf(PartNames.Aura);
        }

        if (partIndex == aura)
        {
            rotation = MathX.FromEuler(0, angle, 0) * rotation;
            offset.Y += bob * MathF.Sin(clock * 3f);
        }
    }

    protected override void Update()
    {
        clock += Time.DeltaTime;
        angle = (angle + (spinSpeed * Time.DeltaTime)) % 360f;
    }
}
