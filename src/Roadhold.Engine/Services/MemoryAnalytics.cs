/*
 * Holds analytics events in a list, in call order, so a test can read back what was recorded.
 */
namespace Roadhold.Engine.Services;

/// <summary>Keeps events in memory; for tests. The clock and id are settable.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<(string Name, Dictionary<string, object> Values)> events = [];

    public IReadOnlyList<(string Name, Dictionary<string, object> Values)> Events => events;

    public string DeviceUniqueIdentifier { get; set; } = "test-device";

    public DateTime LocalNow { get; set; } = new(2026, 1, 2, 3, 4, 5, DateTimeKind.Local);

    /// <summary>
    /// Copies the dictionary, so a caller that reuses or changes its own afterwards does not alter
    /// the recorded event.
    /// </summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object> values) =>
        events.Add((name, new Dictionary<string, object>(values)));
}
