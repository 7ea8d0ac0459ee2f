/*
 * Checks the result screen shown when a level is over: what it counts up, what reaches the
 * player's balances and when it offers an advert. Levels are finished in two ways. PlayToTheEnd
 * alters the level's state and steps until the game manager ends it, so payment and screen run
 * together. WinAtWaveFour sets the status by hand and leaves the call of onLevelFinish to the
 * test, which isolates the screen. Prices are set before the finish because the amounts are worked
 * out from them. Results are then read both as panel texts and as user balances.
 */
using System.Globalization;
using Roadhold.Engine.Services;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.UI.Hud;

/// <summary>
/// The status and clock on GameManager are static, so they are shared by worlds that exist at the
/// same time; a test has to set or reach the status it needs instead of assuming one.
/// </summary>
public class LevelEndTests
{
    /// <summary>
    /// Plays a level at wave 4 to its end through the game manager (won: past the wave's duration with
    /// every zombie down; lost: the vehicle's life at 0) and lets the count-up run out. Gives the balances
    /// of the running level, before the result.
    /// </summary>
    private static (HudWorld World, (int Money, int Crystal) Before) PlayToTheEnd(bool win, bool adsReady = false)
    {
        var h = HudWorld.Boot(wave: 4, adsReady: adsReady).Play();
        // Money grows with the wave, crystals do not: at wave 4 the expected amounts are five
        // times the price, so 300 gives 1500 and 100 gives 500, while 5 and 2 crystals are paid as
        // they stand.
        h.Prices.earnPerWinWave = 300;
        h.Prices.earnCrystalWinWave = 5;
        h.Prices.earnPerFailWave = 100;
        h.Prices.earnCrystalFailWave = 2;
        // Must be read before the level is pushed to its end, since the payment happens on the way
        // there and would otherwise already be included.
        var before = Balances(h);
        var manager = h.World.FindWithTag(Constants.Tag_Manager)!;
        if (win)
        {
            // Both changes are needed for a win: the clock has to be past the wave's duration and
            // no zombie may be left alive.
            GameManager.gameRunnigTime = h.Game.currentWaveDuration + 0.5f;
            foreach (var zombie in manager.GetComponent<EnemyUnitManager>()!.allUnits)
            {
                zombie.status = UnitStatus.Dead;
            }
        }
        else
        {
            manager.GetComponent<PlayerUnitManager>()!.playerVehicle!.life = 0;
        }

        var end = win ? GameStatus.Win : GameStatus.Fail;
        // Bounded at 2000 frames of 0.02 s, or 40 s of play, so a level that never ends fails the
        // assertion below instead of hanging the run.
        for (var i = 0; i < 2000 && GameManager.gameStatus != end; i++)
        {
            h.World.Step(HudWorld.Frame);
        }

        Assert.Equal(end, GameManager.gameStatus);
        // The extra 0.2 s carries the count-up past its end, so the texts hold final amounts and
        // not a value from the last frame before it.
        h.Run(LevelEndUI.countUpDuration + 0.2f, 0.1f);
        return (h, before);
    }

    /// <summary>
    /// Reads the texts the screen is using for the current result, which lets one helper serve wins
    /// and fails.
    /// </summary>
    private static (string Money, string Crystal) Shown(HudWorld h) => (h.LevelEnd.moneyText!.Text, h.LevelEnd.crystalText!.Text);

    private static (int Money, int Crystal) Balances(HudWorld h) => (h.User.getUserMoney(), h.User.getUserMoneyCrystal());

    /// <summary>
    /// Gives the balance expected if the shown amounts were paid exactly once: 1000 money before
    /// and "1500" shown make 2500.
    /// </summary>
    private static (int Money, int Crystal) Plus((int Money, int Crystal) before, (string Money, string Crystal) shown) =>
        (before.Money + int.Parse(shown.Money, CultureInfo.InvariantCulture), before.Crystal + int.Parse(shown.Crystal, CultureInfo.InvariantCulture));

    // The screen paid the game manager's amounts a second time, so it showed half of what the level paid.
    [Theory]
    [InlineData(true, "1500", "5")]
    [InlineData(false, "500", "2")]
    public void AFinishedLevelPaysWhatItsScreenShowsOnce(bool win, string money, string crystal)
    {
        var (h, before) = PlayToTheEnd(win);
        // The tuple cannot be disposed itself, so the world is bound again here; disposing it
        // takes its sink off the shared log.
        using var _ = h;

        Assert.Equal((money, crystal), Shown(h));
        Assert.Equal(Plus(before, Shown(h)), Balances(h));
    }

    /// <summary>
    /// A finished advert adds the level's amount once more, 1500 + 1500 = 3000 and 5 + 5 = 10
    /// crystals; skipped and failed ones leave the single payment.
    /// </summary>
    [Theory]
    [InlineData(true, ShowResult.Finished, "3000", "10")]
    [InlineData(false, ShowResult.Finished, "1000", "4")]
    [InlineData(true, ShowResult.Skipped, "1500", "5")]
    [InlineData(false, ShowResult.Failed, "500", "2")]
    public void AFinishedAdvertPaysOnceMoreSoTheDoubledCountUpEndsOnWhatWasPaidInAllAndAnotherPaysNothing(bool win, ShowResult result, string money, string crystal)
    {
        var (h, before) = PlayToTheEnd(win, adsReady: true);
        using var _ = h;

        h.LevelEnd.onRewardFinish(result);
        // The doubled count-up starts only after doubleWait, so that wait is added to the time
        // needed for the texts to settle.
        h.Run(LevelEndUI.doubleWait + LevelEndUI.countUpDuration + 0.2f, 0.1f);

        Assert.Equal((money, crystal), Shown(h));
        Assert.Equal(Plus(before, Shown(h)), Balances(h));
    }

    /// <summary>
    /// With a price of 20 the money comes to 20 * 5 = 100 and the crystals to 2. No frame is
    /// stepped after the status is set, so the test decides when the screen opens.
    /// </summary>
    private static HudWorld WinAtWaveFour(bool adsReady = false)
    {
        var h = HudWorld.Boot(wave: 4, adsReady: adsReady).Play();
        h.Prices.earnPerWinWave = 20;
        h.Prices.earnCrystalWinWave = 2;
        GameManager.gameStatus = GameStatus.Win;
        return h;
    }

    [Fact]
    public void AWinAtWaveFourCountsAHundredAndTwoUpOverFiveSecondsOnTheEngineClockAndPaysNothingItself()
    {
        using var h = WinAtWaveFour();
        var money = h.User.getUserMoney();
        var crystals = h.User.getUserMoneyCrystal();

        h.LevelEnd.onLevelFinish(GameManager.Game_win);

        Assert.True(h.LevelEnd.levelWin!.ActiveSelf);
        Assert.False(h.LevelEnd.levelFail!.ActiveSelf);
        Assert.Equal(money, h.User.getUserMoney());
        Assert.Equal(crystals, h.User.getUserMoneyCrystal());
        // Still "0" because no frame has passed since the screen opened.
        Assert.Equal("0", h.LevelEnd.winMoneyText!.Text);
        var finish = Assert.Single(h.Analytics.Events, e => e.Name == Stat.Event_level_finish);
        Assert.StartsWith("1 - 4 - ", (string)finish.Values[Stat.Key_level_result]);

        // The game clock stands still after the level; the count-up runs on the engine's.
        var clock = GameManager.gameRunnigTime;
        // Half of the five seconds gives half the amounts, 50 of 100 and 1 of 2; the 2.6 s further
        // down passes the end.
        h.Run(2.5f, 0.1f);
        Assert.Equal(clock, GameManager.gameRunnigTime);
        Assert.Equal(("50", "1"), (h.LevelEnd.winMoneyText.Text, h.LevelEnd.winMoneyCrystalText!.Text));
        h.Run(2.6f, 0.1f);
        Assert.Equal(("100", "2"), (h.LevelEnd.winMoneyText.Text, h.LevelEnd.winMoneyCrystalText.Text));
    }

    [Fact]
    public void AFailCountsIntoTheFailPanelsTexts()
    {
        using var h = HudWorld.Boot(wave: 1).Play();
        // At wave 1 the factor is two, so 10 becomes 20 while the single crystal stays 1.
        h.Prices.earnPerFailWave = 10;
        h.Prices.earnCrystalFailWave = 1;

        h.LevelEnd.onLevelFinish(GameManager.Game_fail);
        h.Run(5.2f, 0.1f);

        Assert.True(h.LevelEnd.levelFail!.ActiveSelf);
        Assert.Equal(("20", "1"), (h.LevelEnd.failMoneyText!.Text, h.LevelEnd.failMoneyCrystalText!.Text));
    }

    // As written an unknown result paid and counted the previous level's amounts again.
    [Fact]
    public void AResultThatIsNeitherWinNorFailPaysNothingCountsNothingAndSendsNoStatistic()
    {
        using var h = WinAtWaveFour();
        h.LevelEnd.onLevelFinish(GameManager.Game_win);
        // The win's count-up has to be over before the marker text is set, or its next frame would
        // overwrite the marker.
        h.Run(5.2f, 0.1f);
        var money = h.User.getUserMoney();
        // A marker no count-up could produce: if it survives the unknown result, nothing wrote to
        // the text.
        h.LevelEnd.winMoneyText!.Text = "shown";

        h.LevelEnd.onLevelFinish(2);
        h.Run(1f, 0.1f);

        Assert.Equal(money, h.User.getUserMoney());
        Assert.Equal("shown", h.LevelEnd.winMoneyText.Text);
        // The one event left is the win's.
        Assert.Single(h.Analytics.Events, e => e.Name == Stat.Event_level_finish);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void NoAdvertIsOfferedInTheTutorialWavesEvenWhenOneIsReady(int wave)
    {
        using var h = HudWorld.Boot(wave: wave, adsReady: true).Play();
        // Proves that an advert is available, so the missing offer below must come from the wave
        // number.
        Assert.True(Ad.isRewardAdReady(h.World.Services.Ads));
        // Repeated because the offer is random in later waves; at even odds, 20 misses in a row
        // would come up about once in a million.
        for (var i = 0; i < 20; i++)
        {
            h.LevelEnd.onLevelFinish(GameManager.Game_win);
            Assert.False(h.LevelEnd.reward!.ActiveSelf);
        }
    }

    [Fact]
    public void FromWaveThreeAReadyAdvertIsOfferedAboutHalfTheTimeAndAnAdvertNotReadyNever()
    {
        using var ready = HudWorld.Boot(wave: 3, adsReady: true).Play();
        var offered = 0;
        for (var i = 0; i < 200; i++)
        {
            ready.LevelEnd.onLevelFinish(GameManager.Game_win);
            offered += ready.LevelEnd.reward!.ActiveSelf ? 1 : 0;
        }

        // Around 100 offers are expected from 200 tries. At even odds the standard deviation is
        // about 7, so a margin of 30 makes a chance failure very rare.
        Assert.InRange(offered, 70, 130);

        using var notReady = HudWorld.Boot(wave: 3, adsReady: false).Play();
        for (var i = 0; i < 50; i++)
        {
            notReady.LevelEnd.onLevelFinish(GameManager.Game_win);
            Assert.False(notReady.LevelEnd.reward!.ActiveSelf);
        }
    }

    [Fact]
    public void AFinishedAdvertPaysAgainAndCountsFromTheAmountToDoubleWithTheRewardSoundAFifthOfASecondLater()
    {
        using var h = WinAtWaveFour(adsReady: true);
        h.LevelEnd.onLevelFinish(GameManager.Game_win);
        h.Run(5.2f, 0.1f);
        var money = h.User.getUserMoney();
        var sounds = new List<double>();
        h.LevelEnd.eventRewardSound += () => sounds.Add(h.World.Time.TimeSinceStart);
        // Shown by hand because the screen's own offer depends on chance.
        h.LevelEnd.reward!.SetActive(true);
        var start = h.World.Time.TimeSinceStart;

        h.LevelEnd.onRewardFinish(ShowResult.Finished);

        Assert.False(h.LevelEnd.reward.ActiveSelf);
        Assert.False(h.LevelEnd.rewardError!.ActiveSelf);
        // The second payment is made at once, before the sound and the new count-up.
        Assert.Equal(money + 100, h.User.getUserMoney());
        h.Run(0.2f, 0.1f);
        Assert.InRange(Assert.Single(sounds) - start, 0.2 - 1e-3, 0.2 + 1e-3);
        // The wait has just ended, so the text still holds the first amount; halfway through the
        // next five seconds it reads 100 + 50 = 150.
        Assert.Equal("100", h.LevelEnd.winMoneyText!.Text);
        h.Run(2.5f, 0.1f);
        Assert.Equal(("150", "3"), (h.LevelEnd.winMoneyText.Text, h.LevelEnd.winMoneyCrystalText!.Text));
        h.Run(2.6f, 0.1f);
        Assert.Equal(("200", "4"), (h.LevelEnd.winMoneyText.Text, h.LevelEnd.winMoneyCrystalText.Text));
    }

    [Theory]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void ASkippedOrFailedAdvertShowsTheErrorNoteAndPaysNothing(ShowResult result)
    {
        using var h = WinAtWaveFour(adsReady: true);
        h.LevelEnd.onLevelFinish(GameManager.Game_win);
        h.Run(5.2f, 0.1f);
        var money = h.User.getUserMoney();
        h.LevelEnd.reward!.SetActive(true);

        h.LevelEnd.onRewardFinish(result);
        // Longer than the wait and a full count-up together, so a doubling started by mistake
        // would show in the text.
        h.Run(6f, 0.1f);

        Assert.False(h.LevelEnd.reward.ActiveSelf);
        Assert.True(h.LevelEnd.rewardError!.ActiveSelf);
        Assert.Equal(money, h.User.getUserMoney());
        Assert.Equal("100", h.LevelEnd.winMoneyText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSceneUnloadedEventHidesBothScreens(bool anotherLoadFollows)
    {
        using var h = WinAtWaveFour();
        h.LevelEnd.onLevelFinish(GameManager.Game_win);
        // A win shows only its own panel, so the other is switched on to prove that both get
        // hidden.
        h.LevelEnd.levelFail!.SetActive(true);

        h.LevelEnd.onLevelSceneUnloaded(anotherLoadFollows);

        Assert.False(h.LevelEnd.levelWin!.ActiveSelf);
        Assert.False(h.LevelEnd.levelFail.ActiveSelf);
    }

    [Fact]
    public void TheOfferButtonAsksTheAdvertWhoseResultComesBackThroughTheAdvertObject()
    {
        using var h = WinAtWaveFour(adsReady: true);
        h.LevelEnd.onLevelFinish(GameManager.Game_win);
        h.Run(5.2f, 0.1f);
        var money = h.User.getUserMoney();
        h.LevelEnd.reward!.SetActive(true);

        // The headless presenter ends every advert as failed, on the next frame.
        h.LevelEnd.reward.GetComponent<Engine.UI.Button>()!.Click();
        h.Run(0.1f, 0.1f);

        Assert.True(h.LevelEnd.rewardError!.ActiveSelf);
        Assert.Equal(money, h.User.getUserMoney());
        Assert.Contains(h.Analytics.Events, e => e.Name == Ad.Event_show_result_prefix + "Failed");
    }
}
