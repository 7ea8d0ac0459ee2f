using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// Plays the game's sound through Raylib. Each source's voice is a music stream over in-memory WAV
/// data (a looping stream wraps without a gap); one-shots are sounds with aliases so they overlap.
/// Call <see cref="Update"/> once a frame to keep the streams fed. The clip library is synthesised
/// on a worker once the device is open and loaded a clip a frame after that; a clip played before
/// then is loaded when it is first played.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, PinnedWav> wavs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, EffectVoices?> effects = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, MusicVoice> voices = [];
    private readonly Task<AudioClipLibrary> library;
    private int preloaded;
    private bool disposed;

    private RaylibAudioBackend(Func<AudioClipLibrary> buildLibrary)
    {
        library = Task.Run(buildLibrary);
    }

    public bool IsAvailable => !disposed;

    /// <summary>The synthesised clips once the worker has made them; null until then (or when it failed).</summary>
    public AudioClipLibrary? Library => library.IsCompletedSuccessfully ? library.Result : null;

    /// <summary>
    /// Opens the audio device and starts synthesising the clips; null (after one warning) when no
    /// device opens, and the caller runs silent without the clips ever being made.
    /// </summary>
    public static RaylibAudioBackend? TryCreate(Func<AudioClipLibrary> buildLibrary)
    {
        ArgumentNullException.ThrowIfNull(buildLibrary);
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Log.Warn("no audio device; running silent");
                return null;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Warn($"no audio library ({e.GetType().Name}); running silent");
            return null;
        }

        return new RaylibAudioBackend(buildLibrary);
    }

    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        if (disposed)
        {
            return;
        }

        if (!voices.TryGetValue(voice, out var v))
        {
            v = new MusicVoice();
            voices.Add(voice, v);
        }

        v.Play(clip, WavOf(clip), loop, volume);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!disposed && voices.TryGetValue(voice, out var v))
        {
            v.SetVolume(volume);
        }
    }

    public void Stop(int voice)
    {
        if (!disposed && voices.TryGetValue(voice, out var v))
        {
            v.Stop();
        }
    }

    public void Release(int voice)
    {
        if (!disposed && voices.Remove(voice, out var v))
        {
            v.Dispose();
        }
    }

    public void PlayOneShot(AudioClip clip, float level)
    {
        if (!disposed)
        {
            EffectOf(clip)?.Play(level);
        }
    }

    /// <summary>Null until the worker has made the library, so a sound asked for before then stays silent.</summary>
    public AudioClip? FindClip(string id) => Library?.Get(id);

    /// <summary>Feeds the playing streams; once per frame.</summary>
    public void Update()
    {
        if (disposed)
        {
            return;
        }

        foreach (var v in voices.Values)
        {
            v.Update();
        }

        PreloadNext();
    }

    /// <summary>Unloads every stream and sound, then closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        foreach (var v in voices.Values)
        {
            v.Dispose();
        }

        foreach (var e in effects.Values)
        {
            e?.Dispose();
        }

        // The streams are gone, so nothing reads the pinned bytes any more.
        foreach (var w in wavs.Values)
        {
            w.Dispose();
        }

        voices.Clear();
        effects.Clear();
        wavs.Clear();
        Raylib.CloseAudioDevice();
    }

    // One clip a frame, so loading the library never stalls a frame for long.
    private void PreloadNext()
    {
        if (!library.IsCompleted || preloaded == int.MaxValue)
        {
            return;
        }

        if (library.IsFaulted)
        {
            Log.Warn($"RaylibAudioBackend: the sound library could not be made ({library.Exception?.InnerException?.Message}); sounds stay silent");
            preloaded = int.MaxValue;
            return;
        }

        var clips = library.Result.Clips;
        if (preloaded >= clips.Count)
        {
            return;
        }

        var clip = clips[preloaded++];
        if (clip.IsLooping)
        {
            WavOf(clip);
        }
        else
        {
            EffectOf(clip);
        }
    }

    private PinnedWav WavOf(AudioClip clip)
    {
        if (!wavs.TryGetValue(clip, out var wav))
        {
            wav = new PinnedWav(clip);
            wavs.Add(clip, wav);
        }

        return wav;
    }

    private EffectVoices? EffectOf(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var fx))
        {
            fx = EffectVoices.Load(clip);
            effects.Add(clip, fx);
        }

        return fx;
    }
}
