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
            Collider c = (i % 3) switch
            {
                0 => world.Sphere("S" + i, at, random.Range(0.1f, 1f), trigger: random.Value < 0.7f),
                1 => world.Capsule("C" + i, at, random.Range(0.2f, 0.6f), random.Range(1f, 3f), trigger: random.Value < 0.3f),
                _ => world.Add<BoxCollider>("B" + i, at, b =>
                {
                    b.Size = new Vector3(random.Range(0.2f, i % 10 == 2 ? 20f : 2f), 1, random.Range(0.2f, 2f));
                    b.IsTrigger = random.Value < 0.5f;
                }),
            };
            c.Transform.Rotation = MathX.FromEuler(0, random.Range(0f, 360f), 0);
            c.Layer = random.Range(0, 3);
            c.Mask = random.Value < 0.8f ? uint.MaxValue : Collider.LayerBit(random.Range(0, 3));
            colliders.Add(c);
        }

        TriggerSystem.Of(world).CellSize = cellSize;
        world.Step(PhysicsWorld.Dt);

        var expected = 0;
        var perCollider = new int[colliders.Count];
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                if ((a.IsTrigger || b.IsTrigger) && a.Accepts(b) && a.Overlaps(b))
                {
                    expected++;
                    perCollider[i]++;
                    perCollider[j]++;
                }
            }
        }

        Assert.InRange(expected, 50, 5000);
        Assert.Equal(expected, TriggerSystem.Of(world).OverlapCount);
        for (var i = 0; i < colliders.Count; i++)
        {
            Assert.Equal(perCollider[i], colliders[i].Seen().Count);
        }
    }

    [Fact]
    public void SteadyTriggerPassesAllocateNothing()
    {
        var (world, shots) = TriggerScene.Build(zombies: 300, projectiles: 50);
        for (var i = 0; i < 300; i++)
        {
            world.Step(PhysicsWorld.Dt);
        }

        var system = TriggerSystem.Of(world);
        var contactsBefore = system.ContactCount;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++)
        {
            world.Step(PhysicsWorld.Dt);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.Equal(350, system.ColliderCount);
        Assert.True(system.ContactCount - contactsBefore > 100, $"{system.ContactCount - contactsBefore} contacts");
        Assert.True(shots[0].Hits > 0);
    }
}
