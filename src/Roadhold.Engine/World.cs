using System.Reflection;

using Roadhold.Engine.Services;
using Roadhold.Engine.UI;

namespace Roadhold.Engine;

/// <summary>A hook run by the world each frame (path agents, animators, trigger tests).</summary>
public interface IWorldSystem
{
    /// <summary>After every component's FixedUpdate of one fixed step.</summary>
    void AfterFixedStep(World world);

    /// <summary>After every component's Update of the frame.</summary>
    void AfterUpdate(World world);
}

/// <summary>
/// The host: owns the scenes, the live objects and components, time, routines, randomness and services,
/// and runs exactly one frame per <see cref="Step"/>. One thread.
/// Frame: starts, fixed steps, updates, routines, delayed destroys and scene operations; structural
/// changes (destroys, list compaction) are applied between these phases. Loops run over snapshots in
/// creation order, so a component made or activated during a frame first starts and updates next frame.
/// </summary>
public sealed class World
{
    private static readonly Dictionary<Type, CallbackMask> MaskCache = [];
    private readonly List<Component> components = [];
    private readonly List<Component> snapshot = [];
    private readonly List<Component> pendingStart = [];
    private readonly List<Component> startSnapshot = [];
    private readonly List<SceneObject> objects = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = [];
    private readonly List<IWorldSystem> systems = [];
    private long sequence;
    private float fixedAccumulator;
    private bool structureDirty;

    public World(int seed = 0, WorldServices? services = null)
    {
        Time = new WorldTime();
        Random = new GameRandom(seed);
        CosmeticRandom = new GameRandom(unchecked((seed * 31) + 17));
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateRegistry(this);
        Services = services ?? WorldServices.CreateHeadless();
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

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public int ComponentCount => components.Count;

    public IReadOnlyList<IWorldSystem> Systems => systems;

    /// <summary>Logs an exception thrown by a callback as an error naming the component type and the callback.</summary>
    public static void ReportException(Component? component, string callback, Exception e)
    {
        var type = component?.GetType().Name ?? "(none)";
        Log.Error($"{type}.{callback} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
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

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        Time.BeginFrame(dt);
        RunStarts();
        ApplyStructure();

        fixedAccumulator += Time.FrameDelta;
        var steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0)
        {
            if (steps == Time.MaxFixedStepsPerFrame)
            {
                fixedAccumulator = 0;
                break;
            }

            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.EnterFixed();
            RunFixed();
            Time.LeaveFixed();
            ApplyStructure();
        }

        RunUpdates();
        ApplyStructure();
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].AfterUpdate(this);
            }
            catch (Exception e)
            {
                Log.Error($"{systems[i].GetType().Name}.AfterUpdate threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }

        ApplyStructure();
        Routines.RunDue();
        ApplyStructure();
        RunDelayedDestroys();
        Scenes.Advance();
        ApplyStructure();
        Compact();
    }

    /// <summary>Makes an empty live object in a scene (the active scene when none is given) or under a parent.</summary>
    public SceneObject CreateObject(string name, Transform? parent = null, Scene? scene = null)
    {
        var obj = new SceneObject(name);
        Adopt(obj, parent, scene);
        return obj;
    }

    /// <summary>Takes a dormant object tree into the world: Awake (and OnEnable when active) for each component, in tree order.</summary>
    public SceneObject Adopt(SceneObject root, Transform? parent = null, Scene? scene = null)
    {
        if (root.World != null)
        {
            throw new InvalidOperationException($"'{root.Name}' is already live");
        }

        var target = parent?.SceneObject.Scene ?? scene ?? Scenes.ActiveScene
            ?? throw new InvalidOperationException("No scene is loaded to hold new objects");
        root.Transform.SetParentDormant(parent);

        Register(root, target);
        root.RefreshActive();
        AwakeTree(root);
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

    /// <summary>All active objects with the tag, in creation order.</summary>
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

    /// <summary>Every live, enabled component of type T on active objects, in creation order.</summary>
    public List<T> FindComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var c in components)
        {
            if (c is T t && c.IsActiveAndEnabled)
            {
                results.Add(t);
            }
        }

        return results;
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        // Children first go with their parent; callbacks run while the tree is still intact.
        if (obj.ActiveInHierarchy)
        {
            obj.SetActive(false);
        }

        TearDown(obj);
        obj.Transform.DetachFromParentDormant();

        structureDirty = true;
    }

    internal void OnComponentAdded(Component c)
    {
        c.Sequence = ++sequence;
        components.Add(c);
        pendingStart.Add(c);
        CallAwake(c);
        if (c.Owner!.ActiveInHierarchy && c.EnabledRaw && !c.Destroyed)
        {
            Enable(c);
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        if (!active)
        {
            Routines.StopAllOn(obj);
        }

        foreach (var c in obj.ComponentList)
        {
            if (c.Destroyed || !c.Awoken || !c.EnabledRaw)
            {
                continue;
            }

            if (active)
            {
                Enable(c);
            }
            else
            {
                Disable(c);
            }
        }
    }

    internal void SetComponentEnabled(Component c, bool enabled)
    {
        if (enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    private static CallbackMask MaskOf(Type t)
    {
        lock (MaskCache)
        {
            if (MaskCache.TryGetValue(t, out var m))
            {
                return m;
            }

            m = CallbackMask.None;
            if (Overrides(t, "Update", Type.EmptyTypes))
            {
                m |= CallbackMask.Update;
            }

            if (Overrides(t, "FixedUpdate", Type.EmptyTypes))
            {
                m |= CallbackMask.Fixed;
            }

            MaskCache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string name, Type[] args)
    {
        var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
        return mi != null && mi.DeclaringType != typeof(Component);
    }

    private void Register(SceneObject obj, Scene scene)
    {
        obj.World = this;
        obj.Scene = scene;
        objects.Add(obj);
        foreach (var child in obj.Transform.Children)
        {
            Register(child.SceneObject, scene);
        }
    }

    private void AwakeTree(SceneObject obj)
    {
        // Snapshot: Awake may add components to this object.
        var count = obj.ComponentList.Count;
        for (var i = 0; i < count; i++)
        {
            var c = obj.ComponentList[i];
            c.Sequence = ++sequence;
            components.Add(c);
            pendingStart.Add(c);
        }

        for (var i = 0; i < count && !obj.Destroyed; i++)
        {
            var c = obj.ComponentList[i];
            CallAwake(c);
            if (obj.ActiveInHierarchy && c.EnabledRaw && !c.Destroyed)
            {
                Enable(c);
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            AwakeTree(children[i].SceneObject);
        }
    }

    private void CallAwake(Component c)
    {
        if (c.Awoken)
        {
            return;
        }

        c.Awoken = true;
        try
        {
            c.CallAwake();
        }
        catch (Exception e)
        {
            ReportException(c, "Awake", e);
        }
    }

    private void Enable(Component c)
    {
        if (c.InEnabledState)
        {
            return;
        }

        c.InEnabledState = true;
        c.EnabledFrame = Time.FrameCount;
        try
        {
            c.CallOnEnable();
        }
        catch (Exception e)
        {
            ReportException(c, "OnEnable", e);
        }
    }

    private void Disable(Component c)
    {
        if (!c.InEnabledState)
        {
            return;
        }

        c.InEnabledState = false;
        try
        {
            c.CallOnDisable();
        }
        catch (Exception e)
        {
            ReportException(c, "OnDisable", e);
        }
    }

    private void TearDown(SceneObject obj)
    {
        Routines.StopAllOn(obj);
        foreach (var c in obj.ComponentList)
        {
            if (c.Destroyed)
            {
                continue;
            }

            Disable(c);
            if (c.Awoken)
            {
                try
                {
                    c.CallOnDestroy();
                }
                catch (Exception e)
                {
                    ReportException(c, "OnDestroy", e);
                }
            }

            c.Destroyed = true;
        }

        obj.Destroyed = true;
        foreach (var child in obj.Transform.Children)
        {
            TearDown(child.SceneObject);
        }
    }

    private bool Runnable(Component c, long frame) =>
        !c.Destroyed && c.Started && c.InEnabledState && c.EnabledFrame < frame;

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        var frame = Time.FrameCount;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStart);
        foreach (var c in startSnapshot)
        {
            if (c.Destroyed || c.Started || !c.InEnabledState || c.EnabledFrame >= frame)
            {
                continue;
            }

            c.Started = true;
            try
            {
                c.CallStart();
            }
            catch (Exception e)
            {
                ReportException(c, "Start", e);
            }
        }

        pendingStart.RemoveAll(static c => c.Started || c.Destroyed);
    }

    private void RunFixed()
    {
        var frame = Time.FrameCount;
        snapshot.Clear();
        snapshot.AddRange(components);
        foreach (var c in snapshot)
        {
            if ((MaskOf(c.GetType()) & CallbackMask.Fixed) == 0 || !Runnable(c, frame))
            {
                continue;
            }

            try
            {
                c.CallFixedUpdate();
            }
            catch (Exception e)
            {
                ReportException(c, "FixedUpdate", e);
            }
        }

        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].AfterFixedStep(this);
            }
            catch (Exception e)
            {
                Log.Error($"{systems[i].GetType().Name}.AfterFixedStep threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }
    }

    private void RunUpdates()
    {
        var frame = Time.FrameCount;
        snapshot.Clear();
        snapshot.AddRange(components);
        foreach (var c in snapshot)
        {
            if ((MaskOf(c.GetType()) & CallbackMask.Update) == 0 || !Runnable(c, frame))
            {
                continue;
            }

            try
            {
                c.CallUpdate();
            }
            catch (Exception e)
            {
                ReportException(c, "Update", e);
            }
        }
    }

    private void RunDelayedDestroys()
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (obj, due) = delayedDestroys[i];
            if (obj.Destroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
            else if (Time.TimeSinceStart >= due)
            {
                delayedDestroys.RemoveAt(i);
                Destroy(obj);
            }
        }
    }

    private void ApplyStructure()
    {
        if (destroyQueue.Count == 0)
        {
            return;
        }

        // A destroy callback may queue more destroys; keep draining.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    private void Compact()
    {
        if (!structureDirty)
        {
            return;
        }

        structureDirty = false;
        components.RemoveAll(static c => c.Destroyed);
        objects.RemoveAll(static o => o.Destroyed);
        pendingStart.RemoveAll(static c => c.Destroyed);
    }

    internal void MarkDirty() => structureDirty = true;

    [Flags]
    private enum CallbackMask
    {
        None = 0,
        Update = 1,
        Fixed = 2,
    }
}
