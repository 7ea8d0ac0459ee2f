/*
 * Checks the achievement ladders: how a stored count turns into tiers and targets, what the panel
 * shows for the next unclaimed tier, and what a claim pays, announces and saves. Most tests go
 * through Boot, which seeds the preferences, opens the panel from the main menu and hands back the
 * world with its Achievement. An achievement keeps two integers under its key, a count with the
 * Data suffix and the number of tiers already claimed with the Claimed suffix, and the tests seed
 * and read these directly. A claim moves the second number, never the first, so the text keeps its
 * count while its target climbs.
 */
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Tests.UI;

public class AchievementTests
{
    private const string Data = Achievement.Achievement_suffix_data;
    private const string Claimed = Achievement.Achievement_suffix_claimIndex;

    private static readonly int[] ZombieKill = [10, 50, 100, 200, 400];

    /// <summary>
    /// A count equal to a threshold has reached that tier. Past the table the step of 200 takes
    /// over: 599 has passed the five thresholds but not 400 + 200, so it stays at 5, and 600 makes
    /// 6.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(399, 4)]
    [InlineData(400, 5)]
    [InlineData(599, 5)]
    [InlineData(600, 6)]
    public void TiersReachedClimbThroughTheThresholdsThenByTheStep(int count, int tiers) =>
        Assert.Equal(tiers, Achievement.tiersReached(ZombieKill, 200, count));

    [Fact]
    public void TargetsAreTheThresholdsThenOneStepFurtherPerTier()
    {
        // Seven entries run two past the five thresholds, so index 5 gives 400 + 200 = 600 and
        // index 6 gives 800. The index counts from zero, so index k is the target of tier k + 1.
        var targets = new int[7];
        for (var k = 0; k < targets.Length; k++)
        {
            targets[k] = Achievement.tierTarget(ZombieKill, 200, k);
        }

        Assert.Equal([10, 50, 100, 200, 400, 600, 800], targets);
    }

    /// <summary>
    /// The stored values go in before the menu world exists, so the achievement meets them as it
    /// starts. The panel is then opened by its menu command and one frame is run before the
    /// component is read. The caller owns the returned world and has to dispose it.
    /// </summary>
    private static (MenuWorld World, Achievement Achievement) Boot(Action<MemoryPreferences> stored)
    {
        var m = MenuWorld.Returning(stored: stored);
        m.Menu.onMainClick(Achievement.Panel_name);
        m.World.Step(MenuWorld.Frame);
        return (m, m.Menu.achievement!);
    }

    [Fact]
    public void TheProgressTextShowsTheNextUnclaimedTierAndAClaimPaysOneStepMorePerTier()
    {
        // With nothing claimed, 37 has reached the tier at 10 but not the one at 50, so exactly
        // one claim is open.
        var (m, a) = Boot(p => p.SetInt(Achievement.Achievement_zombieKill + Data, 37));
        using var _ = m;
        a.refreshPanel();
        Assert.Equal("Kill zombies 37/10", a.zombieKillText!.Text);
        Assert.Equal("500", a.zombieKillReward!.Text);
        Assert.True(a.zombieKillClaim!.SceneObject.ActiveSelf);
        var money = m.User.getUserMoney();

        a.zombieKillClaim.Click();

        // The balances on screen follow at once.
        Assert.Equal(PriceSetting.castPriceString(money + 500), m.Menu.moneyPanel!.GetComponent<MoneyUI>()!.moneyValue!.Text);
        // The target moves to 50, which 37 does not reach, so the button goes although the next
        // reward, two steps of 500, is already on show.
        Assert.Equal("Kill zombies 37/50", a.zombieKillText.Text);
        Assert.Equal("1000", a.zombieKillReward.Text);
        Assert.False(a.zombieKillClaim.SceneObject.ActiveSelf);
        Assert.Equal(money + 500, m.User.getUserMoney());
    }

    [Fact]
    public void TwoClaimsInARowPayOneThenTwoStepsAndThenTheButtonHides()
    {
        // 60 lies past 10 and 50 but short of 100, which leaves two tiers to claim one after the
        // other.
        var (m, a) = Boot(p => p.SetInt(Achievement.Achievement_zombieKill + Data, 60));
        using var _ = m;
        var money = m.User.getUserMoney();

        a.claimZombieKill();
        Assert.True(a.zombieKillClaim!.SceneObject.ActiveSelf);
        a.claimZombieKill();

        // The first tier pays one step and the second two, hence three in total.
        Assert.Equal(money + (3 * a.zombieKillRewardStep), m.User.getUserMoney());
        Assert.False(a.zombieKillClaim.SceneObject.ActiveSelf);
        Assert.Equal(2, m.Preferences.GetInt(Achievement.Achievement_zombieKill + Claimed));
    }

    [Fact]
    public void BeyondTheFifthTierTheLadderGoesOnByItsStep()
    {
        // Five claimed tiers use up the threshold table, so the next target is the first one made
        // from the step. The count sits exactly on it, which is enough to claim.
        var (m, a) = Boot(p =>
        {
            p.SetInt(Achievement.Achievement_unitDeployed + Data, 250);
            p.SetInt(Achievement.Achievement_unitDeployed + Claimed, 5);
        });
        using var _ = m;
        Assert.Equal("Unit deployed 250/250", a.unitDeployedText!.Text);
        Assert.True(a.unitDeployedClaim!.SceneObject.ActiveSelf);
        var money = m.User.getUserMoney();

        a.claimUnitDeployed();

        // The reward keeps growing with the tier number past the table: the sixth tier pays six
        // steps. The target then rises by 50 to 300, out of reach of 250.
        Assert.Equal(money + (6 * a.unitDeployedRewardStep), m.User.getUserMoney());
        Assert.Equal("Unit deployed 250/300", a.unitDeployedText.Text);
        Assert.False(a.unitDeployedClaim.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NothingBoughtShowsTheFirstTargetWithoutAButtonAndCrystalRewardsPayCrystals()
    {
        var (m, a) = Boot(_ => { });
        using var __ = m;
        Assert.Equal("Buy a soldier 0/1", a.buyUnitText!.Text);
        Assert.False(a.buyUnitClaim!.SceneObject.ActiveSelf);
        Assert.False(a.hasUnclaimed());

        // One purchase lifts the count from 0 to the first target of 1, which opens the claim.
        // This ladder pays in crystals, so the crystal balance is the one compared.
        a.onUnitBuy();
        Assert.True(a.hasUnclaimed());
        var crystals = m.User.getUserMoneyCrystal();
        a.claimBuyUnit();
        Assert.Equal(crystals + a.buyUnitRewardStep, m.User.getUserMoneyCrystal());
    }

    /// <summary>
    /// The division drops the remainder: 20 / 7 gives 2, 6 / 7 gives 0 and 7 / 7 gives 1. The day
    /// count is derived from the stored wave when the world starts, since no count is seeded here.
    /// </summary>
    [Theory]
    [InlineData(20, 2)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    public void DaysSurvivedAreTheStoredWaveOverSeven(int wave, int days)
    {
        var (m, a) = Boot(p => p.SetInt(UserSetting.Key_user_currentWave, wave));
        using var _ = m;

        Assert.Equal(days, m.Preferences.GetInt(Achievement.Achievement_surviveDays + Data));
        Assert.StartsWith($"Survived days {days}/", a.surviveDaysText!.Text);
        Assert.Equal(1, m.Preferences.GetInt(Achievement.Achievement_ownUnit + Data));
        Assert.Equal(1, m.Preferences.GetInt(Achievement.Achievement_ownVehicle + Data));
    }

    // The payment, the claim index and what the listeners store go to the disk in one save, after them all.
    [Fact]
    public void AClaimRefreshesThenAnnouncesTheClaimTheSoundAndTheMoneyInThatOrderAndSavesOnce()
    {
        var (m, a) = Boot(p => p.SetInt(Achievement.Achievement_useFury + Data, 1));
        using var _ = m;
        var order = new List<string>();
        // Taken after the boot, so that saves made while starting up do not enter the comparison.
        var saves = m.Preferences.SaveCount;
        // The listener saves on its own, as a real one might, to show that this does not cause a
        // second write. It also records the text, which already has the next target of 5, so the
        // refresh must come before the event.
        a.eventClaim += key =>
        {
            order.Add($"claim {key} text {a.useFuryText!.Text}");
            m.Preferences.SetInt("ListenerKey", 1);
            m.Preferences.Save();
        };
        // The lambda reads the counter when the sound is raised. Zero there means the Save called
        // by the claim listener just before has been held back until the claim ends.
        a.eventButtonClick += kind => order.Add($"sound {kind} saves {m.Preferences.SaveCount - saves}");
        a.eventMoneyChange += () => order.Add("money");

        a.claimUseFury();

        Assert.Equal(["claim Achievement_useFury text Fury raised 1/5", "sound ClaimReward saves 0", "money"], order);
        Assert.Equal(saves + 1, m.Preferences.SaveCount);
        // The suffix is spelled out here instead of taken from the constant, so a changed
        // constant, which would lose touch with claims already stored, fails the test.
        Assert.Equal(1, m.Preferences.GetInt(Achievement.Achievement_useFury + "_ClaimIndex"));
    }

    [Fact]
    public void KillsAndDeploysCountOnlyWhenTheLevelFinishes()
    {
        var (m, a) = Boot(p => p.SetInt(Achievement.Achievement_zombieKill + Data, 5));
        using var _ = m;
        // This kill comes before a level scene is loaded and must not count: three kills are
        // raised in all, but the stored 5 only grows to 7.
        a.onZombieKill(null!);
        a.onLevelSceneLoaded();
        a.onZombieKill(null!);
        a.onZombieKill(null!);
        a.onUnitDeploy(null!);
        Assert.Equal(5, m.Preferences.GetInt(Achievement.Achievement_zombieKill + Data));

        // A lost level still banks its counts. Until this call they are held in memory and the
        // preferences keep the old figure.
        a.onLevelFinish(GameManager.Game_fail);

        Assert.Equal(7, m.Preferences.GetInt(Achievement.Achievement_zombieKill + Data));
        Assert.Equal(1, m.Preferences.GetInt(Achievement.Achievement_unitDeployed + Data));
    }

    [Fact]
    public void PowerupDeploysFromTheTestButtonsCountByKindAndTheCountsSurviveARestart()
    {
        var (m, a) = Boot(_ => { });
        using (m)
        {
            var test = m.World.CreateObject("Test Powerups").AddComponent<TestPowerupUI>();
            m.World.Step(MenuWorld.Frame);
            test.onButtonClick("powerup_fury");
            test.onButtonClick("powerup_fury");
            test.onButtonClick("powerup_shield");
            test.onButtonClick("powerup_helicopter");
            test.onButtonClick("powerup_other");
            // A powerup deploy is stored at once with one save of its own, unlike kills and unit
            // deploys, which wait for the level to finish.
            var saves = m.Preferences.SaveCount;
            a.onPowerupDeploy("Powerup_Mutiny");
            Assert.Equal(saves + 1, m.Preferences.SaveCount);
            // Claims the first fury tier so that the claim index, and not just the counts, has to
            // survive the restart.
            a.claimUseFury();
        }

        // The restart is a second world seeded from what the first one stored. Only achievement
        // keys are copied, and the cast relies on those values being integers.
        var again = MenuWorld.Returning(stored: p =>
        {
            foreach (var (key, value) in m.Preferences.Values)
            {
                if (key.StartsWith("Achievement_", StringComparison.Ordinal))
                {
                    p.SetInt(key, (int)value);
                }
            }
        });
        using (again)
        {
            Assert.Equal(2, again.Preferences.GetInt(Achievement.Achievement_useFury + Data));
            Assert.Equal(1, again.Preferences.GetInt(Achievement.Achievement_useShield + Data));
            Assert.Equal(1, again.Preferences.GetInt(Achievement.Achievement_useHelicopter + Data));
            Assert.Equal(1, again.Preferences.GetInt(Achievement.Achievement_useFury + Claimed));
            // The count of 2 and the claimed first tier both came through, so the text goes on to
            // the target of 5.
            Assert.Equal("Fury raised 2/5", again.Menu.achievement!.useFuryText!.Text);
        }
    }

    [Fact]
    public void TheBackButtonClosesThePanel()
    {
        var (m, _) = Boot(_ => { });
        using var __ = m;

        // Clicks the button in the panel instead of calling a method, so its wiring is tested as
        // well.
        MainMenuPanelTests.FindButton(m.Menu.achievementPanel!, "Achievement Back Button").Click();

        Assert.Equal(["Main Panel"], m.ShownPanels());
    }

    [Fact]
    public void TheTestOverlayDeploysWithoutACharge()
    {
        using var m = MenuWorld.Returning();
        var fury = m.World.FindWithTag(Constants.Tag_Powerup)!.GetComponentInChildren<PowerupControllerFury>()!;
        var deployed = new List<string>();
        fury.eventDeploy += deployed.Add;
        var test = m.World.CreateObject("Test Powerups").AddComponent<TestPowerupUI>();
        m.World.Step(MenuWorld.Frame);

        test.onButtonClick("powerup_fury");

        // None was owned and the deploy event was still raised, so this path does not depend on
        // the stock.
        Assert.Equal(0, m.User.getPowerupOwned(PowerupControllerFury.nameId));
        Assert.Equal([PowerupControllerFury.nameId], deployed);
    }
}
