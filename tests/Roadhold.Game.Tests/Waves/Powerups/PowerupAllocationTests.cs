/*
 * Measures that the per-frame methods of a flying or hovering helicopter and a running Fury
 * allocate no memory. They are called directly, so that the rest of the world's step stays out of
 * the count.
 */
using System.Numerics;
using Roadhold.Game.Core;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.Waves.Powerups;

public sealed class PowerupAllocationTests
{
    [Fact]
    public void FlyingHoveringBetweenHitsAndAnAuraInUseAllocateNothingPerFrame()
    {
        var w = PowerupWorld.Create();
        var h = w.Helicopter;
        // A path 2000 long keeps the helicopter in Deploy for the 300 frames.
        h.startPosition = new Vector3(0, 3, -1000);
        h.stopPosition = new Vector3(0, 3, 1000);
        w.Player(2);
        w.Fury.deploy();
        h.deploy();
        w.Step(2);
        Assert.Equal(PowerupStatus.Run, w.Fury.status);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            h.tick();
            h.updateDeploy();
            w.Fury.updateRun();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(PowerupStatus.Deploy, h.status);

        // Hovering with the effect routine under way and the next hit not yet due.
        h.Transform.Position = h.stopPosition;
        h.updateDeploy();
        // This first run frame makes the tick that starts the hit interval, outside the measured
        // loop.
        h.updateRun();
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            // No world step moves the clock here; 300 × 0.001 = 0.3 s stays under the 1.5 s
            // interval.
            GameManager.gameRunnigTime += 0.001f;
            h.tick();
            h.updateRun();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(PowerupStatus.Run, h.status);
    }
}
