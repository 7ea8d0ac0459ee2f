/*
 * Writes damaged or odd preference files to a temporary folder, starts the game over them and
 * checks what is read, logged and written back. WriteFile must come before Boot or BootGame: Boot
 * loads only the main scene's settings object, while BootGame starts the full game for the menu,
 * shop and level run. Results are checked on the live components and again through a fresh
 * JsonFilePreferences, which shows what reached the disk. Warnings are collected by a log sink
 * registered for the life of each test.
 */
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Tests.Progress;

/// <summary>Hand-edited preference files, read through the desktop's services and file store by the main scene's settings object.</summary>
public sealed class HandEditedProgressTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder and sink.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roadhold-progress-").FullName;
    private readonly MemoryLogSink log = new();

    public HandEditedProgressTests() => Log.AddSink(log);

    public void Dispose()
    {
        // Log is shared by the whole process, so a sink left behind would go on collecting lines
        // from other tests.
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The boot count is stored as the wrong type, as a fraction, or not at all.
    /// </summary>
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
        // A new store reads the file again, so these values come from the disk and not from the
        // running game's memory.
        var saved = new JsonFilePreferences(folder);
        // The fallback of -1 tells a stored 0 from a missing key: shadows switched off must stay
        // off even though the boot counts as the first.
        Assert.Equal((1234, 7, 0), (saved.GetInt("UserMoney"), saved.GetInt("UserMoneyCrystal"), saved.GetInt("ShadowOn", -1)));
        Assert.Equal(1, saved.GetInt("GameBootCount"));
    }

    [Fact]
    public void AFirstStartStillFillsInOnlyWhatIsMissing()
    {
        // Only the money is present, so the start keeps 1234 and fills in 100 crystals, shadows on
        // and a boot count of 1.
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
        // The fallback of -99 makes a missing key fail, so the 0 must really have been written.
        Assert.Equal(0, new JsonFilePreferences(folder).GetInt("UserCurrentWave", -99));
        Assert.True(log.Contains(LogLevel.Warn, "UserCurrentWave") || log.Contains(LogLevel.Warn, "wave"));
    }

    /// <summary>
    /// 1e309 is beyond the largest double, about 1.8e308, and the second row spells its values as
    /// strings. In the first row the sound volume is valid and must survive its broken neighbour.
    /// </summary>
    [Theory]
    [InlineData("{\"float\":1e309}", "{\"float\":0.25}", 0.6f, 0.25f)]
    [InlineData("{\"float\":\"NaN\"}", "{\"float\":\"-Infinity\"}", 0.6f, 1.0f)]
    public void AVolumeThatIsNotAFiniteNumberReadsAsItsDefault(string music, string sound, float expectedMusic, float expectedSound)
    {
        WriteFile($"\"GameBootCount\":{{\"int\":4}},\"MusicVolume\":{music},\"SoundFXVolume\":{sound}");

        var settings = Boot().GetComponent<AppSetting>()!;

        Assert.Equal((expectedMusic, expectedSound), (settings.musicVolume, settings.soundFxVolume));
        // Just the music volume is looked for, because it is the one that is bad in both rows.
        Assert.True(log.Contains(LogLevel.Warn, "MusicVolume"));

        // Written back: the file kept "Infinity", which a later reader trips over again.
        var saved = new JsonFilePreferences(folder);
        Assert.Equal((expectedMusic, expectedSound), (saved.GetFloat("MusicVolume", -1f), saved.GetFloat("SoundFXVolume", -1f)));
        Assert.DoesNotContain("Infinity", File.ReadAllText(Path.Combine(folder, JsonFilePreferences.FileName)), StringComparison.Ordinal);
    }

    // An id that names no vehicle left the level without a vehicle or a HUD, and the garage threw.
    [Fact]
    public void AStoredVehicleThatNamesNoVehicleReadsAsTheDefaultWithOneWarningAndIsWrittenBack()
    {
        // The file owns a forklift, yet the fallback is the default vehicle, which must then count
        // as owned as well.
        WriteFile("\"GameBootCount\":{\"int\":4},\"UserVehicle\":{\"string\":\"VehicleBogus\"},\"VehicleOwn_Vehicle4030Forklift\":{\"int\":1}");

        var store = Boot().GetComponent<UserSetting>()!;

        Assert.Equal(UserSetting.Default_user_vehicle, store.getUserVehicle());
        Assert.Equal(UserSetting.Default_user_vehicle, new JsonFilePreferences(folder).GetString(UserSetting.Key_user_vehicle));
        Assert.True(store.isVehicleOwned(UserSetting.Default_user_vehicle));
        // The id is read several times by now, but the warning may appear once.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warn && l.Line.Contains("VehicleBogus", StringComparison.Ordinal));
    }

    // A deck entry that names no unit broke the unit shop's start and the HUD's deploy bar.
    [Theory]
    [InlineData("UnitBogus", null, "empty", "empty", "Unit1000MeleeAxe", "empty")]
    [InlineData("Unit1200MeleeDagger", "UnitBogus", "Unit1200MeleeDagger", "empty", "Unit1200MeleeDagger", "empty")]
    public void ADeckEntryThatNamesNoUnitReadsAsAnEmptySlotWithOneWarningAndIsWrittenBackEmpty(
        string slot1, string? slot2, string read1, string read2, string saved1, string saved2)
    {
        var second = slot2 == null ? "" : $",\"Deck_1_2\":{{\"string\":\"{slot2}\"}}";
        WriteFile($"\"GameBootCount\":{{\"int\":4}},\"Deck_1_1\":{{\"string\":\"{slot1}\"}}" + second);
        var store = Boot().GetComponent<UserSetting>()!;

        Assert.Equal((read1, read2), (store.getDeckItem(1, 1), store.getDeckItem(1, 2)));

        // A deck left with no unit gets the empty-deck repair at the next level load, as any empty deck.
        store.onLevelSceneLoaded();

        // In the first row the only entry was bogus, so the repair puts Unit1000MeleeAxe in slot
        // 1. In the second the dagger still fills slot 1, so nothing is repaired and slot 2 stays
        // empty.
        var saved = new JsonFilePreferences(folder);
        Assert.Equal((saved1, saved2), (saved.GetString("Deck_1_1", "empty"), saved.GetString("Deck_1_2", "empty")));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warn && l.Line.Contains("UnitBogus", StringComparison.Ordinal));
    }

    // A newline in a saved id forged log lines, and a long one went to the log whole at every start.
    [Fact]
    public void SavedStringsReachTheLogEscapedAndCutShortThroughTheMenuTheShopsAndALevel()
    {
        // Serializing escapes the newline, so the file stays valid JSON and the game gets a real
        // newline back when it reads the value.
        var hostile = JsonString("Forged\nERROR forged line " + new string('x', 200_000));
        var keys = new[] { "UserVehicle", "Deck_1_2", "UI_selected_unit", "UI_selected_vehicle", "UI_selected_powerup" };
        // Slot 1 holds a real unit, so the bad second slot does not leave the deck empty.
        var values = "\"GameBootCount\":{\"int\":4},\"privacy-policy-accept\":{\"int\":1},\"Cutscene_finished_Sart\":{\"int\":1},"
            + "\"Deck_1_1\":{\"string\":\"Unit1000MeleeAxe\"}";
        foreach (var key in keys)
        {
            values += $",\"{key}\":{{\"string\":{hostile}}}";
        }

        WriteFile(values);
        // Captures from Trace upwards, so the limits below apply to detailed lines too.
        using var capture = new LogCapture(LogLevel.Trace);
        var world = BootGame();
        var menu = world.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<MainMenuUI>()!;
        // Opens each shop and then the main panel, with one step after each click so the panel
        // runs a frame with the bad ids.
        foreach (var panel in new[] { UnitUI.Panel_name, VehicleUI.Panel_name, PowerupUI.Panel_name, MainMenuUI.Panel_name_main })
        {
            menu.onMainClick(panel);
            world.Step(0.02f);
        }

        menu.onMainClick(MainMenuUI.Button_game_go);
        // At most 600 steps of 0.02, or 12 seconds of game time; a level that never starts fails
        // the assertion below instead of hanging.
        for (var i = 0; i < 600 && GameManager.gameStatus != GameStatus.Running; i++)
        {
            world.Step(0.02f);
        }

        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        var lines = capture.Sink.Lines;
        // Proves that the bad value was logged at all; without it the checks on every line could
        // pass on a log that never mentions it.
        Assert.Contains(lines, l => l.Level == LogLevel.Warn && l.Line.Contains("Forged\\nERROR", StringComparison.Ordinal));
        Assert.All(lines, l =>
        {
            Assert.DoesNotContain('\n', l.Line);
            Assert.True(l.Line.Length < 1000, $"a log line of {l.Line.Length} characters: {l.Line[..Math.Min(200, l.Line.Length)]}");
        });
    }

    private static string JsonString(string value) => System.Text.Json.JsonSerializer.Serialize(value);

    /// <summary>
    /// Takes the members of the values object, joined by commas and without the outer braces.
    /// </summary>
    private void WriteFile(string values) =>
        File.WriteAllText(Path.Combine(folder, JsonFilePreferences.FileName), "{\"format\":1,\"values\":{" + values + "}}");

    private World BootGame()
    {
        // The status is static and may still be Running from an earlier test, which would end the
        // wait for the level at once.
        GameManager.gameStatus = GameStatus.Sleep;
        var world = DesktopWorld();
        GameContent.Boot(world);
        world.Step(0.02f);
        return world;
    }

    private SceneObject Boot()
    {
        var world = DesktopWorld();
        world.Scenes.Register("Main", MainSceneSettings.Build);
        world.Scenes.Load("Main");
        // One step runs before the settings object is handed out, so tests see it after its first
        // frame.
        world.Step(0.02f);
        return world.FindWithTag(Constants.Tag_Setting)!;
    }

    // The desktop's services and file store over the test's folder, from wave 0.
    private World DesktopWorld()
    {
        GameManager.currentWave = 0;
        return new World(1, WorldServices.CreateForDesktop(folder, ServiceSettings.defaults, new HeadlessAdPresenter(), new SilentAudioBackend()));
    }
}
