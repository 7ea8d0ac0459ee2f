namespace Roadhold.Desktop.Startup;

/// <summary>Tells, before any graphics call, whether a window could be opened at all.</summary>
public static class DisplayProbe
{
    /// <summary>On Linux and the BSDs a window needs an X11 or Wayland display; elsewhere there always is one.</summary>
    public static bool HasDisplay(Func<string, string?> environment, bool unixDesktop)
    {
        if (!unixDesktop)
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    public static bool IsUnixDesktop => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    /// <summary>
    /// Null when the window asked for can open; otherwise prints why not in one line and returns the exit
    /// status. A size asked for that is larger than the screen is refused like a bad flag: the window
    /// system fails on such sizes, or the process crashes, long before anything could be logged. The
    /// default size is left to the window system, so a small screen still starts the game.
    /// </summary>
    public static int? Refusal(DesktopOptions options)
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable, IsUnixDesktop))
        {
            Console.Error.WriteLine("roadhold: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)");
            return ExitCodes.NoDisplay;
        }

        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (X11Probe.WhyNoDisplay(out var screen) is { } why)
        {
            Console.Error.WriteLine("roadhold: no display to open a window on: " + why);
            return ExitCodes.NoDisplay;
        }

        if (options.SizeGiven && screen.Width > 0 && (options.Width > screen.Width || options.Height > screen.Height))
        {
            return CommandLine.Refuse($"a {options.Width}x{options.Height} window does not fit the {screen.Width}x{screen.Height} screen");
        }

        return null;
    }
}
