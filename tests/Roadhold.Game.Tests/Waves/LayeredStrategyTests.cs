/*
 * Checks how zombie spawn strategies, which inherit from one another, share out their spawns. Each
 * class in a chain adds a layer with its own timer and its own list of zombie ids over a root
 * timer. The tests set the intervals and the wave, call init, then write the static game clock by
 * hand and call spawn, so no world frames are needed and the times come out exact. Strategy
 * fetches the component under test, while Kind and OwnIds turn ids and classes into something to
 * compare.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class LayeredStrategyTests
{
    [Fact]
    public void AFastHandLayerFiresOnItsOwnTimerAndRestartsTheRootTimer()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        var s = Strategy<StrategyHandFast>(w);
        s.spawnIntervalRangeInit = new Vector2(2, 2);
        s.handFastIntervalRange = new Vector2(5, 5);
        // Set before init, because the wave shortens the first delay; at wave 0 the plain
        // intervals apply.
        GameManager.currentWave = 0;
        s.init();
        var fast = new HashSet<string>(w.Ids.handFastIds);

        var hand = new List<float>();
        var runner = new List<float>();
        // Steps of 0.5 are exact in floating point, so the recorded times can be compared for
        // equality.
        for (var t = 0f; t <= 17.01f; t += 0.5f)
        {
            GameManager.gameRunnigTime = t;
            foreach (var id in s.spawn())
            {
                (fast.Contains(id) ? runner : hand).Add(t);
            }
        }

        Assert.Equal([5f, 10f, 15f], runner);
        // A fast spawn at 5 restarts the 2-second root timer, so the hand that was due at 6 comes
        // at 7. The same happens at 10 and 15, which moves the next ones to 12 and 17.
        Assert.Equal([0f, 2f, 4f, 7f, 9f, 12f, 14f, 17f], hand);
    }

    [Fact]
    public void WhenEveryTimerIsDueTheMostDerivedLayerGoesFirstAndTheRestFollowFrameByFrame()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        var s = Strategy<StrategyHMSingleDualCharge>(w);
        s.spawnIntervalRangeInit = new Vector2(1, 1);
        s.mSingleIntervalRange = new Vector2(3, 3);
        s.mDualIntervalRange = new Vector2(3, 3);
        s.mChargeIntervalRange = new Vector2(3, 3);
        GameManager.currentWave = 0;
        s.init();
        GameManager.gameRunnigTime = 0;
        // Uses up the root's first spawn, so that at 3 all three layers and the root are due
        // together.
        s.spawn();

        var got = new List<string>();
        foreach (var t in new[] { 3f, 3.02f, 3.04f })
        {
            GameManager.gameRunnigTime = t;
            // Single also proves that a call gives one id only. Layers that had to wait stay due
            // and are served by the next calls, while the root's timer was restarted by the first
            // of them.
            got.Add(Kind(w, s.spawn().Single()));
        }

        Assert.Equal(["charge", "dual", "single"], got);
    }

    [Fact]
    public void ASpecialDueWithALayerTakesTheFrame()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        var s = Strategy<StrategyHandFast>(w);
        s.handFastIntervalRange = new Vector2(5, 5);
        s.spawnTankIntervalRangeInit = new Vector2(5, 5);
        GameManager.currentWave = 0;
        GameManager.gameStatus = GameStatus.Loaded;
        s.init();
        // The tank is switched on while the level is only loaded; running starts afterwards.
        s.enableTank();
        GameManager.gameStatus = GameStatus.Running;

        // The clock jumps straight to 5 without any spawn before it, so root, fast layer and tank
        // are all due in this one call.
        GameManager.gameRunnigTime = 5;
        var id = s.spawn().Single();

        Assert.Contains(id, w.Ids.tankSingleIds.Concat(w.Ids.tankDualChargeIds));
    }

    [Fact]
    public void RootsRerollFromTheEditorRangeAfterTheirFirstWaveReducedDelay()
    {
        using var w = WaveWorld.Boot(storedWave: 3, trace: true);
        var s = Strategy<StrategyCrawl>(w);
        s.spawnIntervalRangeInit = new Vector2(2, 2);
        GameManager.currentWave = 100;
        s.init();

        var at = new List<float>();
        for (var t = 0f; t <= 6.01f; t += 0.1f)
        {
            // Adding 0.1 repeatedly drifts, so the time is rounded to compare equal to whole
            // seconds.
            GameManager.gameRunnigTime = MathF.Round(t, 1);
            if (s.spawn().Count > 0)
            {
                at.Add(GameManager.gameRunnigTime);
            }
        }

        // The wave-reduced first delay (1.6) is only the head start; later ones are the full 2 s.
        Assert.Equal([0f, 2f, 4f, 6f], at);
        Assert.Contains(w.Log.Lines, l => l.Line.StartsWith("StrategyCrawl spawnedNameId is Zombie", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(typeof(StrategyHand), "handIds")]
    [InlineData(typeof(StrategyCrawl), "crawlIds")]
    [InlineData(typeof(StrategyMeleeSingle), "meleeSingleIds")]
    [InlineData(typeof(StrategyHandFast), "handFastIds")]
    [InlineData(typeof(StrategyHandFastCharge), "handChargeIds")]
    [InlineData(typeof(StrategyHandCrawl), "crawlIds")]
    [InlineData(typeof(StrategyHCBreakMelee), "crawlMeleeIds")]
    [InlineData(typeof(StrategyHCrawlFastCharge), "crawlFastChargeIds")]
    [InlineData(typeof(StrategyHMSingle), "meleeSingleIds")]
    [InlineData(typeof(StrategyHMSingleDual), "meleeDualIds")]
    [InlineData(typeof(StrategyHMSingleDualCharge), "meleeChargeIds")]
    [InlineData(typeof(StrategyCrawlFastCharge), "crawlFastChargeIds")]
    [InlineData(typeof(StrategyCrawlMelee), "crawlMeleeIds")]
    [InlineData(typeof(StrategyCrawlMSingle), "meleeSingleIds")]
    [InlineData(typeof(StrategyCrawlMSingleDual), "meleeDualIds")]
    [InlineData(typeof(StrategyMeleeSingleDual), "meleeDualIds")]
    [InlineData(typeof(StrategyMSingleDualCharge), "meleeChargeIds")]
    public void EachClassAddsItsOwnKindOverItsParents(Type type, string ownList)
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        // The exact type is needed, since a strategy derived from this one would also match a test
        // by base class.
        var s = w.World.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!.Components.OfType<ZombieSpawnStrategy>().Single(c => c.GetType() == type);
        var own = (string[])typeof(Roadhold.Game.Progress.ZombieNameIdConfig).GetField(ownList)!.GetValue(w.Ids)!;
        GameManager.currentWave = 3;
        s.init();

        // Over a long level each class brings its own kind, and only kinds of its chain.
        var kinds = new HashSet<string>();
        // 2400 calls over 600 seconds give every layer of the chain time to come up at its default
        // interval.
        for (var t = 0f; t < 600; t += 0.25f)
        {
            GameManager.gameRunnigTime = t;
            kinds.UnionWith(s.spawn());
        }

        Assert.True(kinds.Overlaps(own), type.Name);
        var chainLists = new HashSet<string>();
        // Walks from the class up to, but not including, the common base, collecting the ids each
        // level may bring. Anything spawned outside that union fails the test.
        for (var c = type; c != typeof(ZombieSpawnStrategy); c = c!.BaseType)
        {
            chainLists.UnionWith(OwnIds(w, c!));
        }

        Assert.Subset(chainLists, kinds);
    }

    /// <summary>
    /// Compares exact types because OfType also returns strategies derived from T.
    /// </summary>
    private static T Strategy<T>(WaveWorld w)
        where T : ZombieSpawnStrategy => w.World.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!.Components.OfType<T>().First(c => c.GetType() == typeof(T));

    /// <summary>
    /// An id found in none of the three melee lists is reported as "hand".
    /// </summary>
    private static string Kind(WaveWorld w, string id) =>
        w.Ids.meleeChargeIds.Contains(id) ? "charge" : w.Ids.meleeDualIds.Contains(id) ? "dual" : w.Ids.meleeSingleIds.Contains(id) ? "single" : "hand";

    /// <summary>
    /// Gives only the list a class adds itself, not those it inherits. Classes not named here get
    /// the melee charge list, so a new strategy with another kind needs its own arm.
    /// </summary>
    private static string[] OwnIds(WaveWorld w, Type c) => c.Name switch
    {
        nameof(StrategyHand) => w.Ids.handIds,
        nameof(StrategyCrawl) or nameof(StrategyHandCrawl) => w.Ids.crawlIds,
        nameof(StrategyMeleeSingle) or nameof(StrategyHMSingle) or nameof(StrategyCrawlMSingle) => w.Ids.meleeSingleIds,
        nameof(StrategyHandFast) => w.Ids.handFastIds,
        nameof(StrategyHandFastCharge) => w.Ids.handChargeIds,
        nameof(StrategyHCBreakMelee) or nameof(StrategyCrawlMelee) => w.Ids.crawlMeleeIds,
        nameof(StrategyHCrawlFastCharge) or nameof(StrategyCrawlFastCharge) => w.Ids.crawlFastChargeIds,
        nameof(StrategyHMSingleDual) or nameof(StrategyCrawlMSingleDual) or nameof(StrategyMeleeSingleDual) => w.Ids.meleeDualIds,
        _ => w.Ids.meleeChargeIds,
    };
}
