/*
 * Drives a single walking agent through hand-sized time steps and checks its position, facing and
 * reported distance. A builder registers and loads a scene holding the walker, runs one start
 * frame and returns the world with its agent. Each test then sets a destination and steps the
 * world; within a test every step carries on from the state the last one left. Each test builds
 * its own world, so none depends on another.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;

namespace Roadhold.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// The agent is created inside the scene callback and captured from there, so it is null until
    /// Load has run that callback. The start frame passes with no destination set, which leaves the
    /// walker at its start position.
    /// </summary>
    private static (World World, NavAgent Agent) Agent(Vector3 start, float speed, float stopping = 0)
    {
        var world = new World(1);
        NavAgent? agent = null;
        world.Scenes.Register("S", s =>
        {
            var o = s.CreateObject("Walker");
            o.Transform.Position = start;
            agent = o.AddComponent<NavAgent>();
            agent.Speed = speed;
            agent.StoppingDistance = stopping;
        });
        world.Scenes.Load("S");
        world.Step(0.1f); // start frame
        return (world, agent!);
    }

    [Fact]
    public void MovesAtSpeedOnTheGroundPlaneAndLandsExactlyOnThePoint()
    {
        var (world, agent) = Agent(new Vector3(0, 1.5f, 0), speed: 2);
        agent.Destination = new Vector3(0, 9, 1);

        // 2 units per second for 0.25 s covers 0.5 of the 1 unit to go. The destination's height
        // of 9 changes neither the agent's height nor its remaining distance.
        world.Step(0.25f);
        Assert.Equal(new Vector3(0, 1.5f, 0.5f), agent.Transform.Position);
        Assert.Equal(2f, agent.Velocity.Length(), 4);
        Assert.Equal(0.5f, agent.RemainingDistance, 4);

        // This step could cover 1 unit with just 0.5 left, so an agent that did not cut its last
        // move short would overshoot.
        world.Step(0.5f);
        Assert.Equal(new Vector3(0, 1.5f, 1), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);

        world.Step(0.5f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void StopsAtTheStoppingDistanceAndFacesTheWayItWent()
    {
        var (world, agent) = Agent(Vector3.Zero, speed: 10, stopping: 1);
        agent.Destination = new Vector3(3, 0, 4);

        // The target is 5 away (3-4-5) and the agent may cover 10, yet it halts 1 short, after 4.
        // Its forward is the direction walked, (3/5, 0, 4/5).
        world.Step(1f);

        Assert.Equal(4f, new Vector2(agent.Transform.Position.X, agent.Transform.Position.Z).Length(), 4);
        Assert.Equal(1f, agent.RemainingDistance, 4);
        var fwd = agent.Transform.Forward;
        Assert.Equal(0.6f, fwd.X, 3);
        Assert.Equal(0.8f, fwd.Z, 3);
    }

    [Fact]
    public void TimeScaleStoppedAndDisabledAgentsDoNotMove()
    {
        var (world, agent) = Agent(Vector3.Zero, speed: 1);
        agent.Destination = new Vector3(0, 0, 10);
        agent.UpdateRotation = false;

        world.Time.TimeScale = 0.5f;
        // 1 s at time scale 0.5 and speed 1 moves it 0.5.
        world.Step(1f);
        Assert.Equal(0.5f, agent.Transform.Position.Z, 4);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);

        agent.Stop();
        world.Step(1f);
        Assert.Equal(0.5f, agent.Transform.Position.Z, 4);
        // Stop keeps the destination, so Resume needs no new one.
        Assert.Equal(new Vector3(0, 0, 10), agent.Destination);

        agent.Resume();
        agent.Enabled = false;
        world.Step(1f);
        Assert.Equal(0.5f, agent.Transform.Position.Z, 4);

        agent.Enabled = true;
        world.Step(1f);
        Assert.Equal(1f, agent.Transform.Position.Z, 4);
    }

    [Fact]
    public void WithoutDestinationItStaysAndReportsItsOwnPosition()
    {
        var (world, agent) = Agent(new Vector3(2, 0, 3), speed: 5);
        world.Step(1f);
        Assert.Equal(new Vector3(2, 0, 3), agent.Destination);

        agent.Destination = new Vector3(9, 0, 9);
        // Warp drops the pending destination; otherwise the next step at speed 5 would carry the
        // agent off towards (9, 0, 9).
        agent.Warp(new Vector3(-1, 0, -1));
        world.Step(1f);
        Assert.Equal(new Vector3(-1, 0, -1), agent.Transform.Position);
    }
}
