using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// The walkable ground of a scene: rectangles in world x and z at the height of this object.
/// Answers "the nearest walkable point within a radius", alone or over every active surface.
/// </summary>
public sealed class NavSurface : Component
{
    /// <summary>Walkable rectangles in world coordinates.</summary>
    public List<NavRect> Areas = [];

    [ThreadStatic]
    private static List<NavSurface>? scratch;

    /// <summary>The walking height: this object's world y.</summary>
    public float Height => Transform.Position.Y;

    /// <summary>
    /// Nearest walkable point of this surface to <paramref name="point"/> (3D distance, height included)
    /// when it lies within <paramref name="maxDistance"/>; false when none does.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out Vector3 hit)
    {
        hit = default;
        var found = false;
        var best = float.PositiveInfinity;
        var y = Height;
        for (var i = 0; i < Areas.Count; i++)
        {
            var p = Areas[i].Clamp(point.X, point.Z, y);
            var d = Vector3.DistanceSquared(p, point);
            if (!found || d < best)
            {
                found = true;
                best = d;
                hit = p;
            }
        }

        // A surface without areas has no point to offer, however wide the radius.
        return found && best <= maxDistance * maxDistance;
    }

    /// <summary>The nearest walkable point over every active surface of the world, as <see cref="SamplePosition(Vector3, float, out Vector3)"/>.</summary>
    public static bool SamplePosition(World world, Vector3 point, float maxDistance, out Vector3 hit)
    {
        var list = scratch ??= [];
        list.Clear();
        world.FindComponents(list);
        hit = default;
        var found = false;
        var best = float.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].SamplePosition(point, maxDistance, out var p))
            {
                var d = Vector3.DistanceSquared(p, point);
                if (d < best)
                {
                    best = d;
                    hit = p;
                    found = true;
                }
            }
        }

        list.Clear();
        return found;
    }
}
