/*
 * Checks the ranges, spread and repeatability of the engine's random numbers by drawing many
 * samples from fixed seeds, so a failure repeats on the next run. The last test goes through
 * World, which owns two streams: one for play and one for cosmetic effects.
 */
namespace Roadhold.Engine.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangeExcludesTheUpperBound(int min, int max)
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(min, max));
        }

        // Set equality checks both ends: for -2 and 2 the draws must give exactly -2, -1, 0 and 1,
        // with no value missing and no 2.
        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, 5f)]
    [InlineData(2f, 2.001f)]
    public void FloatsStayInsideTheClosedRange(float min, float max)
    {
        var random = new GameRandom(11);
        float low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < 5000; i++)
        {
            var v = random.Range(min, max);
            var u = random.Value;
            Assert.InRange(v, min, max);
            Assert.InRange(u, 0f, 1f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }

        // Spread over the whole range, not stuck at one end.
        Assert.True(low < min + ((max - min) * 0.01f) && high > max - ((max - min) * 0.01f), $"{low}..{high}");
    }

    [Fact]
    public void TheSameSeedRepeatsAndTheCosmeticStreamIsSeparate()
    {
        var plain = new World(42);
        var decorated = new World(42);
        var other = new World(43);

        var a = new List<int>();
        var b = new List<int>();
        var c = new List<int>();
        for (var i = 0; i < 50; i++)
        {
            a.Add(plain.Random.Range(0, 1000));
            // These extra draws happen in one world only. If both streams shared state, the next
            // play draw would differ from the plain world's and the lists would part.
            decorated.CosmeticRandom.Range(0f, 1f);
            _ = decorated.CosmeticRandom.Value;
            b.Add(decorated.Random.Range(0, 1000));
            c.Add(other.Random.Range(0, 1000));
        }

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }
}
