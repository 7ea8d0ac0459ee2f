namespace Roadhold.Desktop.Startup;

/// <summary>Where the game keeps its files: the --data-dir flag, else the user's data folder.</summary>
public static class DataFolderLocator
{
    public const string FolderName = "roadhold";

    /// <summary>
    /// The flag's folder when given; else $XDG_DATA_HOME/roadhold when that is an absolute path, else
    /// ~/.local/share/roadhold (the application data folder on Windows).
    /// </summary>
    public static string Resolve(string? flag, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(flag))
        {
            return Path.GetFullPath(flag);
        }

        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), FolderName);
        }

        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
