/*
 * Assembles the whole menu in one pass and returns its MainMenuUI. The component is created first
 * because the builders tie their buttons to it and fill its fields; the backdrops follow, then the
 * panels, each hidden and stored in its own field. The director is only passed on to the cutscene
 * panel, which gives it its story label.
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.Core;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Content.Screens;

/// <summary>
/// The object tagged "MainMenu": the menu's backdrops and its UI tree, every panel hidden until the menu
/// shows one. Children draw in creation order, so the dialogs come after the main panel and the balances.
/// </summary>
public static class MenuScreens
{
    public const string MenuObjectName = "Main Menu";

    public static MainMenuUI Build(Scene scene, CutsceneStart director)
    {
        var kit = new ScreenKit(scene);
        var root = kit.Create(null, MenuObjectName);
        root.Tag = Constants.Tag_MainMenu;
        var menu = root.AddComponent<MainMenuUI>();
        root.AddComponent<Canvas>();
        MenuBackdrops.Build(kit, root, menu);

        menu.mainPanel = Hidden(MainScreen.BuildMainPanel(kit, root, menu));
        menu.moneyPanel = Hidden(MainScreen.BuildMoneyPanel(kit, root));
        menu.unitPanel = Hidden(ShopScreens.BuildUnitPanel(kit, root));
        menu.vehiclePanel = Hidden(ShopScreens.BuildVehiclePanel(kit, root));
        menu.powerupPanel = Hidden(ShopScreens.BuildPowerupPanel(kit, root));
        menu.shopPanel = Hidden(ShopScreens.BuildShopPanel(kit, root, menu));
        menu.inGamePanel = Hidden(LevelScreens.BuildInGamePanel(kit, root));
        menu.cutscenePanel = Hidden(CutsceneScreen.BuildCutscenePanel(kit, root, director));
        menu.settingPanel = Hidden(SettingScreen.Build(kit, root));
        menu.achievementPanel = Hidden(AchievementScreen.Build(kit, root));
        menu.exitPanel = Hidden(DialogScreens.BuildExitPanel(kit, root, menu));
        menu.privacyPanel = Hidden(DialogScreens.BuildPrivacyPanel(kit, root, menu));
        menu.loadingPanel = Hidden(DialogScreens.BuildLoadingPanel(kit, root, menu));
        LevelScreens.BuildDebugOverlay(kit, root);
        // Comes last for two reasons: the panel fields above are filled when FindTargets receives
        // the menu, and the tutorial, as the newest child, draws over the other panels.
        TutorialScreen.FindTargets(TutorialScreen.Build(kit, root), menu);
        return menu;
    }

    /// <summary>
    /// Returns the panel it hides, so that building, hiding and storing fit in one statement.
    /// </summary>
    private static SceneObject Hidden(SceneObject panel)
    {
        panel.SetActive(false);
        return panel;
    }
}
