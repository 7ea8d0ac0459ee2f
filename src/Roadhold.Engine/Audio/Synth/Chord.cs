namespace Roadhold.Engine.Audio.Synth;

/// <summary>A chord as MIDI notes: a bass root and three voiced tones, low to high.</summary>
public readonly record struct Chord(int Bass, int Low, int Mid, int High)
{
    /// <summary>Arpeggio tone <paramref name="i"/>: the three tones, then the low one an octave up, and so on.</summary>
    public int Tone(int i)
    {
        var octave = i / 3;
        return (i % 3) switch
        {
            0 => Low,
            1 => Mid,
            _ => High,
        } + (12 * octave);
    }
}
