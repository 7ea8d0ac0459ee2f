/*
 * Carries a parse outcome in two get-only properties: Ok fills Options, Fail fills Error, and the
 * other stays null.
 */
namespace Roadhold.Desktop.Startup;

/// <summary>Parsed options, or the error that refused the arguments.</summary>
public sealed class CommandLineResult
{
    /// <summary>
    /// Private, so outside code cannot build a result with both values set.
    /// </summary>
    private CommandLineResult(DesktopOptions? options, string? error)
    {
        Options = options;
        Error = error;
    }

    public DesktopOptions? Options { get; }

    public string? Error { get; }

    public static CommandLineResult Ok(DesktopOptions options) => new(options, null);

    public static CommandLineResult Fail(string error) => new(null, error);
}
