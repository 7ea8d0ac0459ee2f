using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>
/// A view into the scene from its object's position along its forward axis. The renderer draws
/// through the enabled camera on an active object with the highest <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    public float NearClip = 0.3f;

    public float FarClip = 1000f;

    /// <summary>Higher draws in front of lower; the highest live camera is the one used.</summary>
    public float Depth;

    /// <summary>Colour the view is cleared to (the sky), as RGBA.</summary>
    public Color BackgroundColor = new(135, 185, 235, 255);

    /// <summary>Width over height of the picture; the renderer keeps it at 16:9.</summary>
    public float Aspect { get; set; } = 16f / 9f;

    public Vector3 Position => Transform.Position;

    /// <summary>A point one unit ahead along the view.</summary>
    public Vector3 Target => Transform.Position + Transform.Forward;

    /// <summary>Turns the camera toward a point.</summary>
    public void LookAt(Vector3 point) => Transform.LookAt(point);

    /// <summary>
    /// Where a world point shows in the picture: x from 0 at the left edge to 1 at the right, y from 0 at the
    /// top to 1 at the bottom (as screen and UI coordinates run), z its depth along the view. Only a point with
    /// z above <see cref="NearClip"/> is drawn; x and y mean nothing for a point at or behind the eye.
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var t = Transform;
        var d = point - t.Position;
        var depth = Vector3.Dot(d, t.Forward);
        var halfHeight = MathF.Tan(FieldOfView * MathF.PI / 360f) * depth;
        var halfWidth = halfHeight * Aspect;
        return new Vector3(
            0.5f + (Vector3.Dot(d, t.Right) / (2 * halfWidth)),
            0.5f - (Vector3.Dot(d, t.Up) / (2 * halfHeight)),
            depth);
    }
}
