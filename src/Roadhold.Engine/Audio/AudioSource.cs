using Roadhold.Engine.Services;

namespace Roadhold.Engine.Audio;

/// <summary>
/// Plays a clip through the world's audio backend: looping or once, at a volume, and one-shots
/// over it whose level is their own factor. Stops when disabled or destroyed. Play time is
/// measured on the world's unscaled clock, so slowing the game does not stretch a sound.
/// </summary>
public sealed class AudioSource : Component
{
    private static int lastVoice;

    public AudioClip? Clip;

    public bool Loop;

    public bool PlayOnAwake;

    [Serialized]
    private float volume = 1f;

    private readonly int voice = Interlocked.Increment(ref lastVoice);
    private bool playing;
    private bool playingLoop;
    private float playingLength;
    private double playStart;

    /// <summary>This source's voice number at the backend (unique per source).</summary>
    public int Voice => voice;

    /// <summary>Level 0..1; a change reaches a sound that is playing at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Clamp01(value);
            if (playing && Backend is { } backend)
            {
                backend.SetVolume(voice, volume);
            }
        }
    }

    /// <summary>Played and not stopped; a clip that does not loop ends after its length.</summary>
    public bool IsPlaying => playing && (playingLoop || Now - playStart < playingLength);

    private IAudioBackend? Backend => Owner?.World?.Services.Audio;

    private double Now => Owner?.World?.Time.RealTimeSinceStartup ?? 0;

    /// <summary>Plays <see cref="Clip"/> from its beginning. Nothing plays without a clip or on an inactive source.</summary>
    public void Play()
    {
        var backend = Backend;
        if (Clip == null || backend == null || !IsActiveAndEnabled)
        {
            Log.Trace($"AudioSource Play on {Owner?.Name} ignored: no clip or not active");
            return;
        }

        playing = true;
        playingLoop = Loop;
        playingLength = Clip.Length;
        playStart = Now;
        backend.Play(voice, Clip, Loop, volume);
    }

    public void Stop()
    {
        if (!playing)
        {
            return;
        }

        playing = false;
        Backend?.Stop(voice);
    }

    /// <summary>Plays a clip once over this source; its level is <paramref name="volumeScale"/> alone, not scaled by <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var backend = Backend;
        if (clip == null || backend == null || !IsActiveAndEnabled)
        {
            return;
        }

        backend.PlayOneShot(clip, Clamp01(volumeScale));
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        Backend?.Release(voice);
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
