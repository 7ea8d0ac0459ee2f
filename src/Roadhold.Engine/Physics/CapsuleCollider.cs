using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>A capsule: a segment along <see cref="Direction"/> with hemispherical ends; <see cref="Height"/> includes the ends.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;

    /// <summary>End to end, caps included; never shorter than the diameter.</summary>
    public float Height = 2f;

    public ColliderAxis Direction = ColliderAxis.Y;

    internal override void BuildShape(in Matrix4x4 localToWorld, bool sweep, ref ColliderShape shape)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var along = (int)Direction;
        var axis = Axis(localToWorld, along);
        var axisScale = axis.Length();
        var side = MathF.Max(Axis(localToWorld, (along + 1) % 3).Length(), Axis(localToWorld, (along + 2) % 3).Length());
        var radius = MathF.Abs(Radius) * side;
        var half = MathF.Max(0f, (MathF.Abs(Height) * axisScale * 0.5f) - radius);
        var offset = axisScale > 0 ? axis * (half / axisScale) : Vector3.Zero;
        shape.SetRounded(center, center - offset, center + offset, radius);
    }
}
