namespace Roadhold.Engine.Audio.Synth;

/// <summary>
/// Where notes are mixed. A circular buffer is a loop: what runs past its end lands on its start,
/// exactly as it would sound on the next pass, so the loop's wrap is as smooth as any other point.
/// </summary>
public sealed class SampleBuffer(int length, int sampleRate, bool circular)
{
    public float[] Data { get; } = new float[length];

    public int Length => Data.Length;

    public int SampleRate { get; } = sampleRate;

    public bool Circular { get; } = circular;

    public void Add(int index, float value)
    {
        if (Circular)
        {
            index %= Data.Length;
            if (index < 0)
            {
                index += Data.Length;
            }
        }
        else if ((uint)index >= (uint)Data.Length)
        {
            return;
        }

        Data[index] += value;
    }

    public void MixFrom(SampleBuffer other, float gain)
    {
        for (var i = 0; i < Data.Length; i++)
        {
            Data[i] += other.Data[i] * gain;
        }
    }

    /// <summary>Adds <paramref name="taps"/> repeats, each <paramref name="delay"/> samples later and <paramref name="gain"/> quieter.</summary>
    public void AddEchoes(int delay, float gain, int taps)
    {
        var dry = (float[])Data.Clone();
        var g = 1f;
        for (var k = 1; k <= taps; k++)
        {
            g *= gain;
            for (var i = 0; i < dry.Length; i++)
            {
                Add(i + (k * delay), dry[i] * g);
            }
        }
    }

    /// <summary>Scales the whole buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var v in Data)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        if (max <= 0)
        {
            return;
        }

        var k = peak / max;
        for (var i = 0; i < Data.Length; i++)
        {
            Data[i] *= k;
        }
    }

    /// <summary>Eases the first and last samples to exactly zero, so an effect starts and ends without a click.</summary>
    public void FadeEdges(float inSeconds, float outSeconds)
    {
        var fadeIn = Math.Max(1, (int)(inSeconds * SampleRate));
        var fadeOut = Math.Max(1, (int)(outSeconds * SampleRate));
        for (var i = 0; i < fadeIn && i < Data.Length; i++)
        {
            Data[i] *= Envelope.Ease((float)i / fadeIn);
        }

        for (var i = 0; i < fadeOut && i < Data.Length; i++)
        {
            Data[Data.Length - 1 - i] *= Envelope.Ease((float)i / fadeOut);
        }
    }
}
