using Roadhold.Engine;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core;

/// <summary>
/// Connects the menu's level events to the map selector and the game manager, the game start back to the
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
        menu.eventLevelSceneLoaded += selector.onLevelSceneLoaded;
        menu.eventLevelSceneLoaded += gameManager.onLevelSceneLoaded;
        menu.eventLevelReady += gameManager.onLevelReady;
        gameManager.eventGameStart += menu.onGameStart;
        var money = RequirePeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        var achievement = RequirePeerInChildren<Achievement>(Constants.Tag_MainMenu, includeInactive: true);
        achievement.eventMoneyChange += money.onMoneyChange;
    }
}
