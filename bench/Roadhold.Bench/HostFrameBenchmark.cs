/*
 * Compares the cost of one World.Step over 1000 components whose Update and FixedUpdate are empty
 * with the same step over 1000 that override neither, so the gap is the price of the callbacks.
 * Setup makes both worlds through one generic builder, and each benchmark keeps stepping its own.
 */
using BenchmarkDotNet.Attributes;
using Roadhold.Engine;

namespace Roadhold.Bench;

/// <summary>One host frame with a thousand components, with and without per-frame callbacks.</summary>
[MemoryDiagnoser]
public class HostFrameBenchmark
{
    private const int Count = 1000;
    private World busy = null!;
    private World idle = null!;

    [GlobalSetup]
    public void Setup()
    {
        busy = Build<EmptyCallbacks>();
        idle = Build<NoCallbacks>();
    }

    [Benchmark(Description = "Step, 1000 empty Update+FixedUpdate")]
    public void StepWithCallbacks() => busy.Step(1 / 60f);

    [Benchmark(Description = "Step, 1000 components without callbacks")]
    public void StepWithoutCallbacks() => idle.Step(1 / 60f);

    private static World Build<T>()
        where T : Component, new()
    {
        var world = new World(1);
        world.Scenes.Register("Bench", static s =>
        {
            for (var i = 0; i < Count; i++)
            {
                s.CreateObject("C" + i).AddComponent<T>();
            }
        });
        world.Scenes.Load("Bench");
        // Ten frames run here, outside the measurement, so the work of the first steps after the
        // load is not counted in the timed ones.
        for (var i = 0; i < 10; i++)
        {
            world.Step(1 / 60f);
        }

        return world;
    }

    private sealed class EmptyCallbacks : Component
    {
        protected override void Update()
        {
        }

        protected override void FixedUpdate()
        {
        }
    }

    private sealed class NoCallbacks : Component
    {
    }
}
