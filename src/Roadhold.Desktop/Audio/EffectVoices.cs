using Raylib_cs;
using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// One effect loaded as a sound plus a few aliases sharing its samples, so the same effect can
/// overlap itself (several shots at once); when all are busy the oldest is restarted.
/// </summary>
internal sealed class EffectVoices : IDisposable
{
    private const int Count = 4;
    private readonly Sound[] voices = new Sound[Count];
    private int next;

    private EffectVoices(Sound sound)
    {
        voices[0] = sound;
        for (var i = 1; i < Count; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(sound);
        }
    }

    /// <summary>Loads the clip's samples into a sound, or null (logged) when the audio library refuses them.</summary>
    public static EffectVoices? Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        if (!Raylib.IsWaveValid(wave))
        {
            Roadhold.Engine.Logging.Log.Warn($"RaylibAudioBackend: clip {clip.Id} could not be decoded; it plays nothing");
            return null;
        }

        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        if (!Raylib.IsSoundValid(sound))
        {
            Roadhold.Engine.Logging.Log.Warn($"RaylibAudioBackend: clip {clip.Id} could not be loaded; it plays nothing");
            return null;
        }

        return new EffectVoices(sound);
    }

    public void Play(float level)
    {
        var pick = -1;
        for (var i = 0; i < Count; i++)
        {
            if (!Raylib.IsSoundPlaying(voices[i]))
            {
                pick = i;
                break;
            }
        }

        if (pick < 0)
        {
            pick = next;
            Raylib.StopSound(voices[pick]);
        }

        next = (pick + 1) % Count;
        Raylib.SetSoundVolume(voices[pick], level);
        Raylib.PlaySound(voices[pick]);
    }

    public void Dispose()
    {
        for (var i = 1; i < Count; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(voices[0]);
    }
}
