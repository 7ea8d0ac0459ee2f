/*
 * Tests how scenes are built, loaded, found and unloaded through a world's scene registry. A scene
 * is registered as a name with a builder delegate, and a load runs that builder to make the
 * objects. Most tests start from a small level whose two objects carry probes, then step the world
 * and compare either the live objects or the probes' shared journal. Asynchronous operations
 * advance as the world is stepped, so those tests step until the operation is done or for a set
 * number of frames.
 */
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so this empties the static
    /// journal before every one of them.
    /// </summary>
    public SceneTests() => Probe.Journal.Clear();

    /// <summary>
    /// Loads the empty "Main" but only registers "Level", leaving each test to choose how and when
    /// to load it. Each load of the level adds one tagged root with one child, hence two probes.
    /// </summary>
    private static World WorldWithLevel(out Scene main)
    {
        var world = new World(1);
        world.Scenes.Register("Main", static _ => { });
        world.Scenes.Register("Level", static s =>
        {
            var root = s.CreateObject("LevelRoot");
            root.Tag = "Level";
            root.AddComponent<Probe>();
            s.CreateObject("Prop", root.Transform).AddComponent<Probe>();
        });
        main = world.Scenes.Load("Main")!;
        return world;
    }

    [Fact]
    public void ABuilderSeesTheRootsItHasMadeSoFarAndALoadedSceneItsLiveRoots()
    {
        var world = new World(1);
        var during = new List<string>();
        world.Scenes.Register("Built", s =>
        {
            var a = s.CreateObject("A");
            s.CreateObject("A child", a.Transform);
            s.CreateObject("B");
            // AddRange runs the query at this point, inside the builder, so the list holds what
            // was visible then. "A child" is left out because it has a parent.
            during.AddRange(s.GetRootObjects().Select(o => o.Name));
        });

        var scene = world.Scenes.Load("Built")!;

        Assert.Equal(["A", "B"], during);
        Assert.Equal(["A", "B"], scene.GetRootObjects().Select(o => o.Name));
    }

    [Fact]
    public void EachLoadBuildsFreshObjects()
    {
        var world = WorldWithLevel(out _);

        var first = world.Scenes.Load("Level");
        var second = world.Scenes.Load("Level");

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first.Handle, second.Handle);
        // Loading adds a scene beside those already loaded, and the same name may appear twice;
        // the handle tells the two apart.
        Assert.Equal(["Main", "Level", "Level"], world.Scenes.Loaded.Select(s => s.Name));
        var roots = world.FindAllWithTag("Level");
        Assert.Equal(2, roots.Count);
        Assert.NotSame(roots[0], roots[1]);
        Assert.Same(first, roots[0].Scene);
        Assert.Same(second, roots[1].Scene);
    }

    /// <summary>
    /// Names must match exactly: a different case, a folder in front or an extension behind finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("level")]
    [InlineData("Scenes/Level")]
    [InlineData("Level.scene")]
    [InlineData("")]
    public void AnUnregisteredNameLoadsNothing(string name)
    {
        using var log = new LogCapture();
        var world = WorldWithLevel(out _);

        Assert.Null(world.Scenes.Load(name));
        Assert.Null(world.Scenes.LoadAsync(name));
        // Gives an operation started by mistake enough frames to finish and show its objects.
        world.Run(6);

        Assert.Single(world.Scenes.Loaded);
        Assert.Null(world.FindWithTag("Level"));
        Assert.Equal(2, log.Sink.Lines.Count(l => l.Level == LogLevel.Error && l.Line.Contains($"'{name}'", StringComparison.Ordinal)));
    }

    [Fact]
    public void AsyncLoadSpreadsOverFramesWithRisingProgress()
    {
        var world = WorldWithLevel(out _);

        var op = world.Scenes.LoadAsync("Level")!;
        var progress = new List<float> { op.Progress };
        // The count limit ends the loop after 19 steps if the operation never finishes, so the
        // test fails instead of hanging.
        while (!op.IsDone && progress.Count < 20)
        {
            // Checked before each step: the level must stay out of sight until the step that
            // completes the load.
            Assert.Null(world.FindWithTag("Level"));
            world.Step(0.02f);
            progress.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        // Four readings are the starting one plus at least three steps, so a load done within one
        // or two frames fails.
        Assert.True(progress.Count >= 4, string.Join(",", progress));
        Assert.Contains(progress, p => p is > 0 and < 1);
        for (var i = 1; i < progress.Count; i++)
        {
            Assert.True(progress[i] >= progress[i - 1], string.Join(",", progress));
        }

        Assert.NotNull(op.Scene);
        Assert.Same(op.Scene, world.FindWithTag("Level")!.Scene);
    }

    [Fact]
    public void UnloadDestroysEveryObjectOfTheSceneIncludingAdoptedOnes()
    {
        var world = WorldWithLevel(out var main);
        var level = world.Scenes.Load("Level")!;
        var levelRoot = world.FindWithTag("Level")!;
        var prop = levelRoot.Transform.GetChild(0).SceneObject;
        var madeLater = world.CreateObject("MadeLater", null, level);
        var guest = world.CreateObject("Guest", null, main);
        // An object takes on the scene of its new parent. The guest moves from "Main" into the
        // level and must die with it, while the escapee, made under the prop, leaves the level the
        // same way and must survive.
        guest.Transform.SetParent(levelRoot.Transform);
        var escapee = world.CreateObject("Escapee", prop.Transform);
        var mainRoot = world.CreateObject("MainRoot", null, main);
        escapee.Transform.SetParent(mainRoot.Transform);
        Assert.Same(level, guest.Scene);
        Assert.Same(main, escapee.Scene);

        var op = world.Scenes.UnloadAsync(level)!;
        world.Run(2);

        Assert.True(op.IsDone);
        Assert.False(level.IsLoaded);
        Assert.DoesNotContain(level, world.Scenes.Loaded);
        foreach (var gone in new[] { levelRoot, prop, madeLater, guest })
        {
            Assert.False(SceneObject.Exists(gone), gone.Name);
        }

        Assert.False(Component.Exists(levelRoot.Components[0]));
        Assert.True(SceneObject.Exists(escapee));
        Assert.True(SceneObject.Exists(mainRoot));
        // The level root and the prop carry the probes here; the other objects have none, so two
        // entries mean one destroy call for each.
        Assert.Equal(2, Probe.Journal.Count(l => l.EndsWith(".OnDestroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void CompletedListenersRunInTheStepThatFinishesTheOperationOnceEachAndAThrowDoesNotStopTheOthers()
    {
        using var log = new LogCapture();
        var world = WorldWithLevel(out _);
        var heard = new List<string>();
        var load = world.Scenes.LoadAsync("Level")!;
        // The text also records whether the level's objects can be found at the moment of the
        // call, so the order of building or destroying and notifying is tested too.
        load.Completed += op => heard.Add($"loaded {op.SceneName} {world.FindWithTag("Level") != null}");
        while (!load.IsDone)
        {
            Assert.Empty(heard);
            world.Step(0.02f);
        }

        Assert.Equal(["loaded Level True"], heard);
        var unload = world.Scenes.UnloadAsync(load.Scene)!;
        // Added first, so the entry from the next listener shows that the remaining ones still run
        // after a throw.
        unload.Completed += _ => throw new InvalidOperationException("boom");
        unload.Completed += op => heard.Add($"unloaded {op.IsDone} {world.FindWithTag("Level") != null}");

        // A listener may start the next operation at once.
        unload.Completed += _ => world.Scenes.LoadAsync("Level")!.Completed += _ => heard.Add("reloaded");
        // One step finishes the unload. The load started by the last listener needs further
        // frames, so "reloaded" is still missing just after it.
        world.Step(0.02f);

        Assert.Equal(["loaded Level True", "unloaded True False"], heard);
        Assert.Single(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("boom", StringComparison.Ordinal));
        world.Run(6);
        Assert.Equal(["loaded Level True", "unloaded True False", "reloaded"], heard);
    }

    [Fact]
    public void BuilderObjectsAwakeTogetherAfterTheBuilderInCreationOrder()
    {
        var world = new World(1);
        world.Scenes.Register("Main", static _ => { });
        var main = world.Scenes.Load("Main")!;
        var anchor = world.CreateObject("Anchor");
        var seenDuringAwake = new List<string>();
        world.Scenes.Register("Built", s =>
        {
            var a = s.CreateObject("A");
            a.AddComponent<Probe>();
            // The handler is set after AddComponent has returned, which works because Awake waits
            // for the builder to end. It looks for B, which is made later than A, so finding it
            // shows that all objects exist before the first Awake.
            a.AddComponent<Hook>().OnAwake = h => seenDuringAwake.Add(h.World.FindByName("B")?.Name ?? "none");
            s.CreateObject("B").AddComponent<Probe>();
            s.CreateObject("C", a.Transform).AddComponent<Probe>();
            var d = new SceneObject("D");
            d.AddComponent<Probe>();
            // D is made outside the scene and joins by adoption, yet wakes in the same batch as
            // the others.
            world.Adopt(d, a.Transform);
            // The parent lives in "Main", so this object belongs to that scene although the
            // builder of "Built" made it.
            s.CreateObject("Guest", anchor.Transform).AddComponent<Probe>();
            Assert.Empty(Probe.Journal);
        });

        world.Scenes.Load("Built");
        world.Step(0.02f);

        var awakes = Probe.Journal.Where(l => l.EndsWith(".Awake", StringComparison.Ordinal));
        // The order follows creation and not the hierarchy: C is a child of A but wakes after B.
        Assert.Equal(["A.Awake", "B.Awake", "C.Awake", "D.Awake", "Guest.Awake"], awakes);
        Assert.Equal(["B"], seenDuringAwake);
        Assert.Contains("Guest.Update", Probe.Journal);
        Assert.Same(main, anchor.Transform.GetChild(0).SceneObject.Scene);
    }

    [Fact]
    public void AFailingBuilderIsLoggedAndWhatItBuiltGoesLive()
    {
        using var log = new LogCapture();
        var world = new World(1);
        world.Scenes.Register("Broken", static s =>
        {
            s.CreateObject("Made").AddComponent<Probe>();
            throw new InvalidOperationException("half way");
        });

        var scene = world.Scenes.Load("Broken");
        world.Step(0.02f);

        Assert.NotNull(scene);
        Assert.True(log.Has(LogLevel.Error, "'Broken'"));
        // The builder's exception does not reach the caller of Load. One step of 0.02 holds
        // exactly one fixed update, so each callback appears once, with the fixed update ahead of
        // the frame update.
        Assert.Equal(["Made.Awake", "Made.OnEnable", "Made.Start", "Made.FixedUpdate", "Made.Update"], Probe.Journal);
    }
}
