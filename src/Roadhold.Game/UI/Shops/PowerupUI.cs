/*
 * Connects the powerup carousel to the stored progress, the price table and the three powerup
 * controllers. Start finds them, subscribes to the carousel's selection event and then restores
 * the stored selection. From there selectedNameId drives the panel: the selection handler sets it
 * and rewrites prices, counts and figures, and buying or upgrading acts on it and calls the same
 * handler to refresh. Closing hands the id out through eventPanelClose, and the main menu saves it
 * as the selected powerup. Purchases and upgrades, by contrast, change the store within the click.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// The panel "Powerup": with the powerup carousel on the same object it buys charges of the three powerups with
/// crystals and upgrades their levels with money, and shows each powerup's figures as its controller computes them.
/// </summary>
public class PowerupUI : Component
{
    // The commands its buttons carry.
    public const string Button_powerup_buy = "powerup-buy";
    public const string Button_powerup_upgrade = "powerup-upgrade";
    public const string Button_powerup_back = "powerup-back";

    public const string Panel_name = "Powerup";

    public SceneObject? notEnoughMoney;
    public SceneObject? notEnoughMoneyCrystal;
    public UIText? description;
    public UIText? upgradePrice;
    public UIText? buyPrice;
    public UIText? nameValue;
    public UIText? ownValue;
    public UIText? levelValue;
    public UIText? durationValue;
    public UIText? attackValue;
    public UIText? targetValue;

    /// <summary>Holds presses for a moment after an upgrade, so a double click upgrades once.</summary>
    public SceneObject? upgradeButton;
    public Action<ClickSoundKind?>? eventButtonClick;
    public Action<string, string>? eventPanelClose;
    public Action<SceneObject?>? eventUpgradeEffect;
    public Action<string>? eventUpgrade;
    public Action? eventMoneyChange;
    public string selectedNameId = "";
    public PowerupSelect? powerupSelect;
    public UserSetting? userSetting;
    public PriceSetting? priceSetting;
    public EffectManager? effectManager;
    public PowerupControllerHelicopter? powerupControllerHelicopter;
    public PowerupControllerFury? powerupControllerFury;
    public PowerupControllerShield? powerupControllerShield;

    public void onPowerupClick(string command)
    {
        Log.Trace($"PowerupUI onPowerupClick {command}");
        // The click event goes out before the action, so the buy or upgrade sound is announced
        // even when the balance turns out too small. An unknown command does nothing.
        switch (command)
        {
            case Button_powerup_buy:
                eventButtonClick?.Invoke(ClickSoundKind.Buy);
                buyPowerup();
                break;
            case Button_powerup_upgrade:
                eventButtonClick?.Invoke(ClickSoundKind.Upgrade);
                upgradePowerup();
                break;
            case Button_powerup_back:
                eventButtonClick?.Invoke(null);
                closePanel();
                break;
        }
    }

    public void onSelectedPowerupChange(string nameId)
    {
        Log.Trace($"PowerupUI onSelectedPowerupChange {LogText.Short(nameId)}");
        // Set first, because showPowerupInfo reads this field and takes no id of its own.
        selectedNameId = nameId;
        ShopDisplay.write(upgradePrice, Prices.getPowerupUpgradePriceText(nameId));
        ShopDisplay.write(buyPrice, Prices.getPowerupBuyPriceText(nameId));
        // The count on the card itself goes by the card's own id; after a purchase this is the
        // step that updates it.
        if (Carousel.selectedItem?.GetComponent<SelectItem>() is { } item)
        {
            ShopDisplay.write(item.ownedCount, DisplayNumber.whole(Store.getPowerupOwned(item.nameId)));
        }

        showPowerupInfo();
    }

    public void showPowerupInfo()
    {
        Log.Trace($"PowerupUI showPowerupInfo");
        // The id must be one the carousel has indexed: the dictionary's indexer throws for any
        // other.
        var info = Carousel.powerupInfo[selectedNameId];
        // Populated again from the store on each call, before the level is read, since an upgrade
        // changes it while the panel is open.
        info.populate(Store);
        ShopDisplay.write(nameValue, info.displayName);
        // Shown counting from one: level 0 reads "1" and level 4 reads "5".
        ShopDisplay.write(levelValue, DisplayNumber.whole(info.level + 1));
        ShopDisplay.write(ownValue, DisplayNumber.whole(Store.getPowerupOwned(selectedNameId)));
        PowerupControllerBase? controller = selectedNameId switch
        {
            PowerupControllerFury.nameId => powerupControllerFury,
            PowerupControllerShield.nameId => powerupControllerShield,
            PowerupControllerHelicopter.nameId => powerupControllerHelicopter,
            _ => null,
        };
        // With no matching controller the name, level and owned count are already written, while
        // the duration, attack and target labels keep their earlier text.
        if (controller == null)
        {
            return;
        }

        ShopDisplay.write(durationValue, DisplayNumber.twoDecimals(controller.duration));
        // Fury's damage is a fraction shown as a percentage, so 0.25 becomes "+25.00%". The shield
        // has no attack figure, and the helicopter's damage is written as it is.
        ShopDisplay.write(attackValue, selectedNameId switch
        {
            PowerupControllerFury.nameId => "+" + DisplayNumber.twoDecimals(controller.damage * 100) + "%",
            PowerupControllerShield.nameId => "N/A",
            _ => DisplayNumber.twoDecimals(controller.damage),
        });
        ShopDisplay.write(targetValue, DisplayNumber.whole(controller.targetCount));
    }

    /// <summary>One charge for its crystal price.</summary>
    public void buyPowerup()
    {
        // Read once, so the amount checked is the amount taken. A refusal shows the crystal notice
        // and leaves charges and balance unchanged.
        var price = Prices.getPowerupBuyPrice(selectedNameId);
        if (!PriceSetting.canPay(Store.getUserMoneyCrystal(), price))
        {
            ShopDisplay.show(this, notEnoughMoneyCrystal);
            return;
        }

        // The batch stays open until the method returns, so the charge, the payment, the refresh
        // and the balance event all fall inside it.
        using var batch = Store.moment();
        Store.addOwnPowerup(selectedNameId);
        Store.changeUserMoneyCrystal(-price);
        // The selection has not changed, so the carousel raises nothing and the handler is called
        // directly. The balance event comes last, when the store already holds the reduced amount.
        onSelectedPowerupChange(selectedNameId);
        eventMoneyChange?.Invoke();
    }

    /// <summary>The controllers hear of the new level before the display reads their figures.</summary>
    public void upgradePowerup()
    {
        // Taken before powerupLevelUp, so the payment is the price that was checked and not one
        // looked up for the new level.
        var price = Prices.getPowerupUpgradePrice(selectedNameId);
        if (!PriceSetting.canPay(Store.getUserMoney(), price))
        {
            ShopDisplay.show(this, notEnoughMoney);
            return;
        }

        using var batch = Store.moment();
        Store.powerupLevelUp(selectedNameId);
        Store.changeUserMoney(-price);
        eventUpgrade?.Invoke(selectedNameId);
        // This direct call does not raise the carousel's event, so onStopUpgradeEffect is not run
        // by it. The effect for the selected card is announced only after the figures are
        // refreshed.
        onSelectedPowerupChange(selectedNameId);
        eventUpgradeEffect?.Invoke(Carousel.selectedItem);
        eventMoneyChange?.Invoke();
        ShopDisplay.holdSwapped(upgradeButton);
    }

    // Both notices go, so a crystal warning cannot outlive the panel.
    public void closePanel()
    {
        ShopDisplay.hide(notEnoughMoney);
        ShopDisplay.hide(notEnoughMoneyCrystal);
        eventPanelClose?.Invoke(Panel_name, selectedNameId);
    }

    protected override void Start()
    {
        // The carousel has to sit on this same object. Without it Start ends before anything is
        // subscribed, and the store and price fields are left unfilled.
        powerupSelect = GetComponent<PowerupSelect>();
        if (powerupSelect == null)
        {
            Log.Error($"PowerupUI on '{SceneObject.Name}' has no PowerupSelect beside it; the panel does nothing");
            return;
        }

        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        // The effect manager is optional and is checked for null before it is subscribed below;
        // the store, prices and controllers are fetched as required peers.
        effectManager = FindPeer<EffectManager>(Constants.Tag_EffectManager);
        powerupControllerHelicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        powerupControllerFury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        powerupControllerShield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        ShopDisplay.hide(notEnoughMoney);
        ShopDisplay.hide(notEnoughMoneyCrystal);
        // Subscribed before setSelectedNameId, so that the selection made there can reach the
        // handler and fill the panel.
        powerupSelect.eventSelectedItemChange += onSelectedPowerupChange;
        if (effectManager != null)
        {
            powerupSelect.eventSelectedItemChange += effectManager.onStopUpgradeEffect;
        }

        var stored = Store.getSelectedPowerup();
        powerupSelect.setSelectedNameId(stored);
        // If selectedNameId still differs from the stored id, the handler was not last called with
        // that id. The card the carousel does have selected is then shown by calling the handler
        // directly, which keeps selectedNameId in step with it.
        if (selectedNameId != stored && powerupSelect.selectedItem?.GetComponent<SelectItem>() is { } current)
        {
            Log.Warn($"PowerupUI: stored selection '{LogText.Short(stored)}' is not on the carousel; showing '{current.nameId}'");
            onSelectedPowerupChange(current.nameId);
        }

        // The selection handler writes the count on the selected card alone, so the other cards
        // get theirs here.
        foreach (var item in powerupSelect.allItems)
        {
            if (item.GetComponent<SelectItem>() is { } select)
            {
                ShopDisplay.write(select.ownedCount, DisplayNumber.whole(Store.getPowerupOwned(select.nameId)));
            }
        }
    }

    /// <summary>
    /// This accessor and the two below turn a missing reference into an exception that names it.
    /// They can be used only once Start has filled the fields.
    /// </summary>
    private PowerupSelect Carousel => powerupSelect ?? throw new InvalidOperationException("PowerupUI has no powerup carousel");

    private UserSetting Store => userSetting ?? throw new InvalidOperationException("PowerupUI has no progress store");

    private PriceSetting Prices => priceSetting ?? throw new InvalidOperationException("PowerupUI has no price table");
}
