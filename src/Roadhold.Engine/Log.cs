using System.Globalization;
using System.Runtime.CompilerServices;

namespace Roadhold.Engine;

/// <summary>Severity of a log line; lines below <see cref="Log.Level"/> are not built at all.</summary>
public enum LogLevel
{
    Trace = 0,
    Warn = 1,
    Error = 2,
    Off = 3,
}

/// <summary>Receives finished log lines.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

/// <summary>
/// The game's logger. Interpolated arguments are only formatted when the level is on,
/// always with the invariant culture, floats with two decimals.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [new StderrLogSink()];

    /// <summary>Lowest level that is written. Default: warnings and errors.</summary>
    public static LogLevel Level { get; set; } = LogLevel.Warn;

    public static bool IsTraceEnabled => Level <= LogLevel.Trace;

    /// <summary>Replaces the sinks (for example stderr plus the data folder's log file).</summary>
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (Gate)
        {
            sinks = newSinks;
        }
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    public static void Trace(string message)
    {
        if (Level <= LogLevel.Trace)
        {
            Emit(LogLevel.Trace, message);
        }
    }

    public static void Trace([InterpolatedStringHandlerArgument] ref TraceHandler message)
    {
        if (message.Enabled)
        {
            Emit(LogLevel.Trace, message.ToStringAndClear());
        }
    }

    public static void Warn(string message)
    {
        if (Level <= LogLevel.Warn)
        {
            Emit(LogLevel.Warn, message);
        }
    }

    public static void Warn([InterpolatedStringHandlerArgument] ref WarnHandler message)
    {
        if (message.Enabled)
        {
            Emit(LogLevel.Warn, message.ToStringAndClear());
        }
    }

    public static void Error(string message)
    {
        if (Level <= LogLevel.Error)
        {
            Emit(LogLevel.Error, message);
        }
    }

    public static void Error([InterpolatedStringHandlerArgument] ref ErrorHandler message)
    {
        if (message.Enabled)
        {
            Emit(LogLevel.Error, message.ToStringAndClear());
        }
    }

    /// <summary>Prefix that marks a line's level in every sink ("TRACE ", "WARN ", "ERROR ").</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Trace => "TRACE ",
        LogLevel.Warn => "WARN ",
        _ => "ERROR ",
    };

    private static void Emit(LogLevel level, string message)
    {
        var current = sinks;
        foreach (var sink in current)
        {
            try
            {
                sink.Write(level, message);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
    }

    /// <summary>Shared formatting core of the three handlers.</summary>
    internal ref struct Formatter
    {
        private DefaultInterpolatedStringHandler inner;

        public Formatter(int literalLength, int formattedCount)
        {
            inner = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
        }

        public void AppendLiteral(string s) => inner.AppendLiteral(s);

        public void AppendFormatted<T>(T value)
        {
            if (typeof(T) == typeof(float))
            {
                inner.AppendFormatted(Unsafe.As<T, float>(ref value), "F2");
            }
            else if (typeof(T) == typeof(double))
            {
                inner.AppendFormatted(Unsafe.As<T, double>(ref value), "F2");
            }
            else
            {
                inner.AppendFormatted(value);
            }
        }

        public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);

        public void AppendFormatted(string? value) => inner.AppendFormatted(value);

        public string ToStringAndClear() => inner.ToStringAndClear();
    }
}

/// <summary>Builds a trace line only when trace is on.</summary>
[InterpolatedStringHandler]
public ref struct TraceHandler
{
    private Log.Formatter formatter;

    public TraceHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        Enabled = isEnabled = Log.Level <= LogLevel.Trace;
        formatter = isEnabled ? new Log.Formatter(literalLength, formattedCount) : default;
    }

    public bool Enabled { get; }

    public void AppendLiteral(string s) => formatter.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => formatter.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => formatter.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => formatter.AppendFormatted(value);

    public string ToStringAndClear() => formatter.ToStringAndClear();
}

/// <summary>Builds a warning line only when warnings are on.</summary>
[InterpolatedStringHandler]
public ref struct WarnHandler
{
    private Log.Formatter formatter;

    public WarnHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        Enabled = isEnabled = Log.Level <= LogLevel.Warn;
        formatter = isEnabled ? new Log.Formatter(literalLength, formattedCount) : default;
    }

    public bool Enabled { get; }

    public void AppendLiteral(string s) => formatter.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => formatter.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => formatter.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => formatter.AppendFormatted(value);

    public string ToStringAndClear() => formatter.ToStringAndClear();
}

/// <summary>Builds an error line only when errors are on.</summary>
[InterpolatedStringHandler]
public ref struct ErrorHandler
{
    private Log.Formatter formatter;

    public ErrorHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        Enabled = isEnabled = Log.Level <= LogLevel.Error;
        formatter = isEnabled ? new Log.Formatter(literalLength, formattedCount) : default;
    }

    public bool Enabled { get; }

    public void AppendLiteral(string s) => formatter.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => formatter.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => formatter.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => formatter.AppendFormatted(value);

    public string ToStringAndClear() => formatter.ToStringAndClear();
}

/// <summary>Writes each line to standard error with its level prefix.</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(LogLevel level, string line) => Console.Error.WriteLine(Log.Prefix(level) + line);
}

/// <summary>Appends lines to a log file, flushing each so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter writer;
    private readonly object gate = new();

    public FileLogSink(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
        {
            writer.WriteLine(Log.Prefix(level) + line);
        }
    }

    public void Dispose() => writer.Dispose();
}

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
