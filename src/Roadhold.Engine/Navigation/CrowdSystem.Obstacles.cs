using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Obstacles: a walking agent whose way to its destination crosses a box (grown by the agent's radius) heads
/// for the corner of the box on the shorter side, keeping that side while the detour lasts; agents in touch with
/// a box slide along it; the overlap push moves agents out of boxes.
/// </summary>
public sealed partial class CrowdSystem
{
    // How far outside its grown box a detour corner lies.
    private const float CornerMargin = 0.1f;

    // A detour changes side only when the other side is shorter by this much.
    private const float SideHysteresis = 1f;

    private readonly List<NavObstacle> obstacles = [];
    private NavObstacle[] boxOwners = new NavObstacle[8];
    private ObstacleBox[] boxes = new ObstacleBox[8];
    private ulong[] nearBoxes = new ulong[64];
    private bool[] boxMoved = new bool[8];
    private int boxCount;
    private bool anyBoxMoved;

    /// <summary>Obstacles that took part in the latest pass.</summary>
    public int ObstacleCount => boxCount;

    internal void Register(NavObstacle obstacle)
    {
        if (!obstacle.Registered)
        {
            obstacle.Registered = true;
            obstacles.Add(obstacle);
        }
    }

    private static bool Inside(Vector2 q, Vector2 half) => MathF.Abs(q.X) < half.X && MathF.Abs(q.Y) < half.Y;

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

    private void GatherObstacles()
    {
        boxCount = 0;
        anyBoxMoved = false;
        var kept = 0;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            if (o.Destroyed || !o.InEnabledState)
            {
                o.Registered = false;
                continue;
            }

            obstacles[kept++] = o;
            if (boxCount == boxes.Length)
            {
                Array.Resize(ref boxes, boxes.Length * 2);
                Array.Resize(ref boxOwners, boxOwners.Length * 2);
                Array.Resize(ref boxMoved, boxMoved.Length * 2);
            }

            boxOwners[boxCount] = o;
            var box = o.WorldBox();
            boxMoved[boxCount] = !o.Placed || box != o.LastBox;
            anyBoxMoved |= boxMoved[boxCount];
            o.LastBox = box;
            o.Placed = true;
            boxes[boxCount++] = box;
        }

        obstacles.RemoveRange(kept, obstacles.Count - kept);
        if (boxOwners.Length > boxCount)
        {
            Array.Clear(boxOwners, boxCount, boxOwners.Length - boxCount);
        }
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

            var grown = box.Half + new Vector2(r);
            var q0 = box.ToLocal(at);
            if (Inside(q0, grown) || Inside(box.ToLocal(dest), grown))
            {
                continue;
            }

            if (Enters(q0, box.ToLocal(stop), grown, out var t) && t < bestAt)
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

    /// <summary>Wakes resting agents that a box which moved since the last pass (a vehicle driving) may now touch.</summary>
    private void WakeByMovedBoxes()
    {
        if (!anyBoxMoved)
        {
            return;
        }

        for (var i = 0; i < liveCount; i++)
        {
            for (var k = 0; k < boxCount && !awake[i]; k++)
            {
                awake[i] = boxMoved[k] && Near(i, k);
            }
        }
    }

    /// <summary>Marks, for each agent that may move this frame, the boxes (the first 64; any beyond are always tried) it may touch.</summary>
    private void NoteObstacleNeighbours()
    {
        if (nearBoxes.Length < liveCount)
        {
            nearBoxes = new ulong[Math.Max(liveCount, nearBoxes.Length * 2)];
        }

        var tested = Math.Min(boxCount, 64);
        for (var i = 0; i < liveCount; i++)
        {
            var mask = 0ul;
            if (Involved(i))
            {
                for (var k = 0; k < tested; k++)
                {
                    if (Near(i, k))
                    {
                        mask |= 1ul << k;
                    }
                }
            }

            nearBoxes[i] = mask;
        }
    }

    private bool Near(int i, int k)
    {
        var limit = boxes[k].BoundingRadius + radius[i] + (2 * step[i]) + 0.5f;
        return Vector2.DistanceSquared(start[i], boxes[k].Centre) < limit * limit;
    }

    private bool MayTouch(int i, int k) => (k >= 64 && Involved(i)) || (k < 64 && (nearBoxes[i] & (1ul << k)) != 0);

    /// <summary>The agent in touch with a box keeps only the part of <paramref name="v"/> along its face.</summary>
    private Vector2 SlideAlongObstacles(int i, Vector2 v, float dt)
    {
        var skin = Skin + (v.Length() * dt);
        for (var k = 0; k < boxCount; k++)
        {
            if (!MayTouch(i, k))
            {
                continue;
            }

            ref readonly var box = ref boxes[k];
            var q = box.ToLocal(start[i]);
            var g = box.Half + new Vector2(radius[i]);
            var dx = MathF.Abs(q.X) - g.X;
            var dz = MathF.Abs(q.Y) - g.Y;
            if (Math.Max(dx, dz) > skin)
            {
                continue;
            }

            var normal = dx > dz ? new Vector2(q.X < 0 ? -1 : 1, 0) : new Vector2(0, q.Y < 0 ? -1 : 1);
            var n = box.DirectionToWorld(normal);
            var into = Vector2.Dot(v, n) + (Math.Max(0, Math.Max(dx, dz)) / dt);
            if (into < 0)
            {
                v -= into * n;
            }
        }

        return v;
    }

    /// <summary>Moves every agent that may be pushed out of the boxes it stands in, by the shortest way. True when one moved.</summary>
    private bool PushOutOfObstacles()
    {
        var pushed = false;
        for (var i = 0; i < liveCount; i++)
        {
            if (weight[i] == 0 || (nearBoxes[i] == 0 && (boxCount <= 64 || !Involved(i))))
            {
                continue;
            }

            for (var k = 0; k < boxCount; k++)
            {
                if (!MayTouch(i, k))
                {
                    continue;
                }

                ref readonly var box = ref boxes[k];
                var q = box.ToLocal(position[i]);
                var g = box.Half + new Vector2(radius[i]);
                var px = g.X - MathF.Abs(q.X);
                var pz = g.Y - MathF.Abs(q.Y);
                if (px <= Slack || pz <= Slack)
                {
                    continue;
                }

                if (px < pz)
                {
                    q.X = q.X < 0 ? -g.X : g.X;
                }
                else
                {
                    q.Y = q.Y < 0 ? -g.Y : g.Y;
                }

                position[i] = box.ToWorld(q);
                pushed = true;
            }
        }

        return pushed;
    }
}
