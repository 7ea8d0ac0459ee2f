namespace Roadhold.Engine.Animation;

/// <summary>
/// A clip as the animator plays it: a length in seconds, whether it loops, and named events at
/// fractions of its length. Shared by every animator whose controller uses it.
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationEvent[] events;

    public AnimationClip(string name, float length, bool loop, params AnimationEvent[] events)
    {
        Name = name;
        Length = length > MinLength ? length : MinLength;
        Loop = loop;

        // Kept in time order so the events of one pass fire in the order they lie on the clip.
        this.events = new AnimationEvent[events.Length];
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            this.events[i] = e with { Time = Math.Clamp(e.Time, 0f, 1f) };
        }

        Array.Sort(this.events, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The shortest length a clip may have; shorter ones are given it.</summary>
    public const float MinLength = 0.0001f;

    public string Name { get; }

    /// <summary>Seconds of one play.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;
}
