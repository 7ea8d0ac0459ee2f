namespace Roadhold.Engine.Animation;

/// <summary>
/// An animation state machine on one object. Each frame, after every component's Update, it chooses its
/// state from the parameters by the controller's priorities, advances the clip on scaled time and fires
/// the current clip's events (also across a loop's wrap) by calling the named method of the components
/// on its object. Re-activating the object puts parameters and state back to the controller's defaults.
/// The renderer reads <see cref="CurrentState"/> and <see cref="NormalizedTime"/> to pose a model.
/// </summary>
public sealed class Animator : Component
{
    // A frame longer than this many loops of a clip fires its events for this many only.
    private const int MaxWrapsPerFrame = 64;

    // Copied with the template, so every instance shares its configuration.
    [Serialized]
    private AnimatorController? controller;
    private bool[] bools = [];
    private bool[] triggers = [];
    private AnimatorState? current;
    private double stateTime;
    private bool heldByTrigger;
    private EventBinding[][]? bindings;
    private AnimatorSystem? system;

    /// <summary>The configuration; setting it resets parameters and state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            bindings = null;
            controller?.Seal();
            ResetToDefaults();
        }
    }

    /// <summary>The current state's name; "" when there is none.</summary>
    public string CurrentState => current?.Name ?? "";

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => (float)stateTime;

    /// <summary>Time in the current clip over its length: wraps for a looping clip, stops at 1 for a one-shot.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current == null)
            {
                return 0f;
            }

            var p = stateTime / current.Clip.Length;
            if (current.Clip.Loop)
            {
                return (float)(p - Math.Floor(p));
            }

            return p >= 1 ? 1f : (float)p;
        }
    }

    /// <summary>The current state's clip, if any.</summary>
    public AnimationClip? CurrentClip => current?.Clip;

    internal bool Removed { get; private set; }

    public void SetBool(string name, bool value)
    {
        var i = controller?.BoolIndexOf(name) ?? -1;
        if (i < 0)
        {
            Missing("bool", name);
            return;
        }

        Prepare();
        bools[i] = value;
    }

    public bool GetBool(string name)
    {
        var i = controller?.BoolIndexOf(name) ?? -1;
        return i >= 0 && i < bools.Length && bools[i];
    }

    /// <summary>Sets a trigger; it stays set until a state entry uses it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        var i = controller?.TriggerIndexOf(name) ?? -1;
        if (i < 0)
        {
            Missing("trigger", name);
            return;
        }

        Prepare();
        triggers[i] = true;
    }

    public void ResetTrigger(string name)
    {
        var i = controller?.TriggerIndexOf(name) ?? -1;
        if (i >= 0 && i < triggers.Length)
        {
            triggers[i] = false;
        }
    }

    public bool GetTrigger(string name)
    {
        var i = controller?.TriggerIndexOf(name) ?? -1;
        return i >= 0 && i < triggers.Length && triggers[i];
    }

    /// <summary>All bools to their defaults, no trigger set, the default state from its start.</summary>
    public void ResetToDefaults()
    {
        if (controller == null)
        {
            bools = [];
            triggers = [];
            current = null;
            stateTime = 0;
            heldByTrigger = false;
            return;
        }

        controller.Seal();
        if (bools.Length != controller.BoolCount)
        {
            bools = new bool[controller.BoolCount];
        }

        if (triggers.Length != controller.TriggerCount)
        {
            triggers = new bool[controller.TriggerCount];
        }

        for (var i = 0; i < bools.Length; i++)
        {
            bools[i] = controller.BoolDefault(i);
        }

        Array.Clear(triggers);
        current = controller.DefaultState;
        stateTime = 0;
        heldByTrigger = false;
    }

    /// <summary>One frame: choose the state, then advance its clip by <paramref name="dt"/> and fire its events.</summary>
    internal void Advance(float dt)
    {
        if (controller == null)
        {
            return;
        }

        Prepare();
        if (bindings == null)
        {
            // Once, on the first frame it runs: every component of the object is there by then.
            Bindings();
        }

        Choose();
        if (current == null || dt <= 0)
        {
            return;
        }

        var clip = current.Clip;
        var from = stateTime / clip.Length;
        stateTime += dt;
        var to = stateTime / clip.Length;
        if (clip.Events.Count > 0)
        {
            Fire(current, from, to);
        }
    }

    protected override void Awake()
    {
        system = World.GetSystem<AnimatorSystem>();
        if (system == null)
        {
            system = new AnimatorSystem();
            World.AddSystem(system);
        }

        system.Add(this);
    }

    protected override void OnEnable() => ResetToDefaults();

    protected override void OnDestroy()
    {
        Removed = true;
        system?.MarkRemoved();
    }

    /// <summary>A copy made from a template gets its parameter storage on first use.</summary>
    private void Prepare()
    {
        if (controller != null && (!controller.IsSealed || bools.Length != controller.BoolCount || triggers.Length != controller.TriggerCount))
        {
            ResetToDefaults();
        }
    }

    private void Choose()
    {
        var order = controller!.ByPriority;
        AnimatorState? chosen = null;
        var byTrigger = false;
        for (var i = 0; i < order.Length; i++)
        {
            var s = order[i];
            if (s.TriggerIndex >= 0 && triggers[s.TriggerIndex])
            {
                chosen = s;
                byTrigger = true;
                break;
            }

            if (s.BoolIndices.Length > 0 && AllTrue(s.BoolIndices))
            {
                chosen = s;
                break;
            }

            if (ReferenceEquals(s, current) && heldByTrigger && stateTime < s.Clip.Length)
            {
                chosen = s;
                break;
            }
        }

        chosen ??= controller.DefaultState;
        if (byTrigger)
        {
            triggers[chosen!.TriggerIndex] = false;
            Enter(chosen, true);
        }
        else if (!ReferenceEquals(chosen, current))
        {
            Enter(chosen, false);
        }
    }

    private void Enter(AnimatorState? state, bool byTrigger)
    {
        current = state;
        stateTime = 0;
        heldByTrigger = byTrigger;
    }

    private bool AllTrue(int[] indices)
    {
        for (var i = 0; i < indices.Length; i++)
        {
            if (!bools[indices[i]])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fires the events whose place on the clip lies in [from, to), counted in plays of the clip.</summary>
    private void Fire(AnimatorState state, double from, double to)
    {
        var events = state.Clip.Events;
        var handlers = Bindings()[state.Index];
        if (!state.Clip.Loop)
        {
            for (var e = 0; e < events.Count; e++)
            {
                var at = events[e].Time;
                if (at >= from && at < to && !Call(handlers[e], events[e]))
                {
                    return;
                }
            }

            return;
        }

        var first = Math.Floor(from);
        var last = Math.Min(Math.Floor(to), first + MaxWrapsPerFrame);
        for (var k = first; k <= last; k++)
        {
            for (var e = 0; e < events.Count; e++)
            {
                var at = k + events[e].Time;
                if (at >= from && at < to && !Call(handlers[e], events[e]))
                {
                    return;
                }
            }
        }
    }

    /// <summary>Calls one event's receivers; false when the animator can no longer fire (object switched off).</summary>
    private bool Call(EventBinding binding, AnimationEvent e)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        if (binding.Receivers == null)
        {
            return true;
        }

        foreach (var r in binding.Receivers)
        {
            try
            {
                r.Invoke();
            }
            catch (Exception ex)
            {
                World.ReportException(r.Target as Component, "animation event " + e.Function, ex);
            }

            if (!IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private EventBinding[][] Bindings()
    {
        if (bindings != null)
        {
            return bindings;
        }

        var states = controller!.States;
        bindings = new EventBinding[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var events = states[s].Clip.Events;
            bindings[s] = new EventBinding[events.Count];
            for (var e = 0; e < events.Count; e++)
            {
                bindings[s][e] = EventBinding.Resolve(SceneObject, events[e].Function, states[s].Clip.Name);
            }
        }

        return bindings;
    }

    private void Missing(string kind, string name) =>
        Log.Warn($"Animator on '{SceneObject.Name}' has no {kind} parameter '{name}' in controller '{controller?.Name}'");
}
