using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Game.Tests.Waves;

namespace Roadhold.Bench;

/// <summary>
/// A quick look at the battle frame without the benchmark runner ("--battle-probe N [frames] [spread] [avoid|noavoid]
/// [mutiny] [seed=S]"): the crowded fight once its pile has settled, with the crowd pass off unless asked (or the
/// spread one, with it on unless asked), the mutiny gun's endless pursuit when asked, measured after the runtime's
/// compiler is done with it: frame times by stopwatch (median, minimum, 95th percentile), the bytes a frame
/// allocates, the agents the crowd pass kept awake, and when any bytes, the types the runtime's allocation samples
/// name. The fight is chaotic: another seed can settle into a different fight, so compare changes over several.
/// </summary>
public static class BattleProbe
{
    // Rounds of frames with pauses between, so the tiered compiler counts calls, then compiles in the background.
    private const int WarmRounds = 8;
    private const int WarmFramesPerRound = 2000;

    public static void Run(int units, int frames, bool crowded, bool avoidance, bool mutiny, int seed)
    {
        var field = BattleField.Create(units, crowded: crowded, avoidance: avoidance, mutiny: mutiny, seed: seed);
        if (Environment.GetEnvironmentVariable("PROBE_SECONDS") != null)
        {
            PrintSeconds(field);
        }

        var jitted = Warm(field);

        var times = new double[frames];
        var crowd = CrowdSystem.Of(field.World);
        var awake = 0L;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            field.World.Step(BattleField.FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000;
            awake += crowd.AwakeCount;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var triggers = TriggerSystem.Of(field.World);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{units} {(crowded ? "crowded" : "spread")} units{(avoidance ? " avoiding" : "")}: median {times[frames / 2]:F1} us, min {times[0]:F1} us, p95 {times[frames * 95 / 100]:F1} us, {bytes / (double)frames:F1} B/frame, {field.Attacking()} attacking, {awake / (double)frames:F0} agents awake, {triggers.ColliderCount} colliders, {triggers.OverlapCount} overlaps, {jitted} methods compiled in the last warm round"));
        if (bytes > 0)
        {
            using var samples = new AllocationSamples();
            field.Run(frames * BattleField.FrameTime);
            samples.Print();
        }
    }

    /// <summary>A minute of the fight, second by second: the bytes allocated and the projectiles the pool had to make.</summary>
    private static void PrintSeconds(BattleField field)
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

    /// <summary>Steps the fight until the compiler is done with it; returns how many methods the last round compiled.</summary>
    private static long Warm(BattleField field)
    {
        var jitted = 0L;
        for (var round = 0; round < WarmRounds; round++)
        {
            var compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < WarmFramesPerRound; i++)
            {
                field.World.Step(BattleField.FrameTime);
            }

            Thread.Sleep(150);
            jitted = System.Runtime.JitInfo.GetCompiledMethodCount() - compiled;
        }

        GC.Collect();
        return jitted;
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
