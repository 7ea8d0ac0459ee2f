/*
 * Checks how AppSetting reads volumes, the shadow flag and unit icons, and how it saves them. Each
 * test starts a small world around one settings object, sometimes over MemoryPreferences, then
 * compares the component with the stored keys. Stored values have to be in place before
 * SettingWorld.Start, since the component already reflects them when it returns.
 */
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Progress;

namespace Roadhold.Game.Tests.Progress;

public class AppSettingTests
{
    [Fact]
    public void WithoutStoredSettingsTheDefaultsAreReadAndNothingIsWritten()
    {
        var w = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<AppSetting>()));
        var app = w.Get<AppSetting>();

        Assert.Equal(0.6f, app.musicVolume);
        Assert.Equal(1.0f, app.soundFxVolume);
        Assert.False(app.shadowOn);
        Assert.Empty(w.Preferences.Values);
    }

    [Fact]
    public void TheVeryFirstRunOfTheMainSceneDrawsShadows()
    {
        var w = SettingWorld.Start(MainSceneSettings.Build);

        Assert.True(w.Get<AppSetting>().shadowOn);
        Assert.Equal(1, w.Preferences.GetInt("ShadowOn"));
    }

    [Fact]
    public void EverySaveWritesAllThreeValuesAndRaisesTheEventEvenWhenNothingChanged()
    {
        var prefs = new MemoryPreferences();
        // A stored 2 still reads as on, and the first save replaces it with 1.
        prefs.SetInt("ShadowOn", 2);
        var w = SettingWorld.Start(SettingWorld.SettingObject(o => o.AddComponent<AppSetting>()), prefs);
        var app = w.Get<AppSetting>();
        Assert.True(app.shadowOn);
        // The listener sees the value already stored.
        var seen = new List<int>();
        app.eventShadowValueSave += () => seen.Add(prefs.GetInt("ShadowOn"));

        app.saveSettings(0.25f, 0.75f, true);
        // Counted after the first save, so the identical second one is measured alone and must add
        // exactly one write.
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
    public void IconsAreKeyedByNameIdWithLaterRowsWinning()
    {
        // Rows A, B, A must give two keys without a duplicate-key error.
        var w = SettingWorld.Start(SettingWorld.SettingObject(o =>
            o.AddComponent<AppSetting>().allUnitIcons = [new("A", "first"), new("B", "b"), new("A", "second")]));

        var icons = w.Get<AppSetting>().allUnitIconsDict;

        Assert.Equal(2, icons.Count);
        Assert.Equal("second", icons["A"]);
    }
}
