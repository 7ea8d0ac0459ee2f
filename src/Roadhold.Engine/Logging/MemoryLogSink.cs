/*
 * Collects log lines in one list that is also the lock for every read and write, so threads can
 * log while another checks the result.
 */
namespace Roadhold.Engine.Logging;

/// <summary>Keeps lines in memory; used by tests to check what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Line)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Line)> Lines
    {
        get
        {
            lock (lines)
            {
                // A copy taken under the lock: the caller can enumerate it while writes go on, and
                // it does not grow afterwards.
                return lines.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (lines)
        {
            lines.Add((level, line));
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (lines)
        {
            return lines.Exists(l => l.Level == level && l.Line.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }
}
