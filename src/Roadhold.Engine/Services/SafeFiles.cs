using Microsoft.Win32.SafeHandles;

namespace Roadhold.Engine.Services;

/// <summary>
/// Opens the data folder's files so that nothing planted there can redirect or stall the game: a link at
/// the name is never followed, and an entry that is not a plain file (a FIFO, above all) is never opened
/// in a way that waits; both are refused with <see cref="NotARegularFileException"/>.
/// </summary>
public static class SafeFiles
{
    /// <summary>What stands at <paramref name="path"/> itself, a link not followed.</summary>
    public static EntryKind Kind(string path)
    {
        if (!Posix.Supported)
        {
            var info = new FileInfo(path);
            return info.LinkTarget != null ? EntryKind.Link
                : Directory.Exists(path) ? EntryKind.Directory
                : info.Exists ? EntryKind.File
                : EntryKind.Missing;
        }

        return KindOf(Posix.TypeAt(path));
    }

    /// <summary>
    /// The whole file; null when nothing is at the name. A link at the name is refused unless
    /// <paramref name="followLink"/> (for files the game only reads); what the name leads to must be a plain file.
    /// </summary>
    public static byte[]? ReadAll(string path, bool followLink = false)
    {
        try
        {
            using var stream = Open(path, Posix.ReadOnly, FileAccess.Read, followLink);
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Opens the file for appending, creating it when missing; what stands at the name must be a plain file.</summary>
    public static FileStream OpenAppend(string path) =>
        Open(path, Posix.WriteOnly | Posix.Append | Posix.Create, FileAccess.Write, followLink: false);

    /// <summary>
    /// As <see cref="OpenAppend(string)"/>, but an entry that is not a plain file is moved aside (see
    /// <see cref="AtomicFile.SetAside"/>) and a fresh file takes its name; <paramref name="replaced"/> then
    /// says so, for the caller's one error.
    /// </summary>
    public static FileStream OpenAppend(string path, out string? replaced)
    {
        replaced = null;
        try
        {
            return OpenAppend(path);
        }
        catch (NotARegularFileException e)
        {
            if (AtomicFile.SetAside(path, DateTime.Now) is not { } aside)
            {
                throw;
            }

            replaced = $"{e.Message}; it was moved to '{aside}' and a new file started";
            return OpenAppend(path);
        }
    }

    /// <summary>
    /// Opens (creating) a lock file and takes the system's lock on it without waiting; null when another
    /// process holds it. A link or FIFO at the name is removed first: a lock file holds nothing.
    /// </summary>
    internal static FileStream? TryOpenLock(string path, bool exclusive, out string? replaced)
    {
        replaced = null;
        if (!Posix.Supported)
        {
            return ManagedLock(path, exclusive);
        }

        FileStream stream;
        try
        {
            stream = Open(path, Posix.ReadWrite | Posix.Create, FileAccess.ReadWrite, followLink: false);
        }
        catch (NotARegularFileException e) when (e.Kind != EntryKind.Directory)
        {
            File.Delete(path);
            replaced = $"{e.Message}; it was removed and a new one made";
            stream = Open(path, Posix.ReadWrite | Posix.Create | Posix.Exclusive, FileAccess.ReadWrite, followLink: false);
        }

        if (Posix.TryLock((int)stream.SafeFileHandle.DangerousGetHandle(), exclusive, out var errno))
        {
            return stream;
        }

        stream.Dispose();
        return errno == Posix.EAGAIN ? null : throw new IOException($"'{path}' cannot be locked: {Posix.Describe(errno)}");
    }

    private static FileStream Open(string path, int flags, FileAccess access, bool followLink)
    {
        if (!Posix.Supported)
        {
            return ManagedOpen(path, flags, access, followLink);
        }

        var fd = Posix.Open(path, flags | Posix.NonBlocking | Posix.CloseOnExec | (followLink ? 0 : Posix.NoFollow), out var errno);
        if (fd < 0)
        {
            throw Failure(path, errno, followLink);
        }

        var type = Posix.TypeOf(fd);
        if (type != Posix.TypeRegular)
        {
            Posix.Close(fd);
            throw new NotARegularFileException(path, KindOf(type));
        }

        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), access, bufferSize: 0);
    }

    // The file type bits of stat(2) as a kind; 0 is what Posix.TypeAt gives for a missing name.
    private static EntryKind KindOf(int type) => type switch
    {
        0 => EntryKind.Missing,
        Posix.TypeRegular => EntryKind.File,
        Posix.TypeDirectory => EntryKind.Directory,
        Posix.TypeLink => EntryKind.Link,
        Posix.TypeFifo => EntryKind.Fifo,
        Posix.TypeSocket => EntryKind.Socket,
        _ => EntryKind.Other,
    };

    private static Exception Failure(string path, int errno, bool followLink) => errno switch
    {
        Posix.ENOENT => new FileNotFoundException($"'{path}' does not exist", path),
        Posix.ELOOP when !followLink => new NotARegularFileException(path, EntryKind.Link),

        // A FIFO without a reader, or a socket: nothing a plain file would give.
        Posix.ENXIO => new NotARegularFileException(path, Kind(path) is EntryKind.Socket ? EntryKind.Socket : EntryKind.Fifo),
        Posix.EISDIR => new NotARegularFileException(path, EntryKind.Directory),
        Posix.EACCES or Posix.EPERM or Posix.EROFS => new UnauthorizedAccessException($"'{path}': {Posix.Describe(errno)}"),
        _ => new IOException($"'{path}': {Posix.Describe(errno)}"),
    };

    // Elsewhere than Linux: the same refusals, looked at before the open.
    private static FileStream ManagedOpen(string path, int flags, FileAccess access, bool followLink)
    {
        var kind = Kind(path);
        if (kind == EntryKind.Missing && (flags & Posix.Create) == 0)
        {
            throw new FileNotFoundException($"'{path}' does not exist", path);
        }

        if (kind is not (EntryKind.Missing or EntryKind.File) && !(followLink && kind == EntryKind.Link && File.Exists(path)))
        {
            throw new NotARegularFileException(path, kind);
        }

        var mode = (flags & Posix.Append) != 0 ? FileMode.Append : (flags & Posix.Create) != 0 ? FileMode.OpenOrCreate : FileMode.Open;
        return new FileStream(path, mode, access, FileShare.ReadWrite);
    }

    private static FileStream? ManagedLock(string path, bool exclusive)
    {
        if (Kind(path) == EntryKind.Link)
        {
            File.Delete(path);
        }

        try
        {
            return exclusive
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
                : new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
