namespace Roadhold.Engine;

/// <summary>A loaded scene: a name and the objects that belong to it.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> staged = [];
    private World? building;

    internal Scene(string name, int handle)
    {
        Name = name;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Distinguishes two loads of the same name.</summary>
    public int Handle { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// Makes an object of this scene. While the scene's builder runs, objects are staged and all go live
    /// together when it returns (Awake in creation order); afterwards they go live at once.
    /// </summary>
    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (building != null)
        {
            obj.Transform.SetParentDormant(parent);
            World.CollectDormant(obj, staged);
            return obj;
        }

        var world = WorldOf() ?? throw new InvalidOperationException($"Scene '{Name}' is not loaded");
        return world.Adopt(obj, parent, this);
    }

    /// <summary>Adds a dormant tree (for example a template's copy) to the scene being built or loaded.</summary>
    public SceneObject Add(SceneObject root)
    {
        if (building != null)
        {
            World.CollectDormant(root, staged);
            return root;
        }

        var world = WorldOf() ?? throw new InvalidOperationException($"Scene '{Name}' is not loaded");
        return world.Adopt(root, null, this);
    }

    /// <summary>All live objects of this scene without a parent, in creation order.</summary>
    public List<SceneObject> GetRootObjects(List<SceneObject>? results = null)
    {
        results ??= [];
        var world = WorldOf();
        if (world == null)
        {
            return results;
        }

        var all = world.Objects;
        for (var i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (!o.Destroyed && ReferenceEquals(o.Scene, this) && o.Transform.Parent == null)
            {
                results.Add(o);
            }
        }

        return results;
    }

    public override string ToString() => Name;

    internal World? Owner { get; set; }

    internal void Build(World world, Action<Scene> builder)
    {
        building = world;
        Exception? failure = null;
        try
        {
            builder(this);
        }
        catch (Exception e)
        {
            failure = e;
        }
        finally
        {
            building = null;
        }

        // Objects the builder hung under staged ones by hand come along, after the staged ones.
        var count = staged.Count;
        for (var i = 0; i < count; i++)
        {
            World.CollectDormant(staged[i], staged);
        }

        // What was built goes live even when the builder failed part way, so nothing is left half made.
        var batch = new List<SceneObject>(staged);
        staged.Clear();
        world.GoLive(batch, this);
        if (failure != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        }
    }

    private World? WorldOf() => IsLoaded || building != null ? Owner : null;
}

/// <summary>Progress of a scene load or unload; yield it from a routine to wait for it.</summary>
public sealed class SceneOperation : IWaitCondition
{
    internal SceneOperation(string name, bool isLoad)
    {
        SceneName = name;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>The loaded scene once a load is done.</summary>
    public Scene? Scene { get; internal set; }

    bool IWaitCondition.KeepWaiting => !IsDone;

    internal int FramesLeft { get; set; }
}

/// <summary>The fixed table of scenes by name, and what is loaded now.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> registry = new(StringComparer.Ordinal);
    private readonly List<string> registeredOrder = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> operations = [];
    private readonly List<SceneObject> scratch = [];
    private int nextHandle = 1;

    internal SceneManager(World world)
    {
        this.world = world;
    }

    /// <summary>Frames an additive load is spread over before its objects are built.</summary>
    public int LoadFrames { get; set; } = 4;

    /// <summary>Where objects made without a scene or parent go: the first scene loaded unless set.</summary>
    public Scene? ActiveScene { get; set; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public IReadOnlyList<string> RegisteredNames => registeredOrder;

    /// <summary>Registers a scene builder under a fixed name; each load calls it for fresh objects.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        if (!registry.ContainsKey(name))
        {
            registeredOrder.Add(name);
        }

        registry[name] = builder;
    }

    public bool IsRegistered(string? name) => name != null && registry.ContainsKey(name);

    public Scene? GetLoaded(string name)
    {
        foreach (var s in loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>Loads a registered scene at once. An unknown name is logged and loads nothing.</summary>
    public Scene? Load(string name)
    {
        if (!registry.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' is not a registered scene; nothing loaded");
            return null;
        }

        return BuildScene(name, builder);
    }

    /// <summary>Starts an additive load spread over a few frames. An unknown name is logged and gives null.</summary>
    public SceneOperation? LoadAsync(string name)
    {
        if (!registry.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not a registered scene; nothing loaded");
            return null;
        }

        var op = new SceneOperation(name, true) { FramesLeft = Math.Max(1, LoadFrames) };
        operations.Add(op);
        return op;
    }

    /// <summary>Unloads a scene: every object of it is destroyed at the end of this frame's scene step.</summary>
    public SceneOperation? UnloadAsync(Scene? scene)
    {
        if (scene == null || !scene.IsLoaded)
        {
            Log.Warn($"Unload of a scene that is not loaded ({scene?.Name ?? "null"})");
            return null;
        }

        var op = new SceneOperation(scene.Name, false) { Scene = scene, FramesLeft = 1 };
        operations.Add(op);
        return op;
    }

    public SceneOperation? UnloadAsync(string name) => UnloadAsync(GetLoaded(name));

    /// <summary>Unloads at once (destroying the scene's objects now).</summary>
    public void Unload(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }

        scene.IsLoaded = false;
        loaded.Remove(scene);

        // Roots first, so children go down with their parents; then any object of the scene left over.
        CollectOf(scene, rootsOnly: true);
        DestroyScratch();
        CollectOf(scene, rootsOnly: false);
        DestroyScratch();
        if (ReferenceEquals(ActiveScene, scene))
        {
            ActiveScene = loaded.Count > 0 ? loaded[0] : null;
        }
    }

    internal void Advance()
    {
        if (operations.Count == 0)
        {
            return;
        }

        for (var i = 0; i < operations.Count; i++)
        {
            var op = operations[i];
            op.FramesLeft--;
            if (op.FramesLeft > 0)
            {
                op.Progress = op.IsLoad ? 0.9f * (1f - (op.FramesLeft / (float)Math.Max(1, LoadFrames))) : 0.5f;
                continue;
            }

            if (op.IsLoad)
            {
                op.Scene = BuildScene(op.SceneName, registry[op.SceneName]);
            }
            else if (op.Scene != null)
            {
                Unload(op.Scene);
            }

            op.Progress = 1f;
            op.IsDone = true;
        }

        operations.RemoveAll(static o => o.IsDone);
    }

    private void CollectOf(Scene scene, bool rootsOnly)
    {
        scratch.Clear();
        var all = world.Objects;
        for (var i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (ReferenceEquals(o.Scene, scene) && !o.Destroyed && (!rootsOnly || o.Transform.Parent == null))
            {
                scratch.Add(o);
            }
        }
    }

    private void DestroyScratch()
    {
        foreach (var o in scratch)
        {
            world.DestroyNow(o);
        }

        scratch.Clear();
    }

    private Scene BuildScene(string name, Action<Scene> builder)
    {
        var scene = new Scene(name, nextHandle++) { Owner = world, IsLoaded = true };
        loaded.Add(scene);
        ActiveScene ??= scene;
        try
        {
            scene.Build(world, builder);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' builder threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }

        return scene;
    }
}
