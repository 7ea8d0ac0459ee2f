using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class AppSettingTests
{
    [Fact]
    public void Without_stored_settings_the_defaults_are_read_and_nothing_is_written()
    {
        var w = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<AppSetting>()));
        var app = w.Get<AppSetting>();

        Assert.Equal(0.6f, app.musicVolume);
        Assert.Equal(1.0f, app.soundFxVolume);
        Assert.False(app.shadowOn);
        Assert.Empty(w.Preferences.Values);
    }

    [Fact]
    public void The_very_first_run_of_the_main_scene_draws_shadows()
    {
        var w = SettingWorld.Start(MainSceneSettings.Build);

        Assert.True(w.Get<AppSetting>().shadowOn);
        Assert.Equal(1, w.Preferences.GetInt("ShadowOn"));
    }

    [Fact]
    public void Every_save_writes_all_three_values_and_raises_the_event_even_when_nothing_changed()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("ShadowOn", 2);
        var w = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<AppSetting>()), prefs);
        var app = w.Get<AppSetting>();
        Assert.True(app.shadowOn);
        // The listener sees the value already stored.
        var seen = new List<int>();
        app.eventShadowValueSave += () => seen.Add(prefs.GetInt("ShadowOn"));

        app.saveSettings(0.25f, 0.75f, true);
        var saves = prefs.SaveCount;
        app.saveSettings(0.25f, 0.75f, true);

        Assert.Equal(new[] { 1, 1 }, seen);
        Assert.Equal(saves + 1, prefs.SaveCount);
        Assert.Equal(0.25f, prefs.GetFloat("MusicVolume"));
        Assert.Equal(0.75f, prefs.GetFloat("SoundFXVolume"));

        app.saveSettings(0f, 0f, false);
        Assert.Equal(new[] { 1, 1, 0 }, seen);
        Assert.False(app.shadowOn);
    }

    [Fact]
    public void Icons_are_keyed_by_name_id_with_later_rows_winning()
    {
        var w = SettingWorld.Start(SettingWorld.SettingObject(o =>
            o.AddComponent<AppSetting>().allUnitIcons = [new("A", "first"), new("B", "b"), new("A", "second")]));

        var icons = w.Get<AppSetting>().allUnitIconsDict;

        Assert.Equal(2, icons.Count);
        Assert.Equal("second", icons["A"]);
    }
}
