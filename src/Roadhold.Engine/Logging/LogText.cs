using System.Globalization;
using System.Text;

namespace Roadhold.Engine.Logging;

/// <summary>
/// Makes text that came from outside (a file, a setting, an address) safe to put in a log line: control
/// characters are escaped, so no value can start a line of its own, and long values are cut.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of an outside value a log line keeps.</summary>
    public const int DefaultLength = 80;

    public static string Short(string? value, int maxLength = DefaultLength)
    {
        if (value == null)
        {
            return "(null)";
        }

        var b = new StringBuilder(Math.Min(value.Length, maxLength) + 24);
        var i = 0;
        for (; i < value.Length && b.Length < maxLength; i++)
        {
            var c = value[i];
            switch (c)
            {
                case '\n':
                    b.Append("\\n");
                    break;
                case '\r':
                    b.Append("\\r");
                    break;
                case '\t':
                    b.Append("\\t");
                    break;
                case '\\':
                    b.Append("\\\\");
                    break;
                default:
                    if (char.IsControl(c) || c is '\u2028' or '\u2029')
                    {
                        b.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
                    }
                    else
                    {
                        b.Append(c);
                    }

                    break;
            }
        }

        if (i < value.Length)
        {
            b.Append(CultureInfo.InvariantCulture, $"... ({value.Length} chars)");
        }

        return b.ToString();
    }
}
