/*
 * Drives the powerup shop through its button commands and checks the stored user state, the texts
 * on the panel, the warnings and the order of the raised events. Most tests go through Open, which
 * writes preferences, opens the panel and steps one frame, and then take the shop with Ui and the
 * live controllers with Controller. Expected figures are mostly read from those controllers, so a
 * change to their balance does not break the tests. Listen must be called before the command whose
 * events are wanted.
 */
using Roadhold.Engine.Logging;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.UI.Shops;

/// <summary>The powerup shop in the whole main scene: its panel, carousel, the real controllers and the powerup hub.</summary>
public class PowerupUITests
{
    private const string Fury = PowerupControllerFury.nameId;
    private const string Shield = PowerupControllerShield.nameId;
    private const string Helicopter = PowerupControllerHelicopter.nameId;

    [Fact]
    public void TheShopOpensOnTheStoredPowerupWithItsFiguresPricesAndEveryCardsCount()
    {
        // Only Fury gets charges, while the shop opens on the helicopter. This shows that the
        // cards' counts do not depend on which powerup is selected.
        using var m = Open(p => p.SetInt(UserSetting.Key_powerup_own_prefix + Fury, 3));
        var ui = Ui(m);
        var heli = Controller<PowerupControllerHelicopter>(m);

        Assert.Equal(Helicopter, ui.selectedNameId);
        // The level shown is one above the stored one: stored level 0 reads "1". The upgrade price
        // of 5000 is shortened to "5.0k", while 30 crystals stay as they are.
        Assert.Equal(["Helicopter", "1", "0", "30", "5.0k"], [ui.nameValue!.Text, ui.levelValue!.Text, ui.ownValue!.Text, ui.buyPrice!.Text, ui.upgradePrice!.Text]);
        Assert.Equal(DisplayNumber.twoDecimals(heli.duration), ui.durationValue!.Text);
        Assert.Equal(DisplayNumber.twoDecimals(heli.damage), ui.attackValue!.Text);
        Assert.Equal(DisplayNumber.whole(heli.targetCount), ui.targetValue!.Text);
        Assert.Equal(["3", "0", "0"], Counts(ui));
        Assert.False(ShopWorld.Shown(ui.notEnoughMoney) || ShopWorld.Shown(ui.notEnoughMoneyCrystal));
    }

    [Fact]
    public void CrystalsEqualToThePriceBuyOneChargeAndTheCountsRiseAtOnce()
    {
        // The store holds exactly the price, so a check that asked for more than the price would
        // fail here: 30 - 30 leaves 0.
        using var m = Open(p => p.SetInt(UserSetting.Key_user_money_crystal, 30));
        var ui = Ui(m);
        var heard = Listen(ui);

        ui.onPowerupClick("powerup-buy");
        Assert.Equal(1, m.User.getPowerupOwned(Helicopter));
        Assert.Equal(0, m.User.getUserMoneyCrystal());
        Assert.Equal("1", ui.ownValue!.Text);
        Assert.Equal(["0", "1", "0"], Counts(ui));

        // The balance is now 0, so this press must be refused with the crystal warning only. It
        // still raises its button sound, but no second "money", as the list below shows.
        ui.onPowerupClick("powerup-buy");
        Assert.True(ShopWorld.Shown(ui.notEnoughMoneyCrystal));
        Assert.False(ShopWorld.Shown(ui.notEnoughMoney));
        Assert.Equal(1, m.User.getPowerupOwned(Helicopter));
        Assert.Equal(["sound Buy", "money", "sound Buy"], heard);
        // The warning goes away by itself, so 2.1 seconds of game time are run before it is read
        // again.
        m.Run(2.1f);
        Assert.False(ShopWorld.Shown(ui.notEnoughMoneyCrystal));
    }

    [Fact]
    public void AnUpgradeReachesAllThreeControllersBeforeTheFiguresAreShown()
    {
        using var m = Open(p => p.SetInt(UserSetting.Key_user_money, 5000));
        var ui = Ui(m);
        var heli = Controller<PowerupControllerHelicopter>(m);
        // The text is copied out now because the same label is rewritten by the upgrade.
        var before = ui.attackValue!.Text;
        var heard = Listen(ui);
        // Capture starts after the shop is open, so the lines found below belong to the upgrade
        // and not to the opening.
        using var log = new Units.LogCapture(LogLevel.Trace);

        ui.onPowerupClick("powerup-upgrade");

        Assert.Equal(1, m.User.getPowerupLevel(Helicopter));
        Assert.Equal(0, m.User.getUserMoney());
        // The stored level and the live controller's level must both have moved, because the
        // figures on the panel are compared with the controller's.
        Assert.Equal(1, heli.powerupLevel);
        Assert.Equal("2", ui.levelValue!.Text);
        Assert.Equal(DisplayNumber.twoDecimals(heli.damage), ui.attackValue.Text);
        Assert.NotEqual(before, ui.attackValue.Text);
        Assert.Equal(DisplayNumber.twoDecimals(heli.duration), ui.durationValue!.Text);
        Assert.Equal("10.0k", ui.upgradePrice!.Text);
        // The full order matters: the sound first, then the upgrade and its effect, and the money
        // change last. The effect line ends in the id because the object handed over is named
        // after the powerup.
        Assert.Equal(["sound Upgrade", "upgrade " + Helicopter, "effect " + Helicopter, "money"], heard);
        // The controllers' log lines are filtered by their ending and compared as a list, so a
        // missing, doubled or reordered call fails.
        var upgrades = log.Sink.Lines.Where(l => l.Line.EndsWith(" onUpgrade", StringComparison.Ordinal)).Select(l => l.Line).ToList();
        Assert.Equal(["PowerupControllerHelicopter onUpgrade", "PowerupControllerFury onUpgrade", "PowerupControllerShield onUpgrade"], upgrades);
        var shown = log.Sink.Lines.ToList().FindIndex(l => l.Line == "PowerupUI showPowerupInfo");
        // FindIndex gives the first match, so even one early showPowerupInfo, before the shield's
        // onUpgrade, fails the test. If the line were absent, the index of -1 would fail as well.
        Assert.True(shown > log.Sink.Lines.ToList().FindIndex(l => l.Line == "PowerupControllerShield onUpgrade"));

        // The first upgrade took all 5000 and the next costs 10.0k, so this press must raise the
        // coin warning and leave the level at 1.
        ui.onPowerupClick("powerup-upgrade");
        Assert.True(ShopWorld.Shown(ui.notEnoughMoney));
        Assert.Equal(1, m.User.getPowerupLevel(Helicopter));
    }

    [Fact]
    public void FuryShowsItsBonusAsAPercentageAndTheShieldShowsNoAttack()
    {
        using var m = Open();
        var ui = Ui(m);
        var fury = Controller<PowerupControllerFury>(m);
        var shield = Controller<PowerupControllerShield>(m);

        ui.powerupSelect!.setSelectedNameId(Fury);
        // Fury's damage is a fraction, multiplied by 100 for display: 0.25 would read "+25.00%".
        Assert.Equal("+" + DisplayNumber.twoDecimals(fury.damage * 100) + "%", ui.attackValue!.Text);
        // Pins the form apart from the figure: a plus sign, digits, a point, two decimals and a
        // percent sign.
        Assert.Matches(@"^\+\d+\.\d\d%$", ui.attackValue.Text);
        Assert.Equal(DisplayNumber.twoDecimals(fury.duration), ui.durationValue!.Text);
        Assert.Equal("20", ui.buyPrice!.Text);

        ui.powerupSelect.setSelectedNameId(Shield);
        Assert.Equal("N/A", ui.attackValue.Text);
        Assert.Equal(DisplayNumber.whole(shield.targetCount), ui.targetValue!.Text);
        Assert.Equal("Shield", ui.nameValue!.Text);
    }

    [Fact]
    public void BothWarningsAreHiddenAtStartAndOnCloseAndAnUnknownCommandDoesNothing()
    {
        // Open is not used here because the warnings have to be switched on before the panel is
        // opened.
        using var m = MenuWorld.Returning(stored: p => p.SetInt(UserSetting.Key_user_money, 0));
        var ui = m.Menu.GetComponentInChildren<PowerupUI>(includeInactive: true)!;
        ui.notEnoughMoney!.SetActive(true);
        ui.notEnoughMoneyCrystal!.SetActive(true);
        m.Menu.onMainClick(PowerupUI.Panel_name);
        m.World.Step(MenuWorld.Frame);
        Assert.False(ShopWorld.Shown(ui.notEnoughMoney) || ShopWorld.Shown(ui.notEnoughMoneyCrystal));

        // Subtracts the whole balance, whatever it is, so that no crystals are left and the
        // purchase below must be refused.
        m.User.changeUserMoneyCrystal(-m.User.getUserMoneyCrystal());
        ui.onPowerupClick("powerup-buy");
        ui.onPowerupClick("powerup-upgrade");
        // Listening starts only after the two refused presses, so an empty list speaks for the
        // unknown command alone.
        var heard = Listen(ui);
        ui.onPowerupClick("powerup-sell");
        Assert.Empty(heard);
        // Both warnings must still be up, which shows that the unknown command did not clear them
        // and that the hiding after "powerup-back" is due to closing.
        Assert.True(ShopWorld.Shown(ui.notEnoughMoney) && ShopWorld.Shown(ui.notEnoughMoneyCrystal));

        ui.onPowerupClick("powerup-back");
        Assert.False(ShopWorld.Shown(ui.notEnoughMoney) || ShopWorld.Shown(ui.notEnoughMoneyCrystal));
        Assert.Equal(Helicopter, m.User.getSelectedPowerup());
        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Fact]
    public void AStoredPowerupOffTheCarouselOpensOnItsCurrentCardAndIsSavedOnClose()
    {
        // The stored id has no card in the carousel, so the shop has to fall back on the card it
        // stands on. Closing then writes that card's id over the stored one.
        using var m = Open(p => p.SetString(UserSetting.Key_ui_selected_powerup, "Powerup_Mutiny"));
        var ui = Ui(m);

        Assert.Equal(Helicopter, ui.selectedNameId);
        Assert.Equal("Helicopter", ui.nameValue!.Text);
        ui.onPowerupClick("powerup-back");
        Assert.Equal(Helicopter, m.User.getSelectedPowerup());
    }

    private static MenuWorld Open(Action<Roadhold.Engine.Services.MemoryPreferences>? stored = null)
    {
        // The tutorial skipped for good, so its hub grants no helicopter charge of its own.
        var m = MenuWorld.Returning(stored: p =>
        {
            p.SetInt(Roadhold.Game.Story.Tutorial.Key_tutorial_skip_count, 2);
            // The test's own values are written last, so they win over the tutorial key when both
            // set it.
            stored?.Invoke(p);
        });
        m.Menu.onMainClick(PowerupUI.Panel_name);
        m.World.Step(MenuWorld.Frame);
        return m;
    }

    /// <summary>
    /// Inactive objects are searched too, so the panel is found whether it is open or closed.
    /// </summary>
    private static PowerupUI Ui(MenuWorld m) => m.Menu.GetComponentInChildren<PowerupUI>(includeInactive: true)!;

    private static T Controller<T>(MenuWorld m)
        where T : PowerupControllerBase => m.World.FindWithTag(Constants.Tag_Powerup)!.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// Reads the count label of each card in carousel order, where Fury is first and the helicopter
    /// second.
    /// </summary>
    private static string[] Counts(PowerupUI ui) => ui.powerupSelect!.allItems.ConvertAll(i => i.GetComponent<SelectItem>()!.ownedCount!.Text).ToArray();

    private static List<string> Listen(PowerupUI ui)
    {
        var heard = new List<string>();
        // Handlers write to one shared list as the events fire, so the list keeps the order across
        // different events. A click without a sound kind is written as "plain".
        ui.eventButtonClick += k => heard.Add("sound " + (k?.ToString() ?? "plain"));
        ui.eventUpgrade += id => heard.Add("upgrade " + id);
        ui.eventUpgradeEffect += o => heard.Add("effect " + o?.Name);
        ui.eventMoneyChange += () => heard.Add("money");
        return heard;
    }
}
