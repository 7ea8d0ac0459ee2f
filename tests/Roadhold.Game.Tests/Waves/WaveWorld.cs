using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;
using Roadhold.Game.Waves.Spawners;
using Roadhold.Game.Waves.Strategies;

namespace Roadhold.Game.Tests.Waves;

/// <summary>
/// The main scene's settings, strategy object, template configuration, pool, unit managers and spawners, without
/// a game manager: tests drive the status and the game clock themselves. Every zombie kind of the table has a
/// small fixture template with its table cost, made at a height, plus a player unit, a vehicle carrying the unit
/// spawn marker, and a few templates that cannot be paid or placed.
/// </summary>
internal sealed class WaveWorld : IDisposable
{
    public const string Soldier = "Unit1000MeleeAxe";
    public const string Car = "Vehicle4000SmallCar";
    public const string NoCost = "Zombie9000NoCost";
    public const string Breaks = "Zombie9100Breaks";
    public const float TemplateHeight = 0.4f;

    public readonly MemoryLogSink Log = new();

    private readonly LogLevel level;
    private SceneObject? mapObject;

    private WaveWorld(World world)
    {
        World = world;
        var strategyObject = world.FindWithTag(Constants.Tag_ZombieSpawnStrategy)!;
        Ids = strategyObject.GetComponent<ZombieNameIdConfig>()!;
        Probability = strategyObject.GetComponent<StrategyProbability>()!;
        EndRushStrategy = strategyObject.GetComponent<StrategyEndRush>()!;
        TutorialStrategy = strategyObject.GetComponent<StrategyTutorial>()!;
        var spawner = world.FindWithTag(Constants.Tag_Spawner)!;
        Zombies = spawner.GetComponent<ZombieSpawner>()!;
        EndRush = spawner.GetComponent<ZombieEndRushSpawner>()!;
        Tutorial = spawner.GetComponent<ZombieTutorialSpawner>()!;
        Tap = spawner.GetComponent<TapSpawner>()!;
        Pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        Players = world.FindWithTag(Constants.Tag_Manager)!.GetComponent<PlayerUnitManager>()!;
        level = Roadhold.Engine.Logging.Log.Level;
        Roadhold.Engine.Logging.Log.AddSink(Log);
    }

    public World World { get; }

    public ZombieNameIdConfig Ids { get; }

    public StrategyProbability Probability { get; }

    public StrategyEndRush EndRushStrategy { get; }

    public StrategyTutorial TutorialStrategy { get; }

    public ZombieSpawner Zombies { get; }

    public ZombieEndRushSpawner EndRush { get; }

    public ZombieTutorialSpawner Tutorial { get; }

    public TapSpawner Tap { get; }

    public PrefabPool Pool { get; }

    public PlayerUnitManager Players { get; }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line);

    /// <summary>Boots the fixture with the given stored wave; <paramref name="tune"/> edits the strategy object before it starts.</summary>
    public static WaveWorld Boot(int storedWave = 3, int seed = 7, Action<SceneObject>? tune = null, bool trace = false, bool gameManager = false)
    {
        GameManager.gameStatus = GameStatus.Sleep;
        GameManager.gameRunnigTime = 0;
        GameManager.currentWave = storedWave;
        GameManager.isInEndRush = false;
        MapConfigSelector.mapConfig = null;
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_user_currentWave, storedWave);
        var world = new World(seed, WorldServices.CreateHeadless(preferences));
        var enemies = new List<ObjectDict>();
        foreach (var row in ZombieTable.Rows)
        {
            enemies.Add(new(row.Id, world.Templates.Register(row.Id, () => Zombie(row.Id, row.EnergyCost))));
        }

        enemies.Add(new(NoCost, world.Templates.Register(NoCost, () => Unit<NotAZombie>(NoCost))));
        enemies.Add(new(Breaks, world.Templates.Register(Breaks, () => Unit<BreakingZombie>(Breaks, 5))));
        var soldier = world.Templates.Register(Soldier, () => Unit<FixtureSoldier>(Soldier));
        var car = world.Templates.Register(Car, () =>
        {
            var o = Unit<UnitVehicle>(Car);
            var marker = new SceneObject(TapSpawner.Unit_spawn_position_name);
            marker.Transform.SetParent(o.Transform, keepWorld: false);
            marker.Transform.LocalPosition = new Vector3(1, 0, 2);
            return o;
        });

        world.Scenes.Register("Main", s =>
        {
            MainSceneSettings.BuildSetting(s);
            var strategies = MainSceneSettings.BuildZombieSpawnStrategy(s);
            tune?.Invoke(strategies);
            var config = s.CreateObject("Config");
            config.Tag = Constants.Tag_Config;
            var pc = config.AddComponent<PrefabConfig>();
            pc.unitPrefabs = [new(Soldier, soldier)];
            pc.vehiclePrefabs = [new(Car, car)];
            pc.enemyPrefabs = [.. enemies];
            var pool = s.CreateObject("Pool");
            pool.Tag = Constants.Tag_Pool;
            pool.AddComponent<PrefabPool>();
            var manager = s.CreateObject("Manager");
            manager.Tag = Constants.Tag_Manager;
            if (gameManager)
            {
                manager.AddComponent<GameManager>();
            }

            manager.AddComponent<PlayerUnitManager>();
            manager.AddComponent<EnemyUnitManager>();
            var spawner = s.CreateObject("Spawner");
            spawner.Tag = Constants.Tag_Spawner;
            spawner.AddComponent<TapSpawner>();
            spawner.AddComponent<ZombieSpawner>();
            spawner.AddComponent<ZombieEndRushSpawner>();
            spawner.AddComponent<ZombieTutorialSpawner>();
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        world.Step(0.02f);
        var w = new WaveWorld(world);
        if (trace)
        {
            Roadhold.Engine.Logging.Log.Level = LogLevel.Trace;
        }

        return w;
    }

    public void Dispose()
    {
        Roadhold.Engine.Logging.Log.RemoveSink(Log);
        Roadhold.Engine.Logging.Log.Level = level;
    }

    /// <summary>
    /// A level-scene load at the wave with the given enemy spawn points (none: no map configuration): the three
    /// zombie spawners and the deploy spawner run their load handlers; then the level is running from clock 0.
    /// </summary>
    public void Load(int wave, params Vector3[] points)
    {
        GameManager.currentWave = wave;
        GameManager.gameStatus = GameStatus.Loaded;
        GameManager.isInEndRush = false;
        if (points.Length > 0)
        {
            mapObject = World.CreateObject("Map");
            var map = mapObject.AddComponent<MapConfig>();
            map.enemySpawnPoints = points;
            MapConfigSelector.mapConfig = map;
        }
        else
        {
            MapConfigSelector.mapConfig = null;
        }

        Tap.onLevelSceneLoaded();
        Zombies.onLevelSceneLoaded();
        EndRush.onLevelSceneLoaded();
        Tutorial.onLevelSceneLoaded();
        GameManager.gameRunnigTime = 0;
        GameManager.gameStatus = GameStatus.Running;
    }

    public void Unload()
    {
        GameManager.gameStatus = GameStatus.Sleep;
        Tap.onLevelSceneUnloaded(true);
        Zombies.onLevelSceneUnloaded(true);
        EndRush.onLevelSceneUnloaded(true);
        Tutorial.onLevelSceneUnloaded(true);
        if (mapObject != null)
        {
            World.Destroy(mapObject);
        }

        World.Step(0.02f);
    }

    /// <summary>One frame: the game clock moves on by dt (while running), then the world steps.</summary>
    public void Frame(float dt)
    {
        if (GameManager.gameStatus == GameStatus.Running)
        {
            GameManager.gameRunnigTime += dt;
        }

        World.Step(dt);
    }

    /// <summary>The id of the first zombie kind of a group, as the table lists it.</summary>
    public static string IdOf(ZombieGroup group) => ZombieTable.IdsOf(group)[0];

    public static float CostOf(string id) => Array.Find(ZombieTable.Rows, r => r.Id == id)!.EnergyCost;

    private static SceneObject Zombie(string id, float cost)
    {
        var o = Unit<UnitZombieSingleMove>(id);
        var z = o.GetComponent<UnitZombie>()!;
        z.unitCategory = UnitCategory.Zombie;
        z.energyCost = cost;
        o.AddComponent<Roadhold.Engine.Animation.Animator>().Controller = Roadhold.Game.Content.Templates.UnitAnimatorControllers.zombie;
        o.AddComponent<UnitZombieAnimator>();
        return o;
    }

    private static SceneObject Unit<T>(string id, float cost = 0)
        where T : UnitBase, new()
    {
        var o = new SceneObject(id);
        var u = o.AddComponent<T>();
        u.nameId = id;
        u.lifeInit = 10;
        if (u is UnitZombie z)
        {
            z.energyCost = cost;
        }

        o.Transform.Position = new Vector3(0, TemplateHeight, 0);
        return o;
    }

    private sealed class FixtureSoldier : UnitTeamPlayer
    {
    }

    /// <summary>A unit whose id reads as a zombie but which is no zombie: it has no energy cost.</summary>
    private sealed class NotAZombie : UnitBase
    {
    }

    /// <summary>A zombie whose set-up fails, as a broken template would.</summary>
    private sealed class BreakingZombie : UnitZombie
    {
        public override void Init() => throw new InvalidOperationException("broken template");
    }
}
