using System.Numerics;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The six planes of a clip volume (a camera's view, the shadow map's box) in world space, for
/// keeping what lies wholly outside it out of a pass. Spheres that touch it count as inside.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    private Frustum(in Matrix4x4 m)
    {
        // Rows of a column-vector world-to-clip matrix; inside is -w <= x, y, z <= w.
        var r1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var r2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var r3 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var r4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        left = Normal(r4 + r1);
        right = Normal(r4 - r1);
        bottom = Normal(r4 + r2);
        top = Normal(r4 - r2);
        near = Normal(r4 + r3);
        far = Normal(r4 - r3);
    }

    /// <summary>The volume seen through a world-to-clip matrix (column-vector, as <see cref="RenderMath"/> builds them).</summary>
    public static Frustum FromClip(in Matrix4x4 worldToClip) => new(worldToClip);

    /// <summary>Whether a sphere reaches into the volume.</summary>
    public bool Touches(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1f);
        return Vector4.Dot(left, p) >= -radius
            && Vector4.Dot(right, p) >= -radius
            && Vector4.Dot(bottom, p) >= -radius
            && Vector4.Dot(top, p) >= -radius
            && Vector4.Dot(near, p) >= -radius
            && Vector4.Dot(far, p) >= -radius;
    }

    private static Vector4 Normal(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
