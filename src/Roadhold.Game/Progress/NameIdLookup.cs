using Roadhold.Engine.Logging;

namespace Roadhold.Game.Progress;

/// <summary>
/// A table row by name id. An id in no row fails with the map's missing-key error, as the tables always
/// have, but its message carries the id escaped and cut short: ids come from saves as well as from content.
/// </summary>
internal static class NameIdLookup
{
    public static T find<T>(Dictionary<string, T> rows, string nameId, string table) =>
        rows.TryGetValue(nameId, out var value)
            ? value
            : throw new KeyNotFoundException($"no {table} for '{LogText.Short(nameId)}'");
}
