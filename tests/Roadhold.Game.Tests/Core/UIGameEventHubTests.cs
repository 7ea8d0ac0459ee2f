/*
 * Checks which listeners are attached to the game's main events, in which order they run, and what
 * follows from that order. The first test compares invocation lists with a table of types and
 * method names. The second loads a level and checks that later listeners saw the map configuration
 * and wave set by earlier ones. The third makes one listener fail and checks that the rows after
 * it did not run. HubRows turns a delegate into comparable rows and leaves out listeners that
 * belong to other classes.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Powerups;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Tests.Core;

public sealed class UIGameEventHubTests
{
    // The level-scene-loaded rows whose listeners exist, in table order.
    private static readonly (Type Type, string Method)[] SceneLoadedRows =
    [
        (typeof(MapConfigSelector), "onLevelSceneLoaded"),
        (typeof(PlayerUnitManager), "onLevelSceneLoaded"),
        (typeof(EnemyUnitManager), "onLevelSceneLoaded"),
        (typeof(GameManager), "onLevelSceneLoaded"),
        (typeof(PowerupControllerHelicopter), "onLevelSceneLoaded"),
        (typeof(UserSetting), "onLevelSceneLoaded"),
        (typeof(TapSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieEndRushSpawner), "onLevelSceneLoaded"),
        (typeof(ZombieTutorialSpawner), "onLevelSceneLoaded"),
        (typeof(EnergySetting), "onLevelSceneLoaded"),
        (typeof(SoundUI), "onLevelSceneLoaded"),
        (typeof(SoundGame), "onLevelSceneLoaded"),
        (typeof(LightCycle), "onLevelSceneLoaded"),
    ];

    [Fact]
    public void TheMenusLevelEventsRunTheHubsListenersInTableOrder()
    {
        using var g = new GameWorld();

        // The comparison is by position, so a listener that is missing, added or moved makes it
        // fail.
        Assert.Equal(SceneLoadedRows, HubRows(g.Menu.eventLevelSceneLoaded));
        Assert.Equal(
            [(typeof(PlayerUnitManager), "onLevelReady"), (typeof(EnemyUnitManager), "onLevelReady"), (typeof(GameManager), "onLevelReady"), (typeof(EffectManager), "onLevelReady")],
            HubRows(g.Menu.eventLevelReady));
        var game = g.Manager<GameManager>();
        Assert.Equal([(typeof(MainMenuUI), "onGameStart")], HubRows(game.eventGameStart));
        Assert.Equal([(typeof(PlayerUnitManager), "onGameWin")], HubRows(game.eventGameWin));
        Assert.Equal([(typeof(SoundGame), "onLevelFinish")], HubRows(game.eventLevelFinish));
        Assert.Equal([(typeof(MoneyUI), "onMoneyChange")], HubRows(g.Menu.achievement!.eventMoneyChange));
        Assert.Empty(g.Errors());
    }

    [Fact]
    public void AfterALoadTheManagersAndSpawnersReadTheConfigurationAndWaveJustChosen()
    {
        using var g = new GameWorld(storedWave: 20);
        g.Go();

        var config = MapConfigSelector.mapConfig!;
        Assert.Same(g.World.FindWithTag(Constants.Tag_MapConfig)!.GetComponent<MapConfig>(), config);
        Assert.Same(config, g.Manager<GameManager>().mapConfig);
        Assert.Equal(20, GameManager.currentWave);
        var spawners = g.World.FindWithTag(Constants.Tag_Spawner)!;
        // The spawners hold the same points as the configuration chosen in this load, which they
        // can only do if they ran after the selector.
        Assert.Equal(config.enemySpawnPoints, spawners.GetComponent<ZombieSpawner>()!.spawnPoints);
        Assert.Equal(config.enemySpawnPoints, spawners.GetComponent<ZombieEndRushSpawner>()!.spawnPoints);
        Assert.Equal(GameStatus.Ready, GameManager.gameStatus);

        // The light and the music read the wave the game manager stored: wave 20 is a night wave at 140 degrees.
        Assert.Equal(6 * 100f / 7, g.Manager<LightCycle>().getTimeOfDay(), 3);
        Assert.Equal("night", g.SoundGame.getThemeSource()!.Clip!.Id);
        Assert.Empty(g.Errors());
    }

    [Fact]
    public void AListenerThatFailsEndsTheRaiseForTheRowsAfterIt()
    {
        using var g = new GameWorld();
        // A wave other than 0 matters for the light check below: the time of day is derived from
        // the wave, so at wave 0 a light row that had run could also leave it at 0.
        GameManager.currentWave = 4;
        var selectorRan = false;
        // Puts a probe in front of the existing listeners. Its flag shows that the raise began
        // normally and that the rows before the failing one were reached.
        g.Menu.eventLevelSceneLoaded = (Action)Delegate.Combine(
            (Action)(() => selectorRan = true),
            g.Menu.eventLevelSceneLoaded);

        // The game manager's listener, the fourth row, fails without its progress store.
        g.Manager<GameManager>().userSetting = null;
        // An exception in a multicast delegate goes straight to the caller, and the remaining
        // listeners are not called.
        Assert.Throws<NullReferenceException>(g.Menu.eventLevelSceneLoaded!);

        Assert.True(selectorRan);
        // The three checks look at rows after the fourth: the light kept its initial time, the
        // level music never started, and the menu music was not stopped.
        Assert.Equal(0f, g.Manager<LightCycle>().getTimeOfDay());
        Assert.False(g.SoundGame.getThemeSource()!.IsPlaying);
        Assert.True(g.SoundUI.getThemeSource()!.IsPlaying);
    }

    // The hub's listeners only: the achievement hub and the shadow control add their own to the same events.
    private static List<(Type, string)> HubRows(Delegate? raise)
    {
        var rows = new List<(Type, string)>();
        foreach (var d in raise?.GetInvocationList() ?? [])
        {
            if (d.Target is not Achievement and not ShadowController)
            {
                rows.Add((d.Target!.GetType(), d.Method.Name));
            }
        }

        return rows;
    }
}
