/*
 * Checks which zombie mixes a wave may use, how one is drawn, and how StrategyProbability turns
 * the current mix into zombie ids. WaveBands maps a wave to a list of mix names and applies one of
 * them to the strategy; each due spawn call then draws a type from that mix's cumulative
 * thresholds. The random parts are tested by counting many draws and comparing the shares through
 * Sigma. Loading a level chooses a mix, so tests that need their own set currentConfig after Load.
 */
using System.Numerics;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class StrategyProbabilityTests
{
    /// <summary>
    /// With this many draws the four-sigma band is narrow: for a chance of 0.5 it is about 0.0063
    /// either way, or some 632 draws around 50,000.
    /// </summary>
    private const int N = 100_000;

    /// <summary>
    /// The rows pair the last wave of a band with the first of the next, as in 3 and 4 or 239 and
    /// 240, and 100000 shows that the last band stays in force. Order and repeats count:
    /// HandMeleeSingle stands twice in the last list.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Hand" })]
    [InlineData(3, new[] { "Hand" })]
    [InlineData(4, new[] { "HandCrawl" })]
    [InlineData(9, new[] { "HandCrawl" })]
    [InlineData(10, new[] { "Hand", "HandCrawl", "Crawl" })]
    [InlineData(239, new[] { "HandCrawlFastCharge", "CrawlMeleeSingleDual" })]
    [InlineData(240, new[] { "HandCrawlFastCharge", "MeleeSingleDual" })]
    [InlineData(399, new[] { "Crawl", "HandCrawlFastCharge", "MeleeSingle" })]
    [InlineData(400, new[] { "HandFast", "HandMeleeSingle", "CrawlFastCharge", "HandMeleeSingle", "MeleeSingleDual", "CrawlCrawlMelee", "HandCrawlFastCharge" })]
    [InlineData(100000, new[] { "HandFast", "HandMeleeSingle", "CrawlFastCharge", "HandMeleeSingle", "MeleeSingleDual", "CrawlCrawlMelee", "HandCrawlFastCharge" })]
    public void WaveBandsChangeAtTheirFirstWave(int wave, string[] mixes)
    {
        Assert.Equal(mixes, WaveBands.mixesFor(wave));
    }

    [Fact]
    public void TheLevelLoadMakesTheBandsMixCurrentAndLogsIt()
    {
        using var w = WaveWorld.Boot(storedWave: 10, trace: true);
        w.Load(10, Vector3.Zero);

        // Wave 10 has three possible mixes, so the test reads the drawn name and expects that one
        // in the log.
        var name = w.Probability.currentConfig!.configName;
        Assert.Contains(name, WaveBands.mixesFor(10));
        Assert.Contains(w.Log.Lines, l => l.Line == "StrategyProbability current config name is " + name);
    }

    [Fact]
    public void EveryMixOfTheBandsIsAuthoredOnceAndEveryTypeResolvesToZombiesWithACost()
    {
        using var w = WaveWorld.Boot();
        var mixes = StrategyTable.ProbabilityMixes();
        var named = new HashSet<string>();
        for (var i = 0; i < WaveBands.bandCount; i++)
        {
            named.UnionWith(WaveBands.mixesOfBand(i));
        }

        Assert.Equal(17, named.Count);
        // The band names are a set but the authored mixes are a plain list, so a mix authored
        // twice fails here just as a missing or unused one does.
        Assert.Equal(named.Order(), mixes.Select(m => m.configName).Order());
        var costs = ZombieTable.Rows.ToDictionary(r => r.Id, r => r.EnergyCost);
        foreach (var mix in mixes)
        {
            Assert.NotEmpty(mix.configItems);
            // Thresholds are cumulative, so they must not fall from one item to the next, and the
            // last must be exactly 1 or some draws would match no item.
            Assert.Equal(1f, mix.configItems[^1].probability);
            Assert.Equal(mix.configItems.Select(i => i.probability).Order(), mix.configItems.Select(i => i.probability));
            foreach (var item in mix.configItems)
            {
                Assert.True(w.Ids.typeDict.TryGetValue(item.typeName, out var ids), $"{mix.configName}: {item.typeName}");
                Assert.NotEmpty(ids);
                Assert.All(ids, id => Assert.InRange(costs[id], 1, 20 * 15));
            }
        }

        // Every strategy on the strategy object got a positive, ordered base range.
        foreach (var s in w.World.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!.GetComponents<ZombieSpawnStrategy>())
        {
            foreach (var range in new[] { s.spawnIntervalRangeInit, s.spawnHulkIntervalRangeInit, s.spawnTankIntervalRangeInit })
            {
                Assert.True(range.X > 0 && range.X <= range.Y, $"{s.GetType().Name} {range}");
            }
        }

        Assert.True(StrategyTable.endRushSpawnInterval > 0 && StrategyTable.tutorialSpawnInterval > 0 && StrategyTable.tutorialSpawnCount > 0);
        Assert.All(ZombieTable.Rows, r => Assert.True(r.EnergyCost > 0, r.Id));
    }

    [Fact]
    public void ABandsMixesAreDrawnEquallyAndTheLastListFavoursItsDoubleEntry()
    {
        using var w = WaveWorld.Boot(seed: 21);
        w.Load(3, Vector3.Zero);

        var three = Count(() => WaveBands.applyTo(w.Probability, 20), w.Probability);
        foreach (var mix in WaveBands.mixesFor(20))
        {
            Sigma.Within4(1.0 / 3, three.GetValueOrDefault(mix), N, mix);
        }

        var seven = Count(() => WaveBands.applyTo(w.Probability, 400), w.Probability);
        // Seven list entries are drawn with equal chance, so the name that stands twice gets 2/7,
        // about 28,571 of the 100,000 draws.
        Sigma.Within4(2.0 / 7, seven["HandMeleeSingle"], N, "HandMeleeSingle");
        foreach (var mix in new[] { "HandFast", "CrawlFastCharge", "MeleeSingleDual", "CrawlCrawlMelee", "HandCrawlFastCharge" })
        {
            Sigma.Within4(1.0 / 7, seven[mix], N, mix);
        }
    }

    [Fact]
    public void TypesAreDrawnByCumulativeThresholds()
    {
        // A zero interval makes each call due, so every pass of the loop yields exactly one id,
        // which Single insists on.
        using var w = WaveWorld.Boot(seed: 3, tune: o => o.GetComponent<StrategyProbability>()!.spawnIntervalRangeInit = Vector2.Zero);
        w.Load(3, Vector3.Zero);
        // Each chance is the step from the threshold before: 0.5, then 0.8 - 0.5 = 0.3, then 1 -
        // 0.8 = 0.2. A draw of 0.6 passes the hand item and lands on crawl.
        w.Probability.currentConfig = new StrategyProbabilityConfig(
            "Test",
            new(ZombieNameIdConfig.Type_name_hand, 0.5f),
            new(ZombieNameIdConfig.Type_name_crawl, 0.8f),
            new(ZombieNameIdConfig.Type_name_meleeSingle, 1f));
        var hands = new HashSet<string>(w.Ids.handIds);
        var crawls = new HashSet<string>(w.Ids.crawlIds);
        int hand = 0, crawl = 0, melee = 0;

        for (var i = 0; i < N; i++)
        {
            GameManager.gameRunnigTime = i;
            var id = w.Probability.spawn().Single();
            if (hands.Contains(id))
            {
                hand++;
            }
            else if (crawls.Contains(id))
            {
                crawl++;
            }
            else
            {
                Assert.Contains(id, w.Ids.meleeSingleIds);
                melee++;
            }
        }

        Sigma.Within4(0.5, hand, N, "hand");
        Sigma.Within4(0.3, crawl, N, "crawl");
        Sigma.Within4(0.2, melee, N, "melee single");
    }

    [Fact]
    public void AMixEndingBelowOneYieldsNothingOnTheMissingShareAndStillWaitsAFullInterval()
    {
        using var w = WaveWorld.Boot(seed: 4, tune: o => o.GetComponent<StrategyProbability>()!.spawnIntervalRangeInit = new Vector2(1.012f, 1.012f));
        w.Load(3, Vector3.Zero);
        // A draw above 0.8, say 0.9, matches no item, so about a fifth of the ticks come back
        // empty.
        w.Probability.currentConfig = new StrategyProbabilityConfig("Short", new StrategyProbabilityConfigItem(ZombieNameIdConfig.Type_name_hand, 0.8f));

        var empty = 0;
        const int ticks = 20_000;
        // The counts work only if the interval in force is over 0.5 and at most 1 second: each
        // whole second must be due and each half second not, even after an empty tick.
        for (var i = 0; i < ticks; i++)
        {
            GameManager.gameRunnigTime = i;
            empty += w.Probability.spawn().Count == 0 ? 1 : 0;
            GameManager.gameRunnigTime = i + 0.5f;
            Assert.Empty(w.Probability.spawn());
        }

        Sigma.Within4(0.2, empty, ticks, "empty ticks");
    }

    [Fact]
    public void AnUnknownTypeNameOrEmptyTypeListIsAnErrorAndNoZombieNotAFailure()
    {
        using var w = WaveWorld.Boot(tune: o => o.GetComponent<StrategyProbability>()!.spawnIntervalRangeInit = Vector2.Zero);
        w.Load(3, Vector3.Zero);
        w.Probability.currentConfig = new StrategyProbabilityConfig("Broken", new StrategyProbabilityConfigItem("ZombieNobody", 1f));

        GameManager.gameRunnigTime = 1;
        // A type name without ids is logged and the call returns an empty list, so a bad mix does
        // not stop the game loop.
        Assert.Empty(w.Probability.spawn());
        Assert.Contains(w.Errors, e => e.Contains("has no ZombieNobody zombie ids", StringComparison.Ordinal));
    }

    /// <summary>
    /// Unlike an unknown type name, which is only logged, an unknown mix name throws to the caller
    /// of setConfig.
    /// </summary>
    [Fact]
    public void AnUnconfiguredMixNameFailsWithTheMissingKeyError()
    {
        using var w = WaveWorld.Boot();
        w.Load(3, Vector3.Zero);

        Assert.Throws<KeyNotFoundException>(() => w.Probability.setConfig("NoSuchMix"));
    }

    /// <summary>
    /// Tallies the mix that is current after each of N calls to choose, which must set it on the
    /// same strategy. A mix that is not drawn has no key in the result.
    /// </summary>
    private static Dictionary<string, int> Count(Action choose, StrategyProbability strategy)
    {
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < N; i++)
        {
            choose();
            var name = strategy.currentConfig!.configName;
            counts[name] = counts.GetValueOrDefault(name) + 1;
        }

        return counts;
    }
}
