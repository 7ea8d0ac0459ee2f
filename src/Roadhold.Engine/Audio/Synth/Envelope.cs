namespace Roadhold.Engine.Audio.Synth;

/// <summary>
/// Attack, decay to a sustain level, release after the note is let go. The attack and release are
/// eased, so a note leaves zero and returns to it with no step and no kink: notes never click.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds from note on until it is silent again.</summary>
    public float Length(float hold) => hold + Release;

    /// <summary>Level at <paramref name="t"/> seconds into a note let go at <paramref name="hold"/>.</summary>
    public float At(float t, float hold)
    {
        if (t <= 0 || t >= hold + Release)
        {
            return 0;
        }

        var level = Sustain + ((1 - Sustain) * MathF.Exp(-Math.Max(0, t - Attack) / Decay));
        if (t < Attack)
        {
            level *= Ease(t / Attack);
        }

        if (t > hold)
        {
            level *= Ease(1 - ((t - hold) / Release));
        }

        return level;
    }

    /// <summary>0 to 1 along a half cosine: zero slope at both ends.</summary>
    public static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return 0.5f - (0.5f * MathF.Cos(MathF.PI * x));
    }
}
