using Roadhold.Engine;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Units;

namespace Roadhold.Game.Core;

/// <summary>
/// Connects the menu's level events to the map selector, the unit managers, the game manager and the effects, the game start back to the
/// menu, and the achievements' money change to the balances. The map selector listens first: the map is
/// chosen before the game manager reads it.
/// </summary>
public class UIGameEventHub : Component
{
    protected override void Start()
    {
        var menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        var selector = RequirePeer<MapConfigSelector>(Constants.Tag_Manager);
        var gameManager = RequirePeer<GameManager>(Constants.Tag_Manager);
        var players = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        var enemies = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        var effects = RequirePeer<EffectManager>(Constants.Tag_EffectManager);
        menu.eventLevelSceneLoaded += selector.onLevelSceneLoaded;
        menu.eventLevelSceneLoaded += players.onLevelSceneLoaded;
        menu.eventLevelSceneLoaded += enemies.onLevelSceneLoaded;
        menu.eventLevelSceneLoaded += gameManager.onLevelSceneLoaded;

        // The vehicle is placed and the front fixed point made before the game manager and the effects look for them.
        menu.eventLevelReady += players.onLevelReady;
        menu.eventLevelReady += enemies.onLevelReady;
        menu.eventLevelReady += gameManager.onLevelReady;
        menu.eventLevelReady += effects.onLevelReady;
        gameManager.eventGameStart += menu.onGameStart;
        var money = RequirePeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        var achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        achievement.eventMoneyChange += money.onMoneyChange;
    }
}
