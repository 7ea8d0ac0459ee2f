using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// The level-event rows a level needs to be played from the HUD: the HUD, the level-end screen, the scroll,
/// the camera follow and the advert, and the managers, spawners and settings they drive, in the rows' order.
/// The menu's own hub adds the map selector and the game manager to the menu's events first; the replays
/// and next levels of the HUD get the whole rows here.
/// </summary>
public class HudEventHub : Component
{
    protected override void Start()
    {
        var menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        var levelEnd = RequirePeer<LevelEndUI>(Constants.Tag_MainMenu);
        var follow = RequirePeer<CameraFollowVehicle>(Constants.Tag_MainMenu);
        var hud = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        var scroll = RequirePeerInChildren<InGameScroll>(Constants.Tag_MainMenu, includeInactive: true);
        var powerups = RequirePeerInChildren<InGamePowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        var money = FindPeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        var selector = RequirePeer<MapConfigSelector>(Constants.Tag_Manager);
        var game = RequirePeer<GameManager>(Constants.Tag_Manager);
        var players = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        var enemies = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        var user = RequirePeer<UserSetting>(Constants.Tag_Setting);
        var energy = RequirePeer<EnergySetting>(Constants.Tag_Setting);
        var tap = RequirePeer<TapSpawner>(Constants.Tag_Spawner);
        var spawnerObject = World.FindWithTag(Constants.Tag_Spawner)!;
        var zombieSpawners = new List<EnemySpawner>();
        spawnerObject.GetComponents(zombieSpawners);
        var ad = RequirePeer<Ad>(Constants.Tag_Ad);

        // The menu's loads: the map selector and the game manager are added by the menu's hub.
        menu.eventLevelSceneLoaded += players.onLevelSceneLoaded;
        menu.eventLevelSceneLoaded += enemies.onLevelSceneLoaded;
        AddLoaded(a => menu.eventLevelSceneLoaded += a, user, hud, scroll, tap, zombieSpawners, energy);
        menu.eventLevelReady += players.onLevelReady;
        menu.eventLevelReady += enemies.onLevelReady;
        menu.eventLevelReady += hud.onLevelReady;
        menu.eventLevelReady += follow.onLevelReady;

        hud.eventLevelSceneLoaded += selector.onLevelSceneLoaded;
        hud.eventLevelSceneLoaded += players.onLevelSceneLoaded;
        hud.eventLevelSceneLoaded += enemies.onLevelSceneLoaded;
        hud.eventLevelSceneLoaded += game.onLevelSceneLoaded;
        AddLoaded(a => hud.eventLevelSceneLoaded += a, user, hud, scroll, tap, zombieSpawners, energy);
        hud.eventLevelReady += players.onLevelReady;
        hud.eventLevelReady += enemies.onLevelReady;
        hud.eventLevelReady += game.onLevelReady;
        hud.eventLevelReady += hud.onLevelReady;
        hud.eventLevelReady += follow.onLevelReady;

        // The menu's hub adds the menu's answer first.
        game.eventGameStart += powerups.onGameStart;
        hud.eventLevelSceneUnloaded += menu.onLevelSceneUnloaded;
        if (money != null)
        {
            hud.eventLevelSceneUnloaded += money.onLevelSceneUnloaded;
        }

        hud.eventLevelSceneUnloaded += players.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += enemies.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += game.onLevelSceneUnloaded;
        hud.eventLevelSceneUnloaded += tap.onLevelSceneUnloaded;
        foreach (var s in zombieSpawners)
        {
            hud.eventLevelSceneUnloaded += s.onLevelSceneUnloaded;
        }

        hud.eventLevelSceneUnloaded += levelEnd.onLevelSceneUnloaded;
        hud.eventDeployUnit += tap.onUnitDeploy;
        game.eventGameWin += players.onGameWin;
        game.eventGameFail += follow.onGameFail;
        game.eventLevelFinish += levelEnd.onLevelFinish;
        game.eventLevelFinish += hud.onLevelFinish;
        game.eventEndRushWarn += hud.onEndRushWarn;

        levelEnd.eventRewardShow += ad.onRewardShow;
        ad.eventRewardFinish += levelEnd.onRewardFinish;
    }

    private static void AddLoaded(Action<Action> add, UserSetting user, InGameUI hud, InGameScroll scroll, TapSpawner tap,
        List<EnemySpawner> zombieSpawners, EnergySetting energy)
    {
        add(user.onLevelSceneLoaded);
        add(hud.onLevelSceneLoaded);
        add(scroll.onLevelSceneLoaded);
        add(tap.onLevelSceneLoaded);
        foreach (var s in zombieSpawners)
        {
            add(s.onLevelSceneLoaded);
        }

        add(energy.onLevelSceneLoaded);
    }
}
