namespace Roadhold.Engine.Audio;

/// <summary>
/// A mono sound: float samples in [-1, 1] at a fixed sample rate. Immutable once made, so one clip
/// can be shared by every source and backend.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Makes a clip that owns <paramref name="samples"/> (the caller must not change them later).</summary>
    public AudioClip(string id, float[] samples, int sampleRate, bool isLooping)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Id = id;
        this.samples = samples;
        SampleRate = sampleRate;
        IsLooping = isLooping;
    }

    public string Id { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Made to loop: the end runs into the start without a click.</summary>
    public bool IsLooping { get; }

    public int SampleCount => samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    public override string ToString() => $"{Id} ({Length:F2} s)";
}
