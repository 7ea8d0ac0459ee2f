using System.Globalization;

namespace Roadhold.Desktop.Window;

/// <summary>Where the screenshots F12 saves go: a folder of the data folder, one timestamped file each.</summary>
public static class ScreenshotFiles
{
    public static string Folder(string dataFolder) => Path.Combine(dataFolder, "screenshots");

    public static string Timestamped(string dataFolder, DateTime now) =>
        Path.Combine(Folder(dataFolder), "roadhold-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");

    /// <summary>
    /// The copy raylib itself writes on its <paramref name="index"/>-th F12 of the run (from 0), into the
    /// working folder it found at start, which the program points at <see cref="Folder"/>.
    /// </summary>
    public static string RaylibCopy(string dataFolder, int index) =>
        Path.Combine(Folder(dataFolder), "screenshot" + index.ToString("000", CultureInfo.InvariantCulture) + ".png");
}
