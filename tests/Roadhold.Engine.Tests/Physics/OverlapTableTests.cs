using System.Numerics;
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Tests.Physics;

/// <summary>
/// Pairs of shapes at the edge of touching. A stands at the origin; B at (x, y, z), turned by yaw about y and
/// then roll about z (degrees). Spheres have radius 0.5, capsules radius 0.5 along y (height given),
/// boxes are unit cubes.
/// </summary>
public class OverlapTableTests
{
    [Theory]
    [InlineData("sphere", "sphere", 0.99f, 0f, 0f, 0f, 0f, 2f, true)]
    [InlineData("sphere", "sphere", 1.01f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("sphere", "capsule", 0f, 1.49f, 0f, 0f, 0f, 2f, true)] // its lower cap
    [InlineData("sphere", "capsule", 0f, 1.51f, 0f, 0f, 0f, 2f, false)]
    [InlineData("sphere", "capsule", 0.99f, 0.4f, 0f, 0f, 0f, 2f, true)] // its side
    [InlineData("sphere", "box", 0.99f, 0f, 0f, 0f, 0f, 2f, true)]
    [InlineData("sphere", "box", 1.01f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("sphere", "box", 0.8f, 0.8f, 0f, 0f, 0f, 2f, true)] // an edge at 0.42
    [InlineData("sphere", "box", 0.9f, 0.9f, 0f, 0f, 0f, 2f, false)] // an edge at 0.57
    [InlineData("sphere", "box", 1.2f, 0f, 0f, 45f, 0f, 2f, true)] // turned, an edge points at it
    [InlineData("sphere", "box", 1.2f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("capsule", "capsule", 0.99f, 0f, 0f, 0f, 0f, 2f, true)]
    [InlineData("capsule", "capsule", 1.01f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("capsule", "capsule", 0f, 1.49f, 0f, 0f, 90f, 2f, true)] // lying across the top
    [InlineData("capsule", "capsule", 0f, 1.51f, 0f, 0f, 90f, 2f, false)]
    [InlineData("capsule", "capsule", 0.99f, 0f, 0f, 90f, 90f, 6f, true)] // crossed, lying along z
    [InlineData("capsule", "capsule", 1.01f, 0f, 0f, 90f, 90f, 6f, false)]
    [InlineData("capsule", "box", 0.99f, 0f, 0f, 0f, 0f, 2f, true)]
    [InlineData("capsule", "box", 1.01f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("capsule", "box", 0f, 1.49f, 0f, 0f, 0f, 2f, true)]
    [InlineData("capsule", "box", 0f, 1.51f, 0f, 0f, 0f, 2f, false)]
    [InlineData("capsule", "box", 1.2f, 0f, 0f, 45f, 0f, 2f, true)]
    [InlineData("box", "capsule", 0f, 0.99f, 0f, 0f, 90f, 6f, true)] // long capsule over the box, closest at its middle
    [InlineData("box", "capsule", 0f, 1.01f, 0f, 0f, 90f, 6f, false)]
    [InlineData("box", "capsule", 0.6f, 1.03f, 0f, 0f, 45f, 6f, true)] // slanting past the top edge, 0.45 from it
    [InlineData("box", "capsule", 0.6f, 1.2f, 0f, 0f, 45f, 6f, false)] // 0.57 from it
    [InlineData("box", "box", 0.99f, 0f, 0f, 0f, 0f, 2f, true)]
    [InlineData("box", "box", 1.01f, 0f, 0f, 0f, 0f, 2f, false)]
    [InlineData("box", "box", 1.2f, 0f, 0f, 45f, 0f, 2f, true)] // an edge at 0.49
    [InlineData("box", "box", 1.22f, 0f, 0f, 45f, 0f, 2f, false)] // an edge at 0.51
    [InlineData("box", "box", 0.84f, 0.84f, 0f, 0f, 45f, 2f, true)] // a face across the corner edge
    [InlineData("box", "box", 0.87f, 0.87f, 0f, 0f, 45f, 2f, false)]
    public void ShapesOverlapExactlyWhenTheyTouch(string a, string b, float x, float y, float z, float yaw, float roll, float height, bool overlap)
    {
        var world = PhysicsWorld.Create();
        var first = Make(world, a, Vector3.Zero, 2f);
        var second = Make(world, b, new Vector3(x, y, z), height);
        second.Transform.Rotation = MathX.FromEuler(0, yaw, roll);

        Assert.Equal(overlap, first.Overlaps(second));
        Assert.Equal(overlap, second.Overlaps(first));
    }

    [Theory]
    [InlineData(1.45f, true)]
    [InlineData(1.55f, false)]
    public void WorldScaleOfTheParentGrowsTheShape(float x, bool overlap)
    {
        var world = PhysicsWorld.Create();
        var parent = world.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        parent.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        var child = world.CreateObject("Child", parent.Transform).AddComponent<SphereCollider>();
        child.Center = new Vector3(0.25f, 0, 0); // 0.5 along the parent's x, which is turned to world -z
        var other = world.Sphere("Other", new Vector3(x, 0, -0.5f));

        // Radius 0.5 scaled by 2 reaches 1, plus the other's 0.5.
        Assert.Equal(overlap, child.Overlaps(other));
    }

    [Fact]
    public void BoxesOverlapExactlyWhenAnEdgeOfOneReachesTheOther()
    {
        // Two convex solids meet when an edge of one reaches the other (containment included), which checks
        // the separating axes against the segment test on turned boxes in every pose.
        var random = new GameRandom(7);
        var meets = 0;
        for (var n = 0; n < 400; n++)
        {
            var a = RandomBox(random);
            var b = RandomBox(random);
            var separated = !Overlap.BoxBox(a, b);
            if (separated)
            {
                Assert.False(EdgeReaches(a, b, 0) || EdgeReaches(b, a, 0), $"pair {n}");
            }
            else
            {
                meets++;
                Assert.True(EdgeReaches(a, b, 1e-3f) || EdgeReaches(b, a, 1e-3f), $"pair {n}");
            }
        }

        Assert.InRange(meets, 40, 360); // both outcomes well represented
    }

    private static ColliderShape RandomBox(GameRandom random)
    {
        var rotation = MathX.FromEuler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
        var shape = default(ColliderShape);
        shape.SetBox(
            new Vector3(random.Range(-1.5f, 1.5f), random.Range(-1.5f, 1.5f), random.Range(-1.5f, 1.5f)),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            new Vector3(random.Range(0.1f, 1f), random.Range(0.1f, 1f), random.Range(0.1f, 1f)));
        return shape;
    }

    private static bool EdgeReaches(in ColliderShape box, in ColliderShape other, float radius)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            for (var corner = 0; corner < 4; corner++)
            {
                var s1 = (corner & 1) == 0 ? -1f : 1f;
                var s2 = (corner & 2) == 0 ? -1f : 1f;
                var (along, u, v) = axis switch
                {
                    0 => (box.AxisX * box.Half.X, box.AxisY * box.Half.Y, box.AxisZ * box.Half.Z),
                    1 => (box.AxisY * box.Half.Y, box.AxisZ * box.Half.Z, box.AxisX * box.Half.X),
                    _ => (box.AxisZ * box.Half.Z, box.AxisX * box.Half.X, box.AxisY * box.Half.Y),
                };
                var mid = box.Center + (u * s1) + (v * s2);
                if (Overlap.SegmentTouchesBox(mid - along, mid + along, radius, other))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private static Collider Make(World world, string kind, Vector3 position, float height) => kind switch
    {
        "sphere" => world.Sphere(kind, position),
        "capsule" => world.Capsule(kind, position, 0.5f, height),
        _ => world.Add<BoxCollider>(kind, position),
    };
}
