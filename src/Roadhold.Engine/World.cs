using Roadhold.Engine.Navigation;
using Roadhold.Engine.Routines;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;

namespace Roadhold.Engine;

/// <summary>
/// The host: owns the scenes, the live objects and components, time, routines, randomness and services,
/// and runs exactly one frame per <see cref="Step"/>. One thread.
/// <para>The phases of a frame, in order (each "then destroys" is a fixed point where queued destroys land):</para>
/// <list type="number">
/// <item>Destroys asked for between frames; the clock advances.</item>
/// <item>Starts of components that went live and enabled before this frame; then destroys.</item>
/// <item>UI input: the <see cref="EventSystem"/> hands the frame's pointers to the widgets; then destroys.</item>
/// <item>Fixed steps (up to <see cref="WorldTime.MaxFixedStepsPerFrame"/>): every FixedUpdate, then each system's
/// <see cref="IWorldSystem.AfterFixedStep"/> in the order added; then destroys, after each step.</item>
/// <item>Updates; then destroys.</item>
/// <item>Each system's <see cref="IWorldSystem.AfterUpdate"/> in the order added: first the services pump (advert
/// results, delayed calls), then the crowd pass (every path agent moves, keeping apart), then those added on first use, such as the animators (states, clip events) and the
/// trigger pass (<c>OnTriggerEnter</c> for overlaps begun after the frame's movement); then destroys.</item>
/// <item>Routines whose wait has ended, in the order started; then destroys.</item>
/// <item>Delayed destroys that fell due are queued; scene loads and unloads advance; then destroys, and the
/// lists drop what was destroyed.</item>
/// </list>
/// Loops run over snapshots in creation order, so a component made or activated during a frame first starts
/// and updates next frame.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> components = [];
    private readonly ComponentIndex byType = new();
    private readonly List<SceneObject> objects = [];
    private readonly List<IWorldSystem> systems = [];

    public World(int seed = 0, WorldServices? services = null)
    {
        Time = new WorldTime();
        Random = new GameRandom(seed);
        CosmeticRandom = new GameRandom(unchecked((seed * 31) + 17));
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Services = services ?? WorldServices.CreateHeadless();
        EventSystem = new UIEventSystem(this);
        systems.Add(new ServicesPump());

        // Agents move before anything reads where they went: animators, triggers.
        systems.Add(new CrowdSystem());
    }

    public WorldTime Time { get; }

    /// <summary>The random source of the game's rules.</summary>
    public GameRandom Random { get; }

    /// <summary>A separate stream for looks only (particle jitter), so drawing never changes the game.</summary>
    public GameRandom CosmeticRandom { get; }

    public RoutineRunner Routines { get; }

    public SceneManager Scenes { get; }

    public TemplateRegistry Templates { get; }

    public WorldServices Services { get; }

    /// <summary>Pointer and key events of this frame, fed by the platform before each step.</summary>
    public InputState Input { get; } = new();

    /// <summary>Hands the frame's pointers to the UI widgets, once per frame before the fixed steps and updates.</summary>
    public UIEventSystem EventSystem { get; }

    /// <summary>Which model each model-drawn icon id shows; the game fills it, the desktop reads it.</summary>
    public IconRegistry Icons { get; } = new();

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public int ComponentCount => components.Count;

    public IReadOnlyList<IWorldSystem> Systems => systems;

    /// <summary>Logs an exception thrown by a callback as an error naming the component type and the callback.</summary>
    public static void ReportException(Component? component, string callback, Exception e)
    {
        if (e is MissingPeerException)
        {
            // Already logged where the peer was looked up.
            return;
        }

        Log.Exception($"{component?.GetType().Name ?? "(none)"}.{callback}", e);
    }

    public void AddSystem(IWorldSystem system) => systems.Add(system);

    public T? GetSystem<T>()
        where T : class, IWorldSystem
    {
        foreach (var s in systems)
        {
            if (s is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Makes an empty live object in a scene (the active scene when none is given) or under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, Scene? scene = null)
    {
        var obj = new SceneObject(name);
        Adopt(obj, parent, scene);
        return obj;
    }

    /// <summary>
    /// Takes a dormant object tree into the world: every object of it is registered first, then each
    /// component gets Awake (and OnEnable when active), in tree order. Under a dormant parent (an object
    /// still being built) the tree stays dormant and goes live with that parent.
    /// </summary>
    public SceneObject Adopt(SceneObject root, Transform? parent = null, Scene? scene = null)
    {
        if (root.World != null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already live");
        }

        if (parent != null && parent.SceneObject.World == null)
        {
            root.Transform.SetParentDormant(parent);
            if (parent.SceneObject.GoingLive)
            {
                Scenes.Building?.Add(root); // keeps its place in the builder's creation order
            }

            return root;
        }

        var target = parent?.SceneObject.Scene ?? scene ?? Scenes.ActiveScene
            ?? throw new InvalidOperationException("No scene is loaded to hold new objects");
        if (!target.IsLoaded)
        {
            throw new InvalidOperationException($"Scene '{target.Name}' is not loaded");
        }

        root.Transform.SetParentDormant(parent);
        var batch = new List<SceneObject>();
        CollectDormant(root, batch);
        GoLive(batch, target);
        return root;
    }

    /// <summary>A fresh copy of a template's tree, live in the world.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null, Scene? scene = null)
        => Adopt(ObjectCloner.Clone(template.Prototype), parent, scene);

    /// <summary>A fresh copy of any object tree (live or dormant), live in the world.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null, Scene? scene = null)
        => Adopt(ObjectCloner.Clone(original), parent, scene);

    /// <summary>Destroys the object and its children at the next fixed point of the frame (or after a delay in scaled seconds).</summary>
    public void Destroy(SceneObject? obj, float delay = 0)
    {
        if (!SceneObject.Exists(obj) || obj.World != this)
        {
            return;
        }

        if (delay > 0)
        {
            delayedDestroys.Add((obj, Time.TimeSinceStart + delay));
            return;
        }

        if (!obj.DestroyQueued)
        {
            obj.DestroyQueued = true;
            destroyQueue.Add(obj);
        }
    }

    /// <summary>First active object with the tag, across loaded scenes, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (!o.Destroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Appends every active object with the tag, in creation order, to <paramref name="results"/>.</summary>
    public List<SceneObject> FindAllWithTag(string tag, List<SceneObject>? results = null)
    {
        results ??= [];
        foreach (var o in objects)
        {
            if (!o.Destroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                results.Add(o);
            }
        }

        return results;
    }

    /// <summary>First active object with the name, in creation order.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var o in objects)
        {
            if (!o.Destroyed && o.ActiveInHierarchy && o.Name == name)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Appends every live, enabled component of type T on active objects, in creation order; reads only components of that type.</summary>
    public List<T> FindComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        byType.Find(results);
        return results;
    }
}
