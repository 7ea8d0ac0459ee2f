using Raylib_cs;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// A raylib audio stream (mono, 32-bit float) that the audio device's thread fills from a <see cref="MusicMixer"/>
/// whenever it needs samples, so the tracks keep playing through a long frame. Raylib's stream callback carries
/// no context, so there is one such stream at a time.
/// </summary>
internal sealed unsafe class MixerStream : IDisposable
{
    private static MusicMixer? current;
    private AudioStream stream;
    private bool loaded;

    public MixerStream(MusicMixer mixer)
    {
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        loaded = Raylib.IsAudioStreamValid(stream);
        if (!loaded)
        {
            Log.Warn("RaylibAudioBackend: the music stream could not be opened; tracks play nothing");
            return;
        }

        current = mixer;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Dispose()
    {
        if (!loaded)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        current = null;
        loaded = false;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            if (current is { } mixer)
            {
                mixer.Mix(output);
            }
            else
            {
                output.Clear();
            }
        }
        catch (Exception e)
        {
            // Nothing may unwind into the audio thread.
            output.Clear();
            Log.Error($"MixerStream.Fill: {e.GetType().Name}: {e.Message}");
        }
    }
}
