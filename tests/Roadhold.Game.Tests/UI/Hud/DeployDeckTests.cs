/*
 * Checks the deploy bar: how deck slots become buttons, how a button's cooldown and energy cost
 * gate a tap, and what the energy bar shows. Most tests boot a HudWorld with a given deck and call
 * Play; the last builds a bare HUD by hand to get too few buttons. A tap passes two gates, first
 * the cooldown, which follows the game clock and so stands still outside Running, then the energy.
 * Only a tap that passes both spends energy, restarts the cooldown and raises eventDeployUnit.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Progress;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Tests.UI.Hud;

public class DeployDeckTests
{
    private const string Axe = "Unit1000MeleeAxe";
    private const string Handgun = "Unit2000InfantryHandgun";
    private const string Staff = "Unit1100MeleeStaff";

    // The handgun: cooldown 4 s and cost 5, as the figures below take them.
    private static void FourSecondsFiveEnergy(World world)
    {
        var setting = world.FindWithTag(Constants.Tag_Setting)!;
        // Only the handgun's row changes; the other rows are given back their own value.
        foreach (var row in setting.GetComponent<CooldownSetting>()!.cooldownTimes)
        {
            row.time = row.nameId == Handgun ? 4f : row.time;
        }

        foreach (var row in setting.GetComponent<EnergySetting>()!.energyCosts)
        {
            row.energy = row.nameId == Handgun ? 5 : row.energy;
        }
    }

    private static HudWorld HandgunLevel() =>
        HudWorld.Boot(deck: [Handgun], configure: FourSecondsFiveEnergy).Play();

    /// <summary>
    /// The offset is 0 while the mask covers the whole button and moves towards cooldownMaxTop as
    /// the cooldown runs.
    /// </summary>
    private static float MaskTop(UnitDeployItem item) => item.cooldownMask!.GetComponent<RectTransform>()!.OffsetMin.Y;

    [Fact]
    public void FilledSlotsOneThreeAndSixGoToTheThreeLeftmostButtonsAndTheRestAreHidden()
    {
        // A null entry is an empty slot, so the units sit in slots 1, 3 and 6 with gaps between
        // them.
        using var h = HudWorld.Boot(deck: [Axe, null, Handgun, null, null, Staff]).Play();

        var items = h.Hud.getDeployItems();
        Assert.Equal(7, items.Count);
        Assert.Equal(3, h.Hud.getDeployCount());
        // The items must come ordered from left to right, because the checks below take the list
        // index as the place on screen.
        for (var i = 1; i < items.Count; i++)
        {
            Assert.True(items[i].GetComponent<RectTransform>()!.Position.X > items[i - 1].GetComponent<RectTransform>()!.Position.X);
        }

        Assert.Equal([Axe, Handgun, Staff], [items[0].nameId, items[1].nameId, items[2].nameId]);
        // itemSequence counts the shown buttons from 1 without gaps and is not the deck slot: the
        // handgun from slot 3 has 2.
        Assert.Equal([1, 2, 3], [items[0].itemSequence, items[1].itemSequence, items[2].itemSequence]);
        Assert.All(items.Take(3), i => Assert.Equal(1, i.deckSequence));
        Assert.Equal([true, true, true, false, false, false, false], items.Select(i => i.SceneObject.ActiveSelf).ToArray());
        Assert.Equal(Handgun, items[1].unitIcon!.IconId);
        Assert.Equal(h.Energy.getEnergyCost(Staff).ToString(System.Globalization.CultureInfo.InvariantCulture), items[2].costText!.Text);
    }

    // A deck entry that names no unit made the vehicle's frame step throw and left the level with no deploy bar.
    [Fact]
    public void AnUnknownUnitInTheDeckIsAnEmptySlotAndTheLevelDeploysTheRest()
    {
        using var h = HudWorld.Boot(deck: ["UnitBogus", Handgun]).Play();
        h.Run(1f);

        var items = h.Hud.getDeployItems();
        Assert.Equal(1, h.Hud.getDeployCount());
        Assert.Equal(Handgun, items[0].nameId);
        Assert.True(items[0].SceneObject.ActiveSelf);
        Assert.DoesNotContain(h.Logged.Lines, l => l.Level == LogLevel.Error);
        // The unknown name in deck 1, slot 1 reads back as the empty value.
        Assert.Equal(UserSetting.Item_empty_value, h.User.getDeckItem(1, 1));
    }

    [Fact]
    public void AFourSecondCooldownCoversTheButtonAtStartIsHalfLoweredAtTwoAndReadyAtFour()
    {
        using var h = HandgunLevel();
        var item = h.Hud.getDeployItems()[0];
        Assert.True(item.cooldownMask!.SceneObject.ActiveSelf);
        Assert.Equal(0f, MaskTop(item));
        Assert.Equal(0f, item.deployTime);

        // Plenty of energy, so that only the cooldown can keep the button unusable.
        h.Energy.energy = 50;
        h.Run(2f, 0.25f);
        Assert.Equal(2f, GameManager.gameRunnigTime, 3);
        Assert.Equal(0.5f * item.cooldownMaxTop, MaskTop(item), 1);
        Assert.False(item.usable);

        // Outside Running the game clock stands still and the mask with it.
        GameManager.gameStatus = GameStatus.Ready;
        var frozen = MaskTop(item);
        h.Run(1f, 0.25f);
        Assert.Equal(frozen, MaskTop(item));
        GameManager.gameStatus = GameStatus.Running;

        // The paused second did not count: 2 s before it and 2 s after it make the full 4.
        h.Run(2f, 0.25f);
        Assert.Equal(4f, GameManager.gameRunnigTime, 3);
        Assert.True(item.usable);
        Assert.False(item.cooldownMask.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATapInTheCooldownDoesNothingNotEvenATraceLine()
    {
        using var h = HandgunLevel();
        var deployed = new List<string>();
        h.Hud.eventDeployUnit += deployed.Add;
        h.Energy.energy = 50;
        var level = Log.Level;
        // Trace is switched on so that a line would be recorded if the tap wrote one; at a higher
        // level the check below could pass for the wrong reason.
        Log.Level = LogLevel.Trace;
        try
        {
            h.Hud.getDeployItems()[0].deployButton!.Click();
        }
        finally
        {
            Log.Level = level;
        }

        Assert.Empty(deployed);
        Assert.Equal(50f, h.Energy.energy);
        Assert.False(h.Logged.Contains(LogLevel.Trace, "onDeployDeckUnit"));
        // The tap ends at the cooldown, so the energy notice stays hidden as well.
        Assert.False(h.Hud.notEnoughEnergy!.ActiveSelf);
    }

    [Fact]
    public void EnergyFourPointNineForACostOfFiveShowsTheNoticeForTwoSecondsAndChangesNothing()
    {
        using var h = HandgunLevel();
        h.Run(4f, 0.25f);
        var item = h.Hud.getDeployItems()[0];
        Assert.True(item.usable);
        var deployed = new List<string>();
        h.Hud.eventDeployUnit += deployed.Add;
        // Just under the cost of 5. The refill is turned off, or the energy would climb past 5
        // while the test runs.
        h.Energy.energy = 4.9f;
        h.Energy.energyAddPerSecond = 0;
        h.World.Step(0.02f);
        // Short energy has a mask of its own. The item stays usable, which speaks for the cooldown
        // alone.
        Assert.True(item.usableMask!.SceneObject.ActiveSelf);

        item.deployButton!.Click();
        Assert.True(h.Hud.notEnoughEnergy!.ActiveSelf);
        Assert.Empty(deployed);
        Assert.Equal(4.9f, h.Energy.energy);
        Assert.True(item.usable);
        Assert.False(item.cooldownMask!.SceneObject.ActiveSelf);

        // 1.9 s and then 2.02 s after the tap enclose the two seconds of the notice.
        h.Run(1.9f);
        Assert.True(h.Hud.notEnoughEnergy.ActiveSelf);
        h.Run(0.12f);
        Assert.False(h.Hud.notEnoughEnergy.ActiveSelf);
    }

    [Fact]
    public void AReadyTapWithEnoughEnergySpendsItRestartsTheCooldownAtFullCoverAndRaisesTheDeploy()
    {
        using var h = HandgunLevel();
        // Half a second past the cooldown, so the deploy time noted by the tap differs from both 0
        // and 4.
        h.Run(4.5f, 0.25f);
        var item = h.Hud.getDeployItems()[0];
        var deployed = new List<string>();
        h.Hud.eventDeployUnit += deployed.Add;
        h.Energy.energy = 12f;

        item.deployButton!.Click();

        Assert.Equal([Handgun], deployed);
        Assert.Equal(7f, h.Energy.energy, 3);
        Assert.False(item.usable);
        // The cooldown is measured from this moment on the game clock, so the tap has to store it
        // anew.
        Assert.Equal(GameManager.gameRunnigTime, item.deployTime);
        Assert.True(item.cooldownMask!.SceneObject.ActiveSelf);
        Assert.Equal(0f, MaskTop(item));
    }

    /// <summary>
    /// The text drops the fraction while the fill keeps it: 12.7 of 20 reads 12/20 but fills 12.7 /
    /// 20 = 0.635. A maximum of zero fills nothing instead of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(12.7f, 20, "12/20", 0.635f)]
    [InlineData(7.9f, 20, "7/20", 0.395f)]
    [InlineData(5f, 0, "5/0", 0f)]
    public void TheEnergyBarShowsTheWholeEnergyOverTheMaximumAndFillsToTheirRatio(float energy, int max, string text, float fill)
    {
        using var h = HandgunLevel();
        h.Energy.energyAddPerSecond = 0;
        h.Energy.energy = energy;
        h.Energy.maxEnergy = max;
        h.World.Step(0.02f);

        var bar = h.Hud.energyBar!;
        Assert.Equal(text, bar.GetComponentInChildren<UIText>()!.Text);
        var progress = bar.GetComponentInChildren<ProgressBar>()!;
        Assert.False(float.IsNaN(progress.Value));
        Assert.Equal(fill, progress.Value, 3);
    }

    [Fact]
    public void AMaximumEnergyOfZeroIsReportedWhereItIsSet()
    {
        using var h = HudWorld.Boot(configure: w =>
        {
            var energy = w.FindWithTag(Constants.Tag_Setting)!.GetComponent<EnergySetting>()!;
            // Both parts of the maximum are set to zero, since an amount added per wave could lift
            // it above zero again.
            energy.maxEnergyInit = 0;
            energy.maxEnergyAddPerWave = 0;
        }).Play();
        Assert.True(h.Logged.Contains(LogLevel.Error, "maxEnergy"));
    }

    [Fact]
    public void FewerThanSevenDeployButtonsAreReportedOnceAndExtraUnitsGetNoButton()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var w = SettingWorld.Start(scene =>
            {
                MainSceneSettings.BuildSetting(scene);
                var hudObject = scene.CreateObject("HUD");
                var hud = hudObject.AddComponent<InGameUI>();
                hud.deployDeck = scene.CreateObject("Deck", hudObject.Transform);
                for (var i = 0; i < 2; i++)
                {
                    scene.CreateObject("Slot " + i, hud.deployDeck.Transform).AddComponent<UnitDeployItem>();
                }
            });
            // Three units for two buttons, with a gap at slot 3, so the last unit finds no button
            // left.
            var user = w.Get<UserSetting>();
            user.placeDeckItem(1, 1, Axe);
            user.placeDeckItem(1, 2, Staff);
            user.placeDeckItem(1, 4, Handgun);
            var hudUi = w.World.FindByName("HUD")!.GetComponent<InGameUI>()!;

            // Started twice on purpose: the error about the missing buttons must appear once, not
            // once per start.
            hudUi.gameStart();
            hudUi.gameStart();

            Assert.Equal(2, hudUi.getDeployCount());
            Assert.Single(sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("fewer than", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }
}
