namespace Roadhold.Engine.Services;

/// <summary>Something other than a plain file (a link, a FIFO, a folder) stands where the game keeps a file.</summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path, EntryKind kind)
        : base($"'{path}' is {Describe(kind)}, not a plain file")
    {
        Path = path;
        Kind = kind;
    }

    public string Path { get; }

    public EntryKind Kind { get; }

    /// <summary>"a symbolic link", "a FIFO" and so on, for messages.</summary>
    public static string Describe(EntryKind kind) => kind switch
    {
        EntryKind.Missing => "nothing",
        EntryKind.File => "a file",
        EntryKind.Link => "a symbolic link",
        EntryKind.Directory => "a folder",
        EntryKind.Fifo => "a FIFO",
        EntryKind.Socket => "a socket",
        _ => "a special file",
    };
}
