/*
 * Assembles an interpolated trace string: the compiler runs the constructor first, makes the
 * append calls only if isEnabled came back true, and the finished text is taken with
 * ToStringAndClear.
 */
using System.Runtime.CompilerServices;

namespace Roadhold.Engine.Logging;

/// <summary>Builds a trace line only when trace is on.</summary>
[InterpolatedStringHandler]
public ref struct TraceHandler
{
    private Log.Formatter formatter;

    public TraceHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        // Trace is 0, the lowest level, so a threshold of Warn already fails: 1 <= 0 is false.
        Enabled = isEnabled = Log.Level <= LogLevel.Trace;
        if (isEnabled)
        {
            formatter = Log.Formatter.Start(literalLength);
        }
    }

    public bool Enabled { get; }

    public void AppendLiteral(string s) => formatter.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => formatter.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => formatter.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => formatter.AppendFormatted(value);

    public string ToStringAndClear() => formatter.ToStringAndClear();
}
