using System.Globalization;

namespace Roadhold.Desktop.Window;

/// <summary>Names of the screenshots F12 saves into the data folder.</summary>
public static class ScreenshotFiles
{
    public static string Timestamped(string folder, DateTime now) =>
        Path.Combine(folder, "screenshots", "roadhold-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png");
}
