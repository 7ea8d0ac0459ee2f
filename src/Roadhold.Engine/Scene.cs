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

    /// <summary>All objects of this scene without a parent, in creation order; while its builder runs, the ones it has made so far.</summary>
    public List<SceneObject> GetRootObjects(List<SceneObject>? results = null)
    {
        results ??= [];
        if (building != null)
        {
            foreach (var o in staged)
            {
                if (o.Transform.Parent == null)
                {
                    results.Add(o);
                }
            }

            return results;
        }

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
