namespace Roadhold.Engine.Animation;

/// <summary>
/// One state of a controller: its clip and what chooses it. A state is chosen when all of its bools are
/// true, or when its trigger is set (which the entry then uses up). A state entered by its trigger is
/// held for one play of its clip even after its bools no longer hold.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, int priority, string[] whenBools, string? whenTrigger)
    {
        Name = name;
        Clip = clip;
        Priority = priority;
        WhenBools = whenBools;
        WhenTrigger = whenTrigger;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Higher wins; states of equal priority keep the order in which they were added.</summary>
    public int Priority { get; }

    public IReadOnlyList<string> WhenBools { get; }

    public string? WhenTrigger { get; }

    internal int[] BoolIndices { get; set; } = [];

    internal int TriggerIndex { get; set; } = -1;

    internal int Index { get; set; }
}
