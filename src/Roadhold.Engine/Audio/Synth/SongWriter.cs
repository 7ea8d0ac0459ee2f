namespace Roadhold.Engine.Audio.Synth;

/// <summary>
/// Writes a music loop beat by beat. The loop is a whole number of beats, each a whole number of
/// samples, on circular buffers, so the last bar runs into the first without a seam. Drums and bass
/// go to a dry bus; pads, arpeggios and bells to a wet bus that gets echoes.
/// </summary>
public sealed class SongWriter
{
    private readonly int samplesPerBeat;

    public SongWriter(int sampleRate, int samplesPerBeat, int beats, uint seed)
    {
        this.samplesPerBeat = samplesPerBeat;
        Dry = new SampleBuffer(samplesPerBeat * beats, sampleRate, circular: true);
        Wet = new SampleBuffer(samplesPerBeat * beats, sampleRate, circular: true);
        Noise = new Noise(seed);
    }

    public SampleBuffer Dry { get; }

    public SampleBuffer Wet { get; }

    public Noise Noise { get; }

    public void Pad(double beat, double beats, Chord chord, float gain, Wavetable table, float attack)
    {
        var hold = Seconds(beats);
        Instruments.Pad(Wet, At(beat), chord.Low, hold, gain, table, attack);
        Instruments.Pad(Wet, At(beat), chord.Mid, hold, gain, table, attack);
        Instruments.Pad(Wet, At(beat), chord.High, hold, gain, table, attack);
    }

    public void Bass(double beat, double beats, int midi, float gain) => Instruments.Bass(Dry, At(beat), midi, Seconds(beats) * 0.9f, gain);

    public void Pluck(double beat, int midi, float gain, float decay) => Instruments.Pluck(Wet, At(beat), midi, gain, decay);

    public void Bell(double beat, int midi, float gain, float decay) => Instruments.Bell(Wet, At(beat), midi, gain, decay);

    public void Kick(double beat, float gain) => Drums.Kick(Dry, At(beat), gain);

    public void Snare(double beat, float gain) => Drums.Snare(Dry, At(beat), gain, Noise);

    public void Hat(double beat, float gain) => Drums.Hat(Dry, At(beat), gain, Noise);

    /// <summary>Arpeggiates a chord: one note every <paramref name="step"/> beats for <paramref name="beats"/> beats, following <paramref name="pattern"/>.</summary>
    public void Arpeggio(double beat, double beats, double step, Chord chord, ReadOnlySpan<int> pattern, int transpose, float gain, float decay)
    {
        var count = (int)Math.Round(beats / step);
        for (var i = 0; i < count; i++)
        {
            Pluck(beat + (i * step), chord.Tone(pattern[i % pattern.Length]) + transpose, gain, decay);
        }
    }

    /// <summary>Mixes the buses (echo on the wet one, at <paramref name="echoBeats"/> apart) into the finished loop.</summary>
    public AudioClip Finish(string id, double echoBeats, float echoGain)
    {
        Wet.AddEchoes((int)Math.Round(echoBeats * samplesPerBeat), echoGain, 3);
        Dry.MixFrom(Wet, 1f);
        Dry.Normalize(0.85f);
        return new AudioClip(id, Dry.Data, Dry.SampleRate, isLooping: true);
    }

    private int At(double beat) => (int)Math.Round(beat * samplesPerBeat);

    private float Seconds(double beats) => (float)(beats * samplesPerBeat / Dry.SampleRate);
}
