/*
 * Runs the unit shop around one shared value, selectedNameId. The carousel reports a selection to
 * onSelectedUnitChange, which stores the id and redraws the panels, price and stats; the button
 * commands that reach onUnitClick then act on that id. Buying and upgrading check the money first,
 * change the store, redraw from it, and only then raise their events, so listeners see the new
 * state. Start has to run before any of this, because it binds the carousel, store and prices that
 * the other methods read.
 */
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Animation;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;

namespace Roadhold.Game.UI.Shops;

/// <summary>
/// The panel "Unit": with the unit carousel it shows each unit kind locked, for sale or owned, buys and
/// upgrades it with money, and edits the seven slots of the deck the HUD deploys from.
/// </summary>
public partial class UnitUI : Component
{
    // The commands its buttons carry.
    public const string Button_unit_buy = "unit-buy";
    public const string Button_unit_upgrade = "unit-upgrade";
    public const string Button_unit_use = "unit-use";
    public const string Button_unit_back = "unit-back";

    public const string Panel_name = "Unit";
    public const int Deck_sequence = 1;

    /// <summary>The trigger fired on the item model when its unit is upgraded.</summary>
    public const string Trigger_upgrade = "Upgrade";

    public SceneObject? lockedPanel;
    public SceneObject? ownedPanel;
    public SceneObject? notOwnedPanel;
    public SceneObject? notEnoughMoney;
    public SceneObject? noEmptySpace;
    public UIText? description;
    public UIText? upgradePrice;
    public UIText? buyPrice;
    public SceneObject? unitDeck;
    public SceneObject? useButton;
    public SceneObject? inUseText;
    public SceneObject? buyButton;
    public SceneObject? upgradeButton;
    public UIText? nameValue;
    public UIText? levelValue;
    public UIText? lifeValue;
    public UIText? attackValue;
    public UIText? attackSpeedValue;
    public Dictionary<string, string> unitIcons = new(StringComparer.Ordinal);
    public Action<ClickSoundKind?>? eventButtonClick;
    public Action<string, string>? eventPanelClose;
    public Action<SceneObject?>? eventUpgrade;
    public Action? eventMoneyChange;
    public Action? eventBuyUnit;
    public Action? eventUseUnit;
    public string selectedNameId = "";
    public UnitSelect? unitSelect;
    public AppSetting? appSetting;
    public UserSetting? userSetting;
    public PriceSetting? priceSetting;
    public Dictionary<string, string> deckSlots = new(StringComparer.Ordinal);
    public Dictionary<string, UnitDeckItem> deckItemViews = new(StringComparer.Ordinal);
    public Animator? selectedAnimator;

    /// <summary>
    /// False until the end of Start. OnEnable tests it, since a refresh before then would reach for
    /// peers that are not bound yet.
    /// </summary>
    private bool started;

    /// <summary>
    /// The click event is raised before the action, so its sound kind goes out even when the action
    /// is then refused. Back passes null as the kind, and an unknown command is only traced.
    /// </summary>
    public void onUnitClick(string command)
    {
        Log.Trace($"UnitUI onUnitClick {command}");
        switch (command)
        {
            case Button_unit_buy:
                eventButtonClick?.Invoke(ClickSoundKind.Buy);
                buyUnit();
                break;
            case Button_unit_upgrade:
                eventButtonClick?.Invoke(ClickSoundKind.Upgrade);
                upgradeUnit();
                break;
            case Button_unit_use:
                eventButtonClick?.Invoke(ClickSoundKind.UseUnit);
                useUnit();
                break;
            case Button_unit_back:
                eventButtonClick?.Invoke(null);
                closePanel();
                break;
        }
    }

    /// <summary>Equal means unlocked.</summary>
    public bool isLocked(string nameId) => Store.getUserCurrentWave() < Carousel.unitInfo[nameId].unlockWave;

    public void onSelectedUnitChange(string nameId)
    {
        Log.Trace($"UnitUI onSelectedUnitChange {LogText.Short(nameId)}");
        selectedNameId = nameId;
        // With an unlockWave of 5, a current wave of 4 gives locked and 5 gives unlocked.
        var locked = isLocked(nameId);
        // The lock wins over ownership: a unit the store lists as owned is still shown locked
        // while its wave is not reached.
        var owned = !locked && Store.isUnitOwned(nameId);
        ShopDisplay.showState(locked, owned, lockedPanel, ownedPanel, notOwnedPanel);
        if (owned)
        {
            ShopDisplay.write(upgradePrice, Prices.getUnitUpgradePriceText(nameId));
            ShopDisplay.showInUse(isInDeck(nameId), useButton, inUseText);
        }
        else if (!locked)
        {
            ShopDisplay.write(buyPrice, Prices.getUnitBuyPriceText(nameId));
        }

        // Runs for a locked unit too, so its name and stats can be read before it is for sale.
        showUnitInfo();
    }

    public void showUnitInfo()
    {
        var info = Carousel.unitInfo[selectedNameId];
        // Filled from the store on each call, ahead of the reads below, so that a level just
        // raised in the store shows in the figures.
        info.populate(Store);
        ShopDisplay.write(nameValue, info.displayName);
        // Levels count from 0 but are displayed from 1: level 0 reads "1". The scaling below takes
        // the unshifted level.
        ShopDisplay.write(levelValue, DisplayNumber.whole(info.level + 1));
        ShopDisplay.write(lifeValue, DisplayNumber.wholeScaled(info.life, Constants.upgradeConstantPlayer, info.level));
        ShopDisplay.write(attackValue, DisplayNumber.wholeScaled(info.damage, Constants.upgradeConstantPlayer, info.level));
        // The interval is written as it is, with no level scaling, so a smaller number means
        // faster attacks.
        ShopDisplay.write(attackSpeedValue, DisplayNumber.twoDecimals(info.attackInterval));
    }

    /// <summary>A unit already owned or still locked is not sold: the command would charge for nothing.</summary>
    public void buyUnit()
    {
        if (Store.isUnitOwned(selectedNameId) || isLocked(selectedNameId))
        {
            Log.Warn($"UnitUI: '{LogText.Short(selectedNameId)}' is owned or locked; not bought");
            return;
        }

        var price = Prices.getUnitBuyPrice(selectedNameId);
        // Tested before the store is touched: a refusal leaves money and ownership unchanged and
        // raises neither the buy nor the money event.
        if (!PriceSetting.canPay(Store.getUserMoney(), price))
        {
            ShopDisplay.show(this, notEnoughMoney);
            return;
        }

        // The charge, the ownership and what the buy's listeners store reach the disk in one save.
        using var batch = Store.moment();
        Store.addOwnUnit(selectedNameId);
        Store.changeUserMoney(-price);
        // Has to follow addOwnUnit: the redraw asks the store again, now finds the unit owned, and
        // replaces the buy price panel with the owned one.
        onSelectedUnitChange(selectedNameId);
        eventBuyUnit?.Invoke();
        eventMoneyChange?.Invoke();
        // The upgrade button has just appeared in place of the buy button, so a hasty second press
        // could otherwise pay for an upgrade.
        ShopDisplay.holdSwapped(upgradeButton);
    }

    public void upgradeUnit()
    {
        // Read before unitLevelUp, so the amount charged is the amount checked, whatever the price
        // at the new level is.
        var price = Prices.getUnitUpgradePrice(selectedNameId);
        if (!PriceSetting.canPay(Store.getUserMoney(), price))
        {
            ShopDisplay.show(this, notEnoughMoney);
            return;
        }

        // Held until the method returns, so the level, the charge and whatever the listeners store
        // share one save, as in buyUnit.
        using var batch = Store.moment();
        Store.unitLevelUp(selectedNameId);
        Store.changeUserMoney(-price);
        onSelectedUnitChange(selectedNameId);
        // Looked up at each upgrade because the selected item changes with the carousel. Without
        // an item or an animator the trigger is skipped and the upgrade still counts.
        selectedAnimator = Carousel.selectedItem?.GetComponentInChildren<Animator>();
        selectedAnimator?.SetTrigger(Trigger_upgrade);
        showUnitInfo();
        eventUpgrade?.Invoke(Carousel.selectedItem);
        eventMoneyChange?.Invoke();
        ShopDisplay.holdSwapped(upgradeButton);
    }

    /// <summary>
    /// Clears both notices so that they do not greet the player on the next visit, then reports the
    /// panel and the selected unit. The panel object itself is not deactivated here.
    /// </summary>
    public void closePanel()
    {
        ShopDisplay.hide(notEnoughMoney);
        ShopDisplay.hide(noEmptySpace);
        eventPanelClose?.Invoke(Panel_name, selectedNameId);
    }

    protected override void Start()
    {
        unitSelect = RequirePeer<UnitSelect>(Constants.Tag_UnitSelect);
        appSetting = RequirePeer<AppSetting>(Constants.Tag_Setting);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);
        priceSetting = RequirePeer<PriceSetting>(Constants.Tag_Setting);
        unitIcons = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var icon in appSetting.allUnitIcons)
        {
            // Assigned by key, so a repeated nameId keeps the last sprite instead of throwing.
            unitIcons[icon.nameId] = icon.sprite;
        }

        startDeck();
        ShopDisplay.hide(notEnoughMoney);
        ShopDisplay.hide(noEmptySpace);
        refreshDeck();
        // Subscribed before setSelectedNameId below, so the stored selection comes back through
        // this handler and draws the panel.
        unitSelect.eventSelectedItemChange += onSelectedUnitChange;
        // The effect manager is optional. Its handler is added second and so runs after the
        // redraw.
        if (FindPeer<EffectManager>(Constants.Tag_EffectManager) is { } effects)
        {
            unitSelect.eventSelectedItemChange += effects.onStopUpgradeEffect;
        }

        // A stored selection that no shown item has leaves the shop on the carousel's own item, not on nothing.
        var stored = Store.getSelectedUnit();
        unitSelect.setSelectedNameId(stored);
        // Only onSelectedUnitChange sets selectedNameId, so a difference here means the carousel
        // did not report the stored id.
        if (selectedNameId != stored && unitSelect.selectedItem?.GetComponent<SelectItem>() is { } current)
        {
            Log.Warn($"UnitUI: stored selection '{LogText.Short(stored)}' is not on the carousel; showing '{current.nameId}'");
            onSelectedUnitChange(current.nameId);
        }

        started = true;
    }

    // Showing the panel again reads the deck afresh: the store may have changed it meanwhile (a level load repairs an empty deck).
    protected override void OnEnable()
    {
        if (started)
        {
            refreshDeck();
            // The redraw looks the id up in unitInfo, so the empty id held before any selection
            // must not get there.
            if (selectedNameId.Length > 0)
            {
                onSelectedUnitChange(selectedNameId);
            }
        }
    }

    /// <summary>
    /// This and the two accessors below turn a use before Start into an error that names the
    /// missing peer.
    /// </summary>
    private UnitSelect Carousel => unitSelect ?? throw new InvalidOperationException("UnitUI has no unit carousel");

    private UserSetting Store => userSetting ?? throw new InvalidOperationException("UnitUI has no progress store");

    private PriceSetting Prices => priceSetting ?? throw new InvalidOperationException("UnitUI has no price table");
}
