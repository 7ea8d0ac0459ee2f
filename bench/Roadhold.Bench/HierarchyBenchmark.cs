using BenchmarkDotNet.Attributes;
using Roadhold.Engine;

namespace Roadhold.Bench;

/// <summary>
/// 500 walking units under one "Spawned" parent (returned units move to a pool holder and back, 1 % a
/// frame) against the same units and churn with no parents at all: once with the parent where the game
/// puts its holders (at the origin), once moved and turned, where every child pays the parent's matrix.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HierarchyBenchmark
{
    private const int Units = 500;
    private World flat = null!;
    private World nested = null!;
    private World atOrigin = null!;

    [GlobalSetup]
    public void Setup()
    {
        flat = BenchUnits.Build(Units, routines: false, parented: false);
        nested = BenchUnits.Build(Units, routines: false, parented: true);
        atOrigin = BenchUnits.Build(Units, routines: false, parented: true, parentAtOrigin: true);
    }

    [Benchmark(Baseline = true, Description = "500 units unparented")]
    public void Unparented() => flat.Step(1 / 60f);

    [Benchmark(Description = "500 units under one parent at the origin")]
    public void UnderOneParentAtTheOrigin() => atOrigin.Step(1 / 60f);

    [Benchmark(Description = "500 units under one moved, turned parent")]
    public void UnderOneMovedParent() => nested.Step(1 / 60f);
}
