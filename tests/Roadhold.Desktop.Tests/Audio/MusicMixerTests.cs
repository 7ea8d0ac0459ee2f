using Roadhold.Desktop.Audio;
using Roadhold.Engine.Audio;

namespace Roadhold.Desktop.Tests.Audio;

public class MusicMixerTests
{
    private const int Rate = 22050;

    // Level 0.8 held: the worst case for a cut, which would jump by the whole level in one sample.
    private static readonly AudioClip Held = new("held", Enumerable.Repeat(0.8f, Rate).ToArray(), Rate, isLooping: true);

    private static readonly AudioClip Ramp = new("ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray(), Rate, isLooping: false);

    // A second of a 200 Hz tone: its own largest step from one sample to the next is under 0.029.
    private static readonly AudioClip Tone = new("tone", Enumerable.Range(0, Rate).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 200 * i / Rate)).ToArray(), Rate, isLooping: false);

    // What happens after a second of voice 1 playing the held clip: each change must move the level by a ramp only.
    [Theory]
    [InlineData("stop")]
    [InlineData("switch voice")]
    [InlineData("new clip")]
    [InlineData("volume")]
    public void NoChangeMovesTheLevelByMoreThanOneRampStepASample(string change)
    {
        var mixer = new MusicMixer(Rate);
        mixer.Play(1, Held, loop: true, volume: 1f);
        var before = Mixed(mixer, Rate);
        switch (change)
        {
            case "stop":
                mixer.Stop(1);
                break;
            case "switch voice":
                mixer.Stop(1);
                mixer.Play(2, Tone, loop: false, volume: 1f);
                break;
            case "new clip":
                mixer.Play(1, Tone, loop: false, volume: 1f);
                break;
            case "volume":
                mixer.SetVolume(1, 0.1f);
                break;
        }

        var after = Mixed(mixer, Rate / 10);
        float[] all = [.. before, .. after];
        var step = 1f / (MusicMixer.RampSeconds * Rate);
        var largest = 0f;
        for (var i = 1; i < all.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(all[i] - all[i - 1]));
        }

        // The held clip rises by a ramp from silence too; the tone adds its own steps.
        Assert.InRange(largest, 0.001f, step + 0.029f);
        Assert.Equal(0.8f, before[^1], 4);
        // A tone started with the change is a tenth of a second in, at full level.
        Assert.Equal(change switch { "stop" => 0f, "volume" => 0.08f, _ => Tone.Samples[after.Length - 1] }, after[^1], 4);
    }

    [Fact]
    public void ALoopWrapsWithoutAGapAndAClipThatDoesNotLoopEndsAndFallsSilent()
    {
        var mixer = new MusicMixer(Rate);
        mixer.Play(1, Ramp, loop: true, volume: 1f);
        mixer.Play(2, Ramp, loop: false, volume: 1f);
        mixer.SetVolume(2, 0f);
        var first = Mixed(mixer, 1000);
        mixer.SetVolume(1, 0f);
        mixer.SetVolume(2, 1f);

        Assert.Equal(0.5f, first[950], 3);
        Assert.True(mixer.IsPlaying(1));
        Assert.False(mixer.IsPlaying(2));
        Assert.All(Mixed(mixer, 400)[200..], s => Assert.Equal(0f, s));
    }

    private static float[] Mixed(MusicMixer mixer, int count)
    {
        var buffer = new float[count];
        mixer.Mix(buffer);
        return buffer;
    }
}
