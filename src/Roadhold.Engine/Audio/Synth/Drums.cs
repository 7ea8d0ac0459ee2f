/*
 * Adds percussion hits sample by sample onto whatever the buffer already holds, so hits can
 * overlap. Each hit shapes its sound with exponential decays and multiplies by Edge to bound both
 * ends. Snare and Hat draw their noise from the generator the caller passes in.
 */
namespace Roadhold.Engine.Audio.Synth;

/// <summary>Soft synthetic drums. Every hit eases out to zero before it ends.</summary>
public static class Drums
{
    public static void Kick(SampleBuffer buf, int start, float gain)
    {
        var sr = buf.SampleRate;
        var n = (int)(0.35f * sr);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var f = 48f + (90f * MathF.Exp(-t / 0.035f));
            // Summed per sample because the pitch falls from 138 Hz towards 48 Hz; multiplying the
            // current f by t would bend the sweep.
            phase += f / sr;
            // The decay alone still leaves about 11% at 0.35 s, so Edge prevents a step there.
            var amp = MathF.Exp(-t / 0.16f) * Edge(i, n, sr);
            buf.Add(start + i, Wavetable.Sine.At(phase) * amp * gain);
        }
    }

    public static void Snare(SampleBuffer buf, int start, float gain, Noise noise)
    {
        var sr = buf.SampleRate;
        var n = (int)(0.25f * sr);
        // New for each hit, so no filter state carries over.
        var filter = new OnePole(1500f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            var tone = 0.5f * Wavetable.Sine.At(185.0 * i / sr) * MathF.Exp(-t / 0.045f);
            var rattle = filter.High(noise.Next()) * MathF.Exp(-t / 0.06f);
            buf.Add(start + i, (tone + rattle) * Edge(i, n, sr) * gain);
        }
    }

    public static void Hat(SampleBuffer buf, int start, float gain, Noise noise)
    {
        var sr = buf.SampleRate;
        var n = (int)(0.07f * sr);
        var filter = new OnePole(6000f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            buf.Add(start + i, filter.High(noise.Next()) * MathF.Exp(-t / 0.018f) * Edge(i, n, sr) * gain);
        }
    }

    /// <summary>A 2 ms ease in and a 10 ms ease out over a hit of <paramref name="n"/> samples.</summary>
    public static float Edge(int i, int n, int sr)
    {
        var fadeIn = 0.002f * sr;
        var fadeOut = 0.010f * sr;
        // Ease clamps, so the middle stays at 1; at i = n - 1 the second factor is 0.
        return Envelope.Ease(i / fadeIn) * Envelope.Ease((n - 1 - i) / fadeOut);
    }
}
