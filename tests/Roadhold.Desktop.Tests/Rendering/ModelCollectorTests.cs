/*
 * Runs ModelCollector over small worlds and reads back what it put into RenderBatches. The tests
 * follow a model's parts through pose, parent and object transform into instance matrices, then
 * check which models are collected, which cast shadows and which of those count as still. Batches
 * add up until cleared, so a test that collects again clears them first. Stillness is judged
 * across calls, so that test keeps one collector throughout, while the placement test can use a
 * new one each time.
 */
using System.Numerics;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Tests.Rendering;

public class ModelCollectorTests
{
    /// <summary>
    /// A pose that moves one chosen part. Part starts at -1, which matches no part index, so it
    /// changes nothing until a test picks a part. Lift adds to the offset already there, but Turn
    /// replaces the rotation.
    /// </summary>
    private sealed class SwingPose : Component, IModelPose
    {
        public int Part = -1;
        public Quaternion Turn = Quaternion.Identity;
        public Vector3 Lift;

        public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
        {
            if (partIndex == Part)
            {
                offset += Lift;
                rotation = Turn;
            }
        }
    }

    private static World NewWorld()
    {
        var world = new World(1);
        world.Scenes.Register("Main", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        return world;
    }

    private static Model AddModel(World world, string name, ModelMesh mesh)
    {
        var m = world.CreateObject(name).AddComponent<Model>();
        m.Mesh = mesh;
        return m;
    }

    /// <summary>
    /// The instance's own origin sent through its matrix gives its place in the world. W is dropped
    /// without a divide, since scaling, turning and moving leave it at 1.
    /// </summary>
    private static Vector3 Centre(InstanceBatch batch, int i)
    {
        var v = RenderMath.Apply(batch.Items[i], new Vector4(0, 0, 0, 1));
        return new Vector3(v.X, v.Y, v.Z);
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void PartsFollowTheObjectTheirParentAndThePoseAboutThePivot()
    {
        var world = NewWorld();
        var mesh = new ModelMesh().Box(new Vector3(0, 1, 0), new Vector3(1, 2, 1), new Color(200, 100, 50), "body");
        // The arm's offset is measured from its parent, the body at height 1, so with the object
        // at (10, 0, 5) it lands at (10.5, 1, 5).
        mesh.Add(PrimitiveShape.Box, new Vector3(0.5f, 0, 0), new Vector3(1, 0.2f, 0.2f), Color.White, "arm", mesh.Last, pivot: new Vector3(0, 0, 0));
        var obj = world.CreateObject("Unit");
        obj.Transform.Position = new Vector3(10, 0, 5);
        var model = obj.AddComponent<Model>();
        model.Mesh = mesh;
        model.Tint = new Color(255, 128, 255);
        var pose = obj.AddComponent<SwingPose>();

        var batches = new RenderBatches();
        new ModelCollector().Collect(world, batches);
        // This batch is read again after each Clear and Collect below, so the test relies on Lit
        // giving the same object to be refilled.
        var boxes = batches.Lit(MeshKind.Box);
        Assert.Equal(2, boxes.Count);
        Near(new Vector3(10, 1, 5), Centre(boxes, 0));
        Near(new Vector3(10.5f, 1, 5), Centre(boxes, 1));
        var (color, glow) = boxes.Decode(0);
        // Tint multiplies channel by channel: green is 100 * 128 / 255, about 50.2, which Near's
        // tolerance accepts as 50.
        Near(new Vector3(200, 50, 50) / 255f, color);
        Assert.Equal(0f, glow);

        // Lifting and turning the body carries the arm with it: the arm swings about the body's pivot.
        pose.Part = 0;
        pose.Lift = new Vector3(0, 1, 0);
        pose.Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        batches.Clear();
        new ModelCollector().Collect(world, batches);
        Near(new Vector3(10, 2, 5), Centre(boxes, 0));
        // A quarter turn about +y takes the arm's +x offset of 0.5 to -z, so z is 5 - 0.5, and the
        // lift raises y from 1 to 2.
        Near(new Vector3(10, 2, 4.5f), Centre(boxes, 1));

        // The object's own turn and scale apply last.
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        pose.Part = -1;
        batches.Clear();
        new ModelCollector().Collect(world, batches);
        // With the pose idle the arm is at (0.5, 1, 0) within the object. Doubled, that is (1, 2,
        // 0), and the object's position is added unscaled.
        Near(new Vector3(11, 2, 5), Centre(boxes, 1));
    }

    [Fact]
    public void HiddenModelsAndShadowlessModelsGoWhereTheyBelong()
    {
        var world = NewWorld();
        Model Make(string name) => AddModel(world, name, new ModelMesh().Sphere(Vector3.Zero, Vector3.One, Color.White));

        Make("Shown");
        Make("Flat").CastShadows = false;
        Make("Hidden").SceneObject.SetActive(false);
        Make("Off").Enabled = false;
        // A model without a mesh is left out of ModelCount, so just Shown and Flat are counted,
        // and of these Shown alone casts.
        world.CreateObject("Empty").AddComponent<Model>();

        var batches = new RenderBatches();
        var collector = new ModelCollector();
        collector.Collect(world, batches);
        Assert.Equal(2, collector.ModelCount);
        Assert.Equal(2, batches.Lit(MeshKind.Sphere).Count);
        Assert.Equal(1, batches.Shadow(MeshKind.Sphere).Count);
    }

    [Fact]
    public void AModelCastsAsStillOnlyOnceItHasKeptItsPlaceUnposed()
    {
        var world = NewWorld();
        Model Make(string name) => AddModel(world, name, new ModelMesh().Box(Vector3.Zero, Vector3.One, Color.White));

        var prop = Make("Prop");
        var walker = Make("Walker");
        Make("Posed").SceneObject.AddComponent<SwingPose>();
        var batches = new RenderBatches();
        var collector = new ModelCollector();
        // Plays one frame and returns how many casters were filed as still. The total is checked
        // too, so a caster that changes group can't get lost on the way.
        int Still(int casters = 3)
        {
            batches.Clear();
            collector.Collect(world, batches);
            Assert.Equal(casters, batches.CasterCount);
            return batches.Shadow(MeshKind.Box, still: true).Count;
        }

        // Stops one collection short of StillAfter, so the prop's next one is the first at which
        // it may count as still.
        for (var frame = 1; frame < ModelCollector.StillAfter; frame++)
        {
            walker.Transform.Position = new Vector3(frame, 0, 0);
            Assert.Equal(0, Still());
        }

        // Only the prop has kept its place long enough: the walker moved, the posed one may move any time.
        walker.Transform.Position += Vector3.UnitZ;
        // The walker rests from here on, so the counts below also need StillAfter to outlast the
        // five collections left in this test.
        Assert.Equal(1, Still());
        Assert.Equal(1, Still());

        // Any change of placement or look makes a model move again, and it must stand still all over.
        prop.Tint = new Color(200, 200, 200);
        Assert.Equal(0, Still());
        prop.SceneObject.SetActive(false);
        // The hidden prop drops out of the casters altogether, leaving two, and on its return it
        // has to begin its wait again.
        Assert.Equal(0, Still(casters: 2));
        prop.SceneObject.SetActive(true);
        Assert.Equal(0, Still());
    }

    /// <summary>
    /// Only a height above the width leaves room for a middle: 3 over a width of 1 gives two caps
    /// and a cylinder, while a height equal to or below the width gives a single piece.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 1f, 3)]
    [InlineData(1f, 1f, 1f, 1)]
    [InlineData(2f, 1f, 2f, 1)]
    public void CapsulesAreAStraightMiddleBetweenRoundCaps(float dx, float h, float dz, int pieces)
    {
        var batches = new RenderBatches();
        ModelCollector.AddPart(batches, PrimitiveShape.Capsule, new Vector3(dx, h, dz), Matrix4x4.Identity, Color.White, casts: true);
        var spheres = batches.Lit(MeshKind.Sphere);
        var cylinders = batches.Lit(MeshKind.Cylinder);
        Assert.Equal(pieces, spheres.Count + cylinders.Count);

        // Whatever the split, the pieces span exactly the capsule's height.
        var top = float.MinValue;
        var bottom = float.MaxValue;
        foreach (var b in new[] { spheres, cylinders })
        {
            for (var i = 0; i < b.Count; i++)
            {
                // Unit meshes reach from -0.5 to 0.5, so these two points are the top and bottom
                // of each piece once its matrix has scaled and placed it.
                top = MathF.Max(top, RenderMath.Apply(b.Items[i], new Vector4(0, 0.5f, 0, 1)).Y);
                bottom = MathF.Min(bottom, RenderMath.Apply(b.Items[i], new Vector4(0, -0.5f, 0, 1)).Y);
            }
        }

        Assert.Equal(h / 2, top, 3);
        Assert.Equal(-h / 2, bottom, 3);
    }
}
