namespace Roadhold.Engine;

/// <summary>The fixed table of scenes by name, and what is loaded now.</summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> registry = new(StringComparer.Ordinal);
    private readonly List<string> registeredOrder = [];
    private readonly List<Scene> loaded = [];
    private readonly List<SceneOperation> operations = [];
    private readonly List<SceneOperation> completed = [];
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

    /// <summary>The scene whose builder is running, if any.</summary>
    internal Scene? Building { get; private set; }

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
            completed.Add(op);
        }

        operations.RemoveAll(static o => o.IsDone);

        // After the list is settled, so a listener may start another load or unload.
        for (var i = 0; i < completed.Count; i++)
        {
            completed[i].RaiseCompleted();
        }

        completed.Clear();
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
        var outer = Building;
        Building = scene;
        try
        {
            scene.Build(world, builder);
        }
        catch (Exception e)
        {
            Log.Exception($"Scene '{name}' builder", e);
        }
        finally
        {
            Building = outer;
        }

        return scene;
    }
}
