using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>
/// The crowd pass: moves every path agent once a frame, after every Update (so after each agent's owner has
/// chosen where it wants to go) and before the trigger pass. Separation steering over a <see cref="PointGrid"/>:
/// each walking agent heads for its destination, detours round the corner of an obstacle that stands in the
/// way, and slides along the agents it is about to touch instead of walking into them; then the discs still
/// overlapping are pushed apart and out of the obstacles, a few sweeps in agent order, never moving an anchored
/// agent and never taking a tethered one out of its circle. Agents enabled during a frame join the next one.
/// Pre-sized buffers: steady play allocates nothing.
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
    private readonly PointGrid grid = new();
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
    private int[] neighbourStart = new int[65];
    private int[] neighbours = new int[256];
    private int liveCount;
    private int lastCount;

    /// <summary>The system of <paramref name="world"/>; the world makes it with itself, ahead of the trigger pass.</summary>
    public static CrowdSystem Of(World world)
    {
        var system = world.GetSystem<CrowdSystem>();
        if (system == null)
        {
            system = new CrowdSystem();
            world.AddSystem(system);
        }

        return system;
    }

    /// <summary>Off, agents walk straight through one another and through obstacles.</summary>
    public bool Avoidance { get; set; } = true;

    /// <summary>Agents that took part in the latest pass.</summary>
    public int AgentCount => liveCount;

    /// <summary>Pairs of agents near enough to touch at the latest pass.</summary>
    public int NeighbourPairs => neighbourStart[liveCount] / 2;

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
                FindNeighbours(dt);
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

    /// <summary>A direction for two agents on one spot, the same for the pair whichever side asks, turned for the second.</summary>
    private static Vector2 Apart(int i, int j)
    {
        var (lo, hi) = i < j ? (i, j) : (j, i);
        var angle = ((lo * 2654435761u) ^ (hi * 40503u)) % 3600 * (MathF.PI / 1800);
        var n = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        return i < j ? n : -n;
    }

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
            position[k] = start[k] = new Vector2(p.X, p.Z);
            radius[k] = Math.Max(0, a.Radius);
            weight[k] = a.Anchored ? 0 : 1;
            wish[k] = Wish(a, start[k], dt, out arrives[k]);
            step[k] = wish[k].Length() * dt;
        }

        agents.RemoveRange(kept, agents.Count - kept);
        for (var i = 0; i < liveCount; i++)
        {
            approach[i] = IndexOf(live[i].ApproachTarget);
        }

        GatherTethers();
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

    /// <summary>
    /// Lists, for each agent, the others it may touch this frame (each pair twice), in index order. An agent closing
    /// in on another may come as near as it must: that pair does not keep apart.
    /// </summary>
    private void FindNeighbours(float dt)
    {
        var maxRadius = 0f;
        var maxStep = 0f;
        for (var i = 0; i < liveCount; i++)
        {
            maxRadius = Math.Max(maxRadius, radius[i]);
            maxStep = Math.Max(maxStep, step[i]);
        }

        // Wide enough that every pair within reach lies in one another's block of nine cells.
        // Room for a crowd's worth of neighbours each, so a fight that packs tighter does not grow it mid-play.
        if (neighbours.Length < liveCount * 8)
        {
            neighbours = new int[Math.Max(liveCount * 8, neighbours.Length * 2)];
        }

        var reachAll = (2 * maxRadius) + (2 * maxStep) + (2 * Skin);
        grid.Build(start.AsSpan(0, liveCount), Math.Max(reachAll, 0.5f));
        var count = 0;
        for (var i = 0; i < liveCount; i++)
        {
            neighbourStart[i] = count;
            var near = grid.Near(start[i]);
            for (var n = 0; n < near.Length; n++)
            {
                var j = near[n];
                if (j == i)
                {
                    continue;
                }

                var reach = radius[i] + radius[j] + step[i] + step[j] + (2 * Skin);
                if (Vector2.DistanceSquared(start[i], start[j]) >= reach * reach || approach[i] == j || approach[j] == i)
                {
                    continue;
                }

                if (count == neighbours.Length)
                {
                    Array.Resize(ref neighbours, neighbours.Length * 2);
                }

                neighbours[count++] = j;
            }
        }

        neighbourStart[liveCount] = count;
    }

    /// <summary>Where <paramref name="a"/> stands in this pass; -1 when it takes no part.</summary>
    private int IndexOf(NavAgent? a) =>
        a != null && a.PassIndex >= 0 && a.PassIndex < liveCount && ReferenceEquals(live[a.PassIndex], a) ? a.PassIndex : -1;

    /// <summary>Pushes overlapping discs apart and out of the obstacles, keeping tethers, until nothing overlaps or the sweeps run out.</summary>
    private void Resolve()
    {
        for (var sweep = 0; sweep < Sweeps; sweep++)
        {
            var pushed = false;
            for (var i = 0; i < liveCount; i++)
            {
                var end = neighbourStart[i + 1];
                for (var k = neighbourStart[i]; k < end; k++)
                {
                    var j = neighbours[k];
                    if (j < i)
                    {
                        continue;
                    }

                    var d = position[i] - position[j];
                    var min = radius[i] + radius[j];
                    var dist2 = d.LengthSquared();
                    if (dist2 >= (min - Slack) * (min - Slack) || weight[i] + weight[j] == 0)
                    {
                        continue;
                    }

                    var dist = MathF.Sqrt(dist2);
                    var n = dist > 1e-5f ? d / dist : Apart(i, j);
                    var wi = Yield(i, n);
                    var wj = Yield(j, -n);
                    if (wi + wj == 0)
                    {
                        continue;
                    }

                    var push = (min - dist) / (wi + wj);
                    position[i] += n * (push * wi);
                    position[j] -= n * (push * wj);
                    pushed = true;
                }
            }

            pushed |= PushOutOfObstacles();
            KeepTethers();
            if (!pushed)
            {
                break;
            }
        }
    }

    private void WriteBack(float dt)
    {
        for (var i = 0; i < liveCount; i++)
        {
            var a = live[i];
            a.PassIndex = -1;
            var moved = position[i] - start[i];
            if (moved == Vector2.Zero || dt <= 0)
            {
                a.Velocity = Vector3.Zero;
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
        Array.Resize(ref neighbourStart, size + 1);
        GrowTethers(size);
    }
}
