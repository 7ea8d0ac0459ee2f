/*
 * Checks two audio building blocks on their own: how a SampleBuffer treats indexes outside its
 * range, and that an Envelope is zero at both ends with a hold of zero and of 0.6.
 */
using Roadhold.Engine.Audio.Synth;

namespace Roadhold.Engine.Tests.Audio;

public class SynthBlocksTests
{
    [Fact]
    public void ACircularBufferWrapsWhatRunsPastItsEndAndAPlainOneDropsIt()
    {
        var loop = new SampleBuffer(4, 10, circular: true);
        var plain = new SampleBuffer(4, 10, circular: false);

        // With 4 samples, index 5 lands on 5 - 4 = 1 and index -1 on 4 - 1 = 3.
        loop.Add(5, 1f);
        loop.Add(-1, 2f);
        plain.Add(5, 1f);
        plain.Add(-1, 2f);

        Assert.Equal([0f, 1f, 0f, 2f], loop.Data);
        Assert.Equal([0f, 0f, 0f, 0f], plain.Data);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void AnEnvelopeLeavesZeroAndReturnsToIt(float hold)
    {
        var env = new Envelope(0.01f, 0.2f, 0.5f, 0.1f);

        Assert.Equal(0f, env.At(0f, hold));
        Assert.Equal(0f, env.At(env.Length(hold), hold));
        Assert.True(env.At(0.005f, hold) is > 0f and < 1f);
    }
}
