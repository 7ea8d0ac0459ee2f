namespace Roadhold.Engine.Services;

/// <summary>Where the game keeps its preferences, analytics, settings and log.</summary>
public static class DataFolder
{
    public const string AppFolderName = "roadhold";

    /// <summary>
    /// The --data-dir override when given; else $XDG_DATA_HOME/roadhold when that variable holds an absolute
    /// path (a relative one is ignored, as the base directory rules ask); else ~/.local/share/roadhold.
    /// The folder is created; failing to create it throws.
    /// </summary>
    public static string Resolve(string? overridePath) => Resolve(overridePath, Environment.GetEnvironmentVariable);

    /// <summary>As <see cref="Resolve(string?)"/>, reading environment variables through <paramref name="environment"/>.</summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment)
    {
        string folder;
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            folder = Path.GetFullPath(overridePath);
        }
        else if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg))
        {
            folder = Path.Combine(xdg, AppFolderName);
        }
        else
        {
            folder = Path.Combine(Home(environment), ".local", "share", AppFolderName);
        }

        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string Home(Func<string, string?> environment)
    {
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return string.IsNullOrEmpty(home)
            ? throw new InvalidOperationException("No home folder is known; pass --data-dir")
            : home;
    }
}
