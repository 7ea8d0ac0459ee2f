/*
 * Assembles an interpolated warning string piece by piece in a formatter that is started only when
 * the constructor finds the level on; otherwise the compiler's generated code skips the appends.
 */
using System.Runtime.CompilerServices;

namespace Roadhold.Engine.Logging;

/// <summary>Builds a warning line only when warnings are on.</summary>
[InterpolatedStringHandler]
public ref struct WarnHandler
{
    private Log.Formatter formatter;

    public WarnHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        // Thresholds Trace (0) and Warn (1) pass; Error gives 2 <= 1, false, and the values in the
        // string's holes are not even evaluated.
        Enabled = isEnabled = Log.Level <= LogLevel.Warn;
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
