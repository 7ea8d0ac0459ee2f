/*
 * Covers the settings panel and the balances display, both inside a booted MenuWorld. The settings
 * tests go through OpenSettings, which stores known volumes, records the panel's events in one
 * list and opens the panel; they then move controls or send a command and compare the events in
 * order with what was stored. The balance tests change the user's money and check when the
 * shortened texts follow.
 */
using Roadhold.Engine.Logging;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Tests.UI;

public class SettingAndMoneyTests
{
    /// <summary>
    /// The volumes are stored before boot and the handlers attached before the panel opens, so the
    /// list also holds the events raised by opening; tests that don't want those clear it. The
    /// caller owns the returned world and must dispose it, or its log sink stays registered.
    /// </summary>
    private static (MenuWorld World, AppSettingUI Ui, List<string> Events) OpenSettings()
    {
        var m = MenuWorld.Returning(stored: p =>
        {
            p.SetFloat(AppSetting.Key_music_volume, 0.3f);
            p.SetFloat(AppSetting.Key_sound_fx_volume, 0.8f);
        });
        var ui = m.Menu.appSettingUI!;
        var events = new List<string>();
        ui.eventVolumeChange += (music, fx) => events.Add($"volume {music:F2} {fx:F2}");
        ui.eventShadowChange += on => events.Add("shadow " + on);
        ui.eventButtonClick += kind => events.Add("click " + (kind?.ToString() ?? "plain"));
        ui.eventPanelClose += (panel, id) => events.Add($"close {panel} '{id}'");
        m.Menu.onMainClick("Setting");
        m.World.Step(MenuWorld.Frame);
        return (m, ui, events);
    }

    [Fact]
    public void OpeningSetsTheControlsAndTheMusicSliderReportsWithTheEffectsValueBeforeIt()
    {
        var (m, ui, events) = OpenSettings();
        using var _ = m;

        // The effects slider still stood at 0 when the music slider was set; shadows are on by default.
        Assert.Equal(["volume 0.30 0.00", "shadow True"], events);
        // The slider does end at the stored 0.8, but setting it raised no event of its own, so the
        // 0.00 reported above is never followed by a correction.
        Assert.Equal(0.8f, ui.soundFxVolumeSlider!.Value);
    }

    [Fact]
    public void TheMusicIsHeardAtOnceTheEffectsAndShadowsWaitAndCancelRestoresTheStoredVolumes()
    {
        var (m, ui, events) = OpenSettings();
        using var _ = m;
        events.Clear();

        // Moving the music slider reports at once, with effects still at 0.80. The effects move to
        // 0.1 adds no event, so two entries stand for three changes.
        ui.musicVolumeSlider!.Value = 0.9f;
        ui.soundFxVolumeSlider!.Value = 0.1f;
        ui.shadowToggle!.IsOn = false;
        Assert.Equal(["volume 0.90 0.80", "shadow False"], events);

        ui.onSettingClick("setting-cancel");

        // The list was not cleared again, so it starts with the two earlier entries. Cancel then
        // clicks, reports the stored 0.30 and 0.80, and closes with an empty id.
        Assert.Equal(["volume 0.90 0.80", "shadow False", "click plain", "volume 0.30 0.80", "close Setting ''"], events);
        Assert.Equal(0.3f, m.Preferences.GetFloat(AppSetting.Key_music_volume));
        Assert.Equal(1, m.Preferences.GetInt(AppSetting.Key_shadow_on));
        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Fact]
    public void AcceptStoresBothVolumesAndTheShadowsThenClosesWithTheNewVolumes()
    {
        var (m, ui, events) = OpenSettings();
        using var _ = m;
        ui.musicVolumeSlider!.Value = 0.5f;
        ui.soundFxVolumeSlider!.Value = 0.25f;
        ui.shadowToggle!.IsOn = false;
        // Drops the events of opening and of the moves, leaving only what Accept causes: one
        // volume report with both new values, and no second shadow event.
        events.Clear();

        MainMenuPanelTests.FindButton(m.Menu.settingPanel!, "Accept Button").Click();

        Assert.Equal(["click plain", "volume 0.50 0.25", "close Setting ''"], events);
        Assert.Equal(0.5f, m.Preferences.GetFloat(AppSetting.Key_music_volume));
        Assert.Equal(0.25f, m.Preferences.GetFloat(AppSetting.Key_sound_fx_volume));
        Assert.Equal(0, m.Preferences.GetInt(AppSetting.Key_shadow_on));
        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Theory]
    [InlineData("setting-back", true)]
    [InlineData("setting-other", false)]
    public void BackClosesAndAnUnknownCommandOnlyClicks(string command, bool closes)
    {
        var (m, ui, events) = OpenSettings();
        using var _ = m;
        events.Clear();

        ui.onSettingClick(command);

        Assert.Equal(closes ? ["click plain", "volume 0.30 0.80", "close Setting ''"] : ["click plain"], events);
    }

    [Fact]
    public void TheBalancesAreFilledInOnTheFirstFrameThatShowsThem()
    {
        // The menu's first frame shows the balances panel, which starts only in the frame after.
        using var m = MenuWorld.Returning();
        var money = m.Menu.moneyPanel!.GetComponent<MoneyUI>()!;
        Assert.True(m.Menu.moneyPanel.ActiveInHierarchy);
        Assert.Equal("50.0k", money.moneyValue!.Text);
        Assert.Equal("100", money.moneyCrystalValue!.Text);

        // Shown again after a change it missed while hidden, it shows the new balance at once.
        m.Menu.moneyPanel.SetActive(false);
        // The argument is a difference, not a new balance: 50000 + (1500 - 50000) leaves 1500,
        // shown as "1.5k".
        m.User.changeUserMoney(1500 - 50000);
        m.Menu.moneyPanel.SetActive(true);
        Assert.Equal("1.5k", money.moneyValue.Text);
        Assert.DoesNotContain(m.Logged.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void TheBalancesShowInShortFormAndFollowChanges()
    {
        using var m = MenuWorld.Returning();
        m.World.Step(MenuWorld.Frame);
        var money = m.Menu.moneyPanel!.GetComponent<MoneyUI>()!;
        Assert.Equal("50.0k", money.moneyValue!.Text);
        Assert.Equal("100", money.moneyCrystalValue!.Text);

        m.User.changeUserMoney(1500 - 50000);
        // The text keeps the old balance until a handler of the display runs; changing the money
        // alone does not touch it here.
        Assert.Equal("50.0k", money.moneyValue.Text);
        money.onMoneyChange();
        Assert.Equal("1.5k", money.moneyValue.Text);

        // 100 + 1900 makes 2000, shown as "2.0k"; the level-unloaded handler refreshes the texts
        // just as the money one does.
        m.User.changeUserMoneyCrystal(1900);
        money.onLevelSceneUnloaded(false);
        Assert.Equal("2.0k", money.moneyCrystalValue.Text);
    }
}
