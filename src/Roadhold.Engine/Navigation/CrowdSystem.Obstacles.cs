using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// Obstacles: the boxes of the frame, which agents each may touch, agents in touch with a box sliding along it,
/// and the overlap push moving agents out of boxes.
/// </summary>
public sealed partial class CrowdSystem
{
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

    /// <summary>Marks, for each agent that may move this frame (the others keep a stale mark nothing reads), the boxes (the first 64; any beyond are always tried) it may touch.</summary>
    private void NoteObstacleNeighbours()
    {
        var tested = Math.Min(boxCount, 64);
        for (var n = 0; n < involvedCount; n++)
        {
            var i = involved[n];
            var mask = 0ul;
            for (var k = 0; k < tested; k++)
            {
                if (Near(i, k))
                {
                    mask |= 1ul << k;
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

    private bool MayTouch(int i, int k) => k >= 64 || (nearBoxes[i] & (1ul << k)) != 0;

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
        for (var n = 0; n < involvedCount; n++)
        {
            var i = involved[n];
            if (weight[i] == 0 || (nearBoxes[i] == 0 && boxCount <= 64))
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
