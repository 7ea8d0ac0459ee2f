namespace Roadhold.Desktop.Startup;

/// <summary>The program's exit statuses.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>
    /// The game stopped on an error (logged), or could not start on its data folder (said on standard
    /// error): one that cannot be made or written, a read-only one among them.
    /// </summary>
    public const int Failed = 1;

    public const int BadArguments = 2;

    /// <summary>No window could be opened (no display, or no usable OpenGL).</summary>
    public const int NoDisplay = 3;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int DataFolderInUse = 4;
}
