/*
 * Draws many level durations for a wave and checks that they are whole numbers filling the wave's
 * band from end to end.
 */
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class LevelDurationSettingTests
{
    /// <summary>
    /// The rows sit on both sides of the band changes at waves 3, 10, 50 and 100.
    /// </summary>
    [Theory]
    [InlineData(-4, 56, 64)]
    [InlineData(0, 56, 64)]
    [InlineData(2, 56, 64)]
    [InlineData(3, 101, 119)]
    [InlineData(9, 101, 119)]
    [InlineData(10, 121, 149)]
    [InlineData(49, 121, 149)]
    [InlineData(50, 141, 179)]
    [InlineData(99, 141, 179)]
    [InlineData(100, 181, 239)]
    [InlineData(int.MaxValue, 181, 239)]
    public void DurationsStayInTheWaveBandAndReachBothEnds(int wave, int min, int max)
    {
        // The fixed seed makes the draws repeatable; 2000 are plenty for the widest band, 181 to
        // 239, with 59 values.
        var durations = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<LevelDurationSetting>()), seed: 7)
            .Get<LevelDurationSetting>();

        var seen = new HashSet<float>();
        for (var i = 0; i < 2000; i++)
        {
            var d = durations.getLevelDuratioin(wave);
            Assert.InRange(d, min, max);
            Assert.Equal(MathF.Floor(d), d);
            seen.Add(d);
        }

        Assert.Contains(min, seen);
        Assert.Contains(max, seen);
        Assert.Equal(max - min + 1, seen.Count);
    }
}
