/*
 * Builds the soldiers' panel and hands its live parts to a UnitUI component, which receives the
 * clicks and holds the labels, panels and buttons made here. Build works from the frame and
 * carousel to the stats, the three state panels, the deck and the notices. Buttons wired here
 * share one handler name and differ by their command string. The order matters where a later step
 * looks up or fills what an earlier one created.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The panel "Unit": the carousel's touch strip over the unit stage, the stats card, the action card (locked,
/// for sale, or owned with upgrade and use), the seven-slot deck row with unit icons, and the two notices.
/// </summary>
public static class UnitShopScreen
{
    /// <summary>
    /// Also shown by the garage's notice, so a change of wording here reaches both shops.
    /// </summary>
    public const string Not_enough_money = "Not enough money";
    public const string No_empty_space = "No empty space in the deck";

    public static SceneObject Build(ScreenKit kit, SceneObject canvas, SceneObject? stage)
    {
        var root = ShopKit.Frame(kit, canvas, "Unit Panel", "Soldiers");

        // The spacing has to be the one ShopStages used to place the units, 2.0 * 2.7 = 5.4, or
        // the carousel would stop between pedestals. The argument after it is a fraction of that
        // spacing, 2.16 here, and so follows any change to it.
        ShopKit.Carousel<UnitSelect>(kit, root, Constants.Tag_UnitSelect, 560, ShopStages.UnitSpace, 0.4f * ShopStages.UnitSpace, stage);
        var logic = kit.Create(root, "Unit Shop");
        var ui = logic.AddComponent<UnitUI>();
        const string handler = nameof(UnitUI.onUnitClick);
        ShopKit.Back(kit, root, ui, handler, UnitUI.Button_unit_back);

        var stats = ShopKit.StatsCard(kit, root, 470, out ui.nameValue);
        ui.levelValue = ShopKit.Stat(kit, stats, "Level", UIIcons.Star, ScreenKit.Gold, 110);
        ui.lifeValue = ShopKit.Stat(kit, stats, "Life", UIIcons.Shield, new Color(110, 200, 250), 190);
        ui.attackValue = ShopKit.Stat(kit, stats, "Attack", UIIcons.Fury, new Color(250, 120, 70), 270);
        ui.attackSpeedValue = ShopKit.Stat(kit, stats, "Interval", UIIcons.Energy, ScreenKit.Gold, 350);
        ui.description = kit.Label(stats, "", 24, 420, 392, 40, 26, TextAlignment.MiddleCenter, ScreenKit.InkDim);

        var (locked, owned, notOwned) = ShopKit.StatePanels(kit, root, 470);
        // The three panels come back as a tuple of one type and are matched by position, so a
        // swapped pair would still compile and show the wrong state.
        ui.lockedPanel = locked;
        ui.ownedPanel = owned;
        ui.notOwnedPanel = notOwned;
        (ui.upgradePrice, ui.buyPrice) = ShopKit.PriceButtons(kit, owned, notOwned, ui, handler, UnitUI.Button_unit_upgrade, UnitUI.Button_unit_buy);
        // Looked up by name once PriceButtons has run. The name must match exactly, since a
        // missing child gives null here and the build fails at once.
        ui.upgradeButton = owned.Transform.Find("UPGRADE Button")!.SceneObject;
        ui.buyButton = notOwned.Transform.Find("BUY Button")!.SceneObject;
        ui.useButton = kit.TextButton(owned, "USE", 40, 320, 360, 100, ScreenKit.Green, ui, handler, UnitUI.Button_unit_use, UIIcons.Plus, 42).SceneObject;
        // Given the same 320 as the USE button above, so the text and the button compete for one
        // place in the owned panel.
        ui.inUseText = ShopKit.InUse(kit, owned, 320);

        ui.unitDeck = Deck(kit, root);
        ui.notEnoughMoney = ShopKit.Notice(kit, root, "Not Enough Money", Not_enough_money, UIIcons.Coins);
        ui.noEmptySpace = ShopKit.Notice(kit, root, "No Empty Space", No_empty_space, UIIcons.Lock);
        return root;
    }

    // Seven framed slots along the bottom: the unit's icon with a remove button on its corner, or a lock.
    private static SceneObject Deck(ScreenKit kit, SceneObject root)
    {
        var deck = kit.Panel(root, "Deck", 300, 750, 1320, 290);
        kit.Label(deck, "DECK", 30, 10, 300, 60, 40, TextAlignment.MiddleLeft, ScreenKit.Gold);
        for (var a = 1; a <= UserSetting.Deck_items_per_deck; a++)
        {
            // Slots are 160 wide at a step of 182, which leaves gaps of 22. The seventh starts at
            // 40 + 6 * 182 = 1132 and ends at 1292, inside the panel's 1320; an eighth would run
            // out of it.
            var slot = kit.Element(deck, "Slot " + a, 40 + ((a - 1) * 182), 80, 160, 180);
            kit.Look(slot, UILooks.Frame, new Color(150, 164, 190), takesPointer: false);
            var view = slot.AddComponent<UnitDeckItem>();
            view.deckSequence = UnitUI.Deck_sequence;
            // Counted from 1, like the slot's name, not from 0.
            view.itemSequence = a;
            view.unitIcon = kit.Icon(slot, "", 10, 14, 140);
            view.lockIcon = kit.Icon(slot, UIIcons.Lock, 40, 50, 80, new Color(120, 132, 156));
            // Hangs 14 over the slot's top and right edges: 112 + 62 = 174 against a width of 160.
            // That still leaves 8 of the gap before the next slot.
            var remove = kit.Element(slot, "Remove", 112, -14, 62, 62);
            kit.Look(remove, UILooks.Button, ScreenKit.Red);
            view.removeButton = remove.AddComponent<Button>();
            kit.Icon(remove, UIIcons.Close, 13, 13, 36);
        }

        return deck;
    }
}
