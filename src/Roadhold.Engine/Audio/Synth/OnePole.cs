namespace Roadhold.Engine.Audio.Synth;

/// <summary>A one-pole low-pass filter; starts at rest, so a filtered note still starts from zero.</summary>
public struct OnePole(float cutoffHz, int sampleRate)
{
    private float coefficient = Coefficient(cutoffHz, sampleRate);
    private float state;

    /// <summary>Moves the cutoff (for sweeps) without disturbing the state.</summary>
    public void SetCutoff(float cutoffHz, int sampleRate) => coefficient = Coefficient(cutoffHz, sampleRate);

    public float Low(float x)
    {
        state += coefficient * (x - state);
        return state;
    }

    /// <summary>What the low-pass takes away: the part above the cutoff.</summary>
    public float High(float x) => x - Low(x);

    private static float Coefficient(float cutoffHz, int sampleRate) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
}
