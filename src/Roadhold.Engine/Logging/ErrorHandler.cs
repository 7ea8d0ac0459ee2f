/*
 * Gathers the pieces of an interpolated string into one line through Log.Formatter. The compiler
 * runs the constructor first and skips the appends when isEnabled comes back false, so the
 * arguments are not even evaluated.
 */
using System.Runtime.CompilerServices;

namespace Roadhold.Engine.Logging;

/// <summary>Builds an error line only when errors are on.</summary>
[InterpolatedStringHandler]
public ref struct ErrorHandler
{
    private Log.Formatter formatter;

    public ErrorHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        Enabled = isEnabled = Log.Level <= LogLevel.Error;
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

    /// <summary>
    /// Call only when Enabled is true: otherwise the formatter has no builder and this throws.
    /// </summary>
    public string ToStringAndClear() => formatter.ToStringAndClear();
}
