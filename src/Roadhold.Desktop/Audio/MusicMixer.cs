using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Audio;

/// <summary>
/// Mixes the sources' tracks (music, loops) into one mono stream. Every start, stop, clip switch and volume
/// change moves the level by a ramp of <see cref="RampSeconds"/> instead of at once, so no switch ticks: a
/// stopped track fades out while the next one fades in. Commands come from the game's thread, <see cref="Mix"/>
/// from the audio device's; a lock keeps them apart for the few microseconds each takes.
/// </summary>
public sealed class MusicMixer
{
    /// <summary>Time a level change takes from silence to full scale.</summary>
    public const float RampSeconds = 0.005f;

    private readonly List<Track> tracks = new(8);
    private readonly Lock gate = new();
    private readonly float rampStep;

    public MusicMixer(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        rampStep = 1f / Math.Max(1f, RampSeconds * sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Plays a clip on a voice from its beginning; what the voice played before fades out under it.</summary>
    public void Play(int voice, AudioClip clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (gate)
        {
            FadeOut(voice);
            tracks.Add(new Track(voice, clip, loop, Math.Clamp(volume, 0f, 1f), (double)clip.SampleRate / SampleRate));
        }
    }

    public void SetVolume(int voice, float volume)
    {
        lock (gate)
        {
            foreach (var t in tracks)
            {
                if (t.Voice == voice && !t.Fading)
                {
                    t.Volume = Math.Clamp(volume, 0f, 1f);
                }
            }
        }
    }

    /// <summary>Fades the voice out; nothing more of it is heard after the ramp.</summary>
    public void Stop(int voice)
    {
        lock (gate)
        {
            FadeOut(voice);
        }
    }

    /// <summary>Whether the voice has a track that is not fading out (a clip that does not loop ends by itself).</summary>
    public bool IsPlaying(int voice)
    {
        lock (gate)
        {
            foreach (var t in tracks)
            {
                if (t.Voice == voice && !t.Fading)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Writes the next samples of the mix, clamped to [-1, 1]; silence when nothing plays.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            for (var i = tracks.Count - 1; i >= 0; i--)
            {
                if (!tracks[i].MixInto(output, rampStep))
                {
                    tracks.RemoveAt(i);
                }
            }
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    private void FadeOut(int voice)
    {
        foreach (var t in tracks)
        {
            if (t.Voice == voice)
            {
                t.Fading = true;
            }
        }
    }

    private sealed class Track(int voice, AudioClip clip, bool loop, float volume, double step)
    {
        private double position;
        private float level;

        public int Voice { get; } = voice;

        public float Volume { get; set; } = volume;

        public bool Fading { get; set; }

        /// <summary>Adds this track's next samples; false once it has ended or faded to silence.</summary>
        public bool MixInto(Span<float> output, float rampStep)
        {
            var samples = clip.Samples;
            var count = samples.Length;
            for (var i = 0; i < output.Length; i++)
            {
                var target = Fading ? 0f : Volume;
                level = level < target ? Math.Min(target, level + rampStep) : Math.Max(target, level - rampStep);
                if (Fading && level <= 0f)
                {
                    return false;
                }

                if (position >= count)
                {
                    if (!loop || count == 0)
                    {
                        return false;
                    }

                    position -= count;
                }

                var at = (int)position;
                var next = at + 1 < count ? samples[at + 1] : loop ? samples[0] : 0f;
                var frac = (float)(position - at);
                output[i] += (samples[at] + ((next - samples[at]) * frac)) * level;
                position += step;
            }

            return true;
        }
    }
}
