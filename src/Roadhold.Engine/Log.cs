using System.Globalization;
using System.Runtime.CompilerServices;

namespace Roadhold.Engine;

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
