/*
 * Checks the trigger pass of TriggerSystem against a plain test of every pair. The first two tests
 * build random scenes from fixed seeds, step the world, count the overlapping pairs themselves and
 * compare the totals with the system's counters and with what each collider recorded in Seen().
 * One does this after a single step for several cell sizes, the other after each of 90 steps with
 * moving triggers. The last test runs TriggerScene and measures allocation instead of results.
 */
using System.Numerics;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Core;

namespace Roadhold.Engine.Tests.Physics;

public class TriggerGridTests
{
    [Theory]
    [InlineData(0.3f)] // colliders over many cells, long ones tested against all
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(50f)] // everything in one cell
    public void GridFindsExactlyThePairsThatTestingEveryPairFinds(float cellSize)
    {
        var world = PhysicsWorld.Create();
        var random = new GameRandom(11);
        var colliders = new List<Collider>();
        for (var i = 0; i < 240; i++)
        {
            var at = new Vector3(random.Range(-12f, 12f), random.Range(0f, 2f), random.Range(-12f, 12f));
            // The shape goes by i % 3, so there are 80 of each. Each draw comes from the one
            // random sequence, so adding or moving a draw changes everything placed after it.
            Collider c = (i % 3) switch
            {
                0 => world.Sphere("S" + i, at, random.Range(0.1f, 1f), trigger: random.Value < 0.7f),
                1 => world.Capsule("C" + i, at, random.Range(0.2f, 0.6f), random.Range(1f, 3f), trigger: random.Value < 0.3f),
                _ => world.Add<BoxCollider>("B" + i, at, b =>
                {
                    // Both i % 3 == 2 and i % 10 == 2 hold only for i = 2, 32, 62 up to 212, so
                    // eight boxes may be up to 20 long and span many small cells.
                    b.Size = new Vector3(random.Range(0.2f, i % 10 == 2 ? 20f : 2f), 1, random.Range(0.2f, 2f));
                    b.IsTrigger = random.Value < 0.5f;
                }),
            };
            c.Transform.Rotation = MathX.FromEuler(0, random.Range(0f, 360f), 0);
            c.Layer = random.Range(0, 3);
            c.Mask = random.Value < 0.8f ? uint.MaxValue : Collider.LayerBit(random.Range(0, 3));
            colliders.Add(c);
        }

        // Set before the step, so the pass runs with this size; the expected pairs below do not
        // depend on it.
        TriggerSystem.Of(world).CellSize = cellSize;
        world.Step(PhysicsWorld.Dt);

        var expected = 0;
        var perCollider = new int[colliders.Count];
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                // Two solid colliders are no trigger pair, however much they overlap.
                if ((a.IsTrigger || b.IsTrigger) && a.Accepts(b) && a.Overlaps(b))
                {
                    expected++;
                    perCollider[i]++;
                    perCollider[j]++;
                }
            }
        }

        // Keeps the comparison from passing on an empty scene, where 0 would equal 0.
        Assert.InRange(expected, 50, 5000);
        Assert.Equal(expected, TriggerSystem.Of(world).OverlapCount);
        for (var i = 0; i < colliders.Count; i++)
        {
            // A pair counts for both its colliders, and after a single step every overlap is a new
            // one, so the records must match pair for pair.
            Assert.Equal(perCollider[i], colliders[i].Seen().Count);
        }
    }

    [Fact]
    public void ACrowdOfSolidBodiesGetsTheContactsThatTestingEveryPairGives()
    {
        // Most bodies share a cell, as zombies do around the vehicle; a few triggers circle through them.
        var world = PhysicsWorld.Create();
        var random = new GameRandom(21);
        var colliders = new List<Collider>();
        for (var i = 0; i < 200; i++)
        {
            var at = new Vector3(random.Range(-1.8f, 1.8f), 0, random.Range(-1.8f, 1.8f));
            colliders.Add(world.Capsule("Body" + i, at, 0.35f, 1.8f));
        }

        for (var i = 0; i < 16; i++)
        {
            var at = new Vector3(random.Range(-3f, 3f), random.Range(0f, 1.5f), random.Range(-3f, 3f));
            var trigger = i % 4 == 0
                ? (Collider)world.Capsule("Blade" + i, at, 0.3f, 1.2f, trigger: true)
                : world.Sphere("Shot" + i, at, random.Range(0.1f, 0.6f), trigger: true);
            trigger.Layer = i % 3;
            trigger.Mask = i % 5 == 0 ? Collider.LayerBit(1) : uint.MaxValue;
            trigger.SceneObject.AddComponent<Circler>().Speed = random.Range(1f, 4f);
            colliders.Add(trigger);
        }

        // Pairs are held as (i, j) with i < j. A contact is a pair in now but not in was: one that
        // overlaps in frames 3 to 5 and again in frame 9 makes two contacts.
        var was = new HashSet<(int, int)>();
        var now = new HashSet<(int, int)>();
        var perCollider = new int[colliders.Count];
        var contacts = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            world.Step(PhysicsWorld.Dt);
            // After the swap this set still holds the pairs of two frames ago.
            now.Clear();
            for (var i = 0; i < colliders.Count; i++)
            {
                for (var j = i + 1; j < colliders.Count; j++)
                {
                    var (a, b) = (colliders[i], colliders[j]);
                    // The order matters: now.Add must run before was is asked. Otherwise a lasting
                    // overlap would be missing from now and count as a new contact a frame later.
                    if ((a.IsTrigger || b.IsTrigger) && a.Accepts(b) && a.Overlaps(b) && now.Add((i, j)) && !was.Contains((i, j)))
                    {
                        contacts++;
                        perCollider[i]++;
                        perCollider[j]++;
                    }
                }
            }

            Assert.Equal(now.Count, TriggerSystem.Of(world).OverlapCount);
            (was, now) = (now, was);
        }

        Assert.True(contacts > 100, $"{contacts} contacts");
        Assert.Equal(contacts, TriggerSystem.Of(world).ContactCount);
        for (var i = 0; i < colliders.Count; i++)
        {
            Assert.Equal(perCollider[i], colliders[i].Seen().Count);
        }
    }

    [Fact]
    public void SteadyTriggerPassesAllocateNothing()
    {
        var (world, shots) = TriggerScene.Build(zombies: 300, projectiles: 50);
        // Warm-up, so that buffers and first-time costs are settled before the measuring starts.
        for (var i = 0; i < 300; i++)
        {
            world.Step(PhysicsWorld.Dt);
        }

        var system = TriggerSystem.Of(world);
        var contactsBefore = system.ContactCount;
        // Counts this thread's allocations only.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            world.Step(PhysicsWorld.Dt);
        }

        // Read before the asserts, since their message strings allocate too.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(350, system.ColliderCount);
        Assert.True(system.ContactCount - contactsBefore > 100, $"{system.ContactCount - contactsBefore} contacts");
        Assert.True(shots[0].Hits > 0);
    }

    /// <summary>Circles the origin, in and out of the crowd.</summary>
    private sealed class Circler : Component
    {
        public float Speed = 1;

        protected override void Update()
        {
            var p = Transform.Position;
            // Distance over radius gives the angle: speed 2 for 0.02 s at length 4 turns 0.01 rad.
            // The floor of 1 avoids dividing by zero at the origin and limits the turn near it.
            var turn = Speed * Time.DeltaTime / MathF.Max(1f, p.Length());
            // Turns about the y axis and keeps the height. The small sine term shifts z by up to
            // 0.02 a frame, so the paths are not closed circles.
            Transform.Position = new Vector3((p.X * MathF.Cos(turn)) - (p.Z * MathF.Sin(turn)), p.Y, (p.X * MathF.Sin(turn)) + (p.Z * MathF.Cos(turn)) + (0.02f * MathF.Sin(Time.FrameCount * 0.1f)));
        }
    }
}
