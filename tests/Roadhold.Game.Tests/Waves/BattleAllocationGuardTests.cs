using Roadhold.Game.Tests.Core;

namespace Roadhold.Game.Tests.Waves;

public class BattleAllocationGuardTests
{
    /// <summary>
    /// After the warm-up the pools, the trigger grid and the units' lists only grow when the fight reaches a new
    /// high (more projectiles in flight than ever before); a two-second stretch with none comes soon. Anything
    /// that allocates every frame, or every few, never gives one.
    /// </summary>
    [Fact]
    public void SteadyFramesOfAWaveFortyFightAllocateNothing()
    {
        var field = BattleField.Create(250, mutiny: true);
        Assert.True(field.Attacking() > 100, $"{field.Attacking()} fighters attacking");

        var windows = QuietStretch.Bytes(() => field.Run(2), tries: 10);
        Assert.True(windows[^1] == 0, "bytes per two seconds: " + string.Join(", ", windows));
        Assert.True(field.Attacking() > 100, $"{field.Attacking()} fighters attacking at the end");
    }
}
