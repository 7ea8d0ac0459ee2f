using System.Runtime.CompilerServices;

namespace Roadhold.Engine.Logging;

/// <summary>
/// Builds a log line of level <typeparamref name="TLevel"/> only when that level is on, so a line whose
/// level is off formats nothing. One shape for every level: the level is a type, not a copy of the handler.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogHandler<TLevel>
    where TLevel : struct, Log.ILevel
{
    private Log.Formatter formatter;

    public LogHandler(int literalLength, int formattedCount, out bool isEnabled)
    {
        Enabled = isEnabled = Log.Level <= TLevel.Level;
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
