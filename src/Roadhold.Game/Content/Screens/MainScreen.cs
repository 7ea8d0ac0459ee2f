/*
 * Builds the menu's front panel and the separate panel with the two balances. Every button on the
 * front panel sends its command to MainMenuUI.onMainClick, and most commands are the name of the
 * panel to open, taken from the class that owns that panel. The achievement badge and the two
 * balance labels are passed on through fields of MainMenuUI and MoneyUI, which must be set for
 * those components to reach them.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Content.Screens;

/// <summary>The main screen's panel (title, play button, shop and settings buttons) and the money display.</summary>
public static class MainScreen
{
    public const string Title = "ROADHOLD";
    public const string Subtitle = "Hold the road. Outlast the horde.";

    public static SceneObject BuildMainPanel(ScreenKit kit, SceneObject canvas, MainMenuUI menu)
    {
        var panel = kit.Stretched(canvas, "Main Panel");
        kit.Label(panel, Title, 70, 44, 900, 120, 112, TextAlignment.MiddleLeft, ScreenKit.Gold);
        kit.Label(panel, Subtitle, 76, 160, 900, 50, 36, TextAlignment.MiddleLeft, ScreenKit.InkDim);

        const string handler = nameof(MainMenuUI.onMainClick);
        var play = kit.TextButton(panel, "GO", 1450, 860, 410, 160, ScreenKit.Green, menu, handler, MainMenuUI.Button_game_go, UIIcons.Play, 76);
        play.SceneObject.Name = "Play Button";

        // Four arrays read by one index: entry 2 gives "Powerups", PowerupUI.Panel_name, the
        // helicopter icon and orange. The loop runs over captions, so a shorter neighbour would
        // throw and an entry without a caption would be left out.
        string[] captions = ["Soldiers", "Garage", "Powerups", "Shop"];
        string[] commands = [UnitUI.Panel_name, VehicleUI.Panel_name, PowerupUI.Panel_name, ShopUI.Panel_name];
        string[] icons = [UIIcons.Upgrade, UIIcons.Energy, UIIcons.Helicopter, UIIcons.Coins];
        Color[] colors = [ScreenKit.Orange, ScreenKit.Teal, ScreenKit.Orange, ScreenKit.Teal];
        for (var i = 0; i < captions.Length; i++)
        {
            // Buttons are 290 wide in steps of 310, starting at 60, 370, 680 and 990. The last
            // ends at 1280, short of the play button at 1450.
            kit.TextButton(panel, captions[i], 60 + (i * 310), 900, 290, 120, colors[i], menu, handler, commands[i], icons[i], 36);
        }

        var achievements = kit.IconButton(panel, "Achievements Button", UIIcons.Trophy, 1766, 160, 110, ScreenKit.Slate, menu, handler, Achievement.Panel_name);
        // The badge is a child of the button and hangs over its top right corner: 74 + 46 = 120 on
        // a face 110 wide, and 10 above it.
        var badge = kit.Element(achievements.SceneObject, "New Achievement", 74, -10, 46, 46);
        kit.Look(badge, UILooks.Badge, ScreenKit.Red, takesPointer: false);
        kit.Label(badge, "!", 0, 0, 46, 44, 32, TextAlignment.MiddleCenter);
        menu.achievmentNewIcon = badge;
        kit.IconButton(panel, "Settings Button", UIIcons.Settings, 1766, 290, 110, ScreenKit.Slate, menu, handler, AppSettingUI.Panel_name);
        kit.IconButton(panel, "Exit Button", UIIcons.Close, 1766, 420, 110, ScreenKit.Slate, menu, handler, MainMenuUI.Panel_name_exit);
        return panel;
    }

    /// <summary>The balances, top right: money with the coins icon, crystals with the crystal icon.</summary>
    public static SceneObject BuildMoneyPanel(ScreenKit kit, SceneObject canvas)
    {
        var panel = kit.Stretched(canvas, "Money Panel");
        var money = panel.AddComponent<MoneyUI>();
        money.moneyValue = Balance(kit, panel, "Money", UIIcons.Coins, 1296);
        money.moneyCrystalValue = Balance(kit, panel, "Crystals", UIIcons.Crystal, 1596);
        return panel;
    }

    /// <summary>
    /// Returns only the label, which the caller stores in MoneyUI; it stays empty until a text is
    /// set. With a width of 280 the pills at 1296 and 1596 stand 20 apart, and the second ends at
    /// 1876, level with the icon buttons of the main panel.
    /// </summary>
    private static UIText Balance(ScreenKit kit, SceneObject parent, string name, string iconId, float x)
    {
        var pill = kit.Element(parent, name, x, 36, 280, 88);
        kit.Look(pill, UILooks.Panel, ScreenKit.PanelBlue, takesPointer: false);
        kit.Icon(pill, iconId, 14, 12, 64);
        return kit.Label(pill, "", 90, 0, 170, 84, 46, TextAlignment.MiddleRight, ScreenKit.Ink);
    }
}
