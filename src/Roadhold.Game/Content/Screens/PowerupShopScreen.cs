/*
 * Builds the powerup shop panel and connects its two components. PowerupSelect slides the row of
 * cards and is told their spacing, the centre and the first selection. PowerupUI receives the
 * labels, prices and notices to fill in and handles the button commands. Cards are made from the
 * PowerupTable rows named in CardOrder and registered through ShopCatalogue. A charge is priced in
 * crystals and an upgrade in coins, which is why there are two shortage notices.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The panel "Powerup": a sliding row of powerup cards (icon, name, charges owned) under the title, the figures
/// card and the buy and upgrade card below, and the two shortage notices. The whole panel takes the drags.
/// </summary>
public static class PowerupShopScreen
{
    public const string Not_enough_crystals = "Not enough crystals";

    public const float CardWidth = 380f;
    /// <summary>
    /// Distance from one card's left edge to the next, not the gap: 470 - 380 leaves 90 between
    /// cards.
    /// </summary>
    public const float CardSpace = 470f;

    /// <summary>Cards in this order, so the helicopter chosen at the first start sits in the middle.</summary>
    public static readonly string[] CardOrder = [PowerupControllerFury.nameId, PowerupControllerHelicopter.nameId, PowerupControllerShield.nameId];

    public static SceneObject Build(ScreenKit kit, SceneObject canvas)
    {
        var root = ShopKit.Frame(kit, canvas, "Powerup Panel", "Powerups");
        // The main stage stays lit behind the shop; a shade below the title keeps the cards readable.
        kit.Look(root, "", new Color(0, 0, 0, 0));
        kit.Look(kit.Element(root, "Shade", 0, 150, 1920, 930), "", new Color(12, 18, 32, 222), takesPointer: false);

        var content = kit.Element(root, "Cards", 0, 175, 10, 430);
        var select = root.AddComponent<PowerupSelect>();
        select.itemParent = content.GetComponent<RectTransform>();
        // The root's own image, made fully transparent above but still open to the pointer. The
        // shade and the cards are built with takesPointer off, so a drag that begins on them is
        // not caught there.
        select.slideArea = root.GetComponent<UIImage>();
        select.itemSpace = CardSpace;
        // Left edge of a card centred on the 1920 wide layout: 960 - 190 = 770. Card 1 lies at 470
        // within the row, so it is centred when the row stands at 300.
        select.centerOffset = 960 - (CardWidth / 2);
        select.overflow = 120;
        // An index into CardOrder, where 1 is the helicopter; reordering the cards means changing
        // this too.
        select.selectedIndex = 1;
        for (var i = 0; i < CardOrder.Length; i++)
        {
            // Cards lie at 0, 470 and 940. The step must equal the itemSpace given to the
            // carousel, or the selected card would stop off centre.
            Card(kit, content, Row(CardOrder[i]), i * CardSpace);
        }

        var ui = root.AddComponent<PowerupUI>();
        const string handler = nameof(PowerupUI.onPowerupClick);
        ShopKit.Back(kit, root, ui, handler, PowerupUI.Button_powerup_back);

        var stats = kit.Panel(root, "Stats Card", 50, 640, 900, 400);
        ui.nameValue = kit.Label(stats, "", 24, 16, 852, 70, 46, TextAlignment.MiddleCenter, ScreenKit.Gold);
        // The figures form two columns, the second starting at 484, with rows at 100, 180 and 260.
        // The description takes the third place of the second column.
        ui.levelValue = ShopKit.Stat(kit, stats, "Level", UIIcons.Star, ScreenKit.Gold, 100);
        ui.ownValue = ShopKit.Stat(kit, stats, "Owned", UIIcons.Plus, ScreenKit.Ink, 180);
        ui.targetValue = ShopKit.Stat(kit, stats, "Targets", UIIcons.Fury, new Color(250, 120, 70), 260);
        ui.durationValue = ShopKit.Stat(kit, stats, "Duration", UIIcons.Energy, ScreenKit.Gold, 100, 484);
        ui.attackValue = ShopKit.Stat(kit, stats, "Attack", UIIcons.Upgrade, new Color(120, 230, 120), 180, 484);
        ui.description = kit.Label(stats, "", 484, 260, 392, 64, 26, TextAlignment.MiddleCenter, ScreenKit.InkDim);

        var actions = kit.Panel(root, "Action Card", 1000, 640, 870, 400);
        kit.Label(actions, "One charge", 30, 24, 380, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        ui.buyPrice = ShopKit.Price(kit, actions, UIIcons.Crystal, 40, 90, 360);
        kit.TextButton(actions, "BUY", 40, 200, 360, 110, ScreenKit.Teal, ui, handler, PowerupUI.Button_powerup_buy, UIIcons.Crystal, 44);
        kit.Label(actions, "Next level", 460, 24, 380, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        ui.upgradePrice = ShopKit.Price(kit, actions, UIIcons.Coins, 470, 90, 360);
        // The upgrade button's object is kept, unlike the buy button's, so PowerupUI can reach it
        // after the build.
        ui.upgradeButton = kit.TextButton(actions, "UPGRADE", 470, 200, 360, 110, ScreenKit.Orange, ui, handler, PowerupUI.Button_powerup_upgrade, UIIcons.Upgrade, 44).SceneObject;

        ui.notEnoughMoney = ShopKit.Notice(kit, root, "Not Enough Money", UnitShopScreen.Not_enough_money, UIIcons.Coins);
        ui.notEnoughMoneyCrystal = ShopKit.Notice(kit, root, "Not Enough Crystals", Not_enough_crystals, UIIcons.Crystal);
        return root;
    }

    /// <summary>
    /// Takes the first row whose id matches exactly. A card id without a row stops the build with
    /// an exception that names the id, instead of leaving a card blank.
    /// </summary>
    private static PowerupRow Row(string id) => Array.Find(PowerupTable.Rows, r => r.Id == id)
        ?? throw new InvalidOperationException($"the powerup table has no '{id}'");

    // A card grows about its centre when the carousel enlarges it.
    private static void Card(ScreenKit kit, SceneObject content, PowerupRow row, float x)
    {
        var card = kit.Element(content, row.Id, x, 0, CardWidth, 430);
        var rect = card.GetComponent<RectTransform>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // Moving the pivot from the corner to the centre would shift the card by half its size, so
        // the position is moved by the same half, 190 and 215, and the card stays where it was
        // laid out.
        rect.AnchoredPosition += rect.SizeDelta * 0.5f;
        kit.Look(card, UILooks.Panel, ScreenKit.RowBlue, takesPointer: false);
        // Ids other than the helicopter's and the fury's fall through to the shield icon, so a
        // further powerup needs its own arm here.
        var icon = row.Id switch
        {
            PowerupControllerHelicopter.nameId => ModelIcons.HelicopterIconId,
            PowerupControllerFury.nameId => UIIcons.Fury,
            _ => UIIcons.Shield,
        };
        kit.Icon(card, icon, 70, 30, 240);
        kit.Label(card, row.DisplayName, 0, 280, CardWidth, 60, 44, TextAlignment.MiddleCenter, ScreenKit.Ink);
        var badge = kit.Element(card, "Owned", (CardWidth - 160) / 2, 346, 160, 64);
        kit.Look(badge, UILooks.Badge, new Color(12, 16, 28, 230), takesPointer: false);
        var count = kit.Label(badge, "0", 0, 0, 160, 64, 40, TextAlignment.MiddleCenter, ScreenKit.Gold);
        // Hands over the count label with the row, since nothing here keeps a reference to update
        // the "0" later.
        ShopCatalogue.DescribePowerup(card, row, count);
    }
}
