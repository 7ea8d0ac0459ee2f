using System.Collections;
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Ads;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// The win and fail screens: count up the level's money and crystals, which the game manager paid when it
/// saw the result, over five seconds, and sometimes offer a rewarded advert that pays them once more,
/// counting the display on up to double.
/// </summary>
public class LevelEndUI : Component
{
    /// <summary>Seconds a count-up runs.</summary>
    public const float countUpDuration = 5f;

    /// <summary>Seconds between two steps of a count-up.</summary>
    public const float countUpStep = 0.1f;

    /// <summary>Seconds after a finished advert before the doubled count-up begins.</summary>
    public const float doubleWait = 0.2f;

    /// <summary>An advert is offered when a draw from 0 to 1 falls below this.</summary>
    public const float offerChance = 0.5f;

    public SceneObject? levelWin;
    public SceneObject? levelFail;
    public UIText? winMoneyText;
    public UIText? winMoneyCrystalText;
    public UIText? failMoneyText;
    public UIText? failMoneyCrystalText;
    public SceneObject? reward;
    public SceneObject? rewardError;

    /// <summary>The doubled count-up begins (the reward sound).</summary>
    public Action? eventRewardSound;

    /// <summary>Asks for a rewarded advert.</summary>
    public Action? eventRewardShow;

    public PriceSetting? priceSetting;
    public UserSetting? userSetting;
    public int earnedMoney;
    public int earnedCrystal;
    public UIText? moneyText;
    public UIText? crystalText;

    /// <summary>The factor the display reaches after a finished advert.</summary>
    public readonly float rewardMultiplier = 2f;

    public void onLevelFinish(int result)
    {
        Log.Trace($"{nameof(LevelEndUI)} onLevelFinish {result}");

        // Only a win or a fail is shown: anything else would count the last level's figures again.
        if (result != GameManager.Game_win && result != GameManager.Game_fail)
        {
            Log.Warn($"{nameof(LevelEndUI)} onLevelFinish: result {result} is neither a win nor a fail; ignored");
            return;
        }

        if (priceSetting == null || userSetting == null)
        {
            Log.Error($"{nameof(LevelEndUI)} onLevelFinish: the settings were not found; nothing is shown");
            return;
        }

        rewardError?.SetActive(false);
        reward?.SetActive(false);
        if (Ad.isRewardAdReady(World.Services.Ads) && GameManager.currentWave >= Tutorial.tutorial_wave && World.Random.Value < offerChance)
        {
            reward?.SetActive(true);
        }

        // The amounts the game manager paid at the result; paying them here again would show half of the
        // gain. The wave is still the one played: the stored wave's advance does not change it.
        var wave = GameManager.currentWave;
        var win = result == GameManager.Game_win;
        (win ? levelWin : levelFail)?.SetActive(true);
        earnedMoney = priceSetting.levelMoney(win, wave);
        earnedCrystal = priceSetting.levelCrystal(win);
        moneyText = win ? winMoneyText : failMoneyText;
        crystalText = win ? winMoneyCrystalText : failMoneyCrystalText;
        Stat.levelFinish(World.Services.Analytics, wave, result);
        StartRoutine(CountUpRoutine());
    }

    public void onRewardClick()
    {
        Log.Trace($"{nameof(LevelEndUI)} onRewardClick");
        eventRewardShow?.Invoke();
    }

    public void onRewardFinish(ShowResult result)
    {
        Log.Trace($"{nameof(LevelEndUI)} onRewardFinish {result}");
        rewardError?.SetActive(false);
        reward?.SetActive(false);
        if (result != ShowResult.Finished)
        {
            rewardError?.SetActive(true);
            return;
        }

        if (userSetting != null)
        {
            using var batch = userSetting.moment();
            userSetting.changeUserMoney(earnedMoney);
            userSetting.changeUserMoneyCrystal(earnedCrystal);
        }

        StartRoutine(CountUpDoubleRoutine());
    }

    public void onLevelSceneUnloaded(bool anotherLoadFollows)
    {
        _ = anotherLoadFollows;
        levelWin?.SetActive(false);
        levelFail?.SetActive(false);
    }

    protected override void Start()
    {
        levelWin?.SetActive(false);
        levelFail?.SetActive(false);
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        rewardError?.SetActive(false);
        reward?.SetActive(false);
    }

    private IEnumerator CountUpRoutine() => CountUp(0f, doubled: false);

    private IEnumerator CountUpDoubleRoutine()
    {
        yield return new WaitSeconds(doubleWait);
        eventRewardSound?.Invoke();
        var counting = CountUp(rewardMultiplier - 1f, doubled: true);
        while (counting.MoveNext())
        {
            yield return counting.Current;
        }
    }

    // On the engine's clock: the game clock stands still once the level has ended. The shown share runs
    // from `from` up by one over the duration; the doubled count ends on the float product, as it is written.
    private IEnumerator CountUp(float from, bool doubled)
    {
        var start = Time.TimeSinceStart;
        var step = new WaitSeconds(countUpStep);
        while (true)
        {
            var elapsed = (float)(Time.TimeSinceStart - start);
            if (elapsed >= countUpDuration)
            {
                break;
            }

            var share = (elapsed / countUpDuration) + from;
            showAmounts((int)(share * earnedMoney), (int)(share * earnedCrystal));
            yield return step;
        }

        if (doubled)
        {
            setText(moneyText, (rewardMultiplier * earnedMoney).ToString(CultureInfo.InvariantCulture));
            setText(crystalText, (rewardMultiplier * earnedCrystal).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            showAmounts(earnedMoney, earnedCrystal);
        }
    }

    private void showAmounts(int money, int crystal)
    {
        setText(moneyText, money.ToString(CultureInfo.InvariantCulture));
        setText(crystalText, crystal.ToString(CultureInfo.InvariantCulture));
    }

    private static void setText(UIText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
