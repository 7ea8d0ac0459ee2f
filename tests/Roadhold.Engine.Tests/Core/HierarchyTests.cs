/*
 * Checks how transforms combine down a parent chain, how children are kept in order, and how the
 * active state passes from parent to child. World placement is compared either with values worked
 * out by hand or, in FollowsItsChain, with a matrix multiplied out afresh from local values.
 * Several tests read a placement before changing something above it, so that a value kept from the
 * earlier read and not refreshed would show. Angles are in degrees, and a yaw of 90 turns local +X
 * to world -Z and local +Z to world +X.
 */
using System.Numerics;

namespace Roadhold.Engine.Tests.Core;

public class HierarchyTests
{
    private const float Eps = 1e-4f;

    /// <summary>
    /// Shared setup whose move, turn and scale all differ from the defaults, so that leaving one
    /// out or applying it in the wrong order changes the result. A local point (1, 0, 0) is scaled
    /// to (2, 0, 0), turned to (0, 0, -2) and moved to (10, 0, -2).
    /// </summary>
    private static SceneObject RotatedScaledParent(World world)
    {
        var parent = world.CreateObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the sign of the dot product is
    /// dropped.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Eps, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildPlacementFollowsARotatedScaledParent()
    {
        var world = TestWorld.Create();
        var parent = RotatedScaledParent(world);
        var child = world.CreateObject("Child", parent.Transform);

        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        Near(new Vector3(10, 0, -2), child.Transform.Position);
        Near(new Vector3(0, 0, -1), child.Transform.Right);

        // The way back: (10, 4, 6) less the parent's position is (0, 4, 6), turning back gives
        // (-6, 4, 0), and halving gives (-3, 2, 0).
        child.Transform.Position = new Vector3(10, 4, 6);
        Near(new Vector3(-3, 2, 0), child.Transform.LocalPosition);
        Near(new Vector3(10, 4, 6), child.Transform.Position);
    }

    [Fact]
    public void KeptWorldPlacementFollowsEveryChangeAboveIt()
    {
        var world = TestWorld.Create();
        var top = RotatedScaledParent(world);
        var middle = world.CreateObject("Middle", top.Transform);
        middle.Transform.LocalPosition = new Vector3(0, 1, 0);
        var leaf = world.CreateObject("Leaf", middle.Transform).Transform;
        leaf.LocalPosition = new Vector3(1, 0, 0);

        // Read once (so the placement is kept), then change something above and read again.
        void Expect(Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Near(position, leaf.Position);
            Near(position, leaf.LocalToWorld.Translation);
            SameRotation(rotation, leaf.Rotation);
            Near(scale, leaf.LossyScale);
            // Leaf's LocalPosition stays the same throughout this test, so its parent's inverse
            // must lead back to (1, 0, 0) after each change.
            Near(new Vector3(1, 0, 0), Vector3.Transform(leaf.Position, leaf.Parent!.WorldToLocal));
        }

        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // Middle adds (0, 1, 0) x 2 = (0, 2, 0) and Leaf's (1, 0, 0) becomes (0, 0, -2), on top of
        // (10, 0, 0).
        Expect(new Vector3(10, 2, -2), turned, new Vector3(2, 2, 2));

        top.Transform.Position = new Vector3(0, 0, 5);
        Expect(new Vector3(0, 2, 3), turned, new Vector3(2, 2, 2));

        top.Transform.LocalScale = Vector3.One;
        top.Transform.Rotation = Quaternion.Identity;
        Expect(new Vector3(1, 1, 5), Quaternion.Identity, Vector3.One);

        middle.Transform.LocalRotation = turned;
        Expect(new Vector3(0, 1, 4), turned, Vector3.One);

        var other = world.CreateObject("Other");
        other.Transform.Position = new Vector3(-20, 0, 0);
        // Without keepWorld, Middle's local values stay and count from Other: (-20, 0, 0) + (0, 1,
        // 0) + (0, 0, -1).
        middle.Transform.SetParent(other.Transform, keepWorld: false);
        Expect(new Vector3(-20, 1, -1), turned, Vector3.One);

        other.Transform.Position = new Vector3(-30, 0, 0);
        Expect(new Vector3(-30, 1, -1), turned, Vector3.One);

        // Once detached, with world placement kept by default, Middle must no longer follow Other.
        middle.Transform.SetParent(null);
        other.Transform.Position = Vector3.Zero;
        Expect(new Vector3(-30, 1, -1), turned, Vector3.One);
    }

    // The world matrix made the long way: every local matrix up the chain, multiplied out.
    private static Matrix4x4 ChainMatrix(Transform t)
    {
        var m = Matrix4x4.Identity;
        for (var at = t; at != null; at = at.Parent)
        {
            // System.Numerics uses row vectors, so scale comes first, then rotation, then
            // translation, and each parent is multiplied on the right.
            m *= Matrix4x4.CreateScale(at.LocalScale) * Matrix4x4.CreateFromQuaternion(at.LocalRotation) * Matrix4x4.CreateTranslation(at.LocalPosition);
        }

        return m;
    }

    /// <summary>
    /// Compares the placement t reports with ChainMatrix, which is built from local values only and
    /// so cannot repeat a stale world value.
    /// </summary>
    private static void FollowsItsChain(Transform t)
    {
        var expected = ChainMatrix(t);
        Matrix4x4.Decompose(expected, out var scale, out var rotation, out var position);
        Near(position, t.Position);
        Near(position, t.LocalToWorld.Translation);
        Near(new Vector3(expected.M11, expected.M12, expected.M13), new Vector3(t.LocalToWorld.M11, t.LocalToWorld.M12, t.LocalToWorld.M13));
        Near(new Vector3(expected.M31, expected.M32, expected.M33), new Vector3(t.LocalToWorld.M31, t.LocalToWorld.M32, t.LocalToWorld.M33));
        SameRotation(rotation, t.Rotation);
        Near(scale, t.LossyScale);
        Near(Vector3.Zero, Vector3.Transform(t.Position, t.WorldToLocal));
    }

    [Fact]
    public void ChildrenOfAParentAtTheOriginFollowItWhenItMovesTurnsOrScales()
    {
        var world = TestWorld.Create();
        var holder = world.CreateObject("Spawned - Units").Transform;
        var unit = world.CreateObject("Unit", holder).Transform;
        unit.LocalPosition = new Vector3(1, 0, 2);
        unit.LocalEulerAngles = new Vector3(0, 30, 0);
        var hand = world.CreateObject("Hand", unit).Transform;
        hand.LocalPosition = new Vector3(0.5f, 1, 0);

        // Each step reads everything (so it is kept), then changes the holder.
        FollowsItsChain(unit);
        FollowsItsChain(hand);
        // Under a holder at the origin with no turn or scale, world values must equal the local
        // ones exactly, so no tolerance is used.
        Assert.Equal(unit.LocalPosition, unit.Position);
        Assert.Equal(unit.LocalRotation, unit.Rotation);

        holder.Position = new Vector3(3, 0, -4);
        FollowsItsChain(unit);
        FollowsItsChain(hand);
        Near(new Vector3(4, 0, -2), unit.Position);

        holder.EulerAngles = new Vector3(0, 90, 0);
        FollowsItsChain(unit);
        FollowsItsChain(hand);

        // X and Z grow alike, so the yaw of Unit below causes no shear and Decompose can still
        // split the matrix.
        holder.LocalScale = new Vector3(2, 1, 2);
        FollowsItsChain(unit);
        FollowsItsChain(hand);

        holder.LocalScale = Vector3.One;
        holder.Rotation = Quaternion.Identity;
        FollowsItsChain(unit);
        Near(new Vector3(4, 0, -2), unit.Position);

        holder.Position = Vector3.Zero;
        FollowsItsChain(unit);
        FollowsItsChain(hand);
        Near(new Vector3(1, 0, 2), unit.Position);

        // A moved holder under a moved holder: the offsets add up.
        var outer = world.CreateObject("Outer").Transform;
        outer.Position = new Vector3(0, 5, 0);
        // Holder is at the origin here and takes a new local position next, so Unit ends at (0, 5,
        // 0) + (1, 0, 0) + (1, 0, 2) = (2, 5, 2).
        holder.SetParent(outer, keepWorld: false);
        holder.LocalPosition = new Vector3(1, 0, 0);
        FollowsItsChain(hand);
        Near(new Vector3(2, 5, 2), unit.Position);
    }

    /// <summary>
    /// The cases run from a parent that changes nothing, through moved, turned and scaled together,
    /// to one that is only scaled, because the world setters must undo whichever parts are present.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 40, 1)]
    [InlineData(5, 40, 2)]
    [InlineData(0, 0, 3)]
    public void WorldPlacementSetUnderAParentIsKeptUntilSomethingChanges(float moved, float turned, float scaled)
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("Parent").Transform;
        parent.Position = new Vector3(moved, 0, -moved);
        parent.EulerAngles = new Vector3(0, turned, 0);
        parent.LocalScale = new Vector3(scaled, scaled, scaled);
        var child = world.CreateObject("Child", parent).Transform;
        var leaf = world.CreateObject("Leaf", child).Transform;
        leaf.LocalPosition = new Vector3(0, 1, 0);
        FollowsItsChain(leaf);

        var facing = MathX.FromEuler(0, 75, 0);
        child.Position = new Vector3(2, 0, 3);
        // Set after Position, and must not disturb it; Leaf, one unit above Child, must pick up
        // both.
        child.Rotation = facing;
        Near(new Vector3(2, 0, 3), child.Position);
        SameRotation(facing, child.Rotation);
        FollowsItsChain(child);
        FollowsItsChain(leaf);

        // Its own turn leaves its position, its own move its turn; the leaf follows both.
        child.LocalRotation = MathX.FromEuler(0, 10, 0);
        FollowsItsChain(child);
        FollowsItsChain(leaf);
        child.LocalPosition = new Vector3(1, 1, 1);
        FollowsItsChain(child);
        FollowsItsChain(leaf);
        child.LocalScale = new Vector3(1, 2, 1);
        FollowsItsChain(child);
        FollowsItsChain(leaf);

        // Nothing reads this before the parent moves, so the position just set has to be held as a
        // local one that then follows the parent.
        child.Position = new Vector3(-2, 0, 1);
        parent.Position += new Vector3(1, 2, 3);
        FollowsItsChain(child);
        FollowsItsChain(leaf);
    }

    [Fact]
    public void ChildrenKeepTheirOrderAsSomeLeave()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("Parent").Transform;
        var elsewhere = world.CreateObject("Elsewhere").Transform;
        var expected = new List<Transform>();
        for (var i = 0; i < 60; i++)
        {
            expected.Add(world.CreateObject("C" + i, parent).Transform);
        }

        // Leavers from the front, the middle and the end, more than enough to close the gaps in between.
        for (var i = 0; i < 40; i += 2)
        {
            // Takes the 20 even children from C0 to C38, which leaves gaps among those that stay.
            expected[i].SetParent(elsewhere);
        }

        expected[59].SetParent(null);
        // Destruction is applied in the Step, so the expected list is filtered by Parent only
        // after it; 60 - 20 - 2 = 38 children remain.
        world.Destroy(expected[31].SceneObject);
        world.Step(0.02f);
        expected.RemoveAll(t => !ReferenceEquals(t.Parent, parent));
        var late = world.CreateObject("Late", parent).Transform;
        expected.Add(late);
        // The first entry is now C1, as C0 left earlier, so this removes the head after Late was
        // appended at the tail.
        expected[0].SetParent(elsewhere);
        expected.RemoveAt(0);

        Assert.Equal(expected.Count, parent.ChildCount);
        Assert.Equal(expected, parent.Children);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Same(expected[i], parent.GetChild(i));
            Assert.Equal(i, expected[i].SiblingIndex);
        }

        Assert.Same(late, parent.Find("Late"));
        Assert.Null(parent.Find("C0"));
        Assert.Equal(["C0", "C2", "C4"], elsewhere.Children.Take(3).Select(t => t.SceneObject.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsWorldPlacementOnlyWhenAsked(bool keepWorld)
    {
        var world = TestWorld.Create();
        var parent = RotatedScaledParent(world);
        var obj = world.CreateObject("Obj");
        obj.Transform.Position = new Vector3(5, 1, 5);
        obj.Transform.EulerAngles = new Vector3(0, 45, 0);
        obj.Transform.LocalScale = new Vector3(3, 3, 3);
        var rotation = obj.Transform.Rotation;

        obj.Transform.SetParent(parent.Transform, keepWorld);

        Assert.Same(parent.Transform, obj.Transform.Parent);
        if (keepWorld)
        {
            Near(new Vector3(5, 1, 5), obj.Transform.Position);
            SameRotation(rotation, obj.Transform.Rotation);
            Near(new Vector3(3, 3, 3), obj.Transform.LossyScale);
        }
        else
        {
            Near(new Vector3(5, 1, 5), obj.Transform.LocalPosition);
            // Local (5, 1, 5) turns to (5, 1, -5), doubles to (10, 2, -10) and ends at (20, 2,
            // -10); the yaws add to 45 + 90 and the scales multiply to 3 x 2.
            Near(new Vector3(10, 0, 0) + new Vector3(5, 1, -5) * 2, obj.Transform.Position);
            Near(new Vector3(0, 135, 0), obj.Transform.EulerAngles);
            Near(new Vector3(6, 6, 6), obj.Transform.LossyScale);
        }
    }

    /// <summary>
    /// With a yaw of 90, the object's own +Z points along world +X, so the same vector gives
    /// different results in the two spaces.
    /// </summary>
    [Theory]
    [InlineData(Space.Self, 1, 0, 0)]
    [InlineData(Space.World, 0, 0, 1)]
    public void TranslateMovesAlongOwnOrWorldAxes(Space space, float x, float y, float z)
    {
        var world = TestWorld.Create();
        var obj = world.CreateObject("Obj");
        obj.Transform.EulerAngles = new Vector3(0, 90, 0);

        obj.Transform.Translate(new Vector3(0, 0, 1), space);

        Near(new Vector3(x, y, z), obj.Transform.Position);
    }

    /// <summary>
    /// The last two targets are straight above and below, where the forward direction gives no
    /// heading and the axes need a choice that still keeps Right level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(-3, 2, -1)]
    [InlineData(0, 5, 0)]
    [InlineData(0, -5, 0)]
    public void LookAtPointsForwardAtTheTargetWithoutRoll(float x, float y, float z)
    {
        var world = TestWorld.Create();
        var parent = RotatedScaledParent(world);
        var obj = world.CreateObject("Obj", parent.Transform);
        obj.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        var from = obj.Transform.Position;
        var target = from + new Vector3(x, y, z);

        obj.Transform.LookAt(target);

        Near(Vector3.Normalize(target - from), obj.Transform.Forward);
        Assert.True(MathF.Abs(obj.Transform.Right.Y) < Eps);
        // Rules out an upside-down result; Up.Y is about 0 when looking straight up or down, hence
        // the margin.
        Assert.True(obj.Transform.Up.Y >= -Eps);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 270, 0)]
    [InlineData(330, 0, 15)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = MathX.FromEuler(x, y, z);
        // Different angle triples can give the same rotation, so rotations are compared and not
        // angles; the range check below holds each angle from 0 up to but not including 360.
        SameRotation(q, MathX.FromEuler(MathX.ToEuler(q)));
        var e = MathX.ToEuler(q);
        Assert.True(e.X is >= 0 and < 360 && e.Y is >= 0 and < 360 && e.Z is >= 0 and < 360, $"{e}");
    }

    [Fact]
    public void ActiveInHierarchyFollowsEveryParent()
    {
        var world = TestWorld.Create();
        var top = world.CreateObject("Top");
        var mid = world.CreateObject("Mid", top.Transform);
        var leaf = world.CreateObject("Leaf", mid.Transform);

        top.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);

        // Top comes back on while Mid stays off, so one inactive parent anywhere above is enough
        // to hide Leaf.
        mid.SetActive(false);
        top.SetActive(true);
        Assert.False(leaf.ActiveInHierarchy);

        mid.SetActive(true);
        Assert.True(leaf.ActiveInHierarchy);

        // Detached while active, Leaf no longer depends on Mid.
        leaf.Transform.SetParent(null);
        mid.SetActive(false);
        Assert.True(leaf.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false, true, "Root,Leaf")]
    [InlineData(true, true, "Root,Off,UnderOff,Leaf")]
    [InlineData(false, false, "Root,Leaf")]
    [InlineData(true, false, "Root,Off,UnderOff,Leaf")]
    public void ComponentsInChildrenSkipInactiveObjectsUnlessAsked(bool includeInactive, bool live, string expected)
    {
        var world = TestWorld.Create();
        SceneObject Make(string name, SceneObject? parent)
        {
            // Made without a world, so the same search is tested both on a loose tree and, after
            // Adopt, on one in a world.
            var o = new SceneObject(name);
            o.Transform.SetParent(parent?.Transform);
            o.AddComponent<Probe>();
            return o;
        }

        var root = Make("Root", null);
        var off = Make("Off", root);
        Make("UnderOff", off);
        Make("Leaf", root);
        off.SetActive(false);
        if (live)
        {
            world.Adopt(root);
        }

        var found = root.GetComponentsInChildren<Probe>(includeInactive);

        Assert.Equal(expected, string.Join(",", found.Select(p => p.SceneObject.Name)));
        // Off does not find even its own Probe while inactive, unless asked.
        Assert.Equal(includeInactive ? "Off" : null, off.GetComponentInChildren<Probe>(includeInactive)?.SceneObject.Name);
    }

    [Fact]
    public void ChildrenWhoLeaveDuringDeactivationDoNotBreakIt()
    {
        var world = TestWorld.Create();
        var root = world.CreateObject("Root");
        var leaver = world.Spawn<Leaver>("Leaver", root.Transform);
        var stayer = world.Spawn<Probe>("Stayer", root.Transform);

        // Leaver detaches itself in OnDisable while the deactivation is passing down Root's
        // children, and Stayer, the next child, must still be reached.
        root.SetActive(false);

        Assert.Null(leaver.Transform.Parent);
        Assert.False(stayer.SceneObject.ActiveInHierarchy);
        Assert.False(stayer.IsActiveAndEnabled);
    }

    private sealed class Leaver : Component
    {
        protected override void OnDisable() => Transform.SetParent(null);
    }
}
