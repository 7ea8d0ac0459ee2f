/*
 * Turns game events into ten stored achievement counts and lets the player claim rewards for them.
 * init must run first, because it finds the price and user settings and binds the claim buttons.
 * Kills and deploys gather in two fields and are added to the stored counts by onLevelFinish;
 * purchases and powerups are stored as they happen, and owned kinds and survived days are
 * recounted from the progress. The panel texts, the buttons due and the claims work from those
 * stored counts, so they need no link to the event that raised them.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Lighting;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.UI.Menu;

/// <summary>
/// The panel "Achievement" and its bookkeeping: ten counters, each with an endless ladder of tiers (five
/// thresholds, then a fixed step), every tier claimable once, in order, for a reward that grows by one
/// reward step per tier. Counters and claim positions live straight in the preferences.
/// </summary>
public partial class Achievement : Component
{
    // The commands its buttons carry.
    public const string Button_achievement_back = "achievement-back";

    public const string Panel_name = "Achievement";
    /// <summary>
    /// The key of an achievement has two uses: with a suffix it names a stored value, such as
    /// Achievement_zombieKill_Data, and on its own it picks the row in claim. Changing the text of
    /// a key or of the _Data or _ClaimIndex suffix would make saved progress read as 0.
    /// </summary>
    public const string Achievement_zombieKill = "Achievement_zombieKill";
    public const string Achievement_buyUnit = "Achievement_buyUnit";
    public const string Achievement_ownUnit = "Achievement_ownUnit";
    public const string Achievement_buyVehicle = "Achievement_buyVehicle";
    public const string Achievement_ownVehicle = "Achievement_ownVehicle";
    public const string Achievement_useHelicopter = "Achievement_useHelicopter";
    public const string Achievement_useShield = "Achievement_useShield";
    public const string Achievement_useFury = "Achievement_useFury";
    public const string Achievement_surviveDays = "Achievement_surviveDays";
    public const string Achievement_unitDeployed = "Achievement_unitDeployed";
    public const string Achievement_suffix_data = "_Data";
    public const string Achievement_suffix_claimIndex = "_ClaimIndex";
    public const string Achievement_suffix_availableIndex = "_availableIndex";

    /// <summary>
    /// Each achievement has a progress text, a reward text, a claim button and a reward step. A
    /// text or button left null is skipped when the panel refreshes. Tier n pays n times the reward
    /// step, so a step of 50 pays 150 for the third tier.
    /// </summary>
    public UIText? zombieKillText;
    public UIText? zombieKillReward;
    public Button? zombieKillClaim;
    public int zombieKillRewardStep;
    public UIText? buyUnitText;
    public UIText? buyUnitReward;
    public Button? buyUnitClaim;
    public int buyUnitRewardStep;
    public UIText? ownUnitText;
    public UIText? ownUnitReward;
    public Button? ownUnitClaim;
    public int ownUnitRewardStep;
    public UIText? buyVehicleText;
    public UIText? buyVehicleReward;
    public Button? buyVehicleClaim;
    public int buyVehicleRewardStep;
    public UIText? ownVehicleText;
    public UIText? ownVehicleReward;
    public Button? ownVehicleClaim;
    public int ownVehicleRewardStep;
    public UIText? useHelicopterText;
    public UIText? useHelicopterReward;
    public Button? useHelicopterClaim;
    public int useHelicopterRewardStep;
    public UIText? useShieldText;
    public UIText? useShieldReward;
    public Button? useShieldClaim;
    public int useShieldRewardStep;
    public UIText? useFuryText;
    public UIText? useFuryReward;
    public Button? useFuryClaim;
    public int useFuryRewardStep;
    public UIText? surviveDaysText;
    public UIText? surviveDaysReward;
    public Button? surviveDaysClaim;
    public int surviveDaysRewardStep;
    public UIText? unitDeployedText;
    public UIText? unitDeployedReward;
    public Button? unitDeployedClaim;
    public int unitDeployedRewardStep;

    /// <summary>
    /// Carries ClaimReward after a claim and null for the back button, so listeners must accept
    /// null.
    /// </summary>
    public Action<ClickSoundKind?>? eventButtonClick;
    public Action<string, string>? eventPanelClose;

    /// <summary>Raised with the key of the achievement claimed.</summary>
    public Action<string>? eventClaim;

    public Action? eventMoneyChange;

    /// <summary>
    /// Thresholds must rise and the step must not be 0, since tiersReached searches the array from
    /// its top and divides by the step. Here the targets after 400 are 600, 800 and so on: 650
    /// kills reach 5 + (650 - 400) / 200 = 6 tiers.
    /// </summary>
    private readonly int[] zombieKillThresholds = [10, 50, 100, 200, 400];
    private readonly int zombieKillStepBeyond = 200;
    private readonly int[] buyUnitThresholds = [1, 2, 3, 4, 5];
    private readonly int buyUnitStepBeyond = 1;
    private readonly int[] ownUnitThresholds = [5, 10, 15, 20, 25];
    private readonly int ownUnitStepBeyond = 5;
    private readonly int[] buyVehicleThresholds = [1, 2, 3, 4, 5];
    private readonly int buyVehicleStepBeyond = 1;
    private readonly int[] ownVehicleThresholds = [5, 10, 15, 20, 25];
    private readonly int ownVehicleStepBeyond = 5;
    private readonly int[] useHelicopterThresholds = [1, 5, 10, 15, 20];
    private readonly int useHelicopterStepBeyond = 5;
    private readonly int[] useShieldThresholds = [1, 5, 10, 15, 20];
    private readonly int useShieldStepBeyond = 5;
    private readonly int[] useFuryThresholds = [1, 5, 10, 15, 20];
    private readonly int useFuryStepBeyond = 5;
    private readonly int[] surviveDaysThresholds = [1, 2, 3, 4, 5];
    private readonly int surviveDaysStepBeyond = 1;
    private readonly int[] unitDeployedThresholds = [10, 30, 100, 150, 200];
    private readonly int unitDeployedStepBeyond = 50;
    /// <summary>
    /// Held in memory only, so a level that never reaches onLevelFinish adds nothing to the stored
    /// counts.
    /// </summary>
    private int levelZombieKills;
    private int levelUnitDeploys;
    private PriceSetting? priceSetting;
    private UserSetting? userSetting;

    private IPreferences Preferences => World.Services.Preferences;

    /// <summary>Called by the main menu at its start: finds the progress, binds the claim buttons, recounts what is owned.</summary>
    public void init()
    {
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        // Adds listeners without looking for earlier ones, so init is written to run once per
        // panel.
        registerClaimButtons();
        // Has to follow the two lookups: without both settings the recount logs an error and
        // stores nothing.
        updateOwnershipCounters();
    }

    /// <summary>Whether any tier waits to be claimed; refreshes the panel on the way.</summary>
    public bool hasUnclaimed() => refreshPanel();

    public void onButtonClick(string command)
    {
        if (command == Button_achievement_back)
        {
            eventButtonClick?.Invoke(null);
            eventPanelClose?.Invoke(Panel_name, "");
        }
    }

    public void onZombieKill(UnitBase unit) => levelZombieKills++;

    public void onUnitDeploy(UnitBase unit) => levelUnitDeploys++;

    /// <summary>
    /// The level counts are cleared here and not in onLevelFinish, so each loaded level should be
    /// finished only once; a second finish would add the same kills and deploys again.
    /// </summary>
    public void onLevelSceneLoaded()
    {
        levelZombieKills = 0;
        levelUnitDeploys = 0;
    }

    /// <summary>Kills and deploys of the level count only once it has finished, won or lost.</summary>
    public void onLevelFinish(int result)
    {
        _ = result;
        addToCounter(Achievement_zombieKill, levelZombieKills);
        addToCounter(Achievement_unitDeployed, levelUnitDeploys);
        // Also saves the two additions above, which addToCounter leaves unsaved, so it must come
        // after them.
        updateOwnershipCounters();
    }

    public void onUnitBuy()
    {
        // Counts the purchase itself, while the recount below looks at what is owned; a unit owned
        // without a purchase raises only the second count.
        addToCounter(Achievement_buyUnit, 1);
        updateOwnershipCounters();
    }

    public void onVehicleBuy()
    {
        addToCounter(Achievement_buyVehicle, 1);
        updateOwnershipCounters();
    }

    public void onPowerupDeploy(string powerupId)
    {
        switch (powerupId)
        {
            case PowerupControllerHelicopter.nameId:
                addToCounter(Achievement_useHelicopter, 1);
                break;
            case PowerupControllerFury.nameId:
                addToCounter(Achievement_useFury, 1);
                break;
            case PowerupControllerShield.nameId:
                addToCounter(Achievement_useShield, 1);
                break;
        }

        // No ownership recount runs here to save the new count, so this method saves it itself. An
        // unknown id changes no counter.
        Preferences.Save();
    }

    public void claimZombieKill() => claim(Achievement_zombieKill);

    public void claimBuyUnit() => claim(Achievement_buyUnit);

    public void claimOwnUnit() => claim(Achievement_ownUnit);

    public void claimBuyVehicle() => claim(Achievement_buyVehicle);

    public void claimOwnVehicle() => claim(Achievement_ownVehicle);

    public void claimUseHelicopter() => claim(Achievement_useHelicopter);

    public void claimUseShield() => claim(Achievement_useShield);

    public void claimUseFury() => claim(Achievement_useFury);

    public void claimSurviveDays() => claim(Achievement_surviveDays);

    public void claimUnitDeployed() => claim(Achievement_unitDeployed);

    /// <summary>
    /// A button that is null gets no listener. The claim methods take no arguments so that they can
    /// be bound directly, each supplying its own key.
    /// </summary>
    public void registerClaimButtons()
    {
        zombieKillClaim?.OnClick.AddListener(claimZombieKill);
        buyUnitClaim?.OnClick.AddListener(claimBuyUnit);
        ownUnitClaim?.OnClick.AddListener(claimOwnUnit);
        buyVehicleClaim?.OnClick.AddListener(claimBuyVehicle);
        ownVehicleClaim?.OnClick.AddListener(claimOwnVehicle);
        useHelicopterClaim?.OnClick.AddListener(claimUseHelicopter);
        useShieldClaim?.OnClick.AddListener(claimUseShield);
        useFuryClaim?.OnClick.AddListener(claimUseFury);
        surviveDaysClaim?.OnClick.AddListener(claimSurviveDays);
        unitDeployedClaim?.OnClick.AddListener(claimUnitDeployed);
    }

    /// <summary>The owned kinds and the days survived, counted again from the progress, then saved.</summary>
    public void updateOwnershipCounters()
    {
        if (userSetting == null || priceSetting == null)
        {
            Log.Error($"{nameof(Achievement)} updateOwnershipCounters before init");
            return;
        }

        var ownUnit = 0;
        // Walks the price list, so a unit without a price entry is not counted even if owned.
        foreach (var price in priceSetting.unitPrices)
        {
            ownUnit += userSetting.isUnitOwned(price.nameId) ? 1 : 0;
        }

        var ownVehicle = 0;
        foreach (var price in priceSetting.vehiclePrices)
        {
            ownVehicle += userSetting.isVehicleOwned(price.nameId) ? 1 : 0;
        }

        // Overwrites instead of adding, so repeated recounts give the same figure. The count may
        // also fall; claim positions stay as they are, and no further tier falls due until the
        // count passes them.
        Preferences.SetInt(Achievement_ownUnit + Achievement_suffix_data, ownUnit);
        Preferences.SetInt(Achievement_ownVehicle + Achievement_suffix_data, ownVehicle);
        // Integer division drops an unfinished night: if wavesPerNight were 4, wave 11 would give
        // 2 days.
        Preferences.SetInt(Achievement_surviveDays + Achievement_suffix_data, userSetting.getUserCurrentWave() / LightCycle.wavesPerNight);
        Preferences.Save();
    }

    /// <summary>
    /// A counter never stored starts from 0. Nothing is saved here, so the caller has to save
    /// afterwards, directly or through updateOwnershipCounters.
    /// </summary>
    private void addToCounter(string key, int amount) =>
        Preferences.SetInt(key + Achievement_suffix_data, Preferences.GetInt(key + Achievement_suffix_data, 0) + amount);
}
