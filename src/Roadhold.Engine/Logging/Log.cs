using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Roadhold.Engine.Logging;

/// <summary>
/// The game's logger. Interpolated arguments are only formatted when the level is on,
/// always with the invariant culture, floats with two decimals.
/// </summary>
public static partial class Log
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

    public static void Trace([InterpolatedStringHandlerArgument] ref LogHandler<TraceLevel> message)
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

    public static void Warn([InterpolatedStringHandlerArgument] ref LogHandler<WarnLevel> message)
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

    public static void Error([InterpolatedStringHandlerArgument] ref LogHandler<ErrorLevel> message)
    {
        if (message.Enabled)
        {
            Emit(LogLevel.Error, message.ToStringAndClear());
        }
    }

    /// <summary>
    /// Logs an exception that the host caught and went on from, as one error:
    /// "<paramref name="source"/> threw Type: message" and the stack.
    /// </summary>
    public static void Exception(string source, Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Error($"{source} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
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
            catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
            {
                // A full disk, or a sink closed at shutdown, must not take the game down with it.
            }
        }
    }

    /// <summary>
    /// Formatting core of the handler. It holds only a reference, so a handler whose level
    /// is off is a couple of registers and costs a level check; when on, it writes into a per-thread
    /// builder that is reused from line to line.
    /// </summary>
    internal struct Formatter
    {
        [ThreadStatic]
        private static StringBuilder? spare;

        private StringBuilder? builder;

        public static Formatter Start(int literalLength)
        {
            // A line built while another is being built (an argument that logs) gets its own builder.
            var b = spare ?? new StringBuilder(Math.Max(64, literalLength * 2));
            spare = null;
            return new Formatter { builder = b };
        }

        public readonly void AppendLiteral(string s) => builder!.Append(s);

        public readonly void AppendFormatted<T>(T value)
        {
            if (typeof(T) == typeof(float))
            {
                builder!.Append(CultureInfo.InvariantCulture, $"{Unsafe.As<T, float>(ref value):F2}");
            }
            else if (typeof(T) == typeof(double))
            {
                builder!.Append(CultureInfo.InvariantCulture, $"{Unsafe.As<T, double>(ref value):F2}");
            }
            else
            {
                builder!.Append(CultureInfo.InvariantCulture, $"{value}");
            }
        }

        public readonly void AppendFormatted<T>(T value, string? format)
        {
            var h = new StringBuilder.AppendInterpolatedStringHandler(0, 1, builder!, CultureInfo.InvariantCulture);
            h.AppendFormatted(value, format);
            builder!.Append(CultureInfo.InvariantCulture, ref h);
        }

        public readonly void AppendFormatted(string? value) => builder!.Append(value);

        public string ToStringAndClear()
        {
            var b = builder!;
            builder = null;
            var line = b.ToString();
            if (b.Capacity <= 4096)
            {
                b.Clear();
                spare = b;
            }

            return line;
        }
    }
}
