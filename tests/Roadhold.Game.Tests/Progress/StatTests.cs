/*
 * Checks the one analytics event that Stat.levelFinish sends to an in-memory recorder, whose fixed
 * device id and clock let the whole entry be compared as a single string.
 */
using System.Globalization;
using Roadhold.Engine.Services;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class StatTests
{
    [Theory]
    [InlineData(5, 1, "1 - 5 - 2026-03-04 21:07:09 - device-42")]
    [InlineData(0, 0, "0 - 0 - 2026-03-04 21:07:09 - device-42")]
    public void LevelFinishSendsOneEntryWithResultFirstInAnyLocale(int wave, int result, string value)
    {
        var analytics = new MemoryAnalytics
        {
            DeviceUniqueIdentifier = "device-42",
            LocalNow = new DateTime(2026, 3, 4, 21, 7, 9, DateTimeKind.Local),
        };
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The default calendar of this culture is not Gregorian, so a date formatted with the
            // current culture would not read 2026-03-04.
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            Stat.levelFinish(analytics, wave, result);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        var (name, values) = Assert.Single(analytics.Events);
        Assert.Equal("Level finish", name);
        var entry = Assert.Single(values);
        Assert.Equal("level result", entry.Key);
        Assert.Equal(value, entry.Value);
    }
}
