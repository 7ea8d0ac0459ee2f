using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// A box on the ground plane: ground points are (x, z) pairs. <see cref="AxisX"/> is the box's own x axis
/// (unit length); its z axis is that turned a quarter (<see cref="AxisZ"/>). <see cref="Half"/> holds the half
/// extents along the two axes.
/// </summary>
public readonly record struct ObstacleBox(Vector2 Centre, Vector2 AxisX, Vector2 Half)
{
    public Vector2 AxisZ => new(-AxisX.Y, AxisX.X);

    /// <summary>The point in the box's own frame.</summary>
    public Vector2 ToLocal(Vector2 p)
    {
        var d = p - Centre;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisZ));
    }

    /// <summary>A point of the box's own frame in the world.</summary>
    public Vector2 ToWorld(Vector2 q) => Centre + (AxisX * q.X) + (AxisZ * q.Y);

    /// <summary>A direction of the box's own frame in the world.</summary>
    public Vector2 DirectionToWorld(Vector2 q) => (AxisX * q.X) + (AxisZ * q.Y);

    /// <summary>Whether the ground point lies in the box grown by <paramref name="margin"/> on every side.</summary>
    public bool Contains(Vector2 p, float margin = 0)
    {
        var q = ToLocal(p);
        return MathF.Abs(q.X) < Half.X + margin && MathF.Abs(q.Y) < Half.Y + margin;
    }

    /// <summary>Radius of the circle round the box.</summary>
    public float BoundingRadius => Half.Length();
}
