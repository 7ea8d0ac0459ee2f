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

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null when another run holds it; a lock file that cannot be made at all throws.</summary>
    public static DataFolderLock? TryTake(string dataFolder, bool exclusive)
    {
        var path = Path.Combine(dataFolder, FileName);

        // A link planted at the name would make the open create or lock whatever it points at.
        if (new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
        }

        try
        {
            // FileShare.None asks for an exclusive lock, a read-only open with sharing for a shared one.
            return new DataFolderLock(exclusive
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and opens for others (a folder or a file without access throws
            // UnauthorizedAccessException instead): what refused it is the lock.
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
