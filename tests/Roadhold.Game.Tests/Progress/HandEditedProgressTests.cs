using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

/// <summary>Hand-edited preference files, read through the desktop's services and file store by the main scene's settings object.</summary>
public sealed class HandEditedProgressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("roadhold-progress-").FullName;
    private readonly MemoryLogSink log = new();

    public HandEditedProgressTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("{\"string\":\"3\"}")]
    [InlineData("{\"float\":2.5}")]
    [InlineData(null)]
    public void ABootCountThatCannotBeReadNeverWipesTheStoredBalances(string? bootCount)
    {
        var boot = bootCount == null ? "" : $"\"GameBootCount\":{bootCount},";
        WriteFile(boot + "\"UserMoney\":{\"int\":1234},\"UserMoneyCrystal\":{\"int\":7},\"ShadowOn\":{\"int\":0}");

        var store = Boot().GetComponent<UserSetting>()!;

        Assert.Equal((1234, 7), (store.getUserMoney(), store.getUserMoneyCrystal()));
        var saved = new JsonFilePreferences(folder);
        Assert.Equal((1234, 7, 0), (saved.GetInt("UserMoney"), saved.GetInt("UserMoneyCrystal"), saved.GetInt("ShadowOn", -1)));
        Assert.Equal(1, saved.GetInt("GameBootCount"));
    }

    [Fact]
    public void AFirstStartStillFillsInOnlyWhatIsMissing()
    {
        WriteFile("\"UserMoney\":{\"int\":1234}");

        Boot();

        var saved = new JsonFilePreferences(folder);
        Assert.Equal((1234, 100, 1, 1), (saved.GetInt("UserMoney"), saved.GetInt("UserMoneyCrystal"), saved.GetInt("ShadowOn"), saved.GetInt("GameBootCount")));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-3)]
    [InlineData(int.MinValue)]
    public void ANegativeStoredWavePlaysWave0AndIsWrittenBackAs0(int wave)
    {
        WriteFile($"\"GameBootCount\":{{\"int\":4}},\"UserCurrentWave\":{{\"int\":{wave.ToString(CultureInfo.InvariantCulture)}}}");

        var store = Boot().GetComponent<UserSetting>()!;

        Assert.Equal(0, store.getUserCurrentWave());
        Assert.Equal("Level_0", store.getLevelSceneName());
        Assert.Equal(0, new JsonFilePreferences(folder).GetInt("UserCurrentWave", -99));
        Assert.True(log.Contains(LogLevel.Warn, "UserCurrentWave") || log.Contains(LogLevel.Warn, "wave"));
    }

    [Theory]
    [InlineData("{\"float\":1e309}", "{\"float\":0.25}", 0.6f, 0.25f)]
    [InlineData("{\"float\":\"NaN\"}", "{\"float\":\"-Infinity\"}", 0.6f, 1.0f)]
    public void AVolumeThatIsNotAFiniteNumberReadsAsItsDefault(string music, string sound, float expectedMusic, float expectedSound)
    {
        WriteFile($"\"GameBootCount\":{{\"int\":4}},\"MusicVolume\":{music},\"SoundFXVolume\":{sound}");

        var settings = Boot().GetComponent<AppSetting>()!;

        Assert.Equal((expectedMusic, expectedSound), (settings.musicVolume, settings.soundFxVolume));
        Assert.True(log.Contains(LogLevel.Warn, "MusicVolume"));
    }

    private void WriteFile(string values) =>
        File.WriteAllText(Path.Combine(folder, JsonFilePreferences.FileName), "{\"format\":1,\"values\":{" + values + "}}");

    private SceneObject Boot()
    {
        GameManager.currentWave = 0;
        var services = WorldServices.CreateForDesktop(folder, ServiceSettings.defaults, new HeadlessAdPresenter(), new SilentAudioBackend());
        var world = new World(1, services);
        world.Scenes.Register("Main", MainSceneSettings.Build);
        world.Scenes.Load("Main");
        world.Step(0.02f);
        return world.FindWithTag(Constants.Tag_Setting)!;
    }
}
