using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Audio;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Audio;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// Plays the game's sound through Raylib. The sources' voices are mixed into one stream that the device
/// pulls (a looping track wraps without a gap, and every start and stop is a short ramp); one-shots are
/// sounds with aliases so they overlap. Call <see cref="Update"/> once a frame. The clip library is synthesised
/// on a worker once the device is open and loaded a clip a frame after that; a clip played before
/// then is loaded when it is first played.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, EffectVoices?> effects = new(ReferenceEqualityComparer.Instance);
    private readonly MusicMixer mixer = new(GameSounds.SampleRate);
    private readonly MixerStream stream;
    private readonly Task<AudioClipLibrary> library;
    private int preloaded;
    private bool disposed;

    private RaylibAudioBackend(Func<AudioClipLibrary> buildLibrary)
    {
        library = Task.Run(buildLibrary);
        stream = new MixerStream(mixer);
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
        if (!disposed)
        {
            mixer.Play(voice, clip, loop, volume);
        }
    }

    public void SetVolume(int voice, float volume) => mixer.SetVolume(voice, volume);

    public void Stop(int voice) => mixer.Stop(voice);

    public void Release(int voice) => mixer.Stop(voice);

    public void PlayOneShot(AudioClip clip, float level)
    {
        if (!disposed)
        {
            EffectOf(clip)?.Play(level);
        }
    }

    /// <summary>Null until the worker has made the library, so a sound asked for before then stays silent.</summary>
    public AudioClip? FindClip(string id) => Library?.Get(id);

    /// <summary>Loads the next effect of the library; once per frame.</summary>
    public void Update()
    {
        if (!disposed)
        {
            PreloadNext();
        }
    }

    /// <summary>Unloads every stream and sound, then closes the device.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        stream.Dispose();
        foreach (var e in effects.Values)
        {
            e?.Dispose();
        }

        effects.Clear();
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

        // Tracks play from the clip's samples; only effects are loaded into the device.
        var clip = clips[preloaded++];
        if (!clip.IsLooping)
        {
            EffectOf(clip);
        }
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
