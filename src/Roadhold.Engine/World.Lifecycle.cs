using Roadhold.Engine.Routines;

namespace Roadhold.Engine;

/// <summary>Going live, enabling, disabling and tearing down objects and components.</summary>
public sealed partial class World
{
    // Enabled components not yet started, and only those: an inactive pooled instance joins when it is first enabled.
    private readonly List<Component> pendingStart = [];
    private long sequence;
    private bool pendingOutOfOrder;

    /// <summary>Adds <paramref name="obj"/> and its dormant descendants to <paramref name="batch"/>, each once, in tree order.</summary>
    internal static void CollectDormant(SceneObject obj, List<SceneObject> batch)
    {
        if (obj.World == null && !obj.GoingLive)
        {
            obj.GoingLive = true;
            batch.Add(obj);
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectDormant(children[i].SceneObject, batch);
        }
    }

    /// <summary>
    /// Brings a batch of dormant objects (marked by <see cref="CollectDormant"/>) live: all are registered
    /// first, so each Awake can find the others; then Awake and OnEnable run object by object in batch order.
    /// </summary>
    internal void GoLive(List<SceneObject> batch, Scene scene)
    {
        foreach (var obj in batch)
        {
            obj.World = this;
            obj.Scene = SceneFor(obj, scene);
            objects.Add(obj);
            foreach (var c in obj.ComponentList)
            {
                if (c.Sequence == 0 && !c.Destroyed)
                {
                    Register(c);
                }
            }
        }

        foreach (var obj in batch)
        {
            if (obj.Transform.Parent is not { SceneObject.GoingLive: true })
            {
                obj.RefreshActive();
            }
        }

        foreach (var obj in batch)
        {
            obj.GoingLive = false;
        }

        foreach (var obj in batch)
        {
            // Count fixed: a component added by an Awake has had its own Awake already.
            var list = obj.ComponentList;
            var count = list.Count;
            for (var i = 0; i < count && !obj.Destroyed; i++)
            {
                var c = list[i];
                if (c.Destroyed)
                {
                    continue;
                }

                CallAwake(c);
                if (obj.ActiveInHierarchy && c.EnabledRaw && !c.Destroyed)
                {
                    Enable(c);
                }
            }
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.Owner!.Destroyed)
        {
            c.Destroyed = true;
            return;
        }

        if (c.Owner.GoingLive)
        {
            return; // registered with its object's batch
        }

        Register(c);
        CallAwake(c);
        if (c.Owner.ActiveInHierarchy && c.EnabledRaw && !c.Destroyed)
        {
            Enable(c);
        }
    }

    internal void OnActiveChanged(SceneObject obj, bool active)
    {
        if (!active)
        {
            RoutineRunner.StopAllOn(obj);
        }

        var list = obj.ComponentList;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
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
        if (!c.Awoken || c.Destroyed)
        {
            return;
        }

        if (enabled)
        {
            Enable(c);
        }
        else
        {
            Disable(c);
        }
    }

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        // Disable callbacks run while the tree is still intact; children go with their parent.
        if (obj.ActiveInHierarchy)
        {
            obj.SetActive(false);
        }

        TearDown(obj);
        obj.Transform.DetachFromParentDormant();
        structureDirty = true;
    }

    /// <summary>The scene of the nearest ancestor that was already live, else <paramref name="fallback"/>.</summary>
    private static Scene SceneFor(SceneObject obj, Scene fallback)
    {
        for (var p = obj.Transform.Parent; p != null; p = p.Parent)
        {
            var o = p.SceneObject;
            if (o.World != null && !o.GoingLive && o.Scene != null)
            {
                return o.Scene;
            }
        }

        return fallback;
    }

    private void Register(Component c)
    {
        c.Sequence = ++sequence;
        c.Hooks = HooksOf(c.GetType());
        components.Add(c);
        byType.Add(c);
        if ((c.Hooks & FrameHooks.Update) != 0)
        {
            updaters.Add(c);
        }

        if ((c.Hooks & FrameHooks.Fixed) != 0)
        {
            fixedUpdaters.Add(c);
        }
    }

    private void CallAwake(Component c)
    {
        if (c.Awoken)
        {
            return;
        }

        c.Awoken = true;
        Invoke(c, static c => c.CallAwake(), "Awake");
    }

    private void Enable(Component c)
    {
        if (c.InEnabledState)
        {
            return;
        }

        c.InEnabledState = true;
        c.EnabledFrame = Time.FrameCount;
        if (!c.Started && !c.AwaitingStart)
        {
            c.AwaitingStart = true;
            pendingOutOfOrder |= pendingStart.Count > 0 && pendingStart[^1].Sequence > c.Sequence;
            pendingStart.Add(c);
        }

        Invoke(c, static c => c.CallOnEnable(), "OnEnable");
    }

    private void Disable(Component c)
    {
        if (!c.InEnabledState)
        {
            return;
        }

        c.InEnabledState = false;
        Invoke(c, static c => c.CallOnDisable(), "OnDisable");
    }

    private void TearDown(SceneObject obj)
    {
        RoutineRunner.StopAllOn(obj);

        // Live count: a component added by an OnDestroy goes down with the rest.
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Destroyed)
            {
                continue;
            }

            Disable(c);
            if (c.Awoken)
            {
                Invoke(c, static c => c.CallOnDestroy(), "OnDestroy");
            }

            c.Destroyed = true;
        }

        obj.Destroyed = true;
        if (obj.Transform.ChildCount == 0)
        {
            return;
        }

        // A child may leave its parent from a callback; one that has left stays alive.
        Transform[] children = [.. obj.Transform.Children];
        foreach (var child in children)
        {
            if (ReferenceEquals(child.Parent, obj.Transform))
            {
                TearDown(child.SceneObject);
            }
        }
    }
}
