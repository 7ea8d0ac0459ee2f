using System.Globalization;

namespace Roadhold.Engine.Services;

/// <summary>
/// Whole-file writes that a crash or a kill cannot tear: the new content goes to a temporary file in the
/// same folder, is flushed to disk, and is renamed over the old file, which can be kept as a backup.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Replaces <paramref name="path"/> with <paramref name="data"/>; the old file becomes <paramref name="backupPath"/> when given.</summary>
    public static void Write(string path, ReadOnlySpan<byte> data, string? backupPath = null)
    {
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(data);
            stream.Flush(flushToDisk: true);
        }

        if (backupPath != null && File.Exists(path))
        {
            // Links the old file to the backup name, then renames the new one over it: at every moment
            // the main name holds a complete file.
            File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path, overwrite: true);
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
}
