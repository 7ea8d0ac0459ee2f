using System.Diagnostics;
using System.Globalization;

namespace Roadhold.Desktop.Tests;

/// <summary>
/// An Xvfb server of a test's own, 1280x720 as the program's window, on the first free display number it finds,
/// clicked with xdotool; disposing stops it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        RequiredTools.Require(LiveDisplayFactAttribute.Packages, "Xvfb", "xdotool");
        // -displayfd: the server picks a free number and writes it to standard output once it accepts clients.
        server = Process.Start(GameProcess.StartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"]))!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(line.Result, CultureInfo.InvariantCulture, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb gave no display number");
        }

        Name = ":" + number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; } = "";

    /// <summary>Runs xdotool on this display (moves, clicks) and waits for it.</summary>
    public void XDoTool(params string[] args)
    {
        var (code, output) = GameProcess.Run("xdotool", args, TimeSpan.FromSeconds(20), info => info.Environment["DISPLAY"] = Name);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)}: exit status {code}: {output}");
    }

    public void Dispose()
    {
        try
        {
            server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }

        server.Dispose();
    }
}
