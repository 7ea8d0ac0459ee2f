namespace Roadhold.Engine.Services;

/// <summary>The data folder refuses the game's files (a read-only folder or disk, or no write permission).</summary>
public sealed class DataFolderNotWritableException : IOException
{
    public DataFolderNotWritableException(string folder, Exception inner)
        : base($"the data folder '{folder}' cannot be written ({inner.Message})", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
