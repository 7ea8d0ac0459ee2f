/*
 * Runs a set of 64-bit pair keys side by side with a HashSet and expects the same answers. One
 * instance lives through 60 passes of clearing, adding and probing, so entries surviving a Clear
 * or lost while growing would show up as a difference.
 */
using Roadhold.Engine.Physics;

namespace Roadhold.Engine.Tests.Physics;

public class PairSetTests
{
    [Theory]
    [InlineData(16, 40)] // grows many times within a pass
    [InlineData(1024, 300)]
    public void AnswersAsAHashSetDoesAcrossGrowthAndClears(int capacity, int keysPerPass)
    {
        var random = new GameRandom(13);
        var set = new PairSet(capacity);
        var expected = new HashSet<long>();
        for (var pass = 0; pass < 60; pass++)
        {
            set.Clear();
            expected.Clear();
            // The load cycles through one to four times keysPerPass, 40 to 160 keys in the first
            // case, so full passes are followed by emptier ones.
            for (var k = 0; k < keysPerPass * (1 + (pass % 4)); k++)
            {
                // Neighbouring contact ids, as a crowd's pairs are, with repeats.
                var key = ((long)random.Range(1, 40) << 32) | (uint)random.Range(1, 400);
                // Add returns true just for a key that is new in this pass, as HashSet.Add does.
                // The first id fills the upper 32 bits, the second the lower.
                Assert.Equal(expected.Add(key), set.Add(key));
            }

            Assert.Equal(expected.Count, set.Count);
            for (var probe = 0; probe < 200; probe++)
            {
                var key = ((long)random.Range(1, 40) << 32) | (uint)random.Range(1, 400);
                Assert.Equal(expected.Contains(key), set.Contains(key));
            }
        }
    }
}
