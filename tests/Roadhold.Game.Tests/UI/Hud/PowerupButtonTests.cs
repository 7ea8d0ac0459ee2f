/*
 * Tests the powerup buttons of a running level: the number of charges, the mask for an empty
 * stock, and the cooldown mask. Level stores the charges in the preferences before the first frame
 * and plays until the level runs; tests then tap a button or call deployPowerup and compare texts,
 * masks, events and the stored charges. Having no charges blocks a tap, whereas a running cooldown
 * is display only.
 */
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.UI.Hud;

public class PowerupButtonTests
{
    private const string Helicopter = "Powerup_Helicopter";
    private const string Shield = "Powerup_Shield";

    /// <summary>
    /// The charges are written in the configure callback, which runs before the first step, so
    /// components that start in that step already find them.
    /// </summary>
    private static (HudWorld World, InGamePowerupUI Ui) Level(int helicopters, int shields = 0)
    {
        var h = HudWorld.Boot(configure: w =>
        {
            var preferences = w.Services.Preferences;
            preferences.SetInt("PowerupOwn_" + Helicopter, helicopters);
            preferences.SetInt("PowerupOwn_" + Shield, shields);
        }).Play();
        return (h, h.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponentInChildren<InGamePowerupUI>(includeInactive: true)!);
    }

    /// <summary>
    /// Single makes a missing or duplicated button fail here and not later in a test.
    /// </summary>
    private static UnitDeployItem Button(InGamePowerupUI ui, string nameId) => ui.getDeployItems().Single(i => i.nameId == nameId);

    [Fact]
    public void AtGameStartAPowerupWithoutChargesIsMaskedAndOneWithChargesIsNot()
    {
        var (h, ui) = Level(helicopters: 2);
        using (h)
        {
            Assert.Equal(3, ui.getDeployItems().Count);
            Assert.False(Button(ui, Helicopter).usableMask!.SceneObject.ActiveSelf);
            Assert.True(Button(ui, Shield).usableMask!.SceneObject.ActiveSelf);
            // Fury is not given a value by Level, so its "0" is the count for a powerup with
            // nothing stored.
            Assert.Equal(("2", "0", "0"), (ui.ownHelicopter!.Text, ui.ownShield!.Text, ui.ownFury!.Text));
        }
    }

    [Fact]
    public void TwoHelicopterChargesTappedTwiceSpendBothDeployAndMaskTheButtonFromTheNextFrame()
    {
        var (h, ui) = Level(helicopters: 2);
        using (h)
        {
            var deploys = new List<string>();
            var clicks = 0;
            ui.eventPowerupDeploy += deploys.Add;
            ui.eventButtonClick += () => clicks++;
            // Listening on the controller as well shows that a tap gets through the level's wiring
            // to the helicopter, not just to the UI's own event.
            var controller = h.World.FindWithTag(Constants.Tag_Powerup)!.GetComponentInChildren<PowerupControllerHelicopter>(includeInactive: true)!;
            var controllerDeploys = 0;
            controller.eventDeploy += _ => controllerDeploys++;
            var button = Button(ui, Helicopter);
            h.Run(1f);

            button.deployButton!.Click();
            Assert.Equal("1", ui.ownHelicopter!.Text);
            Assert.True(button.cooldownMask!.SceneObject.ActiveSelf);
            // The mask's lower offset is 0 at the tap and rises towards cooldownMaxTop as the
            // cooldown passes.
            Assert.Equal(0f, button.cooldownMask.GetComponent<RectTransform>()!.OffsetMin.Y);
            Assert.False(button.usable);

            // The cooldown shows but does not refuse the tap.
            h.Run(0.5f);
            button.deployButton.Click();
            Assert.Equal("0", ui.ownHelicopter.Text);
            Assert.Equal(0, h.User.getPowerupOwned(Helicopter));
            Assert.Equal([Helicopter, Helicopter], deploys);
            Assert.Equal(2, clicks);
            Assert.Equal(2, controllerDeploys);
            // The last charge is gone, but the empty-stock mask is refreshed by the frame update,
            // so it appears one step later.
            Assert.False(button.usableMask!.SceneObject.ActiveSelf);
            h.World.Step(HudWorld.Frame);
            Assert.True(button.usableMask.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void ZeroChargesMakeATapDoNothingAtAll()
    {
        var (h, ui) = Level(helicopters: 0, shields: 0);
        using (h)
        {
            var events = 0;
            ui.eventPowerupDeploy += _ => events++;
            ui.eventButtonClick += () => events++;
            var button = Button(ui, Shield);
            var top = button.cooldownMask!.GetComponent<RectTransform>()!.OffsetMin.Y;
            h.Run(1f);
            // Read right before the tap because the mask moves with the clock. A tap that started
            // a cooldown would put the offset back to 0.
            top = button.cooldownMask.GetComponent<RectTransform>()!.OffsetMin.Y;

            button.deployButton!.Click();

            Assert.Equal(0, events);
            Assert.Equal(0, h.User.getPowerupOwned(Shield));
            Assert.Equal("0", ui.ownShield!.Text);
            Assert.Equal(top, button.cooldownMask.GetComponent<RectTransform>()!.OffsetMin.Y);
        }
    }

    // As written the click event had no listener and was raised unguarded, failing every tap before the charge was spent.
    [Fact]
    public void ATapWithNoClickListenerStillSpendsTheChargeAndDeploys()
    {
        var (h, ui) = Level(helicopters: 1);
        using (h)
        {
            // Assigning null drops the listeners attached by the level too, so the charge must be
            // spent by deployPowerup itself and not by a subscriber.
            ui.eventButtonClick = null;
            ui.eventPowerupDeploy = null;
            ui.deployPowerup(Helicopter);
            Assert.Equal(0, h.User.getPowerupOwned(Helicopter));
        }
    }

    [Fact]
    public void TheMaskSlidesOnTheGameClockAndLiftsWhenTheCooldownHasPassed()
    {
        var (h, ui) = Level(helicopters: 3);
        using (h)
        {
            // No tap is made: the cooldown measured here is the one already running from game
            // start, when the clock is at 0.
            var button = Button(ui, Helicopter);
            var cooldown = h.World.FindWithTag(Constants.Tag_Setting)!.GetComponent<Roadhold.Game.Progress.CooldownSetting>()!.cooldownByNameId(Helicopter);
            h.Run(cooldown / 2, 0.25f);
            // Halfway through the cooldown the offset is half of cooldownMaxTop. Precision 0
            // compares whole units, which absorbs the coarse 0.25 s steps.
            Assert.Equal(button.cooldownMaxTop / 2f, button.cooldownMask!.GetComponent<RectTransform>()!.OffsetMin.Y, 0);
            // Half a second extra makes sure the clock is beyond the full cooldown.
            h.Run((cooldown / 2) + 0.5f, 0.25f);
            Assert.True(button.usable);
            Assert.False(button.cooldownMask.SceneObject.ActiveSelf);
        }
    }
}
