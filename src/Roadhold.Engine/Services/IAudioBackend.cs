using Roadhold.Engine.Audio;

namespace Roadhold.Engine.Services;

/// <summary>
/// Plays sound for <see cref="AudioSource"/> components. Each source is a voice, named by its
/// <see cref="AudioSource.Voice"/> number: one clip at a time, started from its beginning by Play.
/// One-shots are fire and forget and mix over everything. Calls must not allocate once a clip has
/// been played before; a backend that cannot play simply does nothing.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no audio device is open (the game runs silent).</summary>
    bool IsAvailable { get; }

    /// <summary>Starts <paramref name="clip"/> on a voice from its beginning, replacing what the voice played.</summary>
    void Play(int voice, AudioClip clip, bool loop, float volume);

    /// <summary>Changes a voice's level (0..1) while it plays.</summary>
    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>The voice's source is gone: free what the voice holds.</summary>
    void Release(int voice);

    /// <summary>Plays a clip once at <paramref name="level"/> (0..1), over whatever else plays.</summary>
    void PlayOneShot(AudioClip clip, float level);

    /// <summary>The clip with this id among those the backend has made, or null (none made yet, or a backend without clips).</summary>
    AudioClip? FindClip(string id) => null;
}

/// <summary>No sound at all.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Release(int voice)
    {
    }

    public void PlayOneShot(AudioClip clip, float level)
    {
    }
}
