namespace Roadhold.Engine.Audio.Synth;

/// <summary>The pitched voices of the music and the effects. Each writes one note into a buffer.</summary>
public static class Instruments
{
    /// <summary>Frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A held chord tone: two slightly detuned oscillators with a slow swell.</summary>
    public static void Pad(SampleBuffer buf, int start, int midi, float hold, float gain, Wavetable table, float attack)
    {
        var env = new Envelope(attack, 1.2f, 0.7f, 0.6f);
        var f = Hz(midi);
        var up = f * 1.0035f;
        var down = f / 1.0035f;
        var sr = buf.SampleRate;
        var n = (int)(env.Length(hold) * sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var e = env.At(t, hold);
            var v = table.At((double)up * i / sr) + table.At(((double)down * i / sr) + 0.37);
            buf.Add(start + i, v * e * gain * 0.5f);
        }
    }

    /// <summary>A round bass note: a warm wave over a sine of the same pitch, softened by a low-pass.</summary>
    public static void Bass(SampleBuffer buf, int start, int midi, float hold, float gain)
    {
        var env = new Envelope(0.006f, 0.25f, 0.55f, 0.07f);
        var f = Hz(midi);
        var sr = buf.SampleRate;
        var n = (int)(env.Length(hold) * sr);
        var filter = new OnePole(f * 4f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var phase = (double)f * i / sr;
            var v = (0.55f * Wavetable.Soft.At(phase)) + (0.6f * Wavetable.Sine.At(phase));
            buf.Add(start + i, filter.Low(v) * env.At(t, hold) * gain);
        }
    }

    /// <summary>A plucked note whose brightness dies faster than its body.</summary>
    public static void Pluck(SampleBuffer buf, int start, int midi, float gain, float decay)
    {
        var env = new Envelope(0.003f, decay, 0f, 0.05f);
        var hold = decay * 3f;
        var f = Hz(midi);
        var sr = buf.SampleRate;
        var table = Wavetable.SoftFor(f, sr);
        var n = (int)(env.Length(hold) * sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var e = env.At(t, hold);
            var phase = (double)f * i / sr;
            var v = (Wavetable.Sine.At(phase) * e) + (0.7f * table.At(phase) * e * e);
            buf.Add(start + i, v * gain);
        }
    }

    /// <summary>A bell: a sine with two inharmonic partials that fade first.</summary>
    public static void Bell(SampleBuffer buf, int start, int midi, float gain, float decay) =>
        BellHz(buf, start, Hz(midi), gain, decay);

    public static void BellHz(SampleBuffer buf, int start, float f, float gain, float decay)
    {
        var env = new Envelope(0.002f, decay, 0f, 0.08f);
        var hold = decay * 3f;
        var sr = buf.SampleRate;
        var nyquistGuard = 0.45f * sr;
        var p2 = f * 2.76f < nyquistGuard ? 0.35f : 0f;
        var p3 = f * 5.4f < nyquistGuard ? 0.15f : 0f;
        var n = (int)(env.Length(hold) * sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var e = env.At(t, hold);
            var phase = (double)f * i / sr;
            var v = (Wavetable.Sine.At(phase) * e)
                + (p2 * Wavetable.Sine.At(phase * 2.76) * e * e * e)
                + (p3 * Wavetable.Sine.At(phase * 5.4) * e * e * e * e * e);
            buf.Add(start + i, v * gain);
        }
    }

    /// <summary>A tone gliding from one pitch to another (exponentially) under an envelope.</summary>
    public static void Sweep(SampleBuffer buf, int start, float fromHz, float toHz, float hold, Envelope env, Wavetable table, float gain)
    {
        var sr = buf.SampleRate;
        var n = (int)(env.Length(hold) * sr);
        var total = env.Length(hold);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var f = fromHz * MathF.Pow(toHz / fromHz, Math.Min(1f, t / total));
            phase += f / sr;
            buf.Add(start + i, table.At(phase) * env.At(t, hold) * gain);
        }
    }

    /// <summary>Low-passed noise: eased in over <paramref name="attack"/>, then decaying with time constant <paramref name="decay"/>.</summary>
    public static void NoiseBurst(SampleBuffer b, int start, float attack, float cutoff, float decay, float gain, Noise noise)
    {
        var sr = b.SampleRate;
        var n = (int)((attack + (decay * 7f)) * sr);
        var filter = new OnePole(cutoff, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var env = Envelope.Ease(t / attack) * MathF.Exp(-Math.Max(0, t - attack) / decay) * Drums.Edge(i, n, sr);
            b.Add(start + i, filter.Low(noise.Next()) * env * gain);
        }
    }
}
