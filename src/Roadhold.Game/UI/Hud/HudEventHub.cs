/*
 * Start looks up the scene's managers, spawners, settings and HUD parts by tag, then subscribes
 * their handlers to the events of the menu, the HUD, the game manager, the level-end screen and
 * the advert. Loaded, Ready and Unloaded each build one combined delegate, whose handlers run in
 * the order they were added. The menu and the HUD raise the same level events, so both get these
 * rows, but the map selector and game manager rows go only to the HUD's. After Start the hub does
 * no work of its own: control passes straight from the raising component to the handlers.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.UI.Hud;

/// <summary>
/// The level-event rows a level needs to be played from the HUD, in the rows' order: the managers, spawners,
/// settings and effects the level drives, the HUD, the scroll, the camera follow, the level-end screen and
/// the advert. The menu's own hub adds the map selector and the game manager to the menu's events first;
/// the HUD's replays and next levels get the whole rows here. The rows of screens and services that do not
/// exist yet (sound, light) are left for the full level wiring.
/// </summary>
public class HudEventHub : Component
{
    /// <summary>
    /// Start must fill these before it calls Loaded, Ready or Unloaded, which read them with the
    /// null-forgiving operator. Only money, effects, blood and helicopter may be missing; their
    /// rows are then left out.
    /// </summary>
    private MainMenuUI? menu;
    private LevelEndUI? levelEnd;
    private CameraFollowVehicle? follow;
    private InGameUI? hud;
    private InGameScroll? scroll;
    private InGamePowerupUI? powerups;
    private MoneyUI? money;
    private MapConfigSelector? selector;
    private GameManager? game;
    private PlayerUnitManager? players;
    private EnemyUnitManager? enemies;
    private UserSetting? user;
    private EnergySetting? energy;
    private TapSpawner? tap;
    private EffectManager? effects;
    private BloodEffectPool? blood;
    private PowerupControllerHelicopter? helicopter;
    private readonly List<EnemySpawner> zombieSpawners = [];

    protected override void Start()
    {
        menu = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        levelEnd = RequirePeer<LevelEndUI>(Constants.Tag_MainMenu);
        follow = RequirePeer<CameraFollowVehicle>(Constants.Tag_MainMenu);
        hud = RequirePeerInChildren<InGameUI>(Constants.Tag_MainMenu, includeInactive: true);
        scroll = RequirePeerInChildren<InGameScroll>(Constants.Tag_MainMenu, includeInactive: true);
        powerups = RequirePeerInChildren<InGamePowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        money = FindPeerInChildren<MoneyUI>(Constants.Tag_MainMenu, includeInactive: true);
        selector = RequirePeer<MapConfigSelector>(Constants.Tag_Manager);
        game = RequirePeer<GameManager>(Constants.Tag_Manager);
        players = RequirePeer<PlayerUnitManager>(Constants.Tag_Manager);
        enemies = RequirePeer<EnemyUnitManager>(Constants.Tag_Manager);
        user = RequirePeer<UserSetting>(Constants.Tag_Setting);
        energy = RequirePeer<EnergySetting>(Constants.Tag_Setting);
        tap = RequirePeer<TapSpawner>(Constants.Tag_Spawner);
        zombieSpawners.Clear();
        World.FindWithTag(Constants.Tag_Spawner)!.GetComponents(zombieSpawners);
        effects = FindPeer<EffectManager>(Constants.Tag_EffectManager);
        blood = FindPeer<BloodEffectPool>(Constants.Tag_BloodEffectPool);
        helicopter = FindPeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        var ad = RequirePeer<Ad>(Constants.Tag_Ad);

        // False because the menu's hub has already put those two rows on the menu's events; adding
        // them here too would run them twice per load.
        menu.eventLevelSceneLoaded += Loaded(withSelectorAndManager: false);
        menu.eventLevelReady += Ready(withManager: false);
        hud.eventLevelSceneLoaded += Loaded(withSelectorAndManager: true);
        hud.eventLevelReady += Ready(withManager: true);

        // The menu's hub adds the menu's answer first.
        game.eventGameStart += powerups.onGameStart;
        hud.eventLevelSceneUnloaded += Unloaded();
        hud.eventDeployUnit += tap.onUnitDeploy;
        game.eventGameWin += players.onGameWin;
        game.eventGameFail += follow.onGameFail;
        // The level-end screen hears the result before the HUD swaps its panels for the win or
        // fail one.
        game.eventLevelFinish += levelEnd.onLevelFinish;
        game.eventLevelFinish += hud.onLevelFinish;
        game.eventEndRushWarn += hud.onEndRushWarn;

        // A round trip: the level-end screen asks for the advert, and the advert's finish comes
        // back to the same screen.
        levelEnd.eventRewardShow += ad.onRewardShow;
        ad.eventRewardFinish += levelEnd.onRewardFinish;
    }

    /// <summary>
    /// The spawner list and the optional parts are read once, while the delegate is built, so a
    /// spawner added later gets no call. With two spawners and no helicopter the menu's chain has 9
    /// handlers and the HUD's has 11.
    /// </summary>
    private Action Loaded(bool withSelectorAndManager)
    {
        // Starts at null because the first row depends on the flag; adding a handler to a null
        // delegate simply yields that handler.
        Action? rows = null;
        if (withSelectorAndManager)
        {
            // Must stay ahead of the scroll's row, which reads the static
            // MapConfigSelector.mapConfig.
            rows += selector!.onLevelSceneLoaded;
        }

        rows += players!.onLevelSceneLoaded;
        rows += enemies!.onLevelSceneLoaded;
        if (withSelectorAndManager)
        {
            rows += game!.onLevelSceneLoaded;
        }

        if (helicopter != null)
        {
            rows += helicopter.onLevelSceneLoaded;
        }

        rows += user!.onLevelSceneLoaded;
        rows += hud!.onLevelSceneLoaded;
        rows += scroll!.onLevelSceneLoaded;
        rows += tap!.onLevelSceneLoaded;
        foreach (var s in zombieSpawners)
        {
            rows += s.onLevelSceneLoaded;
        }

        return rows + energy!.onLevelSceneLoaded;
    }

    private Action Ready(bool withManager)
    {
        Action rows = players!.onLevelReady;
        rows += enemies!.onLevelReady;
        if (withManager)
        {
            // Kept ahead of the HUD's row, which writes the wave text from GameManager.currentWave
            // and hides the loading panel.
            rows += game!.onLevelReady;
        }

        if (effects != null)
        {
            rows += effects.onLevelReady;
        }

        rows += hud!.onLevelReady;
        return rows + follow!.onLevelReady;
    }

    /// <summary>
    /// One chain serves both ways out of a level: the HUD passes true when a retry or next level
    /// loads at once, and false when it returns to the menu. An exception in one handler keeps the
    /// later ones from running.
    /// </summary>
    private Action<bool> Unloaded()
    {
        Action<bool> rows = menu!.onLevelSceneUnloaded;
        if (money != null)
        {
            rows += money.onLevelSceneUnloaded;
        }

        rows += players!.onLevelSceneUnloaded;
        rows += enemies!.onLevelSceneUnloaded;
        rows += game!.onLevelSceneUnloaded;
        rows += tap!.onLevelSceneUnloaded;
        foreach (var s in zombieSpawners)
        {
            rows += s.onLevelSceneUnloaded;
        }

        if (effects != null)
        {
            rows += effects.onLevelSceneUnloaded;
        }

        rows += levelEnd!.onLevelSceneUnloaded;
        if (blood != null)
        {
            rows += blood.onLevelSceneUnloaded;
        }

        return helicopter != null ? rows + helicopter.onLevelSceneUnloaded : rows;
    }
}
