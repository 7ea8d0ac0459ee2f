using System.Globalization;
using System.Security.Cryptography;

namespace Roadhold.Engine.Services;

/// <summary>
/// Whole-file writes that a crash or a kill cannot tear: the new content goes to a temporary file in the
/// same folder, is flushed to disk, and is renamed over the old file, which can be kept as a backup.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const int TempHexDigits = 12;

    /// <summary>
    /// Told the path just before each rename that puts a written file in place: the kill tests end the
    /// process there. Always null in the game.
    /// </summary>
    internal static Action<string>? BeforeCommit { get; set; }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="data"/>; the old file becomes <paramref name="backupPath"/>
    /// when given. When the backup cannot be made (something that is not a file stands at its name), the
    /// main file is still written, without a backup, and <paramref name="backupFailed"/> is told why.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? backupPath = null, Action<Exception>? backupFailed = null)
    {
        var temp = CreateTemp(path, out var stream);
        try
        {
            using (stream)
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }

            BeforeCommit?.Invoke(path);

            if (backupPath != null && File.Exists(path))
            {
                try
                {
                    // Links the old file to the backup name, then renames the new one over it: at every moment
                    // the main name holds a complete file.
                    File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
                    return;
                }
                catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && File.Exists(temp))
                {
                    backupFailed?.Invoke(e);
                }
            }

            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// Throws what a write beside <paramref name="path"/> would throw (a read-only folder or disk): a fresh
    /// temporary file is made there and removed again.
    /// </summary>
    public static void ProbeWritable(string path)
    {
        var temp = CreateTemp(path, out var stream);
        stream.Dispose();
        File.Delete(temp);
    }

    /// <summary>
    /// Removes temporary files that a killed writer of <paramref name="path"/> left behind. Only call it while
    /// no other writer of that file can be running (the data folder's lock is held).
    /// </summary>
    public static void RemoveStaleTemps(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        try
        {
            var name = Path.GetFileName(path);
            foreach (var stale in Directory.EnumerateFiles(folder, name + ".*" + TempSuffix))
            {
                if (IsTempName(Path.GetFileName(stale), name))
                {
                    TryDelete(stale);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not look for stale temporary files beside '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Renames a bad file to "name.corrupt-YYYYMMDD-HHMMSS" (with a counter when that is taken) so it is
    /// kept for inspection. Returns the new path, or null when the rename failed.
    /// </summary>
    public static string? SetAside(string path, DateTime now)
    {
        var stem = path + ".corrupt-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not move '{path}' aside to '{target}': {e.Message}");
            return null;
        }
    }

    // A fresh random name, created exclusively: whatever stands at a name already (a planted link among
    // others) is never opened, so no write can land outside the file it is meant for.
    private static string CreateTemp(string path, out FileStream stream)
    {
        for (var attempt = 1; ; attempt++)
        {
            var temp = path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TempHexDigits / 2)) + TempSuffix;
            try
            {
                stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                return temp;
            }
            catch (IOException) when (attempt < 4 && Exists(temp))
            {
            }
        }
    }

    // "name." + 12 hex digits + ".tmp", exactly as CreateTemp makes them.
    private static bool IsTempName(string candidate, string name)
    {
        var middle = candidate.Length - name.Length - 1 - TempSuffix.Length;
        return middle == TempHexDigits
            && candidate.StartsWith(name + ".", StringComparison.Ordinal)
            && candidate.EndsWith(TempSuffix, StringComparison.Ordinal)
            && !candidate.AsSpan(name.Length + 1, middle).ContainsAnyExcept("0123456789abcdef");
    }

    private static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove the temporary file '{path}': {e.Message}");
        }
    }
}
