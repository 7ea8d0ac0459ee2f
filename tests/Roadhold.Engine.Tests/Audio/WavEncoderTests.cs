/*
 * Pins the byte layout that WavEncoder.Encode gives a clip, by reading fields back at fixed
 * offsets. One test covers the 44-byte header, the other the samples that follow it.
 */
using System.Buffers.Binary;
using System.Text;
using Roadhold.Engine.Audio;

namespace Roadhold.Engine.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void WritesAMono16BitPcmHeader()
    {
        var clip = new AudioClip("x", new float[5], 22050, isLooping: false);

        var wav = WavEncoder.Encode(clip);

        Assert.Equal(44 + 10, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of its own tag and size field: 54 - 8 = 46.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes in one channel.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }

    [Fact]
    public void SamplesAreClampedRoundedLittleEndianShorts()
    {
        var clip = new AudioClip("x", [0f, 1f, -1f, 0.5f, 2f, -3f, float.NaN], 8000, isLooping: false);

        var wav = WavEncoder.Encode(clip);

        // Full scale is 32767 both ways, so -1 gives -32767 and not -32768. 0.5 x 32767 = 16383.5
        // rounds up to 16384, 2 and -3 clamp to full scale, and NaN becomes silence.
        short[] expected = [0, 32767, -32767, 16384, 32767, -32767, 0];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + (2 * i))));
        }
    }
}
