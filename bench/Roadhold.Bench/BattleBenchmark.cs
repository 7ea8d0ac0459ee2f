using BenchmarkDotNet.Attributes;
using Roadhold.Game.Tests.Waves;

namespace Roadhold.Bench;

/// <summary>
/// A headless frame of a wave-40 level in full fight: three zombies to every two player units, the spawners
/// stopped, trace logging off, pools warm; the fighters spread along the road, or crowded at the vehicle with
/// the zombies piled onto them and nearly every one attacking, the crowd pass off so the pile settles and holds
/// (what avoidance adds is the crowd benchmark's). The spawn frame also places one zombie from the
/// warm pool.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BattleBenchmark
{
    private BattleField field = null!;

    [Params(50, 100, 250, 500)]
    public int Units { get; set; }

    [Params(false, true)]
    public bool Crowded { get; set; }

    [GlobalSetup]
    public void Setup() => field = BattleField.Create(Units, crowded: Crowded, avoidance: !Crowded);

    [Benchmark(Description = "Steady fight frame")]
    public void SteadyFrame() => field.World.Step(BattleField.FrameTime);

    [Benchmark(Description = "Frame with one zombie spawned")]
    public void SpawnFrame() => field.SpawnFrame();
}
