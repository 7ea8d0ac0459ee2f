using System.Runtime.InteropServices;

namespace Roadhold.Engine.Services;

/// <summary>
/// The few system calls that .NET's file API does not offer: an open that neither follows a link at the
/// name nor waits on a FIFO, the type of an opened file, and the file lock on a handle. Linux only.
/// </summary>
internal static class Posix
{
    public const int ReadOnly = 0x0;
    public const int WriteOnly = 0x1;
    public const int ReadWrite = 0x2;
    public const int Create = 0x40;
    public const int Exclusive = 0x80;
    public const int Append = 0x400;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    public const int ENOENT = 2;
    public const int EINTR = 4;
    public const int ENXIO = 6;
    public const int EAGAIN = 11;
    public const int EACCES = 13;
    public const int EPERM = 1;
    public const int EISDIR = 21;
    public const int EROFS = 30;
    public const int ELOOP = 40;

    public const int TypeMask = 0xF000;
    public const int TypeRegular = 0x8000;
    public const int TypeDirectory = 0x4000;
    public const int TypeLink = 0xA000;
    public const int TypeFifo = 0x1000;
    public const int TypeSocket = 0xC000;

    // The C library by its soname: a bare "libc" would first find the linker script of the development package.
    private const string Libc = "libc.so.6";

    // 0666, less the umask, as .NET makes files.
    private const int NewFileMode = 0x1B6;
    private const int LockShared = 1;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const int AtEmptyPath = 0x1000;
    private const uint StatxType = 0x1;

    // struct statx has one layout on every Linux architecture, unlike struct stat; stx_mode sits at 28.
    private const int StatxSize = 256;
    private const int StatxModeOffset = 28;

    /// <summary>O_NOFOLLOW: the one flag used here whose value differs between architectures.</summary>
    public static int NoFollow { get; } = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    public static bool Supported => OperatingSystem.IsLinux();

    /// <summary>open(2), retried when a signal breaks it; the descriptor, or -1 with <paramref name="errno"/>.</summary>
    public static int Open(string path, int flags, out int errno)
    {
        while (true)
        {
            var fd = open(path, flags, NewFileMode);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (fd >= 0 || errno != EINTR)
            {
                return fd;
            }
        }
    }

    /// <summary>The file type bits of an open descriptor; -1 when they cannot be read.</summary>
    public static int TypeOf(int fd) => Statx(fd, "", AtEmptyPath);

    /// <summary>The file type bits of whatever stands at <paramref name="path"/> itself (a link is not followed); 0 when nothing does.</summary>
    public static int TypeAt(string path)
    {
        var type = Statx(AtFdCwd, path, AtSymlinkNoFollow);
        return type < 0 && Marshal.GetLastPInvokeError() == ENOENT ? 0 : type;
    }

    /// <summary>flock(2) without waiting; false when another holder has it, or the lock cannot be had.</summary>
    public static bool TryLock(int fd, bool exclusive, out int errno)
    {
        while (true)
        {
            var result = flock(fd, (exclusive ? LockExclusive : LockShared) | LockNonBlocking);
            errno = result < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (result == 0 || errno != EINTR)
            {
                return result == 0;
            }
        }
    }

    public static void Close(int fd) => _ = close(fd);

    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static int Statx(int dirFd, string path, int flags)
    {
        var buffer = new byte[StatxSize];
        if (statx(dirFd, path, flags, StatxType, buffer) != 0)
        {
            return -1;
        }

        return BitConverter.ToUInt16(buffer, StatxModeOffset) & TypeMask;
    }

    [DllImport(Libc, SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport(Libc, SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport(Libc, SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport(Libc, SetLastError = true)]
    private static extern int close(int fd);
}
