/*
 * Composes the five music tracks as note events in code. Each method opens its own SongWriter with
 * a beat length in samples and a length in beats, walks a chord table to lay down pad, bass and
 * arpeggio, adds drums and hand-placed bell notes, then calls Finish last to get the clip.
 * Positions are in beats from the start of the loop, not of the bar, so bar-based code adds its
 * own offset. The chord tables are only read, so calls share no changing state.
 */
using Roadhold.Engine.Audio;
using Roadhold.Engine.Audio.Synth;

namespace Roadhold.Game.Content.Audio;

/// <summary>
/// The game's music: short loops of chords, bass, arpeggio and soft drums. Tempos are chosen so a
/// beat is a whole number of samples at the clips' sample rate.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// One chord per bar: C, A minor, F, G. The first number is the bass note, read back as Bass;
    /// pitches count semitones, with 60 as middle C.
    /// </summary>
    private static readonly Chord[] MenuChords = [new(48, 60, 64, 67), new(45, 60, 64, 69), new(41, 60, 65, 69), new(43, 59, 62, 67)];
    private static readonly Chord[] DayChords = [new(45, 57, 60, 64), new(41, 57, 60, 65), new(48, 55, 60, 64), new(43, 55, 59, 62)];
    /// <summary>
    /// D minor, B flat, G minor, A major; the C sharp (61) in the last chord pulls back to D minor
    /// when the loop wraps.
    /// </summary>
    private static readonly Chord[] NightChords = [new(50, 53, 57, 62), new(46, 53, 58, 62), new(43, 55, 58, 62), new(45, 52, 57, 61)];
    private static readonly Chord[] WinChords = [new(50, 62, 66, 69), new(43, 62, 67, 71), new(45, 61, 64, 69), new(50, 62, 66, 69)];
    /// <summary>
    /// The fourth chord is E major, not the E minor of the second: 56 replaces 55, which leads back
    /// to A minor at the wrap.
    /// </summary>
    private static readonly Chord[] FailChords = [new(45, 57, 60, 64), new(40, 55, 59, 64), new(41, 57, 60, 65), new(40, 56, 59, 64)];

    /// <summary>Calm and warm, C major, 120 bpm, four bars.</summary>
    public static AudioClip Menu(int sampleRate)
    {
        // Multiply before dividing: 22050 * 60 / 120 gives 11025 samples per beat, while 60 / 120
        // alone would be integer zero. Sixteen beats last 8 seconds.
        var w = new SongWriter(sampleRate, sampleRate * 60 / 120, 16, 11);
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4.0;
            var c = MenuChords[bar];
            w.Pad(b, 3.6, c, 0.16f, Wavetable.Soft, 0.3f);
            w.Arpeggio(b, 4, 0.5, c, [0, 1, 2, 3, 2, 1, 0, 1], 12, 0.12f, 0.22f);
            w.Bass(b, 1.5, c.Bass, 0.5f);
            w.Bass(b + 2, 0.5, c.Bass, 0.4f);
            // Seven semitones up is the fifth of the chord: 48 becomes 55 in the first bar.
            w.Bass(b + 3, 1, c.Bass + 7, 0.4f);
            w.Kick(b, 0.5f);
            w.Kick(b + 2, 0.4f);
            w.Snare(b + 1, 0.12f);
            w.Snare(b + 3, 0.12f);
            for (var h = 0; h < 4; h++)
            {
                w.Hat(b + h + 0.5, 0.1f);
            }
        }

        // One row per bar, with beats counted across the whole loop: the third row starts at beat
        // 8. Keep them below 16, the loop's length.
        ReadOnlySpan<(double Beat, int Note, float Decay)> melody =
        [
            (0, 76, 0.5f), (1.5, 79, 0.25f), (2, 76, 0.7f),
            (4, 72, 0.5f), (5, 76, 0.5f), (6, 81, 0.7f),
            (8, 81, 0.5f), (9, 79, 0.25f), (9.5, 77, 0.25f), (10, 76, 0.7f),
            (12, 74, 0.5f), (13, 79, 0.5f), (14, 74, 0.4f), (15, 71, 0.4f),
        ];
        foreach (var (beat, note, decay) in melody)
        {
            w.Bell(beat, note, 0.2f, decay);
        }

        return w.Finish(SoundIds.MusicMenu, 0.75, 0.3f);
    }

    /// <summary>Driving, A minor, 126 bpm, four bars: eighth-note bass, sixteenth arpeggio, a beat on every count.</summary>
    public static AudioClip Day(int sampleRate)
    {
        // 126 bpm gives exactly 10500 samples per beat at 22050 Hz; a tempo that doesn't divide
        // evenly would be truncated and drift off its nominal speed.
        var w = new SongWriter(sampleRate, sampleRate * 60 / 126, 16, 23);
        // Semitones above the chord's bass, one per eighth note. Over the first chord (45) this
        // plays 45, 45, 57, 45, 45, 57, 52, 57.
        ReadOnlySpan<int> bassLine = [0, 0, 12, 0, 0, 12, 7, 12];
        for (var bar = 0; bar < 4; bar++)
        {
            var b = bar * 4.0;
            var c = DayChords[bar];
            w.Pad(b, 3.7, c, 0.12f, Wavetable.Soft, 0.08f);
            w.Arpeggio(b, 4, 0.25, c, [0, 1, 2, 3, 4, 3, 2, 1], 12, 0.09f, 0.12f);
            for (var e = 0; e < 8; e++)
            {
                w.Bass(b + (e * 0.5), 0.45, c.Bass + bassLine[e], 0.45f);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                w.Kick(b + beat, 0.65f);
                w.Hat(b + beat, 0.06f);
                w.Hat(b + beat + 0.5, 0.12f);
            }

            w.Snare(b + 1, 0.35f);
            w.Snare(b + 3, 0.35f);
        }

        w.Bell(14, 76, 0.15f, 0.3f);
        w.Bell(14.5, 79, 0.15f, 0.3f);
        w.Bell(15, 83, 0.15f, 0.5f);
        return w.Finish(SoundIds.MusicDay, 0.75, 0.25f);
    }

    /// <summary>Dark and slow, D minor, 84 bpm, two bars: low pad, sparse bells, a heartbeat kick.</summary>
    public static AudioClip Night(int sampleRate)
    {
        var w = new SongWriter(sampleRate, sampleRate * 60 / 84, 8, 37);
        // Chords change every two beats here, so four of them fill the two bars; the drums repeat
        // per bar and need their own loop.
        for (var i = 0; i < 4; i++)
        {
            var b = i * 2.0;
            var c = NightChords[i];
            w.Pad(b, 1.8, c, 0.2f, Wavetable.Triangle, 0.45f);
            w.Arpeggio(b, 2, 0.5, c, [0, 2, 1, 2], 0, 0.12f, 0.3f);
            w.Bass(b, 1.8, c.Bass, 0.5f);
        }

        for (var bar = 0; bar < 2; bar++)
        {
            var b = bar * 4.0;
            w.Kick(b, 0.55f);
            // The second half of the heartbeat, 0.4 beats or about 0.29 seconds after the first.
            w.Kick(b + 0.4, 0.35f);
            w.Snare(b + 2, 0.1f);
            for (var h = 0; h < 4; h++)
            {
                w.Hat(b + h, 0.04f);
            }
        }

        // Each bell is a note of the chord sounding under it: D over D minor, then B flat over G
        // minor, then A over A major.
        w.Bell(1, 74, 0.12f, 0.8f);
        w.Bell(5, 70, 0.12f, 0.8f);
        w.Bell(7, 69, 0.12f, 0.6f);
        return w.Finish(SoundIds.MusicNight, 1.5, 0.35f);
    }

    /// <summary>Bright, D major, 120 bpm, two bars: a rising fanfare over quick arpeggios.</summary>
    public static AudioClip LevelEnd(int sampleRate)
    {
        var w = new SongWriter(sampleRate, sampleRate * 60 / 120, 8, 41);
        for (var i = 0; i < 4; i++)
        {
            var b = i * 2.0;
            var c = WinChords[i];
            w.Pad(b, 1.8, c, 0.13f, Wavetable.Soft, 0.05f);
            w.Arpeggio(b, 2, 0.25, c, [0, 1, 2, 3, 4, 5, 4, 3], 12, 0.08f, 0.1f);
            w.Bass(b, 0.9, c.Bass, 0.45f);
            w.Bass(b + 1, 0.9, c.Bass + 12, 0.35f);
            w.Kick(b, 0.55f);
            w.Kick(b + 1, 0.45f);
            w.Snare(b + 1, 0.3f);
            w.Hat(b + 0.5, 0.1f);
            w.Hat(b + 1.5, 0.1f);
        }

        // Tied to WinChords, which change every two beats: 83 and 79 belong to the G chord at beat
        // 2, 81 and 85 to the A chord at beat 4. Changing a chord means checking these notes too.
        ReadOnlySpan<(double Beat, int Note)> fanfare = [(0, 74), (0.5, 78), (1, 81), (2, 83), (3, 79), (4, 81), (5, 85), (6, 86)];
        foreach (var (beat, note) in fanfare)
        {
            w.Bell(beat, note, 0.22f, 0.45f);
        }

        return w.Finish(SoundIds.MusicLevelEnd, 0.5, 0.25f);
    }

    /// <summary>Sad and slow, A minor, 90 bpm, two bars: a falling line over a soft pad.</summary>
    public static AudioClip LevelFail(int sampleRate)
    {
        var w = new SongWriter(sampleRate, sampleRate * 60 / 90, 8, 53);
        for (var i = 0; i < 4; i++)
        {
            var b = i * 2.0;
            var c = FailChords[i];
            w.Pad(b, 1.8, c, 0.18f, Wavetable.Triangle, 0.35f);
            // Raised an octave, so the roots sound at 57, 52, 53 and 52.
            w.Bass(b, 1.8, c.Bass + 12, 0.4f);
            w.Arpeggio(b, 2, 0.5, c, [2, 1, 0, 1], 12, 0.07f, 0.25f);
        }

        w.Kick(0, 0.4f);
        w.Kick(4, 0.4f);
        // The first three notes each cover one chord; the last chord gets two, ending on G sharp
        // (68), a semitone below the A minor root that returns at the wrap.
        ReadOnlySpan<(double Beat, int Note, float Decay)> line = [(0, 76, 0.9f), (2, 71, 0.9f), (4, 72, 0.9f), (6, 71, 0.5f), (7, 68, 0.6f)];
        foreach (var (beat, note, decay) in line)
        {
            w.Bell(beat, note, 0.2f, decay);
        }

        return w.Finish(SoundIds.MusicLevelFail, 1, 0.3f);
    }
}
