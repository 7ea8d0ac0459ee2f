/*
 * Tests crowd movement by placing agents and box obstacles on the ground plane, stepping a real
 * world and checking distances between shapes. The helpers at the top build the world, agents and
 * boxes, and convert positions to X and Z. Where a rule must hold throughout a walk, the check
 * runs after every step, because a brief overlap would be gone by the end. Tests make agents, step
 * once, and then set destinations. Most comparisons allow a small tolerance of 0.01 for overlap or
 * 0.05 for arrival.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Core;
using Roadhold.Engine.Tests.Physics;

namespace Roadhold.Engine.Tests.Navigation;

public class CrowdSystemTests
{
    private const float Dt = 1f / 60f;

    /// <summary>A loaded world with one scene to hold the agents, past its first frame.</summary>
    private static World Empty()
    {
        var world = TestWorld.Create();
        world.Step(Dt);
        return world;
    }

    private static NavAgent Agent(World world, float x, float z, float radius = 0.4f, float speed = 3)
    {
        var o = world.CreateObject("Agent");
        o.Transform.Position = new Vector3(x, 0, z);
        var agent = o.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.Speed = speed;
        return agent;
    }

    private static NavObstacle Box(World world, float x, float z, float sizeX, float sizeZ, float yaw = 0)
    {
        var o = world.CreateObject("Box");
        o.Transform.Position = new Vector3(x, 0, z);
        o.Transform.EulerAngles = new Vector3(0, yaw, 0);
        var box = o.AddComponent<NavObstacle>();
        box.Size = new Vector3(sizeX, 1, sizeZ);
        return box;
    }

    private static Vector2 Flat(NavAgent a) => new(a.Transform.Position.X, a.Transform.Position.Z);

    /// <summary>
    /// Free space between the rims of two agents, negative when they overlap. With centres 1 apart
    /// and radii of 0.4 each it is 0.2.
    /// </summary>
    private static float Gap(NavAgent a, NavAgent b) => Vector2.Distance(Flat(a), Flat(b)) - a.Radius - b.Radius;

    /// <summary>
    /// Steps for roughly the given time at 60 frames a second. The callback runs after each step,
    /// so it sees the positions that step produced.
    /// </summary>
    private static void Run(World world, float seconds, Action? eachFrame = null)
    {
        for (var t = 0f; t < seconds; t += Dt)
        {
            world.Step(Dt);
            eachFrame?.Invoke();
        }
    }

    [Fact]
    public void TwoAgentsWalkingHeadOnPassEachOtherWithoutTouchingAndBothArrive()
    {
        var world = Empty();
        var a = Agent(world, 0, 0);
        var b = Agent(world, 0, 10);
        world.Step(Dt);
        a.Destination = new Vector3(0, 0, 10);
        b.Destination = new Vector3(0, 0, 0);

        var closest = float.MaxValue;
        // Keeps the smallest gap of the whole walk. The distance is 10 at speed 3, so six seconds
        // leave time for the detour.
        Run(world, 6, () => closest = Math.Min(closest, Gap(a, b)));

        Assert.True(closest > -0.01f, $"overlapped by {-closest}");
        Assert.True(a.RemainingDistance < 0.05f && b.RemainingDistance < 0.05f, $"{a.RemainingDistance} {b.RemainingDistance}");
    }

    [Theory]
    [InlineData(10, 0f)] // sent at one point
    [InlineData(12, 1.5f)] // sent to stop round one point, as fighters at one target
    public void AgentsSentAtOnePointEndApart(int count, float stopping)
    {
        var world = Empty();
        var agents = new List<NavAgent>();
        for (var i = 0; i < count; i++)
        {
            // Rows of four, one unit apart, with radii cycling through 0.3, 0.35 and 0.4. Agent 5,
            // for example, starts at X -0.5 and Z -7.
            var a = Agent(world, (i % 4) - 1.5f, -6 - (i / 4), radius: 0.3f + (0.05f * (i % 3)));
            a.StoppingDistance = stopping;
            agents.Add(a);
        }

        world.Step(Dt);
        agents.ForEach(a => a.Destination = new Vector3(0, 0, 4));
        Run(world, 10);

        for (var i = 0; i < count; i++)
        {
            // Starting at i + 1 visits each pair once and never compares an agent with itself.
            for (var j = i + 1; j < count; j++)
            {
                Assert.True(Gap(agents[i], agents[j]) > -0.01f, $"{i} and {j} overlap by {-Gap(agents[i], agents[j])}");
            }
        }

        // They crowd round the point rather than scatter.
        Assert.All(agents, a => Assert.True(a.RemainingDistance < stopping + 3, $"{a.RemainingDistance}"));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-7.3f, -12.9f)] // below zero, where cells round down
    [InlineData(5000.1f, -3000.7f)] // far out
    public void AStandingPackOfOverlappingAgentsIsPushedApartAcrossEveryCellEdge(float x, float z)
    {
        var world = Empty();
        var agents = new List<NavAgent>();
        // A six by six grid with 0.5 between centres. The smallest two radii add up to 0.6, so
        // even those neighbours start overlapped. Index 14 is column 2, row 2, which puts the wide
        // agent inside the pack.
        for (var i = 0; i < 36; i++)
        {
            // One wide agent among them widens the cells; the rest overlap their neighbours on every side.
            agents.Add(Agent(world, x + (0.5f * (i % 6)), z + (0.5f * (i / 6)), radius: i == 14 ? 1.2f : 0.3f + (0.05f * (i % 3))));
        }

        // No destination is set, so whatever moves the agents here is the separation itself.
        Run(world, 3);

        for (var i = 0; i < agents.Count; i++)
        {
            for (var j = i + 1; j < agents.Count; j++)
            {
                Assert.True(Gap(agents[i], agents[j]) > -0.01f, $"{i} and {j} overlap by {-Gap(agents[i], agents[j])}");
            }
        }
    }

    [Fact]
    public void AnAnchoredAgentIsNeverMovedAndATetheredOneStaysOnItsCircleWhilePushed()
    {
        var world = Empty();
        var anchored = Agent(world, 0, 0);
        anchored.Anchored = true;
        var centre = new Vector3(3, 0, 0);
        var tethered = Agent(world, 3.5f, 0);
        // The agent starts 0.5 from the centre, inside its circle of 0.6, so it has a little room
        // before the tether must hold it.
        tethered.KeepWithin(centre, 0.6f);

        // Shoved from the spot: one pusher on top of each, then walkers pressing through.
        Agent(world, 0.1f, 0.05f, radius: 0.5f);
        Agent(world, 3.4f, 0.05f, radius: 0.5f);
        var walkers = new List<NavAgent>();
        for (var i = 0; i < 6; i++)
        {
            walkers.Add(Agent(world, -1 + (i * 0.9f), -3, radius: 0.5f));
        }

        world.Step(Dt);
        walkers.ForEach(w => w.Destination = new Vector3(w.Transform.Position.X, 0, 3));

        // Records the largest sideways shift of the tethered agent. Without it the test would also
        // pass if nobody had pushed that agent at all.
        var moved = 0f;
        Run(world, 4, () =>
        {
            // Compared exactly, with no tolerance: an anchored agent may not shift even slightly.
            Assert.Equal(Vector3.Zero, anchored.Transform.Position);
            var off = Vector2.Distance(Flat(tethered), new Vector2(centre.X, centre.Z));
            Assert.True(off <= 0.6f, $"tethered agent {off} from its centre");
            moved = Math.Max(moved, Math.Abs(tethered.Transform.Position.Z));
        });

        Assert.True(moved > 0.05f, "the tethered agent was never pushed");
    }

    [Fact]
    public void ATetherRoundAMovingAgentHoldsToWhereThatAgentIsMovedAndDoesNotDragAnAgentAfterIt()
    {
        var world = Empty();
        var target = Agent(world, 0, 0);
        var holder = Agent(world, 1.2f, 0);
        // The tether follows another agent's transform instead of a fixed point, and the holder
        // starts right at its limit of 1.2.
        holder.KeepWithin(target.Transform, 1.2f);
        world.Step(Dt);

        // Pushed toward the holder by a third agent dropped on it: the holder gives way but stays in reach.
        Agent(world, -0.3f, 0, radius: 0.5f);
        // Adding back the two radii of 0.4 turns the gap into the distance between centres, which
        // is what the tether limits.
        Run(world, 1, () => Assert.True(Gap(target, holder) + 0.8f <= 1.2f, $"{Gap(target, holder) + 0.8f}"));

        // Walking off, the target leaves the holder where it stood.
        var before = holder.Transform.Position;
        target.Destination = new Vector3(-10, 0, 0);
        Run(world, 1);
        // The tether restrains the holder's own movement but does not pull: with the target well
        // out of reach, the holder keeps exactly the same position.
        Assert.Equal(before, holder.Transform.Position);
    }

    [Theory]
    [InlineData(-3f, 0f, 6f, 0f, 0f)] // straight across a box
    [InlineData(-3f, -1f, 6f, 1.4f, 0f)] // slanting past a corner
    [InlineData(0f, -5f, 0.3f, 6f, 30f)] // along the length of a turned box
    [InlineData(-2.2f, 0f, 0.5f, 5f, 0f)] // from beside it to a point in front
    public void AnAgentGoesRoundABoxNeverIntoItAndArrives(float fromX, float fromZ, float toX, float toZ, float yaw)
    {
        var world = Empty();
        var box = Box(world, 0, 0, 3, 4, yaw);
        var agent = Agent(world, fromX, fromZ, radius: 0.4f);
        world.Step(Dt);
        agent.Destination = new Vector3(toX, 0, toZ);

        // The box stands still, so its shape is taken once. The check in the loop uses the agent's
        // radius less 0.01 as a margin, here 0.39, so touching the side is allowed but entering it
        // is not.
        var shape = box.WorldBox();
        Run(world, 8, () => Assert.False(shape.Contains(Flat(agent), agent.Radius - 0.01f), $"inside the box at {agent.Transform.Position}"));

        Assert.True(agent.RemainingDistance < 0.05f, $"stopped {agent.RemainingDistance} short at {agent.Transform.Position}");
    }

    [Fact]
    public void AnAgentPushedIntoABoxIsMovedOutAndOneStandingAgainstItStopsThere()
    {
        var world = Empty();
        Box(world, 0, 0, 2, 2);
        var inside = Agent(world, 0.9f, 0.2f, radius: 0.3f);
        var blocked = Agent(world, 0, -3, radius: 0.3f);
        world.Step(Dt);
        blocked.Destination = Vector3.Zero; // the middle of the box

        Run(world, 3);

        // The box side lies at X 1 and the radius is 0.3, so the agent ends at 1.3. It started 0.1
        // from that side, which is the nearest one.
        Assert.Equal(1.3f, inside.Transform.Position.X, 3);
        Assert.Equal(-1.3f, blocked.Transform.Position.Z, 2);
        // Stopped at Z -1.3 by the same sum, the walker must also stay at X 0 and not slide along
        // the side toward a corner.
        Assert.Equal(0f, blocked.Transform.Position.X, 2);
    }

    [Fact]
    public void AgentsMoveBeforeTheTriggerPassSoAContactComesInTheFrameOfTheMove()
    {
        var world = Empty();
        var sensor = world.CreateObject("Sensor");
        var recorder = sensor.AddComponent<TriggerRecorder>();
        var sphere = sensor.AddComponent<SphereCollider>();
        sphere.Radius = 0.5f;
        sphere.IsTrigger = true;
        // At speed 60 a step of 0.05 covers 3 units, the whole distance to the sensor, so a single
        // step must bring both the move and the contact.
        var agent = Agent(world, 0, -3, speed: 60);
        agent.SceneObject.AddComponent<SphereCollider>().Radius = 0.2f;
        world.Step(Dt);
        agent.Destination = Vector3.Zero;

        world.Step(0.05f);

        Assert.Single(recorder.Seen);
    }

    [Theory]
    [InlineData(false, false)] // the way opens: it tries again within a doze
    [InlineData(true, false)] // its destination moves off: it wakes at once
    [InlineData(false, true)] // closing in on a target just beyond the crowd, pressed against it without stirring
    public void AWalkerACrowdHoldsRestsWithItAndWalksOnWhenFreed(bool moveDestination, bool nearTarget)
    {
        var world = Empty();

        // Boxed in by a ring of anchored agents, sent to a point outside the ring.
        var walker = Agent(world, 0, 0, radius: 0.4f);
        var ring = new List<NavAgent>();
        // Twelve blockers, 30 degrees apart at radius 1.6, have centres about 0.83 apart. Their
        // diameter is 0.9, so neighbours overlap and leave no opening for the walker.
        for (var k = 0; k < 12; k++)
        {
            var angle = k * MathF.PI / 6;
            var blocker = Agent(world, 1.6f * MathF.Cos(angle), 1.6f * MathF.Sin(angle), radius: 0.45f);
            blocker.Anchored = true;
            ring.Add(blocker);
        }

        // The blocker in between stops the walker about 0.75 from the middle, some 1.45 from this
        // target. That is more than its stopping distance of 0.8, so it keeps wanting to go on.
        // The other cases disable the target.
        var target = Agent(world, 2.2f, 0, radius: 0.4f);
        target.Anchored = true;
        world.Step(Dt);
        if (nearTarget)
        {
            walker.ApproachTarget = target;
            walker.StoppingDistance = 0.8f;
            walker.Destination = target.Transform.Position;
        }
        else
        {
            target.Enabled = false;
            walker.Destination = new Vector3(5, 0, 0);
        }

        var crowd = world.GetSystem<CrowdSystem>()!;
        var restingFrames = 0;
        // Counts the frames in which no agent is awake. More than 60 of about 180 must be such
        // frames, which leaves room for settling and for the walker's repeated tries.
        Run(world, 3, () => restingFrames += crowd.AwakeCount == 0 ? 1 : 0);
        Assert.True(restingFrames > 60, $"the held crowd rested {restingFrames} of 180 frames");
        Assert.True(Vector2.Distance(Flat(walker), Vector2.Zero) < 1f, $"got out to {walker.Transform.Position}");

        // Let go just as it dozes off again after a try; whichever way, it is soon on its way and out.
        for (var i = 0; i < 200 && crowd.AwakeCount == 0; i++)
        {
            world.Step(Dt);
        }

        for (var i = 0; i < 200 && crowd.AwakeCount != 0; i++)
        {
            world.Step(Dt);
        }

        var heldAt = Flat(walker);
        ring.ForEach(b => b.Enabled = false);
        if (moveDestination)
        {
            walker.Destination = new Vector3(0, 0, -5);
        }

        // A new destination must wake the walker at once, so 0.1 seconds is enough to cover more
        // than 0.2 at speed 3. Otherwise the walker may first have to sleep out its rest, hence
        // 1.1 seconds.
        Run(world, moveDestination ? 0.1f : 1.1f);
        Assert.True(Vector2.Distance(Flat(walker), heldAt) > 0.2f, $"still at {walker.Transform.Position}");
        Run(world, 2.5f);
        // Arrival means coming within the stopping distance, so that is subtracted first; it
        // matters in the case with the target.
        Assert.True(walker.RemainingDistance - walker.StoppingDistance < 0.05f, $"{walker.RemainingDistance} short");
    }

    [Fact]
    public void ACrowdInSteadyPlayAllocatesNothing()
    {
        var world = Empty();
        Box(world, 0, 10, 4, 2);
        var agents = new List<NavAgent>();
        for (var i = 0; i < 200; i++)
        {
            agents.Add(Agent(world, (i % 20) - 10, -(i / 20), radius: 0.35f));
        }

        world.Step(Dt);
        // Brings a tether to a moving agent into the measured work, beside walking and avoiding
        // the box.
        agents[0].KeepWithin(agents[1].Transform, 2);
        agents.ForEach(a => a.Destination = new Vector3(0, 0, 20));
        // Runs before the measurement so that memory taken while starting up is not counted. At
        // speed 3 the agents cover at most about 12 of their 20 or more units by the end, so they
        // are still under way while measured.
        Run(world, 3);

        // Counts the bytes allocated by this thread alone. No callback is passed to the measured
        // run, so the test adds no closure of its own.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(world, 1);
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(200, world.GetSystem<CrowdSystem>()!.AgentCount);
    }
}
