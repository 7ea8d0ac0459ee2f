namespace Roadhold.Game.Tests.Core;

/// <summary>
/// Allocation over stretches of a fight whose pools and lists still grow at each new high: a stretch with
/// nothing allocated comes soon, while anything that allocates every frame, or every few, never gives one.
/// </summary>
internal static class QuietStretch
{
    /// <summary>Runs <paramref name="stretch"/> until one run allocates nothing, at most <paramref name="tries"/> times; the bytes of each run.</summary>
    public static List<long> Bytes(Action stretch, int tries)
    {
        var bytes = new List<long>();
        for (var i = 0; i < tries && (bytes.Count == 0 || bytes[^1] != 0); i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return bytes;
    }
}
