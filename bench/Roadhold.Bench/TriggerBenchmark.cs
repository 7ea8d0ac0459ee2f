using BenchmarkDotNet.Attributes;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Physics;

namespace Roadhold.Bench;

/// <summary>
/// Frames of a field with 300 walking zombie capsules and 50 swept projectiles that touch the zombie layer
/// only: the whole host frame, and the trigger pass on its own, with bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class TriggerBenchmark
{
    private World world = null!;
    private TriggerSystem triggers = null!;

    [GlobalSetup]
    public void Setup()
    {
        (world, _) = TriggerScene.Build(zombies: 300, projectiles: 50);
        triggers = TriggerSystem.Of(world);

        // Past the first frames, so every buffer has its steady size.
        for (var i = 0; i < 300; i++)
        {
            world.Step(1 / 60f);
        }
    }

    [Benchmark(Description = "Step, 300 colliders + 50 moving projectiles")]
    public void Step() => world.Step(1 / 60f);

    [Benchmark(Description = "Trigger pass alone, 350 colliders")]
    public void TriggerPass() => triggers.AfterUpdate(world);
}
