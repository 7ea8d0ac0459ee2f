using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>
/// A sphere. With <see cref="Continuous"/> its test covers the whole way its centre moved since the previous
/// pass (a capsule from there to here), so a fast projectile cannot pass through a thin target between frames.
/// </summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in the object's own space (the largest axis of the world scale applies).</summary>
    public float Radius = 0.5f;

    /// <summary>Sweep the segment moved along since the previous pass.</summary>
    public bool Continuous;

    internal override void BuildShape(in Matrix4x4 localToWorld, bool sweep, ref ColliderShape shape)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var scale = MathF.Max(Axis(localToWorld, 0).Length(), MathF.Max(Axis(localToWorld, 1).Length(), Axis(localToWorld, 2).Length()));
        var from = sweep && Continuous && HasSweepFrom ? SweepFrom : center;
        shape.SetRounded(center, from, center, MathF.Abs(Radius) * scale);
    }
}
