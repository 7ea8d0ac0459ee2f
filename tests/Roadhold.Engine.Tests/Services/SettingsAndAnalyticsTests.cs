/*
 * Covers the services that keep files in a data folder: settings merged over defaults, analytics
 * events appended as JSON lines, and the desktop service set that combines them. Each test works
 * in its own TempFolder, puts a settings file there if it needs one, runs the loader or service,
 * and then checks what is in memory or on disk.
 */
using System.Text.Json;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;

namespace Roadhold.Engine.Tests.Services;

public class SettingsAndAnalyticsTests
{
    /// <summary>
    /// Shared by the tests through one static instance, so loaded overrides must land in a separate
    /// dictionary or they would leak from one test into another.
    /// </summary>
    private static readonly Dictionary<string, string> Defaults = new()
    {
        ["ads.gameId"] = "0000000",
        ["ads.available"] = "true",
    };

    [Fact]
    public void SettingsFileOverridesAndAddsToTheDefaults()
    {
        using var dir = new TempFolder();
        // The unquoted false is a JSON boolean and must come back as the text "false", while the
        // nested object is left out of the result.
        File.WriteAllText(dir.File(SettingsFile.FileName), "{\"ads.gameId\":\"3141592\",\"ads.available\":false,\"extra\":\"x\",\"nested\":{}}");

        var settings = SettingsFile.Load(dir.Path, Defaults);

        Assert.Equal("3141592", settings["ads.gameId"]);
        Assert.Equal("false", settings["ads.available"]);
        Assert.Equal("x", settings["extra"]);
        Assert.False(settings.ContainsKey("nested"));
    }

    /// <summary>
    /// The cases are JSON cut off inside a string, valid JSON whose root is an array instead of an
    /// object, and a file with no content.
    /// </summary>
    [Theory]
    [InlineData("{\"ads.gameId\":\"31")]
    [InlineData("[\"ads.gameId\"]")]
    [InlineData("")]
    public void BadSettingsFileIsLoggedLeftAloneAndTheDefaultsUsed(string content)
    {
        using var dir = new TempFolder();
        var path = dir.File(SettingsFile.FileName);
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        var settings = SettingsFile.Load(dir.Path, Defaults);

        Assert.Equal(Defaults, settings);
        Assert.True(log.Has(LogLevel.Error, path));
        // Loading must not replace the rejected file with the defaults.
        Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void EventsAreAppendedAsJsonLinesWithAStableDeviceId()
    {
        using var dir = new TempFolder();
        var now = new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);
        var first = new FileAnalytics(dir.Path, () => now);
        first.CustomEvent("Level finish", new Dictionary<string, object> { ["level result"] = "1 - 5 - x" });
        // A second instance over the same folder acts like a later run: it must pick up the stored
        // id and append to the events file instead of starting it again.
        var second = new FileAnalytics(dir.Path, () => now);
        second.CustomEvent("Ad", new Dictionary<string, object> { ["wave"] = 12, ["rate"] = 0.5f, ["quote"] = "a\"b\nc" });

        Assert.Matches("^[0-9a-f]{32}$", first.DeviceUniqueIdentifier);
        Assert.Equal(first.DeviceUniqueIdentifier, second.DeviceUniqueIdentifier);
        Assert.Equal(now, second.LocalNow);

        var lines = File.ReadAllLines(dir.File(FileAnalytics.EventsFileName));
        // The quote value contains a newline, which has to be escaped on writing, or the second
        // event would spread over two lines.
        Assert.Equal(2, lines.Length);
        using var a = JsonDocument.Parse(lines[0]);
        using var b = JsonDocument.Parse(lines[1]);
        Assert.Equal("Level finish", a.RootElement.GetProperty("event").GetString());
        Assert.Equal("1 - 5 - x", a.RootElement.GetProperty("values").GetProperty("level result").GetString());
        Assert.Equal(first.DeviceUniqueIdentifier, b.RootElement.GetProperty("device").GetString());
        Assert.Equal(now, b.RootElement.GetProperty("time").GetDateTime());
        var values = b.RootElement.GetProperty("values");
        Assert.Equal(12, values.GetProperty("wave").GetInt32());
        Assert.Equal(0.5f, values.GetProperty("rate").GetSingle());
        Assert.Equal("a\"b\nc", values.GetProperty("quote").GetString());
    }

    [Fact]
    public void DesktopServicesUseTheDataFolderAndTheSettings()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(SettingsFile.FileName), "{\"ads.available\":\"false\"}");

        var services = WorldServices.CreateForDesktop(dir.Path, Defaults, new HeadlessAdPresenter(), new SilentAudioBackend());
        services.Preferences.SetInt("UserMoney", 50000);
        services.Preferences.Save();
        services.Ads.Initialize(services.Settings["ads.gameId"], testMode: false);

        Assert.Equal(dir.Path, services.DataFolder);
        // A new JsonFilePreferences has to read the value from disk, so this also proves that Save
        // wrote it.
        Assert.Equal(50000, new JsonFilePreferences(dir.Path).GetInt("UserMoney"));
        Assert.True(File.Exists(dir.File(FileAnalytics.InstallIdFileName)));
        Assert.False(services.Ads.IsReady("rewardedVideo"));
        // Readiness follows the live settings: the change comes after Initialize and must take
        // effect without a second call.
        services.Settings["ads.available"] = "true";
        Assert.True(services.Ads.IsReady("rewardedVideo"));
        Assert.IsType<DesktopApplication>(services.Application);
    }
}
