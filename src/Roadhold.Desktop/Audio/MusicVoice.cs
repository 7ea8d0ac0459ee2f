using Raylib_cs;
using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Audio;

/// <summary>One source's voice: a music stream over its current clip, reloaded only when the clip changes.</summary>
internal sealed class MusicVoice : IDisposable
{
    private Music music;
    private bool loaded;

    public AudioClip? Clip { get; private set; }

    public bool Playing { get; private set; }

    public void Play(AudioClip clip, PinnedWav wav, bool loop, float volume)
    {
        if (!ReferenceEquals(Clip, clip))
        {
            Unload();
            music = Raylib.LoadMusicStreamFromMemory(".wav", wav.Bytes);
            Clip = clip;
            loaded = Raylib.IsMusicValid(music);
            if (!loaded)
            {
                Roadhold.Engine.Logging.Log.Warn($"RaylibAudioBackend: music {clip.Id} could not be opened; it plays nothing");
                return;
            }
        }
        else if (loaded)
        {
            Raylib.StopMusicStream(music); // also rewinds
        }

        if (!loaded)
        {
            return;
        }

        music.Looping = loop;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
        Raylib.UpdateMusicStream(music); // fill the buffers now rather than a frame late
        Playing = true;
    }

    public void SetVolume(float volume)
    {
        if (loaded)
        {
            Raylib.SetMusicVolume(music, volume);
        }
    }

    public void Stop()
    {
        if (loaded && Playing)
        {
            Raylib.StopMusicStream(music);
        }

        Playing = false;
    }

    /// <summary>Keeps the stream fed; notices when a clip that does not loop has run out.</summary>
    public void Update()
    {
        if (!Playing)
        {
            return;
        }

        Raylib.UpdateMusicStream(music);
        if (!Raylib.IsMusicStreamPlaying(music))
        {
            Playing = false;
        }
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (loaded)
        {
            Raylib.UnloadMusicStream(music);
        }

        loaded = false;
        Playing = false;
        Clip = null;
    }
}
