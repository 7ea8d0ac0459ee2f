/*
 * Runs the built program as a separate process and checks its exit status and what it prints, for
 * a missing display and for command-line flags. GameProcess.Run joins standard output and errors,
 * so the assertions cover both streams.
 */
namespace Roadhold.Desktop.Tests;

public class ProgramProcessTests
{
    /// <summary>
    /// A run still going after this is killed, and the TimeoutException fails the test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    // Raylib's InitWindow crashes when its window library cannot open the display: the program must find out first.
    [LinuxTheory]
    [InlineData(null, null)]
    [InlineData(":987", null)]
    [InlineData(null, "wayland-987")]
    public void WithoutAUsableDisplayItSaysSoInOneLineAndFailsBeforeAnyGraphics(string? display, string? wayland)
    {
        var dir = Directory.CreateTempSubdirectory("roadhold-nodisplay-").FullName;
        var (code, output) = GameProcess.Run("dotnet", [GameProcess.ProgramPath, "--frames", "1", "--data-dir", dir], Limit, info =>
        {
            // The child inherits the test's own environment, so both variables are removed first;
            // otherwise a null case would use the real display.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (display != null)
            {
                info.Environment["DISPLAY"] = display;
            }

            if (wayland != null)
            {
                info.Environment["WAYLAND_DISPLAY"] = wayland;
            }
        });

        Assert.Equal(3, code);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Single fails on a second non-empty line too, so any extra message on either stream
        // breaks the test.
        var line = Assert.Single(lines);
        Assert.Contains("no display", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first two values bind to exitCode and printed; the rest gather in args.
    /// </summary>
    [Theory]
    [InlineData(2, "unknown option --bogus", "--bogus")]
    [InlineData(2, "--frames must be at least 1", "--frames", "0")]
    [InlineData(0, "--screenshot FILE", "--help")]
    [InlineData(2, "--wave needs --scene", "--wave", "3")]
    [InlineData(2, "--scene shows a level scene", "--scene", "Main")]
    [InlineData(2, "--screenshot writes PNG only", "--screenshot", "shot.bmp")]
    public void FlagsAreCheckedBeforeAnythingStarts(int exitCode, string printed, params string[] args)
    {
        var (code, output) = GameProcess.Run("dotnet", [GameProcess.ProgramPath, .. args], Limit);
        Assert.Equal(exitCode, code);
        Assert.Contains(printed, output, StringComparison.Ordinal);
        Assert.Contains("Usage: roadhold", output, StringComparison.Ordinal);
    }
}
