using BenchmarkDotNet.Attributes;
using Roadhold.Engine;

namespace Roadhold.Bench;

/// <summary>
/// 500 walking units under one "Spawned" parent (returned units move to a pool holder and back, 1 % a
/// frame) against the same units and churn with no parents at all.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class HierarchyBenchmark
{
    private const int Units = 500;
    private World flat = null!;
    private World nested = null!;

    [GlobalSetup]
    public void Setup()
    {
        flat = BenchUnits.Build(Units, routines: false, parented: false);
        nested = BenchUnits.Build(Units, routines: false, parented: true);
    }

    [Benchmark(Baseline = true, Description = "500 units unparented")]
    public void Unparented() => flat.Step(1 / 60f);

    [Benchmark(Description = "500 units under one parent")]
    public void UnderOneParent() => nested.Step(1 / 60f);
}
