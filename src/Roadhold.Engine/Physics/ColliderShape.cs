using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>
/// A collider's world form for one pass. Spheres and capsules (and swept spheres) are a segment with a
/// radius; boxes are oriented boxes. <see cref="Min"/> and <see cref="Max"/> bound the whole form.
/// </summary>
internal struct ColliderShape
{
    public bool IsBox;

    /// <summary>Segment ends (equal for a resting sphere).</summary>
    public Vector3 A;

    public Vector3 B;

    public float Radius;

    /// <summary>World centre of the shape where it stands now.</summary>
    public Vector3 Center;

    /// <summary>Box axes (unit length) and half sizes along them.</summary>
    public Vector3 AxisX;

    public Vector3 AxisY;

    public Vector3 AxisZ;

    public Vector3 Half;

    public Vector3 Min;

    public Vector3 Max;

    public void SetRounded(Vector3 center, Vector3 a, Vector3 b, float radius)
    {
        IsBox = false;
        Center = center;
        A = a;
        B = b;
        Radius = radius;
        var r = new Vector3(radius);
        Min = Vector3.Min(a, b) - r;
        Max = Vector3.Max(a, b) + r;
    }

    public void SetBox(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
    {
        IsBox = true;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        var extent = (Vector3.Abs(axisX) * half.X) + (Vector3.Abs(axisY) * half.Y) + (Vector3.Abs(axisZ) * half.Z);
        Min = center - extent;
        Max = center + extent;
    }

    public readonly bool BoundsOverlap(in ColliderShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X
        && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y
        && Min.Z <= other.Max.Z && other.Min.Z <= Max.Z;

    public readonly bool IsFinite =>
        float.IsFinite(Min.X) && float.IsFinite(Min.Y) && float.IsFinite(Min.Z)
        && float.IsFinite(Max.X) && float.IsFinite(Max.Y) && float.IsFinite(Max.Z);
}
