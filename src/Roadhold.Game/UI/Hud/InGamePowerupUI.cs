/*
 * Start resolves the settings and the three controllers and collects the deck's buttons;
 * onGameStart then resets each button for the level and attaches its tap handler. A tap runs
 * deployPowerup, which checks and spends the charge in UserSetting, restarts the shown cooldown
 * and calls the matching controller. Update redraws the masks while the game runs. Start has to
 * run before onGameStart, or there are no buttons to reset.
 */
using System.Globalization;
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// One HUD button per powerup with the owned charges and a cooldown mask; a tap spends a charge and deploys
/// the powerup through its controller. Only a lack of charges refuses a tap: the cooldown is shown, not enforced.
/// </summary>
public class InGamePowerupUI : Component
{
    public SceneObject? powerupDeck;
    public UIText? ownHelicopter;
    public UIText? ownShield;
    public UIText? ownFury;

    /// <summary>Every accepted tap.</summary>
    public Action? eventButtonClick;

    /// <summary>After a deploy, with the powerup's name id.</summary>
    public Action<string>? eventPowerupDeploy;

    public UserSetting? userSetting;
    public CooldownSetting? cooldownSetting;
    public PowerupControllerHelicopter? helicopterController;
    public PowerupControllerFury? furyController;
    public PowerupControllerShield? shieldController;

    /// <summary>
    /// Keyed by the PowerupType member names, compared ordinally. A button's nameId must equal one
    /// of the three keys exactly, because the lookup in deployPowerup throws on an unknown one.
    /// </summary>
    private readonly Dictionary<string, PowerupControllerBase> controllers = new(StringComparer.Ordinal);
    private UnitDeployItem[] deployItems = [];

    /// <summary>The buttons in the order found.</summary>
    public IReadOnlyList<UnitDeployItem> getDeployItems() => deployItems;

    public void onGameStart()
    {
        Log.Trace($"{nameof(InGamePowerupUI)} onGameStart");
        for (var i = 0; i < deployItems.Length; i++)
        {
            var item = deployItems[i];
            // Cooldowns are measured on the game clock from here, so each powerup starts the level
            // cooling down rather than ready.
            item.deployTime = GameManager.gameRunnigTime;
            item.usable = false;
            item.ownCount = userSetting?.getPowerupOwned(item.nameId) ?? 0;
            UnitDeployItem.show(item.usableMask, item.ownCount < 1);
            if (item.deployButton != null)
            {
                // The listener captures this string, not the item, so it keeps the id the button
                // had at game start.
                var nameId = deployItems[i].nameId;
                // This runs at each game start; without the removal, a second level would leave
                // two listeners and one tap would spend two charges.
                item.deployButton.OnClick.RemoveAllListeners();
                item.deployButton.OnClick.AddListener(() => deployPowerup(nameId));
            }
        }

        refreshOwnedCounts();
    }

    /// <summary>Spends a charge of <paramref name="nameId"/> and deploys it; with none owned, nothing at all happens.</summary>
    public void deployPowerup(string nameId)
    {
        // The stored count decides here, not the button's own ownCount or usable flag.
        if (userSetting == null || userSetting.getPowerupOwned(nameId) < 1)
        {
            return;
        }

        eventButtonClick?.Invoke();
        foreach (var item in deployItems)
        {
            if (item.nameId == nameId)
            {
                item.usable = false;
                item.deployTime = GameManager.gameRunnigTime;
                UnitDeployItem.show(item.cooldownMask, true);
                item.setCooldownTop(0f);
                // A per-button copy of the stored count, lowered by hand because Update picks the
                // mask from it. With one charge left it goes from 1 to 0, and the next running
                // Update shows the usable mask.
                item.ownCount--;
            }
        }

        // Spent before the refresh, so the texts read the lowered count, and before the controller
        // and the deploy event run.
        userSetting.useOwnPowerup(nameId);
        refreshOwnedCounts();
        controllers[nameId].deploy();
        eventPowerupDeploy?.Invoke(nameId);
    }

    public void refreshOwnedCounts()
    {
        if (userSetting == null)
        {
            return;
        }

        // The nameof strings are the same ones that key the controllers, so renaming an enum
        // member changes both together, but not the ids set on the buttons.
        SetCount(ownHelicopter, nameof(PowerupType.Powerup_Helicopter));
        SetCount(ownShield, nameof(PowerupType.Powerup_Shield));
        SetCount(ownFury, nameof(PowerupType.Powerup_Fury));
    }

    protected override void Start()
    {
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        cooldownSetting = RequirePeer<CooldownSetting>(Constants.Tag_Setting);
        helicopterController = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        furyController = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shieldController = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        controllers.Clear();
        controllers[nameof(PowerupType.Powerup_Helicopter)] = helicopterController;
        controllers[nameof(PowerupType.Powerup_Shield)] = shieldController;
        controllers[nameof(PowerupType.Powerup_Fury)] = furyController;
        // A missing deck gives an empty array, so the button loops do nothing while the count
        // texts still work.
        deployItems = [.. powerupDeck?.GetComponentsInChildren<UnitDeployItem>(includeInactive: true) ?? []];
    }

    protected override void Update()
    {
        // Outside a running game the masks stay as they were last drawn.
        if (GameManager.gameStatus != GameStatus.Running || cooldownSetting == null)
        {
            return;
        }

        foreach (var item in deployItems)
        {
            // Charges only go down during a level, so the mask never has to be hidden here.
            if (item.ownCount < 1)
            {
                UnitDeployItem.show(item.usableMask, true);
            }
            else if (!item.usable)
            {
                // Called each frame only while usable is false, with the current game time and
                // this powerup's cooldown length.
                item.refreshCooldown(GameManager.gameRunnigTime, cooldownSetting.cooldownByNameId(item.nameId));
            }
        }
    }

    private void SetCount(UIText? text, string nameId)
    {
        if (text != null)
        {
            // The caller has already returned when userSetting is null, so a new caller must make
            // that check too.
            text.Text = userSetting!.getPowerupOwned(nameId).ToString(CultureInfo.InvariantCulture);
        }
    }
}
