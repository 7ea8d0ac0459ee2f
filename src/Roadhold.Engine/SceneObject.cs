using System.Diagnostics.CodeAnalysis;

namespace Roadhold.Engine;

/// <summary>
/// A node of a scene: name, tag, active flag, transform and an ordered list of components.
/// A kept reference to a destroyed object reads as no object through <see cref="IsAlive"/> and <see cref="Exists"/>.
/// Objects made with the constructor are dormant (templates, objects being built) until the world takes them in.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = [];
    private bool activeSelf = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The world that runs this object; null while dormant.</summary>
    public World? World { get; internal set; }

    /// <summary>The scene this object belongs to; null while dormant.</summary>
    public Scene? Scene { get; internal set; }

    public bool IsAlive => !Destroyed;

    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its parents are active and the object is live in a world.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public IReadOnlyList<Component> Components => ComponentList;

    internal bool Destroyed { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Collected into a batch that is about to go live.</summary>
    internal bool GoingLive { get; set; }

    /// <summary>False for null and for objects that have been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] SceneObject? obj) => obj != null && !obj.Destroyed;

    /// <summary>Turns the object on or off; takes effect at once (enable and disable callbacks run now).</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || Destroyed)
        {
            return;
        }

        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Adds a component; on a live object its Awake (and OnEnable when active) run at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds a component of a runtime type that has a public parameterless constructor.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is not a component", nameof(type));
        }

        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in ComponentList)
        {
            if (!c.Destroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    /// <summary>Appends every component of type T on this object to <paramref name="results"/>, in component order.</summary>
    public List<T> GetComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        foreach (var c in ComponentList)
        {
            if (!c.Destroyed && c is T t)
            {
                results.Add(t);
            }
        }

        return results;
    }

    /// <summary>First T on this object or its descendants (depth first); inactive ones only on request.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveForSearch)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first; inactive ones only on request.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        if (!includeInactive && !IsActiveForSearch)
        {
            return results;
        }

        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.GetComponentsInChildren(includeInactive, results);
        }

        return results;
    }

    public override string ToString() => Name;

    // A dormant tree (a template) has no hierarchy flag yet; its own flags decide, parents checked on the way down.
    private bool IsActiveForSearch => World != null ? ActiveInHierarchy : activeSelf;

    internal void OnParentChanged()
    {
        if (World != null)
        {
            var parentScene = Transform.Parent?.SceneObject.Scene;
            if (parentScene != null && !ReferenceEquals(parentScene, Scene))
            {
                MoveToScene(parentScene);
            }
        }

        RefreshActive();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.MoveToScene(scene);
        }
    }

    /// <summary>Recomputes the hierarchy flag of this subtree and runs enable/disable callbacks for what changed.</summary>
    internal void RefreshActive()
    {
        var parentActive = Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy;
        var now = World != null && !Destroyed && activeSelf && parentActive;
        if (now != ActiveInHierarchy)
        {
            ActiveInHierarchy = now;
            if (World != null)
            {
                World.OnActiveChanged(this, now);
            }
        }

        // By index: a child may leave from an enable or disable callback (it refreshes itself then).
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.SceneObject.RefreshActive();
            if (i < children.Count && !ReferenceEquals(children[i], child))
            {
                i--;
            }
        }
    }

    private void Attach(Component c)
    {
        c.Owner = this;
        ComponentList.Add(c);
        World?.OnComponentAdded(c);
    }
}
