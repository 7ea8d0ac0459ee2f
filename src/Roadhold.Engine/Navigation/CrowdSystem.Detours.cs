using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Detours: a walking agent whose way to where it will stop crosses a box (grown by the agent's radius) heads
/// for the corner of the box on the shorter side, keeping that side while the detour lasts.
/// </summary>
public sealed partial class CrowdSystem
{
    // How far outside its grown box a detour corner lies.
    private const float CornerMargin = 0.1f;

    // A detour changes side only when the other side is shorter by this much.
    private const float SideHysteresis = 1f;

    /// <summary>Where the segment from <paramref name="a"/> to <paramref name="b"/> (box frame) first enters the box of <paramref name="half"/>, as a fraction of it.</summary>
    private static bool Enters(Vector2 a, Vector2 b, Vector2 half, out float at)
    {
        var t0 = 0f;
        var t1 = 1f;
        at = 0;
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = axis == 0 ? a.X : a.Y;
            var dp = axis == 0 ? d.X : d.Y;
            var h = axis == 0 ? half.X : half.Y;
            if (MathF.Abs(dp) < 1e-9f)
            {
                if (MathF.Abs(p) >= h)
                {
                    return false;
                }

                continue;
            }

            var ta = (-h - p) / dp;
            var tb = (h - p) / dp;
            if (ta > tb)
            {
                (ta, tb) = (tb, ta);
            }

            t0 = Math.Max(t0, ta);
            t1 = Math.Min(t1, tb);
            if (t0 >= t1)
            {
                return false;
            }
        }

        at = t0;
        return true;
    }

    /// <summary>
    /// <paramref name="wanted"/> turned toward the nearer corner of the first box that stands between the agent
    /// and the point where it will stop; unchanged when none does, when it already stands in one (the push
    /// takes it out) or when its destination lies against one (it walks up to it).
    /// </summary>
    private Vector2 Detour(NavAgent a, Vector2 at, Vector2 wanted)
    {
        if (boxCount == 0)
        {
            a.DetourObstacle = null;
            return wanted;
        }

        var dest = Flat(a.RawDestination);
        var to = dest - at;
        var dist = to.Length();
        var stop = at + (to * ((dist - a.StoppingDistance) / dist));
        var r = Math.Max(0, a.Radius);
        var best = -1;
        var bestAt = float.MaxValue;
        for (var k = 0; k < boxCount; k++)
        {
            ref readonly var box = ref boxes[k];
            var reach = box.BoundingRadius + r;
            if (SegmentFarFrom(at, stop, box.Centre, reach))
            {
                continue;
            }

            if (box.Contains(at, r) || box.Contains(dest, r))
            {
                continue;
            }

            if (Enters(box.ToLocal(at), box.ToLocal(stop), box.Half + new Vector2(r), out var t) && t < bestAt)
            {
                bestAt = t;
                best = k;
            }
        }

        if (best < 0)
        {
            a.DetourObstacle = null;
            return wanted;
        }

        var corner = Corner(a, best, at, dest, r);
        var way = corner - at;
        var length = way.Length();
        return length > 1e-6f ? way * (wanted.Length() / length) : wanted;
    }

    /// <summary>The corner of box <paramref name="k"/> (grown, and a little beyond) on the side the agent goes round, in the world.</summary>
    private Vector2 Corner(NavAgent a, int k, Vector2 at, Vector2 dest, float r)
    {
        ref readonly var box = ref boxes[k];
        var g = box.Half + new Vector2(r + CornerMargin);
        var q0 = box.ToLocal(at);
        var q1 = box.ToLocal(dest);
        var dir = q1 - q0;
        Vector2 left = default, right = default;
        var maxAngle = float.NegativeInfinity;
        var minAngle = float.PositiveInfinity;
        for (var c = 0; c < 4; c++)
        {
            var corner = new Vector2((c & 1) == 0 ? -g.X : g.X, (c & 2) == 0 ? -g.Y : g.Y);
            var rel = corner - q0;

            // Standing on a corner already: the way on is by one of the others.
            if (rel.LengthSquared() < 0.0025f)
            {
                continue;
            }

            var angle = MathF.Atan2((dir.X * rel.Y) - (dir.Y * rel.X), Vector2.Dot(dir, rel));
            if (angle > maxAngle)
            {
                maxAngle = angle;
                left = corner;
            }

            if (angle < minAngle)
            {
                minAngle = angle;
                right = corner;
            }
        }

        var leftCost = Vector2.Distance(q0, left) + Vector2.Distance(left, q1);
        var rightCost = Vector2.Distance(q0, right) + Vector2.Distance(right, q1);
        var side = leftCost <= rightCost ? 1 : -1;
        if (ReferenceEquals(a.DetourObstacle, boxOwners[k]) && a.DetourSide != 0 && a.DetourSide != side)
        {
            var kept = a.DetourSide > 0 ? leftCost : rightCost;
            var other = a.DetourSide > 0 ? rightCost : leftCost;
            if (other > kept - SideHysteresis)
            {
                side = a.DetourSide;
            }
        }

        a.DetourObstacle = boxOwners[k];
        a.DetourSide = side;
        return box.ToWorld(side > 0 ? left : right);
    }

    private static bool SegmentFarFrom(Vector2 a, Vector2 b, Vector2 c, float reach)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(c - a, ab) / len2, 0, 1) : 0;
        return Vector2.DistanceSquared(a + (ab * t), c) >= reach * reach;
    }
}
