/*
 * Covers how a World finds objects by tag and components by type, and how destruction takes
 * effect. Searches are checked for creation order and for leaving out what is inactive, disabled
 * or destroyed. World.Destroy does not act at once but in a later Step or Run, so the tests step
 * the world between destroying and checking. Lifecycle calls are read from Probe.Journal, a list
 * shared by the probes.
 */
namespace Roadhold.Engine.Tests.Core;

public class FindAndDestroyTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this empties the static journal before every
    /// one.
    /// </summary>
    public FindAndDestroyTests() => Probe.Journal.Clear();

    private static SceneObject Tagged(World world, string name, string tag, Scene? scene = null, Transform? parent = null)
    {
        var obj = world.CreateObject(name, parent, scene);
        obj.Tag = tag;
        return obj;
    }

    [Fact]
    public void TagSearchCoversLoadedScenesInCreationOrderAndSkipsInactive()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Other", static _ => { });
        var other = world.Scenes.Load("Other")!;
        var e1 = Tagged(world, "e1", "Enemy");
        Tagged(world, "e2", "Enemy", other);
        Tagged(world, "friend", "Friend");
        Tagged(world, "e3", "Enemy");
        var hidden = world.CreateObject("Hidden");
        // Stays active itself but is hidden through its parent, which the search must notice as
        // well.
        Tagged(world, "e4", "Enemy", parent: hidden.Transform);
        e1.SetActive(false);
        hidden.SetActive(false);

        Assert.Equal("e2", world.FindWithTag("Enemy")?.Name);
        // e1 is off itself and e4 through Hidden, which leaves e2 from the other loaded scene and
        // e3.
        Assert.Equal(["e2", "e3"], world.FindAllWithTag("Enemy").Select(o => o.Name));

        e1.SetActive(true);
        hidden.SetActive(true);
        world.Destroy(world.FindByName("e3"));
        world.Step(0.02f);

        Assert.Equal("e1", world.FindWithTag("Enemy")?.Name);
        Assert.Equal(["e1", "e2", "e4"], world.FindAllWithTag("Enemy").Select(o => o.Name));
        Assert.Null(world.FindWithTag("Nobody"));
    }

    [Fact]
    public void ComponentsFoundByTypeComeInCreationOrderAcrossDerivedTypes()
    {
        var world = TestWorld.Create();
        var a = world.Spawn<Marked>("A");
        var b = world.Spawn<Probe>("B");
        var c = world.Spawn<MarkedToo>("C");
        var d = b.SceneObject.AddComponent<Marked>();
        // b is left out as Probe lacks the interface; d comes last although its object is older
        // than c's, because order goes by the component's creation.
        Assert.Equal(new object[] { a, c, d }, world.FindComponents<IMarked>());

        // A type first seen after the search was asked for still counts; hidden, disabled and destroyed ones do not.
        var e = world.Spawn<MarkedLate>("E");
        c.SceneObject.SetActive(false);
        d.Enabled = false;
        world.Destroy(a.SceneObject);
        world.Step(0.02f);
        Assert.Equal(new object[] { e }, world.FindComponents<IMarked>());
        Assert.Equal([e], world.FindComponents<MarkedLate>());
        Assert.Equal(new Component[] { b, e }, world.FindComponents<Component>().FindAll(x => x is Probe or MarkedLate));

        c.SceneObject.SetActive(true);
        // a is destroyed and d disabled, so the search itself yields c alone, matched through its
        // base class.
        var found = new List<Marked> { d };
        world.FindComponents(found);
        Assert.Equal([d, c], found); // appended after what the list held
    }

    [Fact]
    public void ADestroyedTreeReadsAsNoObjectAndHearsOnDestroyOnce()
    {
        var world = TestWorld.Create();
        var root = world.Spawn<Probe>("Root");
        var child = world.Spawn<Probe>("Child", root.Transform);
        var outsider = world.Spawn<Probe>("Outsider");
        world.Step(0.02f);
        Probe.Journal.Clear();

        world.Destroy(root.SceneObject);
        // Child already goes with Root, and Root is named twice; neither may bring a second
        // OnDestroy.
        world.Destroy(child.SceneObject);
        world.Destroy(root.SceneObject);
        Assert.True(SceneObject.Exists(root.SceneObject)); // applied at the next fixed point
        world.Run(2);

        foreach (var p in new[] { root, child })
        {
            Assert.False(SceneObject.Exists(p.SceneObject));
            Assert.False(p.SceneObject.IsAlive);
            Assert.False(Component.Exists(p));
            Assert.False(p.IsAlive);
        }

        Assert.True(Component.Exists(outsider));
        Assert.Equal(1, Probe.Journal.Count(l => l == "Root.OnDestroy"));
        Assert.Equal(1, Probe.Journal.Count(l => l == "Child.OnDestroy"));
        Assert.DoesNotContain("Root.Update", Probe.Journal);
        // One update from the first Step and two from Run(2).
        Assert.Equal(3, outsider.Updates);
        Assert.Null(root.SceneObject.GetComponent<Probe>());
        Assert.DoesNotContain(world.Objects, o => o == root.SceneObject || o == child.SceneObject);
    }

    [Fact]
    public void AnObjectDestroyedBetweenFramesNeverStarts()
    {
        var world = TestWorld.Create();
        var probe = world.Spawn<Probe>("X");

        world.Destroy(probe.SceneObject);
        world.Step(0.02f);

        Assert.Equal(["X.Awake", "X.OnEnable", "X.OnDisable", "X.OnDestroy"], Probe.Journal);
    }

    /// <summary>
    /// 0.05 / 0.02 = 2.5 is rounded up to 3 frames. 0.3 / 0.1 and 1 / 0.02 come out whole, so float
    /// error in the summed time must not cost an extra frame.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.02f, 3)]
    [InlineData(0.3f, 0.1f, 3)]
    [InlineData(1f, 0.02f, 50)]
    public void DestroyAfterADelayCountsScaledSeconds(float delay, float dt, int expectedFrame)
    {
        var world = TestWorld.Create();
        // Moves the clock off zero, so the delay has to count from the Destroy call.
        world.Run(7, dt);
        var obj = world.CreateObject("Later");

        world.Destroy(obj, delay);
        world.Run(expectedFrame - 1, dt);
        Assert.True(obj.IsAlive);
        // At time scale 0 five frames add nothing to the delay; the one Step after it is restored
        // is the last one needed.
        world.Time.TimeScale = 0;
        world.Run(5, dt);
        Assert.True(obj.IsAlive);
        world.Time.TimeScale = 1;
        world.Step(dt);

        Assert.False(obj.IsAlive);
    }

    private interface IMarked
    {
    }

    private class Marked : Component, IMarked
    {
    }

    private sealed class MarkedToo : Marked
    {
    }

    private sealed class MarkedLate : Component, IMarked
    {
    }
}
