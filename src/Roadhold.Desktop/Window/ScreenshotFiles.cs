using System.Globalization;
using System.Security.Cryptography;
using Roadhold.Engine;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Window;

/// <summary>Where the screenshots F12 saves go: a folder of the data folder, one timestamped file each.</summary>
public static class ScreenshotFiles
{
    private const string RaylibFolderPrefix = ".window-";

    public static string Folder(string dataFolder) => Path.Combine(dataFolder, "screenshots");

    /// <summary>
    /// Makes the screenshots folder; null, with one error logged, when it cannot be made (a file stands at
    /// its name, say). Screenshots are a convenience: the game goes on without them.
    /// </summary>
    public static string? Prepare(string dataFolder)
    {
        var folder = Folder(dataFolder);
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ScreenshotFiles: no screenshots this run, '{folder}' cannot be made a folder ({e.Message})");
            return null;
        }
    }

    public static string Timestamped(string folder, DateTime now) =>
        Path.Combine(folder, "roadhold-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>
    /// The copy raylib itself writes on its <paramref name="index"/>-th F12 of the run (from 0), into the
    /// working folder it found at start, <paramref name="folder"/>.
    /// </summary>
    public static string RaylibCopy(string folder, int index) =>
        Path.Combine(folder, "screenshot" + index.ToString("000", CultureInfo.InvariantCulture) + ".png");

    /// <summary>
    /// A folder made fresh for this run, for raylib's own F12 copy: raylib opens that file itself and follows
    /// whatever link stands at its name, so the name must be in a folder nothing can have been planted in.
    /// Null, with one error logged, when none can be made.
    /// </summary>
    public static string? MakeRaylibFolder(string dataFolder)
    {
        try
        {
            for (var attempt = 0; attempt < 4; attempt++)
            {
                var folder = Path.Combine(dataFolder, RaylibFolderPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)));
                if (SafeFiles.Kind(folder) != EntryKind.Missing)
                {
                    continue;
                }

                Directory.CreateDirectory(folder);
                if (SafeFiles.Kind(folder) == EntryKind.Directory && Directory.GetFileSystemEntries(folder).Length == 0)
                {
                    return folder;
                }
            }

            throw new IOException("every fresh name was taken");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"ScreenshotFiles: no folder for the window's own screenshot copies in '{dataFolder}' ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Removes the folders <see cref="MakeRaylibFolder"/> made that killed runs left behind; only while no
    /// other run can be using one (the data folder is held exclusively).
    /// </summary>
    public static void RemoveStaleRaylibFolders(string dataFolder)
    {
        try
        {
            foreach (var folder in Directory.EnumerateDirectories(dataFolder, RaylibFolderPrefix + "*"))
            {
                RemoveRaylibFolder(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"ScreenshotFiles: could not look for old screenshot copy folders in '{dataFolder}' ({e.Message})");
        }
    }

    /// <summary>Removes one such folder with the copies left in it.</summary>
    public static void RemoveRaylibFolder(string folder)
    {
        try
        {
            if (SafeFiles.Kind(folder) != EntryKind.Directory)
            {
                return;
            }

            foreach (var copy in Directory.EnumerateFileSystemEntries(folder, "screenshot*.png"))
            {
                File.Delete(copy);
            }

            Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"ScreenshotFiles: the screenshot copy folder '{folder}' was not removed ({e.Message})");
        }
    }

    /// <summary>
    /// Why the picture asked for with --screenshot could not be written, or null when it can: asked before
    /// the run, so a bad path fails at once instead of after every frame has run. Nothing at the path is
    /// opened: the picture is written to a fresh file beside it, as the probe is.
    /// </summary>
    public static string? WhyNotWritable(string path)
    {
        if (Directory.Exists(path))
        {
            return "it is a folder";
        }

        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            AtomicFile.ProbeWritable(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
