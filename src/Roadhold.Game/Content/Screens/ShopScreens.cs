/*
 * Builds the panels from which the player reaches the shops. The unit, vehicle and powerup panels
 * are delegated to their own screen classes, while the plain shop panel is laid out here from a
 * stretched root, a titled frame, a back button and two cards. The root is returned to the caller,
 * and the content hangs under the frame so that its positions follow it.
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>The unit, vehicle, powerup and shop panels: a title, the catalogue at a glance and a back button.</summary>
public static class ShopScreens
{
    /// <summary>
    /// The stage is read once, while the panel is built, so ShopStages.Build must already have
    /// stored it in the menu. Before that, or on a canvas without MainMenuUI, the carousel is
    /// handed null.
    /// </summary>
    public static SceneObject BuildUnitPanel(ScreenKit kit, SceneObject canvas) =>
        UnitShopScreen.Build(kit, canvas, canvas.GetComponent<MainMenuUI>()?.unitSelectScene);

    public static SceneObject BuildVehiclePanel(ScreenKit kit, SceneObject canvas) =>
        VehicleShopScreen.Build(kit, canvas, canvas.GetComponent<MainMenuUI>()?.vehicleSelectScene);

    public static SceneObject BuildPowerupPanel(ScreenKit kit, SceneObject canvas) => PowerupShopScreen.Build(kit, canvas);

    public static SceneObject BuildShopPanel(ScreenKit kit, SceneObject canvas, MainMenuUI menu)
    {
        var (root, panel) = Frame(kit, canvas, "Shop Panel", "Shop");
        root.AddComponent<ShopUI>();
        Back(kit, panel, menu, nameof(MainMenuUI.onMainClick), MainMenuUI.Panel_name_main);
        Card(kit, panel, UIIcons.Coins, "Coins", 420, 110, 250);
        Card(kit, panel, UIIcons.Crystal, "Crystals", 1000, 110, 250);
        return root;
    }

    private static (SceneObject Root, SceneObject Panel) Frame(ScreenKit kit, SceneObject canvas, string name, string title)
    {
        var root = kit.Stretched(canvas, name);
        var panel = kit.Panel(root, name + " Frame", 110, 560, 1700, 470, title);
        return (root, panel);
    }

    private static void Back(ScreenKit kit, SceneObject panel, Component target, string handler, string command) =>
        kit.IconButton(panel, "Back Button", UIIcons.Back, 30, 24, 76, ScreenKit.Slate, target, handler, command);

    /// <summary>
    /// The 160-wide icon is centred by halving the width left over: a width of 250 puts it at x =
    /// 45, the default 182 at x = 11. A width under 160 would push it out past the left edge.
    /// </summary>
    private static void Card(ScreenKit kit, SceneObject panel, string iconId, string caption, float x, float y, float w = 182)
    {
        var card = kit.Element(panel, "Card " + caption, x, y, w, 320);
        kit.Look(card, UILooks.Panel, ScreenKit.RowBlue, takesPointer: false);
        kit.Icon(card, iconId, (w - 160) * 0.5f, 24, 160);
        kit.Label(card, caption, 0, 220, w, 80, 30, TextAlignment.MiddleCenter);
    }
}
