using Roadhold.Engine.Audio;
using Roadhold.Engine.Audio.Synth;

namespace Roadhold.Game.Content.Audio;

/// <summary>
/// The short sound effects. Each is mixed on a plain buffer, then eased in and out at its very
/// edges so it starts and ends on zero.
/// </summary>
internal static class EffectSounds
{
    public static AudioClip Button(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.09f), sr, circular: false);
        Instruments.Sweep(b, 0, 1300f, 900f, 0.02f, new Envelope(0.001f, 0.015f, 0f, 0.03f), Wavetable.Sine, 0.8f);
        Instruments.Sweep(b, 0, 520f, 420f, 0.01f, new Envelope(0.001f, 0.01f, 0f, 0.02f), Wavetable.Triangle, 0.4f);
        return Finish(b, SoundIds.Button, 0.7f);
    }

    /// <summary>Two coin tones, the second higher and ringing.</summary>
    public static AudioClip Buy(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.45f), sr, circular: false);
        Instruments.Sweep(b, 0, 988f, 988f, 0.05f, new Envelope(0.002f, 0.05f, 0.4f, 0.02f), Wavetable.Square, 0.35f);
        Instruments.Sweep(b, At(sr, 0.07f), 1319f, 1319f, 0.05f, new Envelope(0.002f, 0.12f, 0.3f, 0.25f), Wavetable.Square, 0.35f);
        Instruments.BellHz(b, At(sr, 0.07f), 2637f, 0.15f, 0.08f);
        return Finish(b, SoundIds.Buy, 0.75f);
    }

    /// <summary>A rising major arpeggio that lands on a held octave.</summary>
    public static AudioClip Upgrade(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.7f), sr, circular: false);
        ReadOnlySpan<int> notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Instruments.Pluck(b, At(sr, i * 0.07f), notes[i], 0.5f, last ? 0.14f : 0.06f);
        }

        Instruments.BellHz(b, At(sr, 0.21f), Instruments.Hz(96), 0.15f, 0.1f);
        return Finish(b, SoundIds.Upgrade, 0.75f);
    }

    /// <summary>An upward swoop with a puff of air, ending in a pop: a unit lands on the road.</summary>
    public static AudioClip UseUnit(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.35f), sr, circular: false);
        Instruments.Sweep(b, 0, 220f, 660f, 0.14f, new Envelope(0.01f, 0.2f, 0.6f, 0.05f), Wavetable.Triangle, 0.5f);
        Instruments.NoiseBurst(b, 0, 0.18f, 900f, 0.08f, 0.35f, new Noise(101));
        Instruments.Sweep(b, At(sr, 0.15f), 900f, 500f, 0.01f, new Envelope(0.001f, 0.02f, 0f, 0.06f), Wavetable.Sine, 0.6f);
        return Finish(b, SoundIds.UseUnit, 0.75f);
    }

    /// <summary>A sparkling bell run into a major chord.</summary>
    public static AudioClip ClaimReward(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 1.0f), sr, circular: false);
        ReadOnlySpan<int> run = [79, 84, 88, 91];
        for (var i = 0; i < run.Length; i++)
        {
            Instruments.Bell(b, At(sr, i * 0.06f), run[i], 0.3f, 0.12f);
        }

        ReadOnlySpan<int> chord = [72, 76, 79, 84];
        foreach (var n in chord)
        {
            Instruments.Pluck(b, At(sr, 0.24f), n, 0.22f, 0.2f);
        }

        return Finish(b, SoundIds.ClaimReward, 0.75f);
    }

    /// <summary>A shower of coins, each a little higher.</summary>
    public static AudioClip Reward(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.8f), sr, circular: false);
        for (var i = 0; i < 6; i++)
        {
            var f = 1568f * MathF.Pow(2f, i / 24f);
            Instruments.BellHz(b, At(sr, i * 0.08f), f, 0.3f, 0.05f);
            Instruments.BellHz(b, At(sr, (i * 0.08f) + 0.02f), f * 1.335f, 0.2f, 0.04f);
        }

        return Finish(b, SoundIds.Reward, 0.7f);
    }

    /// <summary>A dull thud with a short slap on top.</summary>
    public static AudioClip Hit(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.25f), sr, circular: false);
        Instruments.Sweep(b, 0, 150f, 55f, 0.03f, new Envelope(0.001f, 0.06f, 0f, 0.12f), Wavetable.Sine, 0.9f);
        Instruments.NoiseBurst(b, 0, 0.001f, 2500f, 0.03f, 0.6f, new Noise(202));
        return Finish(b, SoundIds.Hit, 0.85f);
    }

    /// <summary>An explosion: noise whose top closes down, over a falling rumble.</summary>
    public static AudioClip Blast(int sr)
    {
        var n = Samples(sr, 1.3f);
        var b = new SampleBuffer(n, sr, circular: false);
        var noise = new Noise(303);
        var filter = new OnePole(3000f, sr);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / sr;
            filter.SetCutoff(200f + (2800f * MathF.Exp(-t / 0.12f)), sr);
            var env = Envelope.Ease(t / 0.004f) * MathF.Exp(-t / 0.35f);
            b.Add(i, filter.Low(noise.Next()) * env);
        }

        Instruments.Sweep(b, 0, 70f, 32f, 0.1f, new Envelope(0.004f, 0.4f, 0f, 0.7f), Wavetable.Sine, 0.8f);
        return Finish(b, SoundIds.Blast, 0.9f);
    }

    /// <summary>A bright crack over a short body and a low kick.</summary>
    public static AudioClip Gunshot(int sr)
    {
        var b = new SampleBuffer(Samples(sr, 0.4f), sr, circular: false);
        var noise = new Noise(404);
        Instruments.NoiseBurst(b, 0, 0.001f, 9000f, 0.015f, 1f, noise);
        Instruments.NoiseBurst(b, 0, 0.002f, 1800f, 0.09f, 0.7f, noise);
        Instruments.Sweep(b, 0, 180f, 60f, 0.02f, new Envelope(0.001f, 0.04f, 0f, 0.1f), Wavetable.Sine, 0.6f);
        return Finish(b, SoundIds.Gunshot, 0.9f);
    }

    private static int Samples(int sr, float seconds) => (int)(seconds * sr);

    private static int At(int sr, float seconds) => (int)(seconds * sr);

    private static AudioClip Finish(SampleBuffer b, string id, float peak)
    {
        b.Normalize(peak);
        b.FadeEdges(0.002f, 0.008f);
        return new AudioClip(id, b.Data, b.SampleRate, isLooping: false);
    }
}
