using BenchmarkDotNet.Attributes;
using Roadhold.Game.Tests.Waves;

namespace Roadhold.Bench;

/// <summary>
/// The battle's steady frame with the crowd pass keeping fighters apart and without it (agents walking
/// straight through one another), each warmed that way: the spread field for thirty seconds of fight, the
/// crowded one until its pile has settled. What avoidance costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CrowdBenchmark
{
    private BattleField field = null!;

    [Params(250, 500)]
    public int Units { get; set; }

    [Params(true, false)]
    public bool Avoidance { get; set; }

    [Params(false, true)]
    public bool Crowded { get; set; }

    [GlobalSetup]
    public void Setup() => field = BattleField.Create(Units, crowded: Crowded, avoidance: Avoidance);

    [Benchmark(Description = "Steady fight frame")]
    public void SteadyFrame() => field.World.Step(BattleField.FrameTime);
}
