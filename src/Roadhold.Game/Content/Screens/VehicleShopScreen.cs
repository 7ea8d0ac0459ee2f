/*
 * Builds the garage panel in the same order as the soldiers' panel, with a VehicleUI component
 * receiving the clicks and holding the parts. It has fewer stats, no deck and so only the money
 * notice. The tutorial finds this panel's buy, upgrade and back buttons by object name, so
 * renaming them would leave its hints without a hand.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>The panel "Vehicle": the carousel's touch strip over the vehicle stage, the stats card, the action card and the notice.</summary>
public static class VehicleShopScreen
{
    public static SceneObject Build(ScreenKit kit, SceneObject canvas, SceneObject? stage)
    {
        var root = ShopKit.Frame(kit, canvas, "Vehicle Panel", "Garage");

        // With no deck row below, this size comes from the reference height instead of the
        // soldiers' fixed 560. The spacing must stay the one the vehicle stage was built with,
        // 11.5, for the carousel to stop at the vehicles.
        ShopKit.Carousel<VehicleSelect>(kit, root, Constants.Tag_VehicleSelect, UILayout.ReferenceHeight - 150, ShopStages.VehicleSpace, 0.33f * ShopStages.VehicleSpace, stage);
        var logic = kit.Create(root, "Vehicle Shop");
        var ui = logic.AddComponent<VehicleUI>();
        const string handler = nameof(VehicleUI.onVehicleClick);
        ShopKit.Back(kit, root, ui, handler, VehicleUI.Button_vehicle_back);

        var stats = ShopKit.StatsCard(kit, root, 300, out ui.nameValue);
        ui.levelValue = ShopKit.Stat(kit, stats, "Level", UIIcons.Star, ScreenKit.Gold, 110);
        ui.lifeValue = ShopKit.Stat(kit, stats, "Life", UIIcons.Shield, new Color(110, 200, 250), 190);
        ui.description = kit.Label(stats, "", 24, 260, 392, 30, 24, TextAlignment.MiddleCenter, ScreenKit.InkDim);

        var (locked, owned, notOwned) = ShopKit.StatePanels(kit, root, 470);
        ui.lockedPanel = locked;
        ui.ownedPanel = owned;
        ui.notOwnedPanel = notOwned;
        (ui.upgradePrice, ui.buyPrice) = ShopKit.PriceButtons(kit, owned, notOwned, ui, handler, VehicleUI.Button_vehicle_upgrade, VehicleUI.Button_vehicle_buy);
        // Depends on the child's exact name and on PriceButtons having run; a null result would
        // stop the build here.
        ui.upgradeButton = owned.Transform.Find("UPGRADE Button")!.SceneObject;
        ui.useButton = kit.TextButton(owned, "DRIVE", 40, 320, 360, 100, ScreenKit.Green, ui, handler, VehicleUI.Button_vehicle_use, UIIcons.Play, 42).SceneObject;
        ui.inUseText = ShopKit.InUse(kit, owned, 320);

        ui.notEnoughMoney = ShopKit.Notice(kit, root, "Not Enough Money", UnitShopScreen.Not_enough_money, UIIcons.Coins);
        return root;
    }
}
