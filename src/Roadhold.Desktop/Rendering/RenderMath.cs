using System.Numerics;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Matrices for the GPU, in column-vector form as raylib takes them (in a <see cref="Matrix4x4"/>,
/// Mij is row i, column j; System.Numerics' own builders are row-vector and need a transpose).
/// The game's world is left-handed (+x right, +y up, +z forward) and GL's view space is right-handed
/// looking down -z, so the view matrix mirrors z: +x stays on the right of the picture, and the
/// mirror flips triangle winding, which the renderer answers by culling front faces instead of back.
/// </summary>
public static class RenderMath
{
    /// <summary>World to view space for an eye with the given (orthonormal) axes.</summary>
    public static Matrix4x4 View(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward) => new(
        right.X, right.Y, right.Z, -Vector3.Dot(right, eye),
        up.X, up.Y, up.Z, -Vector3.Dot(up, eye),
        -forward.X, -forward.Y, -forward.Z, Vector3.Dot(forward, eye),
        0, 0, 0, 1);

    /// <summary>GL perspective projection (depth -1 at near to 1 at far).</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), 2f * far * near / (near - far),
            0, 0, -1, 0);
    }

    /// <summary>GL orthographic projection of a box centred on the view axis.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), -(far + near) / (far - near),
        0, 0, 0, 1);

    /// <summary>Column-vector product: <paramref name="m"/> applied to <paramref name="v"/>.</summary>
    public static Vector4 Apply(in Matrix4x4 m, Vector4 v) => new(
        (m.M11 * v.X) + (m.M12 * v.Y) + (m.M13 * v.Z) + (m.M14 * v.W),
        (m.M21 * v.X) + (m.M22 * v.Y) + (m.M23 * v.Z) + (m.M24 * v.W),
        (m.M31 * v.X) + (m.M32 * v.Y) + (m.M33 * v.Z) + (m.M34 * v.W),
        (m.M41 * v.X) + (m.M42 * v.Y) + (m.M43 * v.Z) + (m.M44 * v.W));

    /// <summary>Right and up axes for a light (or eye) looking along <paramref name="forward"/>, in the game's handedness.</summary>
    public static (Vector3 Right, Vector3 Up) Basis(Vector3 forward)
    {
        var hint = MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(hint, forward));
        return (right, Vector3.Cross(forward, right));
    }
}
