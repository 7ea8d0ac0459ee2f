/*
 * Wires game events to the achievement counters once, in Start, and then takes no further part,
 * since the events call the Achievement component directly. Start first finds the sources and the
 * receiver by tag, then adds the handlers. No handler is removed here, so a second run of Start
 * would make each event call its handler twice.
 */
using Roadhold.Engine;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Hubs;

/// <summary>Feeds the achievement counters from the pool, the powerups, the shops and the level events.</summary>
public class AchievementHub : Component
{
    private PrefabPool? prefabPool;
    private MainMenuUI? mainMenuUI;
    private InGameUI? inGameUI;
    private UnitUI? unitUI;
    private VehicleUI? vehicleUI;
    private Achievement? achievement;
    private GameManager? gameManager;
    private PowerupControllerHelicopter? helicopter;
    private PowerupControllerFury? fury;
    private PowerupControllerShield? shield;

    protected override void Start()
    {
        prefabPool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        // Inactive objects are searched too, so a panel that is switched off at start is still
        // found and wired.
        inGameUI = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        unitUI = RequirePeerInChildren<UnitUI>(Constants.Tag_MainMenu, includeInactive: true);
        vehicleUI = RequirePeerInChildren<VehicleUI>(Constants.Tag_MainMenu, includeInactive: true);
        achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        fury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);

        prefabPool.eventZombieReturnToPool += achievement.onZombieKill;
        prefabPool.eventUnitDeploy += achievement.onUnitDeploy;
        helicopter.eventDeploy += achievement.onPowerupDeploy;
        fury.eventDeploy += achievement.onPowerupDeploy;
        shield.eventDeploy += achievement.onPowerupDeploy;
        unitUI.eventBuyUnit += achievement.onUnitBuy;
        vehicleUI.eventBuyVehicle += achievement.onVehicleBuy;
        // A level scene can be loaded from either screen, so both feed the same handler; without
        // one of them, loads from that screen would go unreported.
        mainMenuUI.eventLevelSceneLoaded += achievement.onLevelSceneLoaded;
        inGameUI.eventLevelSceneLoaded += achievement.onLevelSceneLoaded;
        // Raised after a loss as well as a win, with the result as argument, and inside the game
        // manager's open settings batch, so what the handler stores there joins the same save.
        gameManager.eventLevelFinish += achievement.onLevelFinish;
    }
}
