using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using Roadhold.Game.Tests.Waves;

namespace Roadhold.Bench;

/// <summary>
/// A quick look at the battle frame without the benchmark runner ("--battle-probe N"): the median frame by
/// stopwatch, the bytes a frame allocates, and the types the runtime's allocation samples name.
/// </summary>
public static class BattleProbe
{
    public static void Run(int units, int frames)
    {
        var field = BattleField.Create(units);
        if (Environment.GetEnvironmentVariable("PROBE_SECONDS") != null)
        {
            var made = 0;
            field.Pool.eventThrowableInitToPool += _ => made++;
            for (var sec = 0; sec < 60; sec++)
            {
                made = 0;
                var b = GC.GetAllocatedBytesForCurrentThread();
                field.Run(1);
                Console.WriteLine($"second {sec}: {GC.GetAllocatedBytesForCurrentThread() - b} B, {made} new projectiles");
            }
        }

        var times = new double[frames];

        var before = GC.GetAllocatedBytesForCurrentThread();
        using (var samples = new AllocationSamples())
        {
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                field.World.Step(BattleField.FrameTime);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{units} units: median {times[frames / 2]:F3} ms, p95 {times[frames * 95 / 100]:F3} ms, {bytes / (double)frames:F1} B/frame, {field.Attacking()} attacking"));
            samples.Print();
        }
    }

    private sealed class AllocationSamples : EventListener
    {
        private readonly Dictionary<string, int> counts = [];

        public void Print()
        {
            lock (counts)
            {
                foreach (var (type, n) in counts.OrderByDescending(p => p.Value))
                {
                    Console.WriteLine($"  {n,5} samples  {type}");
                }
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload == null)
            {
                return;
            }

            var i = e.PayloadNames!.IndexOf("TypeName");
            var type = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
            lock (counts)
            {
                counts[type] = counts.GetValueOrDefault(type) + 1;
            }
        }
    }
}
