/*
 * Builds two worlds that hold the same level and 150 zombies but differ in the 100 player units,
 * then times one step of each. Build does the work: it loads the main scene, finds the managers
 * and the pool by tag, loads the level, starts the game, places both sides and steps the fight
 * before handing the world over. The benchmarks go on from that state, so each measured frame
 * continues the same fight instead of starting a new one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Units;

namespace Roadhold.Bench;

/// <summary>
/// Frames of a level's fight between the player's shooting and throwing kinds and the game's zombies, none of
/// which can die: time and bytes per frame with muzzle flashes, flames, projectiles in flight and blasts.
/// </summary>
[MemoryDiagnoser]
public class PlayerUnitBattleBenchmark
{
    private static readonly string[] Guns =
    [
        "Unit2000InfantryHandgun", "Unit2100InfantryHandgunBurst", "Unit2300InfantryMachinegun", "Unit2400InfantryFlamer",
        "Unit2500InfantrySniper", "Unit3200RobotGun", "Unit3300RobotHeavy", "Unit1000MeleeAxe",
    ];

    private static readonly string[] Launchers =
    [
        "Unit5000LauncherKnife", "Unit5100LauncherGrenade", "Unit5300LauncherCrossbow", "Unit5400LauncherRPG", "Unit5500LauncherRocket",
    ];

    private World guns = null!;
    private World mixed = null!;

    [GlobalSetup]
    public void Setup()
    {
        guns = Build(Guns, 0);
        mixed = Build(Guns, 5);
    }

    [Benchmark(Description = "Step, 100 guns and robots vs 150 zombies")]
    public void StepGuns() => guns.Step(1 / 60f);

    [Benchmark(Description = "Step, 80 guns + 20 launchers vs 150 zombies")]
    public void StepMixed() => mixed.Step(1 / 60f);

    // Every launcher in five units: projectiles in flight, blasts and releases on top of the shots.
    private static World Build(string[] kinds, int launcherEvery)
    {
        GameStatics.reset();
        var world = new World(5, WorldServices.CreateHeadless(new MemoryPreferences()));
        GameTemplates.Register(world);
        LevelScenes.Register(world);
        world.Scenes.Register("Main", static s =>
        {
            MainSceneSettings.Build(s);
            MainSceneCore.Build(s);
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        world.Step(0.02f);
        var manager = world.FindWithTag(Constants.Tag_Manager)!;
        var game = manager.GetComponent<GameManager>()!;
        var players = manager.GetComponent<PlayerUnitManager>()!;
        var enemies = manager.GetComponent<EnemyUnitManager>()!;
        var pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        world.Scenes.Load("Level_0");
        // The scene is loaded directly, so the level-loaded handlers are called by hand here,
        // after the load and before startGame.
        manager.GetComponent<MapConfigSelector>()!.onLevelSceneLoaded();
        game.onLevelSceneLoaded();
        players.onLevelSceneLoaded();
        enemies.onLevelSceneLoaded();
        world.CreateObject("Walkable").AddComponent<NavSurface>().Areas.Add(new NavRect(-60, -60, 60, 60));
        game.startGame();
        game.currentWaveDuration = 1e6f;

        for (var i = 0; i < 100; i++)
        {
            // With launcherEvery 5, units 0, 5, 10 and so on are launchers: unit 0 takes the
            // knife, 5 the grenade, 25 the knife again, which gives 20 launchers, four of each
            // kind. Zero means guns only, and the test for it comes first so that the remainder is
            // not taken by zero.
            var id = launcherEvery > 0 && i % launcherEvery == 0 ? Launchers[i / launcherEvery % Launchers.Length] : kinds[i % kinds.Length];
            // Integer division makes two rows of fifty: x runs from -25 to 24, and z is 0 for the
            // first fifty and 1.5 for the rest.
            Place(pool, players, id, new Vector3(-25 + (i % 50), 0, i / 50 * 1.5f));
        }

        string[] zombies = ["Zombie6000Hand", "Zombie6100HandFast", "Zombie6300Crawl", "Zombie6600MeleeSingle"];
        for (var i = 0; i < 150; i++)
        {
            // Three rows of fifty face them, at z 5, 6.2 and 7.4; unit 120 stands at x -5 in the
            // last row.
            Place(pool, enemies, zombies[i % zombies.Length], new Vector3(-25 + (i % 50), 0, 5 + (i / 50 * 1.2f)));
        }

        // Into the fight, with every pool and buffer at its steady size.
        for (var i = 0; i < 600; i++)
        {
            world.Step(1 / 60f);
        }

        return world;
    }

    /// <summary>
    /// Takes one unit from the pool, gives it a huge starting life, places it and only then reports
    /// it to its side's manager.
    /// </summary>
    private static void Place(PrefabPool pool, UnitManager manager, string id, Vector3 at)
    {
        var unit = pool.from(id).GetComponent<UnitBase>()!;
        unit.lifeInit = 1e9f;
        unit.fromPool(at);
        manager.onSpawn([unit]);
    }
}
