using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.UI.Menu;

/// <summary>
/// The root of every screen: keeps one of the twelve panels shown, switches the three menu backdrops,
/// loads the level scene and the story-cutscene scene with a loading percentage, holds the privacy gate
/// on first use and shows the vehicle in use on the main screen.
/// </summary>
public partial class MainMenuUI : Component
{
    public const string Panel_name_main = "Main";
    public const string Panel_name_loading = "Loading";
    public const string Panel_name_exit = "Exit";
    public const string Panel_name_privacy = "Privacy";
    public const string Button_game_go = "game-go";
    public const string Button_privacy_policy = "privacy-policy";
    public const string Button_privacy_policy_accept = "privacy-policy-accept";
    public const string Button_exit_cancel = "exit-cancel";
    public const string Button_exit_back = "exit-back";
    public const string Button_exit_confirm = "exit-confirm";

    public SceneObject? moneyPanel;
    public SceneObject? mainScene;
    public SceneObject? vehicleSelectScene;
    public SceneObject? unitSelectScene;
    public SceneObject? mainPanel;
    public SceneObject? loadingPanel;
    public ProgressBar? loadingBar;
    public UIText? loadingText;
    public SceneObject? settingPanel;
    public SceneObject? vehiclePanel;
    public SceneObject? unitPanel;
    public SceneObject? powerupPanel;
    public SceneObject? exitPanel;
    public SceneObject? privacyPanel;
    public SceneObject? inGamePanel;
    public SceneObject? shopPanel;
    public SceneObject? achievementPanel;
    public SceneObject? achievmentNewIcon;
    public SceneObject? cutscenePanel;
    public SceneObject? vehicleParent;
    public SceneObject? vehicleContainer;
    public Dictionary<string, SceneObject> vehicleDisplays = new(StringComparer.Ordinal);

    public Action? eventLevelSceneLoaded;
    public Action? eventLevelReady;
    public Action? eventTurnOnTutorial;
    public Action? eventCutsceneLoaded;
    public Action<ClickSoundKind?>? eventButtonClickSound;
    public Action<string>? eventButtonClick;

    public List<SceneObject?> panels = [];
    public List<SceneObject?> scenes = [];

    public UserSetting? userSetting;
    public AppSettingUI? appSettingUI;
    public PowerupUI? powerupUI;
    public UnitUI? unitUI;
    public VehicleUI? vehicleUI;
    public InGameUI? inGameUI;
    public Achievement? achievement;
    public CutsceneUI? cutsceneUI;

    public string levelSceneName = "";

    /// <summary>The privacy policy's web page: the "privacyPolicyUrl" setting, else its default in the settings table.</summary>
    public string privacyPolicyUrl =>
        World.Services.Settings.TryGetValue(ServiceSettings.Key_privacyPolicyUrl, out var url)
            ? url
            : ServiceSettings.defaults[ServiceSettings.Key_privacyPolicyUrl];

    /// <summary>Bound to the menu's buttons: announces the press, then runs the command or opens the panel it names.</summary>
    public void onMainClick(string command)
    {
        Log.Trace($"{nameof(MainMenuUI)} onMainClick {command}");
        eventButtonClickSound?.Invoke(null);
        eventButtonClick?.Invoke(command);
        switch (command)
        {
            case Button_game_go:
                startGame();
                break;
            case Button_privacy_policy:
                World.Services.Application.OpenUrl(privacyPolicyUrl);
                break;
            case Button_privacy_policy_accept:
                userSetting?.privacypolicyAccept();
                showPanel(Panel_name_main);
                break;
            default:
                showPanel(command);
                break;
        }
    }

    /// <summary>The exit panel's buttons; they make the button sound but are not announced as menu commands.</summary>
    public void onExitClick(string command)
    {
        eventButtonClickSound?.Invoke(null);
        switch (command)
        {
            case Button_exit_cancel or Button_exit_back:
                showPanel(Panel_name_main);
                break;
            case Button_exit_confirm:
                World.Services.Application.Quit();
                break;
        }
    }

    public void onGameStart() => inGameUI?.gameStart();

    /// <summary>The HUD unloaded the level; false means the player goes back to the menu.</summary>
    public void onLevelSceneUnloaded(bool anotherLoadFollows)
    {
        if (!anotherLoadFollows)
        {
            showPanel(Panel_name_main);
        }
    }

    public void onCutsceneReady(string name)
    {
        _ = name;
        mainScene?.SetActive(false);
        loadingPanel?.SetActive(false);
        showPanel(CutsceneUI.Panel_name);
    }

    /// <summary>
    /// The story's stage is gone: the main backdrop comes back behind the cutscene's closing, in the same frame,
    /// so its camera takes over from the stage's and no frame is drawn without one.
    /// </summary>
    public void onCutsceneUnloaded(string name)
    {
        _ = name;
        mainScene?.SetActive(true);
    }

    public void onPanelClose(string panelName, string nameId)
    {
        Log.Trace($"{nameof(MainMenuUI)} onPanelClose {panelName} {LogText.Short(nameId)}");
        switch (panelName)
        {
            case PowerupUI.Panel_name:
                userSetting?.saveSelectedPowerup(nameId);
                break;
            case UnitUI.Panel_name:
                userSetting?.saveSelectedUnit(nameId);
                break;
            case VehicleUI.Panel_name:
                userSetting?.saveSelectedVehicle(nameId);
                showUserVehicle();
                break;
        }

        showPanel(Panel_name_main);
    }

    /// <summary>Hides every panel, then shows the one named (none for a name that is no panel's).</summary>
    public void showPanel(string panelName)
    {
        Log.Trace($"{nameof(MainMenuUI)} showPanel {panelName}");
        hideAllPanels();
        switch (panelName)
        {
            case Panel_name_main:
                hideAllScenes();
                mainScene?.SetActive(true);
                mainPanel?.SetActive(true);
                moneyPanel?.SetActive(true);
                achievmentNewIcon?.SetActive(achievement != null && achievement.hasUnclaimed());
                startCutsceneCheck();
                if (userSetting != null && userSetting.isCutsceneFinished(CutsceneStart.Cutcene_name))
                {
                    eventTurnOnTutorial?.Invoke();
                }

                break;
            case Panel_name_loading:
                loadingPanel?.SetActive(true);
                break;
            case Panel_name_exit:
                exitPanel?.SetActive(true);
                break;
            case Panel_name_privacy:
                moneyPanel?.SetActive(false);
                privacyPanel?.SetActive(true);
                break;
            case AppSettingUI.Panel_name:
                settingPanel?.SetActive(true);
                break;
            case VehicleUI.Panel_name:
                hideAllScenes();
                vehicleSelectScene?.SetActive(true);
                vehiclePanel?.SetActive(true);
                break;
            case UnitUI.Panel_name:
                hideAllScenes();
                unitSelectScene?.SetActive(true);
                unitPanel?.SetActive(true);
                break;
            case PowerupUI.Panel_name:
                powerupPanel?.SetActive(true);
                break;
            case InGameUI.Panel_name:
                inGamePanel?.SetActive(true);
                moneyPanel?.SetActive(false);
                break;
            case ShopUI.Panel_name:
                shopPanel?.SetActive(true);
                break;
            case Achievement.Panel_name:
                achievementPanel?.SetActive(true);
                break;
            case CutsceneUI.Panel_name:
                cutscenePanel?.SetActive(true);
                break;
        }
    }

    public void hideAllPanels()
    {
        foreach (var panel in panels)
        {
            panel?.SetActive(false);
        }
    }

    public void hideAllScenes()
    {
        foreach (var scene in scenes)
        {
            scene?.SetActive(false);
        }
    }

    /// <summary>
    /// Puts a copy of the vehicle in use into the container, at its origin and unrotated. A vehicle with
    /// no display object is logged and leaves the container empty: the menu goes on without it.
    /// </summary>
    public void showUserVehicle()
    {
        if (vehicleContainer == null || userSetting == null)
        {
            Log.Error($"{nameof(MainMenuUI)} showUserVehicle: no vehicle container or progress store");
            return;
        }

        var container = vehicleContainer.Transform;
        if (container.ChildCount > 0)
        {
            // Out of the container at once: the destroy itself waits for the end of the frame.
            var old = container.GetChild(0).SceneObject;
            old.Transform.SetParent(null);
            World.Destroy(old);
        }

        var vehicleId = userSetting.getUserVehicle();
        if (!vehicleDisplays.TryGetValue(vehicleId, out var display) || !SceneObject.Exists(display))
        {
            Log.Error($"{nameof(MainMenuUI)} showUserVehicle: no display object for the vehicle in use '{LogText.Short(vehicleId)}'");
            return;
        }

        var copy = World.Instantiate(display);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.SetParent(container, keepWorld: false);
        copy.SetActive(true);
    }
}
