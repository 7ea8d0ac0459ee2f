namespace Roadhold.Engine.Animation;

/// <summary>
/// The configuration of an animation state machine: its bool parameters and triggers (one name may be
/// both), its states with their clips and priorities, and the default state. Shared by all instances
/// of a template; it is sealed against change once an animator has used it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<string> boolNames = [];
    private readonly List<bool> boolDefaults = [];
    private readonly List<string> triggerNames = [];
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, int> boolIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> triggerIndex = new(StringComparer.Ordinal);
    private AnimatorState[] byPriority = [];
    private string? defaultStateName;

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>True once an animator has used it; no more parameters or states may be added.</summary>
    public bool IsSealed { get; private set; }

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<string> BoolNames => boolNames;

    public IReadOnlyList<string> TriggerNames => triggerNames;

    /// <summary>The state after a reset and whenever no state is chosen: the one named, else the first added.</summary>
    public AnimatorState? DefaultState { get; private set; }

    internal int BoolCount => boolNames.Count;

    internal int TriggerCount => triggerNames.Count;

    /// <summary>States from the highest priority down.</summary>
    internal AnimatorState[] ByPriority => byPriority;

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        ThrowIfSealed();
        if (boolIndex.TryGetValue(name, out var i))
        {
            boolDefaults[i] = defaultValue;
            return this;
        }

        boolIndex[name] = boolNames.Count;
        boolNames.Add(name);
        boolDefaults.Add(defaultValue);
        return this;
    }

    public AnimatorController AddTrigger(string name)
    {
        ThrowIfSealed();
        if (!triggerIndex.ContainsKey(name))
        {
            triggerIndex[name] = triggerNames.Count;
            triggerNames.Add(name);
        }

        return this;
    }

    /// <summary>
    /// Adds a state chosen when all <paramref name="whenBools"/> are true or <paramref name="whenTrigger"/>
    /// is set; the parameters it names are declared when missing.
    /// </summary>
    public AnimatorController AddState(string name, AnimationClip clip, int priority, string[] whenBools, string? whenTrigger = null)
    {
        ThrowIfSealed();
        foreach (var b in whenBools)
        {
            if (!boolIndex.ContainsKey(b))
            {
                AddBool(b);
            }
        }

        if (whenTrigger != null)
        {
            AddTrigger(whenTrigger);
        }

        states.Add(new AnimatorState(name, clip, priority, [.. whenBools], whenTrigger) { Index = states.Count });
        return this;
    }

    public AnimatorController SetDefaultState(string name)
    {
        ThrowIfSealed();
        defaultStateName = name;
        return this;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    internal int BoolIndexOf(string name) => boolIndex.TryGetValue(name, out var i) ? i : -1;

    internal int TriggerIndexOf(string name) => triggerIndex.TryGetValue(name, out var i) ? i : -1;

    internal bool BoolDefault(int index) => boolDefaults[index];

    /// <summary>Fixes the indices and the priority order; later changes are refused.</summary>
    internal void Seal()
    {
        if (IsSealed)
        {
            return;
        }

        IsSealed = true;
        foreach (var s in states)
        {
            var indices = new int[s.WhenBools.Count];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = boolIndex[s.WhenBools[i]];
            }

            s.BoolIndices = indices;
            s.TriggerIndex = s.WhenTrigger != null ? triggerIndex[s.WhenTrigger] : -1;
        }

        // Stable: equal priorities keep the order of adding.
        var order = new List<AnimatorState>(states);
        order.Sort((a, b) => a.Priority != b.Priority ? b.Priority.CompareTo(a.Priority) : a.Index.CompareTo(b.Index));
        byPriority = [.. order];
        DefaultState = defaultStateName != null ? FindState(defaultStateName) : null;
        if (DefaultState == null && states.Count > 0)
        {
            if (defaultStateName != null)
            {
                Log.Error($"AnimatorController '{Name}' has no state '{defaultStateName}' to start in; using '{states[0].Name}'");
            }

            DefaultState = states[0];
        }
    }

    private void ThrowIfSealed()
    {
        if (IsSealed)
        {
            throw new InvalidOperationException($"AnimatorController '{Name}' is in use and can no longer change");
        }
    }
}
