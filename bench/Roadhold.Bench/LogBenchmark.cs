using BenchmarkDotNet.Attributes;
using Roadhold.Engine;

namespace Roadhold.Bench;

/// <summary>A trace line with arguments while trace is off: should cost a level check and nothing else.</summary>
[MemoryDiagnoser]
public class LogBenchmark
{
    private float floatValue = 12.345f;
    private int intValue = 7;

    [GlobalSetup]
    public void Setup() => Log.Level = LogLevel.Warn;

    [Benchmark(Baseline = true, Description = "the same work without the log call")]
    public void Baseline()
    {
        floatValue += 1f;
        intValue++;
    }

    [Benchmark(Description = "Log.Trace with float and int, trace off")]
    public void TraceOff()
    {
        Log.Trace($"Unit.attack damage {floatValue} target {intValue}");
        floatValue += 1f;
        intValue++;
    }
}
