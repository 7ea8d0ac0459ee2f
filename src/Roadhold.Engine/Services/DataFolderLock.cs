namespace Roadhold.Engine.Services;

/// <summary>
/// "roadhold.lock" in the data folder, held open for the whole run so that two copies of the game never
/// save over each other. A run that saves takes it exclusively; a run that only looks (its preferences
/// are scratch) takes it shared, so several of those may run side by side but never beside one that saves:
/// they still touch the folder at start (setting unreadable files aside, removing stale temporary files,
/// making the install id). The lock is the system's file lock, released by the system when the process
/// ends however it ends, so a killed run leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "roadhold.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream, string? replaced)
    {
        this.stream = stream;
        Replaced = replaced;
    }

    /// <summary>What stood at the lock's name and was removed, for the caller to log once its log is open; null when nothing was.</summary>
    public string? Replaced { get; }

    /// <summary>
    /// The lock, or null when another run holds it. A folder the game cannot write in throws
    /// <see cref="DataFolderNotWritableException"/>; a lock file that cannot be made for another reason throws.
    /// </summary>
    public static DataFolderLock? TryTake(string dataFolder, bool exclusive)
    {
        var path = Path.Combine(dataFolder, FileName);
        FileStream? stream;
        string? replaced;
        try
        {
            stream = SafeFiles.TryOpenLock(path, exclusive, out replaced);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderNotWritableException(dataFolder, e);
        }

        if (stream == null)
        {
            return null;
        }

        // An existing lock file opens on a folder that refuses new files; every save would then fail.
        try
        {
            AtomicFile.ProbeWritable(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw new DataFolderNotWritableException(dataFolder, e);
        }

        return new DataFolderLock(stream, replaced);
    }

    public void Dispose() => stream.Dispose();
}
