/*
 * Pins down which components listen to the level, game and shop events, and in what order, then
 * runs loads to show why that order matters. The three static tables hold the expected rows, and
 * HubRows turns a live event into the same type-and-method pairs for comparison. The menu screen
 * and the in-game screen each have their own loaded and ready events, which must carry identical
 * rows so that a replay behaves like a first load. The remaining tests cover the values listeners
 * read from one another, a load with no configuration, and a listener that throws. Game status and
 * wave are static on GameManager, so they are shared by all the listeners.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Cameras;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Core.Hubs;
using Roadhold.Game.Core.Lighting;
using Roadhold.Game.Core.Sound;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Tests.Core.Hubs;

public sealed class UIGameEventHubTests
{
    /// <summary>
    /// Order is part of the contract. MapConfigSelector comes first because later rows read the
    /// configuration it picks, and GameManager comes before SoundGame and LightCycle because those
    /// read the wave it stores.
    /// </summary>
    private static readonly (Type Type, string Method)[] SceneLoadedRows =
    [
        (typeof(MapConfigSelector), "onLevelSceneLoaded"),
        (typeof(PlayerUnitManager), "onLevelSceneLoaded"),
        (typeof(EnemyUnitManager), "onLevelSceneLoaded"),
        (typeof(GameManager), "onLevelSceneLoaded"),
        (typeof(PowerupControllerHelicopter), "onLevelSceneLoaded"),
        (typeof(UserSetting), "onLevelSceneLoaded"),
        (typeof(InGameUI), "onLevelSceneLoaded"),
        (typeof(InGameScroll), "onLevelSceneLoaded"),
        (typeof(TapSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieEndRushSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieTutorialSpawner), "onLevelSceneLoaded"),
        (typeof(EnergySetting), "onLevelSceneLoaded"),
        (typeof(SoundUI), "onLevelSceneLoaded"),
        (typeof(SoundGame), "onLevelSceneLoaded"),
        (typeof(LightCycle), "onLevelSceneLoaded"),
    ];

    /// <summary>
    /// Ready runs after loaded and has its own, shorter list. A component found in both tables is
    /// called twice per load, once for each event.
    /// </summary>
    private static readonly (Type Type, string Method)[] LevelReadyRows =
    [
        (typeof(PlayerUnitManager), "onLevelReady"),
        (typeof(EnemyUnitManager), "onLevelReady"),
        (typeof(GameManager), "onLevelReady"),
        (typeof(EffectManager), "onLevelReady"),
        (typeof(InGameUI), "onLevelReady"),
        (typeof(CameraFollowVehicle), "onLevelReady"),
    ];

    /// <summary>
    /// The order differs from the loaded table: the menu and money screens come first here, and
    /// MapConfigSelector has no row.
    /// </summary>
    private static readonly (Type Type, string Method)[] SceneUnloadedRows =
    [
        (typeof(MainMenuUI), "onLevelSceneUnloaded"),
        (typeof(MoneyUI), "onLevelSceneUnloaded"),
        (typeof(PlayerUnitManager), "onLevelSceneUnloaded"),
        (typeof(EnemyUnitManager), "onLevelSceneUnloaded"),
        (typeof(GameManager), "onLevelSceneUnloaded"),
        (typeof(TapSpawner), "onLevelSceneUnloaded"),
        (typeof(ZombieSpawner), "onLevelSceneUnloaded"),
        (typeof(ZombieEndRushSpawner), "onLevelSceneUnloaded"),
        (typeof(ZombieTutorialSpawner), "onLevelSceneUnloaded"),
        (typeof(EffectManager), "onLevelSceneUnloaded"),
        (typeof(LevelEndUI), "onLevelSceneUnloaded"),
        (typeof(SoundUI), "onLevelSceneUnloaded"),
        (typeof(SoundGame), "onLevelSceneUnloaded"),
        (typeof(BloodEffectPool), "onLevelSceneUnloaded"),
        (typeof(PowerupControllerHelicopter), "onLevelSceneUnloaded"),
    ];

    [Fact]
    public void EveryLevelEventRunsTheHubsListenersInTableOrder()
    {
        using var g = new GameWorld();
        var hud = Hud(g);
        var game = g.Manager<GameManager>();

        // Sequences are compared element by element, so a swapped pair fails just as a missing row
        // does. The same table is checked against both screens, which keeps the two load paths
        // from drifting apart.
        Assert.Equal(SceneLoadedRows, HubRows(g.Menu.eventLevelSceneLoaded));
        Assert.Equal(SceneLoadedRows, HubRows(hud.eventLevelSceneLoaded));
        Assert.Equal(LevelReadyRows, HubRows(g.Menu.eventLevelReady));
        Assert.Equal(LevelReadyRows, HubRows(hud.eventLevelReady));
        Assert.Equal([(typeof(MainMenuUI), "onGameStart"), (typeof(InGamePowerupUI), "onGameStart")], HubRows(game.eventGameStart));
        Assert.Equal(SceneUnloadedRows, HubRows(hud.eventLevelSceneUnloaded));
        Assert.Equal([(typeof(TapSpawner), "onUnitDeploy")], HubRows(hud.eventDeployUnit));
        Assert.Equal([(typeof(PlayerUnitManager), "onGameWin")], HubRows(game.eventGameWin));
        Assert.Equal([(typeof(CameraFollowVehicle), "onGameFail")], HubRows(game.eventGameFail));
        Assert.Equal(
            [(typeof(LevelEndUI), "onLevelFinish"), (typeof(InGameUI), "onLevelFinish"), (typeof(SoundGame), "onLevelFinish")],
            HubRows(game.eventLevelFinish));
        Assert.Equal([(typeof(InGameUI), "onEndRushWarn")], HubRows(game.eventEndRushWarn));
        var shops = g.World.FindWithTag(Constants.Tag_MainMenu)!;
        foreach (var close in new Delegate?[]
        {
            shops.GetComponentInChildren<UnitUI>(true)!.eventPanelClose,
            shops.GetComponentInChildren<VehicleUI>(true)!.eventPanelClose,
            shops.GetComponentInChildren<PowerupUI>(true)!.eventPanelClose,
        })
        {
            // Contains is used rather than Equal, so a shop's close event may carry further
            // listeners as long as the upgrade effect is stopped.
            Assert.Contains((typeof(EffectManager), "onStopUpgradeEffect"), HubRows(close));
        }

        var unitShop = shops.GetComponentInChildren<UnitUI>(true)!;
        var vehicleShop = shops.GetComponentInChildren<VehicleUI>(true)!;
        Assert.Equal([(typeof(EffectManager), "onShowUpgradeEffect")], HubRows(unitShop.eventUpgrade));
        Assert.Equal([(typeof(EffectManager), "onShowUpgradeEffect")], HubRows(vehicleShop.eventUpgrade));
        Assert.Equal([(typeof(MoneyUI), "onMoneyChange")], HubRows(unitShop.eventMoneyChange));
        Assert.Equal([(typeof(MoneyUI), "onMoneyChange")], HubRows(vehicleShop.eventMoneyChange));
        Assert.Equal([(typeof(MoneyUI), "onMoneyChange")], HubRows(g.Menu.achievement!.eventMoneyChange));
        Assert.Empty(g.Errors());
    }

    [Fact]
    public void AReplayFromTheInGameScreenRunsTheSameListenersInTheSameOrderAsTheFirstLoad()
    {
        using var g = new GameWorld(storedWave: 3);
        var calls = new List<string>();
        // Recording must start before the first load, or firstLoad would miss its entries.
        Record(g, calls);
        g.Go();
        // A copy is needed because calls is cleared next and then filled again by the replay.
        var firstLoad = new List<string>(calls);
        calls.Clear();

        Hud(g).onInGameClick("gaming-back");
        Hud(g).onInGameClick("exit-cancel");
        // The failed state is set by hand, so the retry click can be tested without playing a
        // level until it is lost.
        GameManager.gameStatus = GameStatus.Fail;
        Hud(g).onInGameClick("fail-retry");
        g.Run(1f);

        // A retry has to unload the old level first and then repeat the first load exactly, so the
        // expected list is one unload entry followed by the earlier recording.
        Assert.Equal(["unloaded True", .. firstLoad], calls);
        // Guards the comparison above, which would also pass if firstLoad were empty. One loaded
        // followed by one ready is required.
        Assert.Equal(["loaded", "ready"], firstLoad.FindAll(c => c is "loaded" or "ready"));
        Assert.Equal(3, GameManager.currentWave);
        Assert.Equal(GameStatus.Ready, GameManager.gameStatus);
        Assert.Empty(g.Errors());
    }

    [Fact]
    public void AfterALoadTheManagersAndSpawnersReadTheConfigurationAndWaveJustChosen()
    {
        using var g = new GameWorld(storedWave: 20);
        g.Go();

        var config = MapConfigSelector.mapConfig!;
        Assert.Same(g.World.FindWithTag(Constants.Tag_MapConfig)!.GetComponent<MapConfig>(), config);
        // The game manager must hold the very object the selector chose, which works only if the
        // selector's listener has already run.
        Assert.Same(config, g.Manager<GameManager>().mapConfig);
        Assert.Equal(20, GameManager.currentWave);
        var spawners = g.World.FindWithTag(Constants.Tag_Spawner)!;
        Assert.Equal(config.enemySpawnPoints, spawners.GetComponent<ZombieSpawner>()!.spawnPoints);
        Assert.Equal(config.enemySpawnPoints, spawners.GetComponent<ZombieEndRushSpawner>()!.spawnPoints);
        Assert.Equal(GameStatus.Ready, GameManager.gameStatus);

        // The light and the music read the wave the game manager stored: wave 20 is a night wave at 140 degrees.
        Assert.Equal(6 * 100f / 7, g.Manager<LightCycle>().getTimeOfDay(), 3);
        Assert.Equal("night", g.SoundGame.getThemeSource()!.Clip!.Id);
        Assert.Empty(g.Errors());
    }

    [Fact]
    public void ALoadWithoutAConfigurationStillRunsTheFifteenListenersAfterTheSelector()
    {
        using var g = new GameWorld(storedWave: 3);

        // No level scene is loaded: the selector finds no configuration.
        g.Menu.eventLevelSceneLoaded!.Invoke();

        Assert.Contains(g.Errors(), e => e.Contains("MapConfigSelectorERROR mapConfig is null", StringComparison.Ordinal));
        Assert.Null(g.Manager<GameManager>().mapConfig);
        // Status Loaded and wave 3 come from the game manager's listener, proving it still ran
        // after the selector reported its error.
        Assert.Equal((GameStatus.Loaded, 3), (GameManager.gameStatus, GameManager.currentWave));
        Assert.Empty(g.World.FindWithTag(Constants.Tag_Spawner)!.GetComponent<ZombieSpawner>()!.spawnPoints);
        Assert.False(g.SoundUI.getThemeSource()!.IsPlaying);
        // Wave 3 selects the day theme, whereas wave 20 in the test above selects night. The menu
        // theme has stopped by now, so the later sound rows ran as well.
        Assert.Equal("day", g.SoundGame.getThemeSource()!.Clip!.Id);
        Assert.True(g.SoundGame.getThemeSource()!.IsPlaying);
        // LightCycle is the last row, so its value shows the raise reached the end: 3 * 100 / 7 is
        // about 42.86.
        Assert.Equal(300f / 7, g.Manager<LightCycle>().getTimeOfDay(), 3);
    }

    [Fact]
    public void AListenerThatFailsEndsTheRaiseForTheRowsAfterIt()
    {
        using var g = new GameWorld();
        GameManager.currentWave = 4;
        var selectorRan = false;
        // Combine puts the lambda in front of the existing rows, while += would put it behind the
        // failing one, where it would not run. The flag therefore shows that the raise began.
        g.Menu.eventLevelSceneLoaded = (Action)Delegate.Combine(
            (Action)(() => selectorRan = true),
            g.Menu.eventLevelSceneLoaded);

        // The game manager's listener, the fourth row, fails without its progress store.
        g.Manager<GameManager>().userSetting = null;
        // An exception from one handler leaves a multicast delegate at once, reaches the caller
        // and skips the handlers behind it.
        Assert.Throws<NullReferenceException>(g.Menu.eventLevelSceneLoaded!);

        Assert.True(selectorRan);
        // Wave 4 would have given 400 / 7, about 57.14, so zero means the light's row was not
        // reached. The menu theme still playing and the game theme still silent show the same for
        // the two sound rows.
        Assert.Equal(0f, g.Manager<LightCycle>().getTimeOfDay());
        Assert.False(g.SoundGame.getThemeSource()!.IsPlaying);
        Assert.True(g.SoundUI.getThemeSource()!.IsPlaying);
    }

    private static InGameUI Hud(GameWorld g) => g.World.FindWithTag(Constants.Tag_MainMenu)!.GetComponentInChildren<InGameUI>(true)!;

    // A recording listener before and after the hub's rows of each level event of both screens.
    private static void Record(GameWorld g, List<string> calls)
    {
        var hud = Hud(g);
        // A handler added with += goes to the end of the list, so an entry is written only once
        // the rows already attached have returned without throwing.
        g.Menu.eventLevelSceneLoaded += () => calls.Add("loaded");
        g.Menu.eventLevelReady += () => calls.Add("ready");
        hud.eventLevelSceneLoaded += () => calls.Add("loaded");
        hud.eventLevelReady += () => calls.Add("ready");
        hud.eventLevelSceneUnloaded += b => calls.Add("unloaded " + b);
    }

    // The hub's listeners only: the achievement hub, the shadow control and the tutorial hub add their own to the same events.
    private static List<(Type, string)> HubRows(Delegate? raise)
    {
        var rows = new List<(Type, string)>();
        // A null event yields an empty list, so an event nobody listens to shows up as a failed
        // comparison, not as a null reference.
        foreach (var d in raise?.GetInvocationList() ?? [])
        {
            // A null target, as static handlers have, fails the Component test, and so do lambdas
            // whose target is a plain closure object.
            if (d.Target is Component and not Achievement and not ShadowController and not TutorialHub)
            {
                rows.Add((d.Target!.GetType(), d.Method.Name));
            }
        }

        return rows;
    }
}
