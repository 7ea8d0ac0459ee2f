/*
 * Checks the spawn strategies' interval ranges, special switches and timers without running
 * frames. Each test boots a WaveWorld, tunes the base ranges, in most cases loads a level, then
 * sets GameManager's static wave or clock by hand and looks at the ranges, the switches or the ids
 * spawn returns. Order matters: enableHulk and enableTank have to follow the load or init, because
 * init switches both specials off. Where a test needs exact times it gives a range two equal ends,
 * so the random draw has one possible result.
 */
using System.Numerics;
using Roadhold.Game.Core;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class ZombieSpawnStrategyTests
{
    /// <summary>
    /// Both ends of a range lose a fixed amount per wave: 0.004 for normal spawns and 0.016 for
    /// hulks and tanks. Wave 100 turns 4 to 6 into 3.6 to 5.6, and 30 to 40 into 28.4 to 38.4. At
    /// wave 1000 the lower normal end arrives at 0 with no floor holding it up.
    /// </summary>
    [Theory]
    [InlineData(100, 3.6f, 5.6f, 28.4f, 38.4f)]
    [InlineData(0, 4f, 6f, 30f, 40f)]
    [InlineData(1000, 0f, 2f, 14f, 24f)]
    public void RangesShrinkWithTheWaveAndAreNotClamped(int wave, float lo, float hi, float specialLo, float specialHi)
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Probability.spawnIntervalRangeInit = new Vector2(4, 6);
        w.Probability.spawnHulkIntervalRangeInit = new Vector2(30, 40);
        w.Probability.spawnTankIntervalRangeInit = new Vector2(30, 40);

        GameManager.currentWave = wave;
        w.Probability.init();

        AssertRange(lo, hi, w.Probability.currentSpawnIntervalRange);
        AssertRange(specialLo, specialHi, w.Probability.currentHulkIntervalRange);
        AssertRange(specialLo, specialHi, w.Probability.currentTankIntervalRange);
    }

    /// <summary>
    /// A stored wave below 3 doubles the base range once, at boot, and the doubled base then serves
    /// later waves too. The shrink is not doubled: stored wave 2 gives a base of 8 to 12, so wave
    /// 10 runs at 7.96 to 11.96.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(40, 1)]
    public void ARunStartedInATutorialWaveKeepsTheDoubledBaseRangeOnLaterWaves(int storedWave, float factor)
    {
        // The range goes in through tune because that runs before the doubling; set after Boot, it
        // would overwrite the doubled value.
        using var w = WaveWorld.Boot(storedWave, tune: o => o.GetComponent<StrategyProbability>()!.spawnIntervalRangeInit = new Vector2(4, 6));

        Assert.Equal(new Vector2(4, 6) * factor, w.Probability.spawnIntervalRangeInit);
        foreach (var wave in new[] { 3, 4, 10 })
        {
            GameManager.currentWave = wave;
            w.Probability.init();
            AssertRange((4 * factor) - (0.004f * wave), (6 * factor) - (0.004f * wave), w.Probability.currentSpawnIntervalRange);
        }
    }

    /// <summary>
    /// Waves count from 0, so the rule looks at the stored wave plus one. Stored 6, 20 and 34 are
    /// the 7th, 21st and 35th waves, odd multiples of seven, and bring tanks; 13 and 27 are the
    /// 14th and 28th and bring hulks. Stored 7 and 14 guard against testing the raw number.
    /// </summary>
    [Theory]
    [InlineData(6, true, false)]
    [InlineData(20, true, false)]
    [InlineData(34, true, false)]
    [InlineData(13, false, true)]
    [InlineData(27, false, true)]
    [InlineData(0, false, false)]
    [InlineData(5, false, false)]
    [InlineData(7, false, false)]
    [InlineData(14, false, false)]
    public void EverySeventhWaveBringsTanksOnOddMultiplesAndHulksOnEven(int storedWave, bool tanks, bool hulks)
    {
        using var w = WaveWorld.Boot(storedWave);

        w.Load(storedWave, Vector3.Zero);

        Assert.Equal(tanks, w.Probability.tankEnabled);
        Assert.Equal(hulks, w.Probability.hulkEnabled);
    }

    [Fact]
    public void InitSwitchesBothSpecialsOffWhateverTheLastLevelSet()
    {
        using var w = WaveWorld.Boot(storedWave: 6);
        w.Load(6, Vector3.Zero);
        // Wave 6 brings only tanks, so the hulk is forced on to give init a switch that it must
        // clear.
        w.Probability.enableHulk();
        Assert.True(w.Probability.tankEnabled && w.Probability.hulkEnabled);

        w.EndRushStrategy.enableTank();
        w.EndRushStrategy.init();
        w.Probability.init();

        // The stored wave still reads 6, so the probability strategy turns tanks on again, and only tanks.
        Assert.False(w.EndRushStrategy.tankEnabled);
        Assert.True(w.Probability.tankEnabled);
        Assert.False(w.Probability.hulkEnabled);
    }

    [Fact]
    public void TankTimerCountsFromTheNewLevelsClockNotTheClockTheLastLevelLeft()
    {
        // Equal ends fix the first tank at 30 less the wave 6 shrink of 0.096, which is 29.904.
        using var w = WaveWorld.Boot(storedWave: 6, tune: o => o.GetComponent<StrategyProbability>()!.spawnTankIntervalRangeInit = new Vector2(30, 30));

        // The previous level ended at clock 500; the load happens before the clock restarts.
        GameManager.gameRunnigTime = 500;
        // A timer that kept 500 as its start could not fall due in a loop that stops before 100,
        // and firstTank would stay at -1.
        w.Load(6, Vector3.Zero);

        var tanks = new HashSet<string>(w.Ids.tankSingleIds.Concat(w.Ids.tankDualChargeIds));
        var firstTank = -1f;
        for (var t = 0f; t < 100 && firstTank < 0; t += 0.5f)
        {
            GameManager.gameRunnigTime = t;
            if (w.Probability.spawn().Any(tanks.Contains))
            {
                firstTank = t;
            }
        }

        // The clock moves in half seconds, so the first step past 29.904 is 30; the tolerance
        // allows for about one step.
        Assert.Equal(30 - (0.016f * 6), firstTank, 0.51f);
    }

    [Fact]
    public void HulkAndTankDueTogetherGiveTheTankAloneAndBothRestart()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Probability.spawnHulkIntervalRangeInit = new Vector2(1, 1);
        w.Probability.spawnTankIntervalRangeInit = new Vector2(1, 1);
        w.Probability.spawnIntervalRangeInit = new Vector2(5, 5);
        w.Load(0, Vector3.Zero);
        w.Probability.enableHulk();
        w.Probability.enableTank();
        var tanks = w.Ids.tankSingleIds.Concat(w.Ids.tankDualChargeIds).ToList();

        // This is the first spawn call, and the specials due now also displace the normal spawn
        // that would otherwise open the level.
        GameManager.gameRunnigTime = 1;
        var first = w.Probability.spawn().ToList();
        GameManager.gameRunnigTime = 1.5f;
        var between = w.Probability.spawn().ToList();
        GameManager.gameRunnigTime = 2;
        var second = w.Probability.spawn().ToList();

        Assert.Single(first);
        Assert.Contains(first[0], tanks);
        // Had the losing hulk kept its old due time, it would appear here at 1.5. The empty result
        // shows that its timer restarted along with the tank's.
        Assert.Empty(between);
        Assert.Single(second);
        Assert.Contains(second[0], tanks);
    }

    [Fact]
    public void ASpecialReplacesTheNormalTickAndRestartsTheNormalTimer()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Probability.spawnHulkIntervalRangeInit = new Vector2(3, 3);
        w.Probability.spawnIntervalRangeInit = new Vector2(2, 2);
        w.Load(0, Vector3.Zero);
        w.Probability.enableHulk();
        var hulks = w.Ids.hulkSingleIds.Concat(w.Ids.hulkDualChargeIds).ToList();

        var got = new List<(float T, string Id)>();
        for (var t = 0f; t <= 6.01f; t += 0.5f)
        {
            GameManager.gameRunnigTime = t;
            foreach (var id in w.Probability.spawn())
            {
                got.Add((t, hulks.Contains(id) ? "hulk" : "normal"));
            }
        }

        // Normal at 0 and 2; the hulk at 3 takes that frame and moves the next normal to 5; the hulk again at 6.
        Assert.Equal([(0f, "normal"), (2f, "normal"), (3f, "hulk"), (5f, "normal"), (6f, "hulk")], got);
    }

    [Fact]
    public void SpecialsAreSingleSevenTimesInTenAndDualChargeOtherwise()
    {
        using var w = WaveWorld.Boot(storedWave: 3, seed: 11);
        // Zero ranges make a special due on every call, so the first id returned is a special each
        // time and the share of singles can be counted directly.
        w.Probability.spawnHulkIntervalRangeInit = Vector2.Zero;
        w.Probability.spawnTankIntervalRangeInit = Vector2.Zero;
        w.Load(0, Vector3.Zero);
        w.Probability.enableHulk();
        var hulkSingles = new HashSet<string>(w.Ids.hulkSingleIds);
        var tankSingles = new HashSet<string>(w.Ids.tankSingleIds);
        const int N = 100_000;

        var single = 0;
        for (var i = 0; i < N; i++)
        {
            GameManager.gameRunnigTime = i;
            single += hulkSingles.Contains(w.Probability.spawn()[0]) ? 1 : 0;
        }

        Sigma.Within4(0.7, single, N, "hulk single");

        GameManager.gameRunnigTime = 0;
        // init turns the hulk off again, so the second sample holds tanks only.
        w.Probability.init();
        w.Probability.enableTank();
        single = 0;
        for (var i = 0; i < N; i++)
        {
            GameManager.gameRunnigTime = i;
            single += tankSingles.Contains(w.Probability.spawn()[0]) ? 1 : 0;
        }

        Sigma.Within4(0.7, single, N, "tank single");
    }

    [Fact]
    public void AnEmptySpecialListYieldsNothingWithAnErrorAndTheTimerStaysArmed()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Probability.spawnHulkIntervalRangeInit = new Vector2(1, 1);
        w.Probability.spawnIntervalRangeInit = new Vector2(100, 100);
        // Both lists are emptied because either may be picked, single or dual charge.
        w.Ids.hulkSingleIds = [];
        w.Ids.hulkDualChargeIds = [];
        w.Load(0, Vector3.Zero);
        w.Probability.enableHulk();
        GameManager.gameRunnigTime = 0;
        // This call uses up the opening normal spawn at clock 0; the next is about 100 seconds
        // away, so the loop below sees the hulk alone.
        w.Probability.spawn();

        for (var t = 1; t <= 5; t++)
        {
            GameManager.gameRunnigTime = t;
            Assert.Empty(w.Probability.spawn());
        }

        // Each of the five calls logs its own error; repeats are not suppressed.
        Assert.Equal(5, w.Errors.Count(e => e.Contains("has no hulk", StringComparison.Ordinal)));
    }

    private static void AssertRange(float lo, float hi, Vector2 actual)
    {
        Assert.Equal(lo, actual.X, 0.0001f);
        Assert.Equal(hi, actual.Y, 0.0001f);
    }
}
