/*
 * Guards the per-frame path of the four spawners against heap allocation while nothing is due, by
 * comparing the thread's allocated bytes before and after a run of frames.
 */
using System.Numerics;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

public sealed class SpawnerAllocationTests
{
    [Fact]
    public void SteadyFramesWithNothingDueAllocateNothing()
    {
        using var w = WaveWorld.Boot(storedWave: 20, tune: o =>
        {
            foreach (var s in o.GetComponents<ZombieSpawnStrategy>())
            {
                // All 700 frames together last under 12 seconds, so an interval of a million
                // seconds keeps the strategies from queuing anything new.
                s.spawnIntervalRangeInit = new Vector2(1e6f, 1e6f);
            }
        });
        w.Load(20, new Vector3(0, 0, 30));

        // A dear id waits at the head of the queue, and the energy ticks bring nothing: every frame walks to it and stops.
        w.Zombies.energyGain = new Vector2(1, 0);
        w.Zombies.spawnEnergy = 100;
        w.Zombies.pendingNameIds.Clear();
        w.Zombies.pendingNameIds.Add(WaveWorld.IdOf(ZombieGroup.TankDualCharge));
        // These unmeasured frames let one-time allocations, such as first-call set-up and list
        // growth, happen before the count starts.
        for (var i = 0; i < 200; i++)
        {
            Frame(w);
        }

        var queued = w.Zombies.pendingNameIds.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++)
        {
            Frame(w);
        }

        // The counter is read before Assert runs, so the assertion's own allocations stay out of
        // the difference.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(queued, w.Zombies.pendingNameIds.Count);
        Assert.Equal(WaveWorld.IdOf(ZombieGroup.TankDualCharge), w.Zombies.pendingNameIds[0]);
        Assert.Equal(100, w.Zombies.spawnEnergy);
    }

    private static void Frame(WaveWorld w)
    {
        w.Frame(1f / 60);
        w.Zombies.spawn();
        w.EndRush.spawn();
        w.Tutorial.spawn();
        w.Tap.spawn();
    }
}
