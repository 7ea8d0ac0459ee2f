using Roadhold.Engine;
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

        // The carousel is made before the shop so that it has collected its items when the shop starts.
        var area = ShopKit.SlideArea(kit, root, 150, 720);
        area.Tag = Constants.Tag_VehicleSelect;
        var select = area.AddComponent<VehicleSelect>();
        select.slideArea = area.GetComponent<UIImage>();
        select.itemSpace = ShopStages.VehicleSpace;
        select.positionStep = new System.Numerics.Vector3(ShopStages.VehicleSpace, 0, 0);
        select.overflow = 1.2f;
        if (stage != null)
        {
            (select.selectCamera, select.itemParent) = ShopStages.PartsOf(stage);
        }

        var logic = kit.Create(root, "Vehicle Shop");
        var ui = logic.AddComponent<VehicleUI>();
        const string handler = nameof(VehicleUI.onVehicleClick);
        ShopKit.Back(kit, root, ui, handler, "vehicle-back");

        var stats = ShopKit.StatsCard(kit, root, 300, out ui.nameValue);
        ui.levelValue = ShopKit.Stat(kit, stats, "Level", UIIcons.Star, ScreenKit.Gold, 110);
        ui.lifeValue = ShopKit.Stat(kit, stats, "Life", UIIcons.Shield, new Color(110, 200, 250), 190);
        ui.description = kit.Label(stats, "", 24, 260, 392, 30, 24, TextAlignment.MiddleCenter, ScreenKit.InkDim);

        var (locked, owned, notOwned) = ShopKit.StatePanels(kit, root, 470);
        ui.lockedPanel = locked;
        ui.ownedPanel = owned;
        ui.notOwnedPanel = notOwned;
        kit.Label(owned, "Upgrade", 0, 24, 440, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        ui.upgradePrice = ShopKit.Price(kit, owned, UIIcons.Coins, 40, 84, 360);
        kit.TextButton(owned, "UPGRADE", 40, 176, 360, 100, ScreenKit.Orange, ui, handler, "vehicle-upgrade", UIIcons.Upgrade, 42);
        ui.useButton = kit.TextButton(owned, "DRIVE", 40, 320, 360, 100, ScreenKit.Green, ui, handler, "vehicle-use", UIIcons.Play, 42).SceneObject;
        ui.inUseText = ShopKit.InUse(kit, owned, 320);
        kit.Label(notOwned, "Price", 0, 24, 440, 56, 36, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        ui.buyPrice = ShopKit.Price(kit, notOwned, UIIcons.Coins, 40, 84, 360);
        kit.TextButton(notOwned, "BUY", 40, 176, 360, 100, ScreenKit.Green, ui, handler, "vehicle-buy", UIIcons.Coins, 42);

        ui.notEnoughMoney = ShopKit.Notice(kit, root, "Not Enough Money", UnitShopScreen.Not_enough_money, UIIcons.Coins);
        return root;
    }
}
