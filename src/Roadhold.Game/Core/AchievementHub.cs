/*
 * Connects the one Achievement found under the main menu to events of the pool, three powerup
 * controllers, the menu and the game manager. The wiring is done once, in Start; after that the
 * publishers call the achievement's handlers directly.
 */
using Roadhold.Engine;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core;

/// <summary>Feeds the achievement counters from the pool, the powerups and the level events.</summary>
public class AchievementHub : Component
{
    protected override void Start()
    {
        var pool = RequirePeer<PrefabPool>(Constants.Tag_Pool);
        var menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        // Inactive children are searched too, so the achievement is found even while its part of
        // the menu is hidden.
        var achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        var gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        var helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        var fury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        var shield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        // The kill handler is driven by a zombie's return to the pool.
        pool.eventZombieReturnToPool += achievement.onZombieKill;
        pool.eventUnitDeploy += achievement.onUnitDeploy;
        helicopter.eventDeploy += achievement.onPowerupDeploy;
        fury.eventDeploy += achievement.onPowerupDeploy;
        shield.eventDeploy += achievement.onPowerupDeploy;
        menu.eventLevelSceneLoaded += achievement.onLevelSceneLoaded;
        gameManager.eventLevelFinish += achievement.onLevelFinish;
    }
}
