/*
 * Boots the whole game headless and checks the settings objects it creates and the progress they
 * keep. Boot builds a world on the given preferences, runs GameContent.Boot and takes one step,
 * after which Setting finds the tagged object that holds the setting components. The restart test
 * boots twice over one folder, so only what reached the disk can link the two worlds.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Content.Scenes;

public class MainSceneSettingsTests
{
    [Fact]
    public void TheMainSceneHasOneSettingObjectWithTheStoreFirstAndOneZombieListObject()
    {
        var world = Boot(new MemoryPreferences());

        var settings = world.FindAllWithTag(Constants.Tag_Setting);
        var setting = Assert.Single(settings);
        // Compares the sequence, not just the set: UserSetting has to be the first component, and
        // adding or reordering components fails here.
        Assert.Equal(
            new[] { typeof(UserSetting), typeof(PriceSetting), typeof(LevelDurationSetting), typeof(EnergySetting), typeof(CooldownSetting), typeof(AppSetting) },
            setting.GetComponents<Component>().Select(c => c.GetType()));
        var strategy = Assert.Single(world.FindAllWithTag(Constants.Tag_ZombieSpawnStrategy));
        Assert.NotNull(strategy.GetComponent<ZombieNameIdConfig>());
    }

    [Fact]
    public void ProgressAndSettingsSurviveARestartThroughThePreferencesFile()
    {
        // A random folder name keeps runs from reading each other's saved progress.
        var folder = Path.Combine(Path.GetTempPath(), "roadhold-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = Boot(new JsonFilePreferences(folder));
            var store = Setting(first).GetComponent<UserSetting>()!;
            // The amount is added with its sign, so a negative one spends: 50000 becomes 37655.
            store.changeUserMoney(-12345);
            store.userCurrentWaveFinish();
            store.addOwnUnit("Unit1100MeleeStaff");
            store.unitLevelUp("Unit1100MeleeStaff");
            store.placeDeckItem(1, 2, "Unit1100MeleeStaff");
            store.saveSelectedVehicle("Vehicle4030Forklift");
            Setting(first).GetComponent<AppSetting>()!.saveSettings(0.1f, 0.2f, false);

            // A new process: a fresh preferences object reading the same folder.
            var prefs = new JsonFilePreferences(folder);
            // Nothing saves or closes the first world explicitly, so each change above must
            // already be in the folder by now.
            var second = Boot(prefs);
            var restored = Setting(second).GetComponent<UserSetting>()!;
            var app = Setting(second).GetComponent<AppSetting>()!;

            Assert.Equal(50000 - 12345, restored.getUserMoney());
            Assert.Equal(100, restored.getUserMoneyCrystal());
            Assert.Equal(1, restored.getUserCurrentWave());
            Assert.True(restored.isUnitOwned("Unit1100MeleeStaff"));
            Assert.Equal(1, restored.getUnitLevel("Unit1100MeleeStaff"));
            Assert.Equal("Unit1100MeleeStaff", restored.getDeckItem(1, 2));
            Assert.Equal("Vehicle4030Forklift", restored.getSelectedVehicle());
            // Saving a selected vehicle leaves this value alone; the two are stored separately.
            Assert.Equal("Vehicle4000SmallCar", restored.getUserVehicle());
            // One count from each Boot, which shows that the second continued the first one's file
            // instead of starting anew.
            Assert.Equal(2, prefs.GetInt("GameBootCount"));
            Assert.Equal((0.1f, 0.2f, false), (app.musicVolume, app.soundFxVolume, app.shadowOn));
        }
        finally
        {
            // The folder may not exist if the test failed before anything was written.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    private static SceneObject Setting(World world) => world.FindWithTag(Constants.Tag_Setting)!;

    private static World Boot(IPreferences prefs)
    {
        // In-memory preferences give a clean start; file-backed ones carry earlier progress in.
        var world = new World(3, WorldServices.CreateHeadless(prefs));
        GameContent.Boot(world);
        world.Step(0.02f);
        return world;
    }
}
