using System.Globalization;
using Roadhold.Engine;

namespace Roadhold.Desktop.Window;

/// <summary>Where the screenshots F12 saves go: a folder of the data folder, one timestamped file each.</summary>
public static class ScreenshotFiles
{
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
    /// Why the picture asked for with --screenshot could not be written, or null when it can: asked before
    /// the run, so a bad path fails at once instead of after every frame has run.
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

            var existed = File.Exists(path);
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            if (!existed)
            {
                File.Delete(path);
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
