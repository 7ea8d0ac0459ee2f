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
}
