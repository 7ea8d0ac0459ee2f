using System.Numerics;
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// The crowd pass: moves every path agent once a frame, after every Update (so after each agent's owner has
/// chosen where it wants to go) and before the trigger pass. Separation steering over a <see cref="SpatialGrid"/>:
/// each walking agent heads for its destination, detours round the corner of an obstacle that stands in the
/// way, and slides along the agents it is about to touch instead of walking into them; then the discs still
/// overlapping are pushed apart and out of the obstacles, a few sweeps in agent order, never moving an anchored
/// agent and never taking a tethered one out of its circle. An agent that neither walked nor was moved rests:
/// only agents awake (walking, pushed, moved from outside) look for neighbours, so a standing fight costs
/// little. Agents enabled during a frame join the next one. Pre-sized buffers: steady play allocates nothing.
/// </summary>
public sealed partial class CrowdSystem : IWorldSystem
{
    /// <summary>Sweeps of the overlap push per frame (fewer when nothing overlaps any more).</summary>
    public const int Sweeps = 4;

    // Overlaps up to this are let be: a settled crowd makes no pushes, so nothing moves by hairs every frame.
    private const float Slack = 0.002f;

    // Gap at which a walking agent starts to slide along another, on top of its step of the frame.
    private const float Skin = 0.05f;

    private readonly List<NavAgent> agents = [];
    private NavAgent[] live = new NavAgent[64];
    private Vector2[] position = new Vector2[64];
    private Vector2[] start = new Vector2[64];
    private Vector2[] wish = new Vector2[64];
    private Vector2[] velocity = new Vector2[64];
    private float[] radius = new float[64];
    private float[] weight = new float[64];
    private float[] height = new float[64];
    private bool[] arrives = new bool[64];
    private float[] step = new float[64];
    private int[] approach = new int[64];
    private bool[] awake = new bool[64];
    private int liveCount;
    private int lastCount;

    /// <summary>The system of <paramref name="world"/>; the world makes it with itself, ahead of the trigger pass.</summary>
    public static CrowdSystem Of(World world) => world.GetSystem<CrowdSystem>()!;

    /// <summary>Off, agents walk straight through one another and through obstacles.</summary>
    public bool Avoidance { get; set; } = true;

    /// <summary>Agents that took part in the latest pass.</summary>
    public int AgentCount => liveCount;

    /// <summary>Agents that were awake at the latest pass (walking, pushed or moved from outside).</summary>
    public int AwakeCount { get; private set; }

    public void AfterFixedStep(World world)
    {
    }

    public void AfterUpdate(World world)
    {
        var dt = world.Time.DeltaTime;
        GatherObstacles();
        Gather(world.Time.FrameCount, dt);
        if (liveCount > 0 && dt > 0)
        {
            if (Avoidance)
            {
                WakeByMovedBoxes();
                FindPairs();
                GatherTethers();
                NoteObstacleNeighbours();
                Steer(dt);
            }
            else
            {
                Array.Copy(wish, velocity, liveCount);
            }

            for (var i = 0; i < liveCount; i++)
            {
                position[i] = arrives[i] && velocity[i] == wish[i] ? Flat(live[i].RawDestination) : start[i] + (velocity[i] * dt);
            }

            if (Avoidance)
            {
                Resolve();
            }
        }

        WriteBack(dt);
    }

    internal void Register(NavAgent agent)
    {
        if (!agent.Registered)
        {
            agent.Registered = true;
            agents.Add(agent);
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Drops agents switched off since the last pass and reads the others' places and wishes.</summary>
    private void Gather(long frame, float dt)
    {
        liveCount = 0;
        var kept = 0;
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (a.Destroyed || !a.InEnabledState)
            {
                a.Registered = false;
                a.PassIndex = -1;
                continue;
            }

            agents[kept++] = a;
            if (a.EnabledFrame >= frame)
            {
                a.PassIndex = -1;
                continue;
            }

            Grow(liveCount + 1);
            var k = liveCount++;
            live[k] = a;
            a.PassIndex = k;
            var p = a.Transform.Position;
            height[k] = p.Y;
            var at = new Vector2(p.X, p.Z);
            position[k] = start[k] = at;
            radius[k] = Math.Max(0, a.Radius);
            weight[k] = a.Anchored ? 0 : 1;
            wish[k] = Wish(a, at, dt, out arrives[k]);
            trying[k] = false;
            if (Avoidance && wish[k] != Vector2.Zero && Dozes(a, at, out trying[k]))
            {
                wish[k] = Vector2.Zero;
                arrives[k] = false;
            }

            step[k] = wish[k].Length() * dt;

            // Moved by its owner, resized, or joined since the last pass: it may overlap anew.
            awake[k] = !a.Resting || at != a.RestedAt || radius[k] != a.RestedRadius || wish[k] != Vector2.Zero;
        }

        agents.RemoveRange(kept, agents.Count - kept);
        for (var i = 0; i < liveCount; i++)
        {
            approach[i] = IndexOf(live[i].ApproachTarget);
        }
    }

    /// <summary>The velocity that takes the agent straight to its destination, not past its stopping distance.</summary>
    private Vector2 Wish(NavAgent a, Vector2 at, float dt, out bool arrives)
    {
        arrives = false;
        if (a.IsStopped || !a.HasDestination || dt <= 0)
        {
            return Vector2.Zero;
        }

        var to = Flat(a.RawDestination) - at;
        var dist = to.Length();
        var left = dist - a.StoppingDistance;
        if (left <= 0)
        {
            return Vector2.Zero;
        }

        var step = Math.Min(a.Speed * dt, left);
        arrives = step >= dist;
        var wanted = to / dist * (step / dt);
        return Avoidance ? Detour(a, at, wanted) : wanted;
    }

    /// <summary>Where <paramref name="a"/> stands in this pass; -1 when it takes no part.</summary>
    private int IndexOf(NavAgent? a) =>
        a != null && a.PassIndex >= 0 && a.PassIndex < liveCount && ReferenceEquals(live[a.PassIndex], a) ? a.PassIndex : -1;

    private void WriteBack(float dt)
    {
        var awakeCount = 0;
        for (var i = 0; i < liveCount; i++)
        {
            if (Avoidance && awake[i])
            {
                WatchWalk(i);
            }

            // A resting agent left where it was has nothing to record.
            if (!awake[i] && position[i] == start[i])
            {
                continue;
            }

            var a = live[i];
            awakeCount += awake[i] ? 1 : 0;
            var moved = position[i] - start[i];
            a.Resting = moved == Vector2.Zero && wish[i] == Vector2.Zero;
            a.RestedAt = position[i];
            a.RestedRadius = radius[i];
            if (moved == Vector2.Zero || dt <= 0)
            {
                if (a.Velocity != Vector3.Zero)
                {
                    a.Velocity = Vector3.Zero;
                }

                continue;
            }

            a.Transform.Position = new Vector3(position[i].X, height[i], position[i].Y);
            a.Velocity = new Vector3(moved.X, 0, moved.Y) / dt;
            var heading = velocity[i];
            if (a.UpdateRotation && wish[i] != Vector2.Zero && heading.LengthSquared() > 1e-8f)
            {
                a.Transform.Rotation = MathX.LookRotation(new Vector3(heading.X, 0, heading.Y), Vector3.UnitY);
            }
        }

        if (lastCount > liveCount)
        {
            // Let agents gone since be collected.
            Array.Clear(live, liveCount, lastCount - liveCount);
        }

        lastCount = liveCount;
        AwakeCount = awakeCount;
    }

    private void Grow(int needed)
    {
        if (needed <= live.Length)
        {
            return;
        }

        var size = Math.Max(needed, live.Length * 2);
        Array.Resize(ref live, size);
        Array.Resize(ref position, size);
        Array.Resize(ref start, size);
        Array.Resize(ref wish, size);
        Array.Resize(ref velocity, size);
        Array.Resize(ref radius, size);
        Array.Resize(ref weight, size);
        Array.Resize(ref height, size);
        Array.Resize(ref arrives, size);
        Array.Resize(ref step, size);
        Array.Resize(ref approach, size);
        Array.Resize(ref awake, size);
        Array.Resize(ref trying, size);
        Array.Resize(ref nearBoxes, size);
        GrowTethers(size);
        GrowPairs(size);
    }
}
