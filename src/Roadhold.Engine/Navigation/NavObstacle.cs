using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// A solid box that path agents go round and are never pushed into: <see cref="Size"/> (x and z; y is
/// ignored) about <see cref="Center"/> in the object's own space, turned and scaled with the object, so it
/// follows a vehicle as it drives. Switch it off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>Middle of the box in the object's space.</summary>
    public Vector3 Center;

    /// <summary>Full extents of the box in the object's space.</summary>
    public Vector3 Size = Vector3.One;

    internal bool Registered { get; set; }

    // Where the crowd pass saw it last, so agents resting by it wake when it moves.
    internal bool Placed { get; set; }

    internal ObstacleBox LastBox { get; set; }

    /// <summary>The box on the ground plane in world space, as the crowd pass sees it.</summary>
    public ObstacleBox WorldBox()
    {
        var m = Transform.LocalToWorld;
        var centre = Vector3.Transform(Center, m);
        var ax = new Vector2(m.M11, m.M13);
        var az = new Vector2(m.M31, m.M33);
        var sx = ax.Length();
        var sz = az.Length();
        var axis = sx > 1e-6f ? ax / sx : Vector2.UnitX;

        // A mirrored or sheared frame is taken as its x axis and the perpendicular.
        return new ObstacleBox(new Vector2(centre.X, centre.Z), axis, new Vector2(MathF.Abs(Size.X) * sx / 2, MathF.Abs(Size.Z) * sz / 2));
    }

    protected override void OnEnable()
    {
        Placed = false;
        CrowdSystem.Of(World).Register(this);
    }
}
