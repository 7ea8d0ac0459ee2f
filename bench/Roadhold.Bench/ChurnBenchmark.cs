using BenchmarkDotNet.Attributes;
using Roadhold.Engine;

namespace Roadhold.Bench;

/// <summary>
/// One frame of walking units with 1 % of them returned and 1 % taken back into play, each life with
/// one timed routine, against the same frame without routines. Should grow linearly with the count.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ChurnBenchmark
{
    private World plain = null!;
    private World timed = null!;

    [Params(500, 2000, 10000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        plain = BenchUnits.Build(Units, routines: false, parented: false);
        timed = BenchUnits.Build(Units, routines: true, parented: false);
    }

    [Benchmark(Baseline = true, Description = "churn 1 %/frame, no routines")]
    public void WithoutRoutines() => plain.Step(1 / 60f);

    [Benchmark(Description = "churn 1 %/frame, one routine each")]
    public void WithRoutines() => timed.Step(1 / 60f);
}
