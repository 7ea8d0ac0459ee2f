/*
 * Checks when the end-rush and tutorial spawners, and the strategies behind them, bring zombies,
 * how many and with what life. Each test boots a WaveWorld, often tuning a strategy before it
 * starts, and most then load a wave. From there a test either runs whole frames and collects what
 * a spawner hands out, or sets the static game clock itself and asks the strategy directly. Load
 * resets the clock, the rush flag and the status, so a test's own values for these must come after
 * it.
 */
using System.Numerics;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class RushAndTutorialSpawnerTests
{
    [Fact]
    public void EndRushPlacesOneChargerPerIntervalFromItsFirstFrameEachWithAHundredfoldLife()
    {
        using var w = WaveWorld.Boot(storedWave: 3, tune: o => o.GetComponent<StrategyEndRush>()!.endRushSpawnInterval = 2);
        w.Load(3, new Vector3(0, 0, 30));
        var charge = new HashSet<string>(w.Ids.handChargeIds.Concat(w.Ids.crawlFastChargeIds).Concat(w.Ids.meleeChargeIds));
        var times = new List<float>();

        GameManager.gameRunnigTime = 95.5f;
        // The 22 frames take the clock from 95.5 to 101, so a 2-second interval gives 96, 98 and
        // 100, and 102 is not reached. Quarter seconds are exact in a float, which lets the times
        // be compared without a tolerance.
        for (var i = 0; i < 22; i++)
        {
            // The phase turns EndRush at 96; the enemy manager asks every end-rush frame.
            GameManager.isInEndRush = GameManager.gameRunnigTime + 0.25f >= 96;
            w.Frame(0.25f);
            foreach (var u in w.EndRush.spawn())
            {
                Assert.Contains(u.nameId, charge);
                // Wave 3's life, a hundredfold.
                Assert.Equal(10 * MathF.Pow(Constants.upgradeConstantZombie, 3) * UnitZombie.endRushLifeFactor, u.life, 2);
                times.Add(GameManager.gameRunnigTime);
            }
        }

        Assert.Equal([96f, 98f, 100f], times);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void EndRushQueuesNothingOutsideTheRushOrBelowTheTutorialWave(int wave, bool rush)
    {
        using var w = WaveWorld.Boot(storedWave: wave);
        w.Load(wave, new Vector3(0, 0, 30));
        GameManager.isInEndRush = rush;

        // Ten seconds pass without a call to spawn, so an id queued on the way would still be
        // waiting in the list below.
        for (var i = 0; i < 200; i++)
        {
            w.Frame(0.05f);
        }

        Assert.Empty(w.EndRush.pendingNameIds);
        Assert.Empty(w.EndRush.spawn());
    }

    [Fact]
    public void EndRushIdsAreTheThreeChargeListsInOrderWithRepeatsKept()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Ids.handChargeIds = ["A", "B"];
        w.Ids.crawlFastChargeIds = ["C"];
        w.Ids.meleeChargeIds = ["A"];

        // init builds the ids from the lists as they stand, so it must run after they are
        // replaced.
        w.EndRushStrategy.init();

        Assert.Equal(["A", "B", "C", "A"], w.EndRushStrategy.currentEndRushIds);
    }

    [Fact]
    public void TutorialWaveZeroBringsFiveHandZombiesFourSecondsApartAndNoEndRushLife()
    {
        using var w = WaveWorld.Boot(storedWave: 0, tune: o =>
        {
            var t = o.GetComponent<StrategyTutorial>()!;
            t.spawnCount = 5;
            t.tutorialSpawnInterval = 4;
        });
        w.Load(0, new Vector3(0, 0, 30));
        var hands = new HashSet<string>(w.Ids.handIds);
        var times = new List<float>();

        // 2000 frames make 40 seconds, while five zombies 4 seconds apart need only about 16, so a
        // sixth would show up.
        for (var i = 0; i < 40 * 50; i++)
        {
            w.Frame(0.02f);
            foreach (var u in w.Tutorial.spawn())
            {
                Assert.Contains(u.nameId, hands);
                Assert.Equal(10, u.life);
                times.Add(GameManager.gameRunnigTime);
            }
        }

        Assert.Equal(5, times.Count);
        Assert.Equal(0.02f, times[0], 0.001f);
        // Spawns fall on frames, so a gap can overrun 4 seconds by about one 0.02 frame; the rest
        // of the margin covers rounding in the summed clock.
        Assert.All(times.Zip(times.Skip(1)), p => Assert.InRange(p.Second - p.First, 4f, 4.03f));
    }

    /// <summary>
    /// The total is spawnCount plus two for each wave: with 5, wave 2 gives 5 + 2 * 2 = 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 7)]
    [InlineData(2, 9)]
    public void TutorialCountGrowsByTwoAWave(int wave, int expected)
    {
        using var w = WaveWorld.Boot(storedWave: wave, tune: o => o.GetComponent<StrategyTutorial>()!.spawnCount = 5);
        w.Load(wave, new Vector3(0, 0, 30));

        var count = 0;
        for (var t = 0; t < 400; t++)
        {
            GameManager.gameRunnigTime = t;
            count += w.TutorialStrategy.spawn().Count;
        }

        Assert.Equal(expected, count);
    }

    /// <summary>
    /// After a zombie at clock 0, an interval of 4 makes the next one due at 4 but not at 3.99.
    /// With a zero or negative interval it is due even when the clock has not moved.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 1)]
    [InlineData(4f, 3.99f, 0)]
    [InlineData(0f, 0f, 1)]
    [InlineData(-1f, 0f, 1)]
    public void TheNextTutorialZombieIsDueAtExactlyTheIntervalAndAtEveryCallForNoInterval(float interval, float clock, int expected)
    {
        using var w = WaveWorld.Boot(storedWave: 0, tune: o => o.GetComponent<StrategyTutorial>()!.tutorialSpawnInterval = interval);
        w.Load(0, new Vector3(0, 0, 30));
        GameManager.gameRunnigTime = 0;
        Assert.Single(w.TutorialStrategy.spawn());

        GameManager.gameRunnigTime = clock;
        Assert.Equal(expected, w.TutorialStrategy.spawn().Count);
    }

    [Fact]
    public void TutorialSpawnerQueuesNothingFromTheTutorialWaveOn()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Load(3, new Vector3(0, 0, 30));

        for (var i = 0; i < 500; i++)
        {
            w.Frame(0.1f);
        }

        Assert.Empty(w.Tutorial.pendingNameIds);
    }

    [Fact]
    public void RushAndTutorialPlaceEveryQueuedIdAndDropOnlyTheOnesThatCannotBePlaced()
    {
        using var w = WaveWorld.Boot(storedWave: 0);
        w.Load(0, new Vector3(0, 0, 30));
        var hand = WaveWorld.IdOf(ZombieGroup.Hand);
        w.Tutorial.pendingNameIds.Clear();
        w.Tutorial.pendingNameIds.AddRange([hand, "Zombie9999Nobody", WaveWorld.Breaks, hand, hand]);

        // Before Running, spawn must leave the queue whole. Once running, one call empties it:
        // three hand zombies are placed, while the unknown id and the one whose Init throws cost
        // one error each and do not hold up those behind them.
        GameManager.gameStatus = GameStatus.Ready;
        Assert.Empty(w.Tutorial.spawn());
        Assert.Equal(5, w.Tutorial.pendingNameIds.Count);

        GameManager.gameStatus = GameStatus.Running;
        Assert.Equal(3, w.Tutorial.spawn().Count);
        Assert.Empty(w.Tutorial.pendingNameIds);
        Assert.Equal(2, w.Errors.Count());
    }

    [Fact]
    public void AnEmptyHandListGivesErrorsInsteadOfAnIndexFailure()
    {
        using var w = WaveWorld.Boot(storedWave: 0, tune: o => o.GetComponent<StrategyTutorial>()!.spawnCount = 3);
        w.Ids.handIds = [];
        w.Load(0, new Vector3(0, 0, 30));

        for (var t = 0; t < 100; t++)
        {
            GameManager.gameRunnigTime = t;
            Assert.Empty(w.TutorialStrategy.spawn());
        }

        // A failed attempt still uses up one of the three zombies, so the error comes three times
        // and not on all 100 calls.
        Assert.Equal(3, w.Errors.Count(e => e.Contains("StrategyTutorial has no hand zombie ids", StringComparison.Ordinal)));
    }
}
