/*
 * Runs the vehicle shop on two ids: selectedNameId is the vehicle on view, which the buttons act
 * on, and inUseNameId is the one chosen to drive. A carousel change or a completed command leads
 * to onSelectedVehicleChange, which redraws the panels from the store and compares the two ids to
 * offer the use button or the in-use text. Buying and upgrading check the money, change the store,
 * redraw and then raise events. Start binds the peers and must run before the other methods.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// The panel "Vehicle": with the vehicle carousel it shows each vehicle locked, for sale or owned, buys and
/// upgrades it with money, and chooses the vehicle that drives into the next level.
/// </summary>
public class VehicleUI : Component
{
    // The commands its buttons carry.
    public const string Button_vehicle_buy = "vehicle-buy";
    public const string Button_vehicle_use = "vehicle-use";
    public const string Button_vehicle_upgrade = "vehicle-upgrade";
    public const string Button_vehicle_back = "vehicle-back";

    public const string Panel_name = "Vehicle";

    public SceneObject? lockedPanel;
    public SceneObject? ownedPanel;
    public SceneObject? notOwnedPanel;
    public SceneObject? notEnoughMoney;
    public UIText? description;
    public UIText? upgradePrice;
    public UIText? buyPrice;
    public SceneObject? useButton;
    public SceneObject? inUseText;

    /// <summary>Stands where the buy button stood; it holds presses for a moment after a purchase or an upgrade.</summary>
    public SceneObject? upgradeButton;
    public UIText? nameValue;
    public UIText? levelValue;
    public UIText? lifeValue;
    public Action<ClickSoundKind?>? eventButtonClick;
    public Action<string, string>? eventPanelClose;
    public Action<SceneObject?>? eventUpgrade;
    public Action? eventMoneyChange;
    public Action? eventBuyVehicle;
    public string selectedNameId = "";
    /// <summary>
    /// A copy of the store's vehicle in use, read in Start and changed by useSelectedVehicle. Code
    /// that changes the store's choice elsewhere must update it too, or the in-use text goes stale.
    /// </summary>
    public string inUseNameId = "";
    public VehicleSelect? vehicleSelect;
    public UserSetting? userSetting;
    public PriceSetting? priceSetting;

    /// <summary>
    /// The click event goes out before the action and so does not tell whether the action
    /// succeeded. Back passes null as the sound kind; unknown commands are only traced.
    /// </summary>
    public void onVehicleClick(string command)
    {
        Log.Trace($"VehicleUI onVehicleClick {command}");
        switch (command)
        {
            case Button_vehicle_buy:
                eventButtonClick?.Invoke(ClickSoundKind.Buy);
                buyVehicle();
                break;
            case Button_vehicle_use:
                eventButtonClick?.Invoke(ClickSoundKind.UseUnit);
                useSelectedVehicle();
                break;
            case Button_vehicle_upgrade:
                eventButtonClick?.Invoke(ClickSoundKind.Upgrade);
                upgradeVehicle();
                break;
            case Button_vehicle_back:
                eventButtonClick?.Invoke(null);
                closePanel();
                break;
        }
    }

    /// <summary>Equal means unlocked.</summary>
    public bool isLocked(string nameId) => Store.getUserCurrentWave() < Carousel.unitInfo[nameId].unlockWave;

    public void onSelectedVehicleChange(string nameId)
    {
        Log.Trace($"VehicleUI onSelectedVehicleChange {LogText.Short(nameId)}");
        selectedNameId = nameId;
        var locked = isLocked(nameId);
        // Ownership counts only once the wave is reached, so a locked vehicle shows the locked
        // panel even if the store lists it as owned.
        var owned = !locked && Store.isVehicleOwned(nameId);
        ShopDisplay.showState(locked, owned, lockedPanel, ownedPanel, notOwnedPanel);
        if (owned)
        {
            ShopDisplay.write(upgradePrice, Prices.getVehicleUpgradePriceText(nameId));
            // With "a" in use, selecting "a" shows the in-use text and selecting an owned "b"
            // shows the use button.
            ShopDisplay.showInUse(selectedNameId == inUseNameId, useButton, inUseText);
        }
        else if (!locked)
        {
            ShopDisplay.write(buyPrice, Prices.getVehicleBuyPriceText(nameId));
        }

        showVehicleInfo();
    }

    public void showVehicleInfo()
    {
        var info = Carousel.unitInfo[selectedNameId];
        // Refreshed from the store before the level and life are read, so the figures follow an
        // upgrade made a moment earlier.
        info.populate(Store);
        ShopDisplay.write(nameValue, info.displayName);
        // The stored level starts at 0, so level 3 is displayed as "4", while the life below is
        // scaled with 3.
        ShopDisplay.write(levelValue, DisplayNumber.whole(info.level + 1));
        ShopDisplay.write(lifeValue, DisplayNumber.wholeScaled(info.life, Constants.upgradeConstantVehicle, info.level));
    }

    /// <summary>Buying does not put the vehicle in use.</summary>
    public void buyVehicle()
    {
        // An owned or locked vehicle is not sold: the command would charge for nothing.
        if (Store.isVehicleOwned(selectedNameId) || isLocked(selectedNameId))
        {
            Log.Warn($"VehicleUI: '{LogText.Short(selectedNameId)}' is owned or locked; not bought");
            return;
        }

        var price = Prices.getVehicleBuyPrice(selectedNameId);
        // Nothing has been stored yet at this point, so a refusal only shows the notice.
        if (!PriceSetting.canPay(Store.getUserMoney(), price))
        {
            ShopDisplay.show(this, notEnoughMoney);
            return;
        }

        // Stays open to the end of the method, so the ownership, the charge and what the listeners
        // store go into one save.
        using var batch = Store.moment();
        Store.addOwnVehicle(selectedNameId);
        Store.changeUserMoney(-price);
        // Needs the ownership stored above to show the owned panel. Since inUseNameId is
        // untouched, a newly bought vehicle gets the use button.
        onSelectedVehicleChange(selectedNameId);
        eventBuyVehicle?.Invoke();
        eventMoneyChange?.Invoke();
        ShopDisplay.holdSwapped(upgradeButton);
    }

    public void useSelectedVehicle()
    {
        // Refuses without a notice or a log line, and leaves both the store and inUseNameId as
        // they were.
        if (!Store.isVehicleOwned(selectedNameId))
        {
            return;
        }

        Store.useVehicle(selectedNameId);
        // Must be set before the redraw, which compares against this copy and not the store;
        // otherwise the use button would stay on the vehicle just chosen.
        inUseNameId = selectedNameId;
        onSelectedVehicleChange(selectedNameId);
    }

    public void upgradeVehicle()
    {
        // Fixed before vehicleLevelUp, so the sum tested by canPay is the sum taken, even if the
        // new level costs more.
        var price = Prices.getVehicleUpgradePrice(selectedNameId);
        if (!PriceSetting.canPay(Store.getUserMoney(), price))
        {
            ShopDisplay.show(this, notEnoughMoney);
            return;
        }

        using var batch = Store.moment();
        Store.vehicleLevelUp(selectedNameId);
        Store.changeUserMoney(-price);
        onSelectedVehicleChange(selectedNameId);
        showVehicleInfo();
        // Passes the carousel's current item, which may be null, so listeners have to accept that.
        eventUpgrade?.Invoke(Carousel.selectedItem);
        eventMoneyChange?.Invoke();
        ShopDisplay.holdSwapped(upgradeButton);
    }

    /// <summary>
    /// Hides the money notice so that it is gone on the next visit, then hands listeners the panel
    /// name and the vehicle on view. Deactivating the panel is not done here.
    /// </summary>
    public void closePanel()
    {
        ShopDisplay.hide(notEnoughMoney);
        eventPanelClose?.Invoke(Panel_name, selectedNameId);
    }

    protected override void Start()
    {
        vehicleSelect = RequirePeer<VehicleSelect>(Constants.Tag_VehicleSelect);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        // Read before the first redraw, which needs it to tell the vehicle in use from the others.
        inUseNameId = Store.getUserVehicle();
        ShopDisplay.hide(notEnoughMoney);
        // Called directly, before the subscription, so the panel has a valid selection to act on
        // even if the carousel reports nothing below.
        onSelectedVehicleChange(Store.getUserVehicle());
        vehicleSelect.eventSelectedItemChange += onSelectedVehicleChange;
        if (FindPeer<EffectManager>(Constants.Tag_EffectManager) is { } effects)
        {
            vehicleSelect.eventSelectedItemChange += effects.onStopUpgradeEffect;
        }
        // The vehicle last viewed may differ from the one in use. Set after the subscriptions, so
        // the change the carousel reports redraws the panel for it.
        vehicleSelect.setSelectedNameId(Store.getSelectedVehicle());
    }

    /// <summary>
    /// Like the two accessors below, throws an error naming the missing peer when used before Start
    /// has bound it.
    /// </summary>
    private VehicleSelect Carousel => vehicleSelect ?? throw new InvalidOperationException("VehicleUI has no vehicle carousel");

    private UserSetting Store => userSetting ?? throw new InvalidOperationException("VehicleUI has no progress store");

    private PriceSetting Prices => priceSetting ?? throw new InvalidOperationException("VehicleUI has no price table");
}
