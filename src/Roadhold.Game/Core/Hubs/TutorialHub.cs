using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Hubs;

/// <summary>
/// Connects the guided tutorial to the menu, the shops, the achievements, the level screens and the game
/// manager, but only when the tutorial is on at start: each action becomes a tutorial event, or, once the
/// tutorial is off, marks its step as finished.
/// </summary>
public class TutorialHub : Component
{
    public const string Selected_unit = "Unit1100MeleeStaff";
    public const string Selected_vehicle = "Vehicle4030Forklift";
    public const float turnOnDelay = 0.2f;

    private MainMenuUI? mainMenuUI;
    private InGameUI? inGameUI;
    private InGamePowerupUI? inGamePowerupUI;
    private UnitUI? unitUI;
    private VehicleUI? vehicleUI;
    private Achievement? achievement;
    private GameManager? gameManager;
    private UserSetting? userSetting;
    private Tutorial? tutorial;

    /// <summary>Re-reads the stored state and shows the due step's first hint; called by name after the delay.</summary>
    public void turnOnTutorial()
    {
        if (tutorial == null)
        {
            return;
        }

        tutorial.init();
        tutorial.turnOnTutorial();
        tutorial.onTutorialEvent(Tutorial.Tutorial_event_Start);
    }

    protected override void Start()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        tutorial = RequirePeerInChildren<Tutorial>(Constants.Tag_MainMenu, includeInactive: true);
        tutorial.init();
        if (!tutorial.isTutorialOn)
        {
            return;
        }

        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        inGamePowerupUI = RequirePeerInChildren<InGamePowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        unitUI = RequirePeerInChildren<UnitUI>(Constants.Tag_MainMenu, includeInactive: true);
        vehicleUI = RequirePeerInChildren<VehicleUI>(Constants.Tag_MainMenu, includeInactive: true);
        achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        userSetting = RequirePeer<UserSetting>(Constants.Tag_Setting);

        // One helicopter charge for step 0's helicopter hint, and the items the shop carousels open on.
        if (userSetting.getPowerupOwned(PowerupControllerHelicopter.nameId) == 0)
        {
            userSetting.addOwnPowerup(PowerupControllerHelicopter.nameId);
        }

        userSetting.saveSelectedUnit(Selected_unit);
        userSetting.saveSelectedVehicle(Selected_vehicle);

        mainMenuUI.eventTurnOnTutorial += onTurnOnTutorial;
        mainMenuUI.eventButtonClick += onMainMenuButtonClick;
        unitUI.eventBuyUnit += onUnitBuy;
        unitUI.eventUpgrade += onUnitUpgrade;
        unitUI.eventUseUnit += onUnitUse;
        unitUI.eventPanelClose += onPanelClose;
        vehicleUI.eventBuyVehicle += onVehicleBuy;
        vehicleUI.eventUpgrade += onVehicleUpgrade;
        vehicleUI.eventPanelClose += onPanelClose;
        achievement.eventClaim += onRewardClaim;
        achievement.eventPanelClose += onPanelClose;
        inGameUI.eventDeployUnit += onUnitDeploy;
        inGamePowerupUI.eventPowerupDeploy += onPowerupDeploy;
        inGameUI.eventLevelSceneUnloaded += onLevelSceneUnloaded;
        gameManager.eventGameStart += onGameStart;
        gameManager.eventLevelFinish += onLevelFinish;

        // The menu starts first and may already have announced its main screen before this listener was added.
        if (mainMenuUI.mainPanel is { ActiveSelf: true } && userSetting.isCutsceneFinished(CutsceneStart.Cutcene_name))
        {
            onTurnOnTutorial();
        }
    }

    private void onTurnOnTutorial()
    {
        Log.Trace($"{nameof(TutorialHub)} onTurnOnTutorial");
        DelayedInvoke.Invoke(this, nameof(turnOnTutorial), turnOnDelay);
    }

    private void onMainMenuButtonClick(string command)
    {
        Log.Trace($"{nameof(TutorialHub)} onMainMenuButtonClick {command}");
        var tutorialEvent = command switch
        {
            MainMenuUI.Button_game_go => Tutorial.Tutorial_event_gameGo,
            UnitUI.Panel_name => Tutorial.Tutorial_event_unit,
            VehicleUI.Panel_name => Tutorial.Tutorial_event_vehicle,
            Achievement.Panel_name => Tutorial.Tutorial_event_reward,
            PowerupUI.Panel_name or AppSettingUI.Panel_name => Tutorial.Tutorial_event_error,
            _ => null,
        };
        if (tutorialEvent == null || tutorial == null)
        {
            return;
        }

        // The claim hint points at a reward that waits: the claim buttons of the others are hidden.
        if (tutorialEvent == Tutorial.Tutorial_event_reward && achievement?.firstDueClaim() is { } due)
        {
            tutorial.rewardClaim = due.SceneObject;
        }

        tutorial.onTutorialEvent(tutorialEvent);
    }

    private void onPanelClose(string panelName, string selected)
    {
        _ = selected;
        Log.Trace($"{nameof(TutorialHub)} onPanelClose {panelName}");
        switch (panelName)
        {
            case UnitUI.Panel_name:
                send(Tutorial.Tutorial_event_unitBack, Tutorial.Step_unit);
                break;
            case VehicleUI.Panel_name:
                send(Tutorial.Tutorial_event_vehicleBack, Tutorial.Step_vehicle);
                break;
            case Achievement.Panel_name:
                send(Tutorial.Tutorial_event_rewardBack, Tutorial.Step_reward);
                break;
        }
    }

    private void onUnitBuy()
    {
        Log.Trace($"{nameof(TutorialHub)} onUnitBuy");
        send(Tutorial.Tutorial_event_buyUnit, Tutorial.Step_unit);
    }

    private void onUnitUpgrade(SceneObject? item)
    {
        _ = item;
        Log.Trace($"{nameof(TutorialHub)} onUnitUpgrade");
        send(Tutorial.Tutorial_event_upgradeUnit, Tutorial.Step_unit);
    }

    private void onUnitUse()
    {
        Log.Trace($"{nameof(TutorialHub)} onUnitUse");
        send(Tutorial.Tutorial_event_useUnit, Tutorial.Step_unit);
    }

    private void onVehicleBuy()
    {
        Log.Trace($"{nameof(TutorialHub)} onVehicleBuy");
        send(Tutorial.Tutorial_event_buyVehicle, Tutorial.Step_vehicle);
    }

    private void onVehicleUpgrade(SceneObject? item)
    {
        _ = item;
        Log.Trace($"{nameof(TutorialHub)} onVehicleUpgrade");
        send(Tutorial.Tutorial_event_upgradeVehicle, Tutorial.Step_vehicle);
    }

    private void onUnitDeploy(string nameId)
    {
        _ = nameId;
        Log.Trace($"{nameof(TutorialHub)} onUnitDeploy");
        send(Tutorial.Tutorial_event_unitDeploy, Tutorial.Step_gameGo);
    }

    // Any powerup counts: step 0 only ever points at the helicopter.
    private void onPowerupDeploy(string nameId)
    {
        _ = nameId;
        Log.Trace($"{nameof(TutorialHub)} onPowerupDeploy");
        send(Tutorial.Tutorial_event_helicopterDeploy, Tutorial.Step_gameGo);
    }

    private void onLevelSceneUnloaded(bool reload)
    {
        _ = reload;
        Log.Trace($"{nameof(TutorialHub)} onLevelSceneUnloaded");
        send(Tutorial.Tutorial_event_levelBack, Tutorial.Step_gameGo);
    }

    private void onRewardClaim(string key)
    {
        _ = key;
        Log.Trace($"{nameof(TutorialHub)} onRewardClaim");
        send(Tutorial.Tutorial_event_rewardClaim, Tutorial.Step_reward);
    }

    private void onGameStart()
    {
        Log.Trace($"{nameof(TutorialHub)} onGameStart");
        send(Tutorial.Tutorial_event_levelReady, Tutorial.Step_gameGo);
    }

    private void onLevelFinish(int result)
    {
        Log.Trace($"{nameof(TutorialHub)} onLevelFinish");

        // The back hint points at the back button of the result panel that shows; after a lost level that is the fail panel's.
        var back = result == GameManager.Game_win
            ? buttonWithCommand(inGameUI?.winPanel, InGameUI.Button_win_back)
            : buttonWithCommand(inGameUI?.failPanel, InGameUI.Button_fail_back);
        if (tutorial != null && back != null)
        {
            tutorial.finishBack = back;
        }

        send(Tutorial.Tutorial_event_levelFinish, Tutorial.Step_gameGo);
    }

    // The button under the panel whose binding carries the command: the control the player is to press.
    private static SceneObject? buttonWithCommand(SceneObject? panel, string command)
    {
        if (panel == null)
        {
            return null;
        }

        foreach (var button in panel.GetComponentsInChildren<Button>(includeInactive: true))
        {
            foreach (var binding in button.Bindings)
            {
                if (binding.Argument == command)
                {
                    return button.SceneObject;
                }
            }
        }

        return null;
    }

    // While on, the action is the tutorial's event; once off, it records its step as done.
    private void send(string tutorialEvent, int step)
    {
        if (tutorial == null)
        {
            return;
        }

        if (tutorial.isTutorialOn)
        {
            tutorial.onTutorialEvent(tutorialEvent);
        }
        else
        {
            tutorial.finishStep(step);
        }
    }
}
