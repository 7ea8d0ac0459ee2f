namespace Roadhold.Engine;

/// <summary>The frame loop: its phases and the fixed points between them.</summary>
public sealed partial class World
{
    // Only components that override the callback, in creation order; the rest cost nothing per frame.
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private readonly List<Component> snapshot = [];
    private readonly List<Component> startSnapshot = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<(SceneObject Obj, double Due)> delayedDestroys = [];
    private float fixedAccumulator;
    private bool structureDirty;

    /// <summary>Components in the start list: enabled, not yet started.</summary>
    internal int StartListCount => pendingStart.Count;

    /// <summary>Runs one frame of <paramref name="dt"/> real seconds.</summary>
    public void Step(float dt)
    {
        // Destroys asked for between frames land before anything of this frame runs.
        ApplyStructure();
        Time.BeginFrame(dt);
        RunStarts();
        ApplyStructure();

        // The UI hears the frame's pointers before anything of the game reads or moves.
        EventSystem.Dispatch();
        ApplyStructure();

        fixedAccumulator += Time.FrameDelta;
        var steps = 0;
        while (Time.FixedDeltaTime > 0 && fixedAccumulator + WorldTime.FixedTolerance >= Time.FixedDeltaTime)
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

        RunEach(updaters, static c => c.CallUpdate(), "Update");
        ApplyStructure();
        RunSystems(static (s, w) => s.AfterUpdate(w), "AfterUpdate");

        ApplyStructure();
        Routines.RunDue();
        ApplyStructure();
        RunDelayedDestroys();
        Scenes.Advance();
        ApplyStructure();
        Compact();
    }

    private static bool Runnable(Component c, long frame) =>
        !c.Destroyed && c.Started && c.InEnabledState && c.EnabledFrame < frame;

    /// <summary>Runs one callback; a throw is logged and ends only that callback.</summary>
    private static void Invoke(Component c, Action<Component> callback, string name)
    {
        try
        {
            callback(c);
        }
        catch (Exception e)
        {
            ReportException(c, name, e);
        }
    }

    private void RunStarts()
    {
        if (pendingStart.Count == 0)
        {
            return;
        }

        // Starts run in creation order, whatever order the components were enabled in.
        if (pendingOutOfOrder)
        {
            pendingOutOfOrder = false;
            pendingStart.Sort(CreationOrder.Instance);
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
            Invoke(c, static c => c.CallStart(), "Start");
        }

        pendingStart.RemoveAll(static c => LeavesStartList(c));
    }

    /// <summary>Whether <paramref name="c"/> leaves the start list: started, destroyed, or switched off before its start (it joins again when enabled).</summary>
    private static bool LeavesStartList(Component c)
    {
        if (!c.Started && !c.Destroyed && c.InEnabledState)
        {
            return false;
        }

        c.AwaitingStart = false;
        return true;
    }

    private void RunFixed()
    {
        RunEach(fixedUpdaters, static c => c.CallFixedUpdate(), "FixedUpdate");
        RunSystems(static (s, w) => s.AfterFixedStep(w), "AfterFixedStep");
    }

    // The callbacks are static lambdas, made once: a frame allocates nothing for them.
    private void RunEach(List<Component> source, Action<Component> callback, string name)
    {
        var frame = Time.FrameCount;
        snapshot.Clear();
        snapshot.AddRange(source);
        foreach (var c in snapshot)
        {
            if (Runnable(c, frame))
            {
                Invoke(c, callback, name);
            }
        }
    }

    private void RunSystems(Action<IWorldSystem, World> phase, string name)
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                phase(systems[i], this);
            }
            catch (Exception e)
            {
                Log.Exception($"{systems[i].GetType().Name}.{name}", e);
            }
        }
    }

    private void RunDelayedDestroys()
    {
        // In the order asked for; kept entries slide down in place.
        var kept = 0;
        for (var i = 0; i < delayedDestroys.Count; i++)
        {
            var entry = delayedDestroys[i];
            if (entry.Obj.Destroyed)
            {
                continue;
            }

            if (Time.TimeSinceStart + WorldTime.Tolerance >= entry.Due)
            {
                Destroy(entry.Obj);
                continue;
            }

            delayedDestroys[kept++] = entry;
        }

        delayedDestroys.RemoveRange(kept, delayedDestroys.Count - kept);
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
        byType.RemoveDestroyed();
        updaters.RemoveAll(static c => c.Destroyed);
        fixedUpdaters.RemoveAll(static c => c.Destroyed);
        objects.RemoveAll(static o => o.Destroyed);
        pendingStart.RemoveAll(static c => c.Destroyed);
    }

    private sealed class CreationOrder : IComparer<Component>
    {
        public static readonly CreationOrder Instance = new();

        public int Compare(Component? x, Component? y) => x!.Sequence.CompareTo(y!.Sequence);
    }
}
