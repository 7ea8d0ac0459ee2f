/*
 * Checks the spawner that pays for queued zombie ids with energy and places them in the level.
 * Running frames add energy and let the strategy append ids to pendingNameIds; a separate call to
 * spawn walks that queue from the front, paying and placing until an id costs more than is left.
 * Frame itself places nothing, so tests call spawn themselves. Many start from QuietLevel and fill
 * the queue and energy by hand, while PlayWave20 lets the strategy run and balances the energy on
 * every frame.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class ZombieSpawnerTests
{
    private static readonly string Hand = WaveWorld.IdOf(ZombieGroup.Hand);

    [Fact]
    public void EnergyTicksOncePerSecondOfClockTimedFromTheTickFrame()
    {
        using var w = QuietLevel(wave: 3);
        var ticks = new List<float>();
        var last = 0f;
        for (var i = 0; i < 105; i++)
        {
            w.Frame(0.03f);
            if (w.Zombies.spawnEnergy != last)
            {
                // Asserting inside the loop shows that each change is exactly one tick of 20, not
                // just that the total comes out right.
                Assert.Equal(last + 20, w.Zombies.spawnEnergy);
                last = w.Zombies.spawnEnergy;
                ticks.Add(GameManager.gameRunnigTime);
            }
        }

        // At 0.03 a frame, 33 frames give 0.99 and the 34th gives 1.02, the first tick. The next
        // second counts from 1.02, so the second tick falls at 2.04; counting from whole seconds
        // would have put it at 2.01.
        Assert.Equal([1.02f, 2.04f, 3.06f], ticks.Select(t => MathF.Round(t, 2)));

        // However long a frame, one tick; the phase plays no part (the end rush is on here).
        GameManager.isInEndRush = true;
        w.Frame(5);
        Assert.Equal(80, w.Zombies.spawnEnergy);

        // Outside Running nothing accrues; a reload starts again from nothing.
        GameManager.gameStatus = GameStatus.WinWait;
        w.Frame(5);
        Assert.Equal(80, w.Zombies.spawnEnergy);
        w.Load(3, Vector3.Zero);
        Assert.Equal(0, w.Zombies.spawnEnergy);
        // Half a second is short of the first tick, so a reloaded level still has no energy here.
        w.Frame(0.5f);
        Assert.Equal(0, w.Zombies.spawnEnergy);
    }

    [Fact]
    public void QueueIsPaidFirstComeFirstServedAndAnExpensiveIdBlocksThoseBehindIt()
    {
        using var w = QuietLevel(wave: 3);
        string a = WaveWorld.IdOf(ZombieGroup.Hand), b = WaveWorld.IdOf(ZombieGroup.CrawlMelee), c = WaveWorld.IdOf(ZombieGroup.MeleeSingle);
        w.Zombies.pendingNameIds.AddRange([c, b, a]);
        // Enough for c with 5 left over, which does not cover b. The walk stops there, so a stays
        // queued behind it.
        w.Zombies.spawnEnergy = WaveWorld.CostOf(c) + 5;

        var placed = w.Zombies.spawn().Select(u => u.nameId).ToList();

        Assert.Equal([c], placed);
        Assert.Equal(5, w.Zombies.spawnEnergy);
        Assert.Equal([b, a], w.Zombies.pendingNameIds);

        // A cost equal to the energy is paid, leaving nothing.
        w.Zombies.spawnEnergy = WaveWorld.CostOf(b);
        Assert.Equal([b], w.Zombies.spawn().Select(u => u.nameId));
        Assert.Equal(0, w.Zombies.spawnEnergy);
        Assert.Equal([a], w.Zombies.pendingNameIds);
    }

    [Theory]
    [InlineData(GameStatus.Loaded)]
    [InlineData(GameStatus.WinWait)]
    [InlineData(GameStatus.Pause)]
    public void OutsideRunningNothingIsPlacedPaidOrDequeued(GameStatus status)
    {
        using var w = QuietLevel(wave: 3);
        w.Zombies.pendingNameIds.Add(Hand);
        w.Zombies.spawnEnergy = 100;
        // Everything else is ready, with an id queued and energy to pay for it, so the status
        // alone holds the spawn back.
        GameManager.gameStatus = status;

        Assert.Empty(w.Zombies.spawn());
        Assert.Equal(100, w.Zombies.spawnEnergy);
        Assert.Equal([Hand], w.Zombies.pendingNameIds);
    }

    [Fact]
    public void ZombiesStandOnASpawnPointAtTheirOwnHeightUnderTheSpawnersParentMadeAgainAfterAnUnload()
    {
        // The second point sits at height 3 so that the height check below means something: a
        // zombie takes X and Z from the point but Y from its template.
        using var w = QuietLevel(wave: 3, new Vector3(5, 0, 20), new Vector3(-5, 3, 22));
        w.Zombies.pendingNameIds.AddRange([Hand, Hand, Hand, Hand]);
        w.Zombies.spawnEnergy = 1000;

        var units = w.Zombies.spawn();
        var parent = w.World.FindByName("Spawned - ZombieSpawner");

        Assert.Equal(4, units.Count);
        Assert.NotNull(parent);
        Assert.All(units, u =>
        {
            Assert.Same(parent.Transform, u.Transform.Parent);
            Assert.Equal(WaveWorld.TemplateHeight, u.Transform.Position.Y, 0.0001f);
            Assert.Contains((u.Transform.Position.X, u.Transform.Position.Z), new[] { (5f, 20f), (-5f, 22f) });
            Assert.True(u.SceneObject.ActiveSelf);
            Assert.Equal(UnitStatus.Init, u.status);
        });

        w.Unload();
        Assert.False(SceneObject.Exists(parent));
        w.Load(3, new Vector3(0, 0, 30));
        w.Zombies.pendingNameIds.Add(Hand);
        w.Zombies.spawnEnergy = 100;
        var again = w.Zombies.spawn().Single();
        var newParent = w.World.FindByName("Spawned - ZombieSpawner");
        Assert.NotNull(newParent);
        // Unloading destroys the parent, so the spawner has to make a new one and not hold on to
        // the old reference.
        Assert.NotSame(parent, newParent);
        Assert.Same(newParent.Transform, again.Transform.Parent);
    }

    [Fact]
    public void SpawnPointsAreDrawnUniformly()
    {
        // Each point's X equals its index, which lets the loop turn a unit's position straight
        // into a slot of counts.
        var points = new[] { new Vector3(0, 0, 10), new Vector3(1, 0, 10), new Vector3(2, 0, 10), new Vector3(3, 0, 10) };
        using var w = QuietLevel(3, points);
        // At this size a float does not change when a small cost is subtracted, so the energy
        // lasts for all 100,000 spawns.
        w.Zombies.spawnEnergy = float.MaxValue / 2;
        var counts = new int[points.Length];
        const int N = 100_000;

        for (var i = 0; i < N; i++)
        {
            w.Zombies.pendingNameIds.Add(Hand);
            var unit = w.Zombies.spawn()[0];
            counts[(int)unit.Transform.Position.X]++;
            // Giving each unit back to the pool keeps 100,000 zombies from piling up in the world.
            w.Pool.to(unit.SceneObject);
        }

        Assert.All(counts, c => Sigma.Within4(0.25, c, N, "spawn point"));
    }

    [Fact]
    public void IdsThatCanNeverBePaidOrPlacedAreDroppedWithAnErrorAndTheWalkGoesOn()
    {
        using var w = QuietLevel(wave: 3);
        w.Zombies.pendingNameIds.AddRange([WaveWorld.NoCost, "Zombie9999Nobody", Hand, WaveWorld.Breaks, Hand, WaveWorld.IdOf(ZombieGroup.MeleeDual)]);
        // The budget covers two hands and leaves 1, so any charge for a dropped or broken id would
        // show up in the final balance.
        w.Zombies.spawnEnergy = (2 * WaveWorld.CostOf(Hand)) + 1;

        var placed = w.Zombies.spawn();

        // Two hands placed and paid once each; the broken one costs nothing; the walk stops at the dear one.
        Assert.Equal([Hand, Hand], placed.Select(u => u.nameId));
        Assert.Equal(1, w.Zombies.spawnEnergy);
        Assert.Equal([WaveWorld.IdOf(ZombieGroup.MeleeDual)], w.Zombies.pendingNameIds);
        Assert.Contains(w.Errors, e => e.Contains(WaveWorld.NoCost, StringComparison.Ordinal) && e.Contains("never be paid", StringComparison.Ordinal));
        Assert.Contains(w.Errors, e => e.Contains("Zombie9999Nobody", StringComparison.Ordinal));
        Assert.Contains(w.Errors, e => e.Contains(WaveWorld.Breaks, StringComparison.Ordinal) && e.Contains("broken template", StringComparison.Ordinal));

        // The broken instance is switched off, not handed on.
        var broken = w.World.Objects.Single(o => o.GetComponent<UnitBase>()?.nameId == WaveWorld.Breaks);
        Assert.False(broken.ActiveSelf);
        Assert.Equal(2, placed.Distinct().Count());
    }

    [Fact]
    public void WithoutSpawnPointsNothingIsPlacedOrSpentAndTheQueueWaits()
    {
        using var w = WaveWorld.Boot(storedWave: 3);
        w.Load(3);
        // Leaves the queue holding only the id added next, so the final check on it is exact.
        w.Zombies.pendingNameIds.Clear();
        w.Zombies.pendingNameIds.Add(Hand);
        w.Zombies.spawnEnergy = 100;

        Assert.Empty(w.Zombies.spawn());
        Assert.Empty(w.Zombies.spawn());

        Assert.Equal(100, w.Zombies.spawnEnergy);
        Assert.Equal([Hand], w.Zombies.pendingNameIds);
        // Two calls log one error, so a level without points does not fill the log on every
        // attempt.
        Assert.Single(w.Errors, e => e.Contains("ZombieSpawner spawn: the level has no enemy spawn points", StringComparison.Ordinal));
    }

    [Fact]
    public void EnergyCostsAreLookedUpOncePerIdForTheRun()
    {
        using var w = QuietLevel(wave: 3);
        Assert.Equal(WaveWorld.CostOf(Hand), w.Zombies.getZombieEnergyCost(Hand));

        // The first lookup is kept for the run, so changing the prototype's cost afterwards has no
        // effect on an id already looked up.
        w.Pool.allPrefabsDict[Hand].Prototype.GetComponent<UnitZombie>()!.energyCost = 999;

        Assert.Equal(WaveWorld.CostOf(Hand), w.Zombies.getZombieEnergyCost(Hand));
    }

    [Fact]
    public void ALongWave20LevelNeverSpendsMoreThanTheTicksBroughtAndReplaysTheSameWithTheSameSeed()
    {
        var first = PlayWave20(seed: 5);
        var again = PlayWave20(seed: 5);
        var other = PlayWave20(seed: 6);

        // A minimum count keeps the comparisons below from passing on nearly empty runs.
        Assert.True(first.Count > 30, $"only {first.Count} zombies in 150 s");
        // Ids, positions and clock times are compared by value, so the same seed has to repeat
        // every random draw in the same order.
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void TheStrategyQueuesFromTheFirstRunningFrameAndTheLogNamesEachPlacedId()
    {
        using var w = WaveWorld.Boot(storedWave: 3, trace: true);
        w.Load(3, Vector3.Zero);

        w.Frame(0.02f);
        // The id stays queued because there is no energy yet, and Frame does not place it.
        Assert.Single(w.Zombies.pendingNameIds);
        var id = w.Zombies.pendingNameIds[0];
        Assert.Contains(w.Log.Lines, l => l.Line == "StrategyProbability spawnedNameId is " + id);
        Assert.Contains(w.Log.Lines, l => l.Line == "StrategyProbability current config name is Hand");

        w.Zombies.spawnEnergy = 100;
        w.Zombies.spawn();
        Assert.Contains(w.Log.Lines, l => l.Line == "ZombieSpawner spawning nameId is " + id);
    }

    [Fact]
    public void TheEnergyAdderGivesOneTickOfTwentyForEveryWave()
    {
        using var w = WaveWorld.Boot();
        var adder = w.World.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!.GetComponent<ZombieSpawnEnergyAdder>()!;

        // X is the seconds between ticks and Y the energy each one adds; the wave number changes
        // neither.
        Assert.Equal(new Vector2(1, 20), adder.getEnergyAdd(0));
        Assert.Equal(new Vector2(1, 20), adder.getEnergyAdd(500));
    }

    /// <summary>A running level whose strategy queues nothing by itself.</summary>
    private static WaveWorld QuietLevel(int wave, params Vector3[] points)
    {
        // A million seconds between spawns is far longer than the clock runs in these tests, and
        // the shrink per wave is tiny beside it.
        var w = WaveWorld.Boot(storedWave: wave, tune: o => o.GetComponent<StrategyProbability>()!.spawnIntervalRangeInit = new Vector2(1e6f, 1e6f));
        // The spawner places nothing without a spawn point, so a caller who names none gets one by
        // default.
        w.Load(wave, points.Length > 0 ? points : [new Vector3(0, 0, 15)]);
        w.Zombies.pendingNameIds.Clear();
        return w;
    }

    /// <summary>
    /// Plays 9,000 frames of 1/60 second, 150 seconds in all, and returns every placement with its
    /// time. Ticks are counted from rises in energy, so the method can check the spending without
    /// looking inside the spawner.
    /// </summary>
    private static List<(string Id, Vector3 At, float T)> PlayWave20(int seed)
    {
        using var w = WaveWorld.Boot(storedWave: 20, seed: seed);
        w.Load(20, new Vector3(-3, 0, 30), new Vector3(0, 0, 32), new Vector3(3, 0, 30));
        var placed = new List<(string, Vector3, float)>();
        var ticks = 0;
        var spent = 0f;
        var lastEnergy = 0f;
        for (var frame = 0; frame < 150 * 60; frame++)
        {
            w.Frame(1f / 60);
            if (w.Zombies.spawnEnergy > lastEnergy)
            {
                ticks++;
            }

            foreach (var u in w.Zombies.spawn())
            {
                spent += WaveWorld.CostOf(u.nameId);
                placed.Add((u.nameId, u.Transform.Position, GameManager.gameRunnigTime));
            }

            // Has to be read after spawning. If 40 is spent down to 10 and a tick brings it to 30,
            // comparing with 10 shows the rise, while comparing with 40 would miss the tick.
            lastEnergy = w.Zombies.spawnEnergy;
            Assert.True(spent <= 20 * ticks, $"spent {spent} after {ticks} ticks");
            // Energy is either spent or still held: after 3 ticks the two must add up to 60.
            Assert.Equal(20 * ticks, spent + w.Zombies.spawnEnergy, 0.01f);
        }

        Assert.Empty(w.Errors);
        return placed;
    }
}
