using Roadhold.Engine.Audio;
using Roadhold.Engine.Audio.Synth;

namespace Roadhold.Game.Content.Audio;

/// <summary>
/// One second of rotor: twelve blade thumps on a circular buffer, a turbine whine and a tail-rotor
/// buzz at whole-number frequencies, so every part lines up with itself across the wrap.
/// </summary>
internal static class HelicopterLoop
{
    public static AudioClip Create(int sr)
    {
        var b = new SampleBuffer(sr, sr, circular: true);
        var noise = new Noise(505);
        const int Blades = 12;
        for (var k = 0; k < Blades; k++)
        {
            var start = (int)Math.Round((double)k * sr / Blades);
            var gain = k % 2 == 0 ? 1f : 0.8f;
            Instruments.NoiseBurst(b, start, 0.002f, 500f, 0.03f, gain, noise);
            Instruments.Sweep(b, start, 85f, 70f, 0.02f, new Envelope(0.002f, 0.025f, 0f, 0.08f), Wavetable.Sine, 0.5f * gain);
        }

        for (var i = 0; i < sr; i++)
        {
            var t = (double)i / sr;
            var whine = (0.03f * Wavetable.Sine.At(1100 * t)) + (0.015f * Wavetable.Sine.At(1650 * t));
            var tremolo = 0.6f + (0.4f * Wavetable.Sine.At(24 * t));
            var buzz = 0.05f * Wavetable.Soft.At(90 * t) * tremolo;
            b.Add(i, whine + buzz);
        }

        b.Normalize(0.8f);
        return new AudioClip(SoundIds.Helicopter, b.Data, sr, isLooping: true);
    }
}
