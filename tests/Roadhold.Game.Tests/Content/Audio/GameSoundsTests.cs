/*
 * Checks the clips that GameSounds makes: that they are loud enough, stay in range, start and end
 * without clicks, loop without a seam, and come out the same on a second build. The id lists in
 * SoundIds feed the theories, so an id added to Effects or Loops is tested without a change here.
 * Most checks read the shared Library, and the repeatability test builds a second one to compare
 * with it.
 */
using Roadhold.Engine.Audio;
using Roadhold.Game.Content.Audio;

namespace Roadhold.Game.Tests.Content.Audio;

public class GameSoundsTests
{
    // Built once for the class: synthesis is the slow part, and every test only reads the clips.
    private static readonly AudioClipLibrary Library = GameSounds.CreateLibrary();

    public static TheoryData<string> EffectIds => [.. SoundIds.Effects];

    public static TheoryData<string> LoopIds => [.. SoundIds.Loops];

    public static TheoryData<string> MusicIds =>
        [SoundIds.MusicMenu, SoundIds.MusicDay, SoundIds.MusicNight, SoundIds.MusicLevelEnd, SoundIds.MusicLevelFail];

    [Theory]
    [MemberData(nameof(EffectIds))]
    [MemberData(nameof(LoopIds))]
    public void EveryClipIsAudibleAndWithinRange(string id)
    {
        var clip = Library.Get(id)!;

        Assert.Equal(id, clip.Id);
        Assert.Equal(GameSounds.SampleRate, clip.SampleRate);
        var sum = 0.0;
        foreach (var s in clip.Samples)
        {
            Assert.InRange(s, -1f, 1f);
            sum += s * s;
        }

        // The root mean square over the whole clip, so one loud peak in a long silence does not
        // pass.
        Assert.True(Math.Sqrt(sum / clip.SampleCount) > 0.03, $"{id} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(EffectIds))]
    public void EffectsStartAndEndOnZero(string id)
    {
        var clip = Library.Get(id)!;
        var s = clip.Samples;

        Assert.False(clip.IsLooping);
        Assert.InRange(clip.Length, 0.05f, 2f);
        Assert.Equal(0f, s[0], 4);
        Assert.Equal(0f, s[^1], 4);
        // A near-zero first or last sample is not enough: a steep rise right beside it would still
        // click, so the ten samples at each end must stay quiet.
        Assert.True(MaxAbs(s[..10]) < 0.01f, $"{id} starts with a click");
        Assert.True(MaxAbs(s[^10..]) < 0.01f, $"{id} ends with a click");
    }

    [Theory]
    [MemberData(nameof(LoopIds))]
    public void LoopsRunIntoTheirStartWithoutAJump(string id)
    {
        var clip = Library.Get(id)!;
        var s = clip.Samples;
        var n = s.Length;

        Assert.True(clip.IsLooping);
        var steps = new float[n - 1];
        var bends = new float[n - 2];
        for (var i = 1; i < n; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
            // The second difference, which measures how sharply the slope changes, needs two
            // earlier samples and so starts at index 2.
            if (i > 1)
            {
                bends[i - 2] = Math.Abs(s[i] - (2 * s[i - 1]) + s[i - 2]);
            }
        }

        // Playback goes from the last sample to the first, so they are measured as neighbours, by
        // the same formulas as inside the clip.
        var wrapStep = Math.Abs(s[0] - s[n - 1]);
        var wrapBend = Math.Abs(s[0] - (2 * s[n - 1]) + s[n - 2]);
        // The limit comes from the clip itself, so a noisy loop may step further at the wrap than
        // a smooth one.
        Assert.True(wrapStep <= Percentile(steps, 0.95), $"{id}: jump {wrapStep} at the wrap");
        Assert.True(wrapBend <= Percentile(bends, 0.95), $"{id}: slope changes by {wrapBend} at the wrap");
    }

    [Theory]
    [MemberData(nameof(MusicIds))]
    public void MusicLoopsLastAFewSeconds(string id) =>
        Assert.InRange(Library.Get(id)!.Length, 4f, 8f);

    [Fact]
    public void TheSameClipsComeOutEveryTime()
    {
        var again = GameSounds.CreateLibrary();

        // The loop below goes through the first library's clips, so the count is what shows that
        // the second holds exactly one clip for each listed id.
        Assert.Equal(SoundIds.Effects.Count + SoundIds.Loops.Count, again.Count);
        foreach (var clip in Library.Clips)
        {
            Assert.True(clip.Samples.SequenceEqual(again.Get(clip.Id)!.Samples), $"{clip.Id} differs between runs");
        }
    }

    [Fact]
    public void AnUnknownIdMakesNoClip() => Assert.Null(GameSounds.Create("kazoo"));

    private static float MaxAbs(ReadOnlySpan<float> s)
    {
        var m = 0f;
        foreach (var v in s)
        {
            m = Math.Max(m, Math.Abs(v));
        }

        return m;
    }

    /// <summary>
    /// Sorts a copy, so the caller's array keeps its order, and rounds the index down: 11 values at
    /// 0.95 give index 9. The array must not be empty.
    /// </summary>
    private static float Percentile(float[] values, double p)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(p * (sorted.Length - 1))];
    }
}
