namespace Roadhold.Engine.Audio.Synth;

/// <summary>
/// One cycle of a waveform built from a few harmonics, read with linear interpolation. Few harmonics
/// keep the tones soft and free of aliasing at the low sample rate the clips use.
/// </summary>
public sealed class Wavetable
{
    private const int Size = 2048;
    private readonly float[] table = new float[Size + 1];

    private Wavetable(Func<int, float> harmonicAmplitude, int harmonics)
    {
        var peak = 0f;
        for (var i = 0; i < Size; i++)
        {
            var x = 2 * Math.PI * i / Size;
            var v = 0.0;
            for (var k = 1; k <= harmonics; k++)
            {
                v += harmonicAmplitude(k) * Math.Sin(k * x);
            }

            table[i] = (float)v;
            peak = Math.Max(peak, Math.Abs(table[i]));
        }

        for (var i = 0; i < Size; i++)
        {
            table[i] /= peak;
        }

        table[Size] = table[0];
    }

    public static Wavetable Sine { get; } = new(k => k == 1 ? 1 : 0, 1);

    /// <summary>A saw with its top rolled off: warm and full, for pads and plucks.</summary>
    public static Wavetable Soft { get; } = new(k => 1f / (k * MathF.Sqrt(k)), 8);

    /// <summary>The soft wave with only four harmonics, for high notes whose upper harmonics would alias.</summary>
    public static Wavetable Mellow { get; } = new(k => 1f / (k * MathF.Sqrt(k)), 4);

    /// <summary>Hollow, odd harmonics only, for coin-like effects.</summary>
    public static Wavetable Square { get; } = new(k => k % 2 == 1 ? 1f / k : 0, 7);

    /// <summary>Dull and round, for the darker pieces.</summary>
    public static Wavetable Triangle { get; } = new(k => k % 2 == 1 ? 1f / (k * k) : 0, 7);

    /// <summary>The soft wave if all its harmonics of <paramref name="hz"/> stay well below half the sample rate, else the mellow one.</summary>
    public static Wavetable SoftFor(float hz, int sampleRate) => hz * 8 < 0.45f * sampleRate ? Soft : Mellow;

    /// <summary>The wave at <paramref name="phase"/> cycles (only the fraction counts).</summary>
    public float At(double phase)
    {
        var p = (phase - Math.Floor(phase)) * Size;
        var i = (int)p;
        var f = (float)(p - i);
        return table[i] + ((table[i + 1] - table[i]) * f);
    }
}
