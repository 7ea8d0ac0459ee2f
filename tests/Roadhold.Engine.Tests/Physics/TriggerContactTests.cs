/*
 * Checks when overlapping colliders are told of each other. Each test places colliders with
 * recorders in a fresh world, then alternates between changing them and stepping the world;
 * contacts are tested in a pass after the frame's updates. The trigger system remembers overlaps
 * between passes, so a contact is recorded when it begins and not again while it lasts. The tests
 * therefore often run more steps than a contact needs, to expose repeats. Two small components at
 * the end supply movement and a failing callback.
 */
using System.Numerics;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Core;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Physics;

public class TriggerContactTests
{
    [Fact]
    public void ContactIsReportedOnceWhenTheOverlapBeginsAndAgainOnlyAfterItEnded()
    {
        var world = PhysicsWorld.Create();
        // Radii 0.2 and 0.5 reach 0.7, more than the 0.6 between the two, so they overlap from the
        // first step.
        var shot = world.Sphere("Shot", new Vector3(0, 1, 0), 0.2f, trigger: true);
        var zombie = world.Capsule("Zombie", new Vector3(0.6f, 1, 0));

        world.Step(PhysicsWorld.Dt);
        Assert.Equal([zombie], shot.Seen());
        Assert.Equal([shot], zombie.Seen());

        world.Run(5, PhysicsWorld.Dt);
        Assert.Single(shot.Seen());
        Assert.Equal(1, TriggerSystem.Of(world).OverlapCount);

        shot.Transform.Position = new Vector3(5, 1, 0);
        // The step while apart is needed: the pass has to see the gap, or the return would count
        // as the same overlap.
        world.Step(PhysicsWorld.Dt);
        Assert.Equal(0, TriggerSystem.Of(world).OverlapCount);
        shot.Transform.Position = new Vector3(0.2f, 1, 0);
        world.Step(PhysicsWorld.Dt);
        // A second step in contact would show a repeated report as a third entry.
        world.Step(PhysicsWorld.Dt);

        Assert.Equal([zombie, zombie], shot.Seen());
        Assert.Equal([shot, shot], zombie.Seen());
    }

    [Fact]
    public void ContactIsTestedAfterTheFrameMovement()
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", new Vector3(-3, 0, 0), 0.2f, trigger: true);
        var zombie = world.Capsule("Zombie", Vector3.Zero);
        // The mover works in Update, so -3 + 3 puts the shot on the zombie within the very frame
        // that is tested.
        var mover = shot.SceneObject.AddComponent<StepMover>();
        mover.Step = new Vector3(3, 0, 0);

        // Starts at -3, far from the zombie; the frame's Update carries it onto the zombie before the pass.
        world.Step(PhysicsWorld.Dt);

        Assert.Equal([zombie], shot.Seen());
    }

    /// <summary>
    /// A mask has one bit per layer, so 0b0010 accepts layer 1 and nothing else. A contact needs
    /// each side's mask to accept the other's layer and at least one of the two to be a trigger.
    /// </summary>
    [Theory]
    [InlineData(2, 0b0010u, 1, uint.MaxValue, true, false, true)] // projectile touching the zombie layer only
    [InlineData(2, 0b0010u, 3, uint.MaxValue, true, false, false)] // ... passes through a player unit
    [InlineData(2, uint.MaxValue, 1, 0b0001u, true, false, false)] // the other side's mask refuses it
    [InlineData(0, uint.MaxValue, 0, uint.MaxValue, false, false, false)] // two solid colliders report nothing
    [InlineData(0, uint.MaxValue, 0, uint.MaxValue, false, true, true)] // either side a trigger is enough
    [InlineData(40, uint.MaxValue, 0, uint.MaxValue, true, false, false)] // a layer out of range touches nothing
    public void LayersMasksAndTriggerFlagsChooseWhoTouches(int layerA, uint maskA, int layerB, uint maskB, bool triggerA, bool triggerB, bool touches)
    {
        var world = PhysicsWorld.Create();
        var a = world.Sphere("A", Vector3.Zero, 0.5f, triggerA);
        var b = world.Sphere("B", new Vector3(0.5f, 0, 0), 0.5f, triggerB);
        a.Layer = layerA;
        a.Mask = maskA;
        b.Layer = layerB;
        b.Mask = maskB;

        // Two steps, so that a contact reported in every frame would count 2 and fail.
        world.Run(2, PhysicsWorld.Dt);

        Assert.Equal(touches ? 1 : 0, a.Seen().Count);
        Assert.Equal(touches ? 1 : 0, b.Seen().Count);
    }

    [Theory]
    [InlineData(true, 0f, 1)] // straight through a capsule thinner than the frame's step
    [InlineData(false, 0f, 0)] // without the sweep it jumps clean over
    [InlineData(true, 1.5f, 0)] // a sweep that passes beside it finds nothing
    public void SweepCatchesAProjectileMovingFartherThanTheTargetIsWide(bool continuous, float sideOffset, int contacts)
    {
        var world = PhysicsWorld.Create();
        var rocket = world.Sphere("Rocket", new Vector3(sideOffset, 1, -4), 0.1f, trigger: true);
        rocket.Continuous = continuous;
        var zombie = world.Capsule("Zombie", Vector3.Zero, radius: 0.3f, height: 2f);
        // Lifts the capsule to span y = 0 to 2, with the rocket's path at y = 1 through its
        // middle.
        zombie.Center = new Vector3(0, 1, 0);
        var mover = rocket.SceneObject.AddComponent<StepMover>();
        // Gives the rocket a pass at z = -4 from which the next sweep can start, and shows that
        // nothing touches yet.
        world.Step(PhysicsWorld.Dt);
        Assert.Empty(rocket.Seen());

        // 8 units per frame against a capsule 0.6 wide: before the frame at z = -4, after it at z = +4.
        mover.Step = new Vector3(0, 0, 8);
        world.Step(PhysicsWorld.Dt);
        // Carries the rocket on from z = 4 to 12, so a hit found by the sweep must not be reported
        // a second time. With the side offset of 1.5 the path stays clear of the combined radii of
        // 0.4.
        world.Step(PhysicsWorld.Dt);

        Assert.Equal(contacts, rocket.Seen().Count);
        Assert.Equal(contacts, zombie.Seen().Count);
    }

    [Fact]
    public void DisabledDestroyedAndInactiveCollidersReportNothing()
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", Vector3.Zero, 0.5f, trigger: true);
        var off = world.Capsule("Off", new Vector3(0.3f, 0, 0));
        var gone = world.Capsule("Gone", new Vector3(-0.3f, 0, 0));
        var hidden = world.Capsule("Hidden", new Vector3(0, 0, 0.3f));
        // All three sit 0.3 from the shot, well within reach, so being disabled, destroyed or
        // inactive is what keeps them silent.
        off.Enabled = false;
        world.Destroy(gone.SceneObject);
        hidden.SceneObject.SetActive(false);

        world.Run(3, PhysicsWorld.Dt);

        Assert.Empty(shot.Seen());
        Assert.Empty(off.Seen());
        // The shot is the one collider still counted.
        Assert.Equal(1, TriggerSystem.Of(world).ColliderCount);
    }

    [Fact]
    public void SwitchingAColliderOffEndsItsOverlapsAndBackOnBeginsThemAnew()
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", Vector3.Zero, 0.5f, trigger: true);
        var zombie = world.Capsule("Zombie", new Vector3(0.3f, 0, 0));
        world.Run(2, PhysicsWorld.Dt);
        Assert.Single(shot.Seen());

        // Off and on again between two passes still ends the overlap.
        zombie.Enabled = false;
        zombie.Enabled = true;
        world.Run(2, PhysicsWorld.Dt);
        // Switching off forgets the overlap at once, without waiting for a pass, so the unmoved
        // zombie is reported a second time.
        Assert.Equal(2, shot.Seen().Count);

        zombie.Enabled = false;
        world.Run(3, PhysicsWorld.Dt);
        Assert.Equal(2, shot.Seen().Count);
        // While the zombie is off, the overlap count falls to 0 and no new contact arrives.
        Assert.Equal(0, TriggerSystem.Of(world).OverlapCount);
    }

    [Fact]
    public void PooledObjectReactivatedStartsWithoutRememberedOverlapsOrSweep()
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", Vector3.Zero, 0.2f, trigger: true);
        shot.Continuous = true;
        var zombie = world.Capsule("Zombie", new Vector3(0.3f, 0, 0));
        // Stands at z = 5, halfway along the later jump from 0 to 10, so a sweep kept from before
        // the deactivation would hit it.
        var wall = world.Capsule("Wall", new Vector3(0, 0, 5), radius: 0.2f);
        world.Run(2, PhysicsWorld.Dt);
        Assert.Equal([zombie], shot.Seen());

        // Back to the pool and out again in the same frame, still on the zombie.
        shot.SceneObject.SetActive(false);
        // Deactivating clears the remembered overlap even though no pass runs in between, so the
        // zombie is reported again.
        shot.SceneObject.SetActive(true);
        world.Run(2, PhysicsWorld.Dt);
        Assert.Equal([zombie, zombie], shot.Seen());

        // Out of the pool far away: no sweep from where it was returned.
        shot.SceneObject.SetActive(false);
        shot.Transform.Position = new Vector3(0, 0, 10);
        shot.SceneObject.SetActive(true);
        world.Run(2, PhysicsWorld.Dt);
        Assert.Empty(wall.Seen());
    }

    [Fact]
    public void InstancesOfOneTemplateCarryItsSetupAndTouchOnTheirOwn()
    {
        var world = PhysicsWorld.Create();
        var zombie = world.Capsule("Zombie", Vector3.Zero);
        zombie.Layer = 1;
        // The prototype is made with new and not through the world; the zombie's record below
        // holds the two instances alone.
        var prototype = new SceneObject("Shot");
        var proto = prototype.AddComponent<SphereCollider>();
        proto.Radius = 0.3f;
        proto.IsTrigger = true;
        proto.Continuous = true;
        proto.Layer = 2;
        // Accepts layer 1, the zombie's, which is the value 2 checked below. The shots' own layer
        // 2 is not in it.
        proto.Mask = Collider.LayerBit(1);
        prototype.AddComponent<TriggerRecorder>();

        var near = world.Instantiate(prototype).GetComponent<SphereCollider>()!;
        var far = world.Instantiate(prototype).GetComponent<SphereCollider>()!;
        // Placed before the first step, so no pass sees both instances on one spot. Radii 0.3 and
        // 0.5 reach 0.8, which covers the distances 0.7 and 0.75.
        near.Transform.Position = new Vector3(0.7f, 0, 0);
        far.Transform.Position = new Vector3(0, 0, -0.75f);
        world.Run(2, PhysicsWorld.Dt);

        Assert.Equal((0.3f, true, true, 2, 2u), (far.Radius, far.IsTrigger, far.Continuous, far.Layer, far.Mask));
        Assert.Equal([zombie], near.Seen());
        Assert.Equal([zombie], far.Seen());
        // The zombie hears of the instances in the order in which they were created.
        Assert.Equal([near, far], zombie.Seen());
    }

    [Fact]
    public void ResetSweepCutsTheSweepAfterAJump()
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", new Vector3(0, 0, -5), 0.2f, trigger: true);
        shot.Continuous = true;
        var wall = world.Capsule("Wall", Vector3.Zero, radius: 0.2f);
        world.Run(2, PhysicsWorld.Dt);

        shot.Transform.Position = new Vector3(0, 0, 5);
        // Must come after the move and before the step. The straight line from z = -5 to 5 runs
        // through the wall at 0, and without the reset the sweep would report it.
        shot.ResetSweep();
        world.Step(PhysicsWorld.Dt);

        Assert.Empty(wall.Seen());
    }

    /// <summary>
    /// Both targets overlap the shot in the same pass. The callback for the first switches off the
    /// second in one of four ways, and the second contact must then reach neither side.
    /// </summary>
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("destroy parent")]
    public void ColliderSwitchedOffByAnEarlierContactMissesItsOwn(string how)
    {
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", Vector3.Zero, 0.5f, trigger: true);
        var first = world.Capsule("First", new Vector3(0.3f, 0, 0));
        var second = world.Capsule("Second", new Vector3(-0.3f, 0, 0));
        var holder = world.CreateObject("Holder");
        second.Transform.SetParent(holder.Transform);
        // Taken now, since the object may be destroyed by the time the list is checked.
        var secondSeen = second.Seen();
        var calls = 0;
        shot.GetComponent<TriggerRecorder>()!.OnContact = _ =>
        {
            // Acts on the first contact alone; calls counts every one.
            if (calls++ == 0)
            {
                // The zombie dies of the first hit's blast.
                switch (how)
                {
                    case "disable":
                        second.Enabled = false;
                        break;
                    case "deactivate":
                        second.SceneObject.SetActive(false);
                        break;
                    case "destroy":
                        world.Destroy(second.SceneObject);
                        break;
                    default:
                        world.Destroy(holder);
                        break;
                }
            }
        };

        world.Run(3, PhysicsWorld.Dt);

        Assert.Equal([first], shot.Seen());
        Assert.Empty(secondSeen);
    }

    [Fact]
    public void ContactsArriveInCreationOrderAndAThrowEndsOnlyThatCallback()
    {
        // Has to be in place before the world runs, so that the error from the throwing callback
        // is captured.
        using var log = new LogCapture();
        var world = PhysicsWorld.Create();
        var shot = world.Sphere("Shot", Vector3.Zero, 1f, trigger: true);
        // Sits between two recorders: the one Sphere attached comes before it and late after it.
        // That late still gets every contact shows that the exception stops neither the other
        // components nor the later contacts.
        shot.SceneObject.AddComponent<Thrower>();
        var late = shot.SceneObject.AddComponent<TriggerRecorder>();
        var targets = new List<Collider>();
        for (var i = 0; i < 6; i++)
        {
            // Spread over cells on both sides of the origin, so the grid's layout differs from creation order.
            targets.Add(world.Capsule("T" + i, new Vector3((i % 2 == 0 ? -1 : 1) * 0.2f * i, 0, 0.1f * i)));
        }

        // Cells much smaller than the shapes, so each shape covers several of them and the order
        // in the grid says little about creation order.
        TriggerSystem.Of(world).CellSize = 0.25f;
        world.Run(2, PhysicsWorld.Dt);

        // The farthest target is about 1.12 away and the radii reach 1.5, so all six touch in one
        // pass and must come in creation order.
        Assert.Equal(targets, shot.Seen());
        Assert.Equal(targets, late.Seen);
        Assert.All(targets, t => Assert.Equal([shot], t.Seen()));
        Assert.True(log.Has(LogLevel.Error, "Thrower.OnTriggerEnter threw InvalidOperationException"));
    }

    private sealed class StepMover : Component
    {
        public Vector3 Step;

        /// <summary>
        /// Moves by a fixed amount per frame, not scaled by time, so tests can set exact positions
        /// before and after a pass.
        /// </summary>
        protected override void Update() => Transform.Position += Step;
    }

    private sealed class Thrower : Component
    {
        protected override void OnTriggerEnter(Component other) => throw new InvalidOperationException("boom");
    }
}
