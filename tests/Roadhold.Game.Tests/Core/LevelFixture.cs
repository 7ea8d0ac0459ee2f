using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Core;

/// <summary>
/// The settings and strategy objects and the core objects of the main scene (config, pool, managers, spawners, powerups), the
/// level scenes and the vehicle templates; level loads run the two listeners a level-scene load runs first.
/// </summary>
internal sealed class LevelFixture
{
    public readonly List<string> Events = [];

    private LevelFixture(World world)
    {
        World = world;
        var manager = world.FindWithTag(Constants.Tag_Manager)!;
        Game = manager.GetComponent<GameManager>()!;
        Selector = manager.GetComponent<MapConfigSelector>()!;
        Players = manager.GetComponent<PlayerUnitManager>()!;
        Enemies = manager.GetComponent<EnemyUnitManager>()!;
        var setting = world.FindWithTag(Constants.Tag_Setting)!;
        User = setting.GetComponent<UserSetting>()!;
        Prices = setting.GetComponent<PriceSetting>()!;
        Durations = setting.GetComponent<LevelDurationSetting>()!;
        Pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        Game.eventGameStart += () => Events.Add("start");
        Game.eventGameWin += () => Events.Add("win");
        Game.eventGameFail += t => Events.Add("fail");
        Game.eventEndRushWarn += () => Events.Add("warn " + GameManager.gameRunnigTime.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        Game.eventLevelFinish += r => Events.Add("finish " + r + " stored wave " + User.getUserCurrentWave());
    }

    public World World { get; }

    /// <summary>The events other than the end-rush warning.</summary>
    public List<string> Results => Events.FindAll(e => !e.StartsWith("warn", StringComparison.Ordinal));

    public GameManager Game { get; }

    public MapConfigSelector Selector { get; }

    public PlayerUnitManager Players { get; }

    public EnemyUnitManager Enemies { get; }

    public UserSetting User { get; }

    public PriceSetting Prices { get; }

    public LevelDurationSetting Durations { get; }

    public PrefabPool Pool { get; }

    public MemoryPreferences Preferences => (MemoryPreferences)World.Services.Preferences;

    public static LevelFixture Boot(int storedWave = 0, Action<Scene>? extraLevel = null)
    {
        GameStatics.reset();
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_user_currentWave, storedWave);
        var world = new World(7, WorldServices.CreateHeadless(preferences));
        GameTemplates.Register(world);
        LevelScenes.Register(world);
        if (extraLevel != null)
        {
            world.Scenes.Register("Extra", extraLevel);
        }

        world.Scenes.Register("Main", s =>
        {
            MainSceneSettings.Build(s);
            MainSceneCore.Build(s);
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        world.Step(0.02f);
        return new LevelFixture(world);
    }

    /// <summary>Loads a level scene and runs the map selector's and the game manager's listeners.</summary>
    public Scene LoadLevel(string name = "Level_0")
    {
        var scene = World.Scenes.Load(name)!;
        Selector.onLevelSceneLoaded();
        Game.onLevelSceneLoaded();
        return scene;
    }

    /// <summary>A level loaded, made ready and started, with a vehicle of full life and the given duration.</summary>
    public UnitVehicle Run(float duration, float failWait = 2, float winWait = 3)
    {
        LoadLevel();
        Durations.failWaitDuration = failWait;
        Durations.winWaitDuration = winWait;
        Game.onLevelReady();
        var vehicle = Pool.from(UserSetting.Default_user_vehicle).GetComponent<UnitVehicle>()!;
        vehicle.fromPool(Vector3.Zero);
        Players.playerVehicle = vehicle;
        Game.startGame();
        Game.currentWaveDuration = duration;
        Events.Clear();
        return vehicle;
    }

    /// <summary>A registered zombie that stays alive until its status is changed.</summary>
    public UnitZombie AliveZombie()
    {
        var z = World.CreateObject("Zombie").AddComponent<UnitZombieSingleMove>();
        z.unitCategory = UnitCategory.Zombie;
        z.status = UnitStatus.Idle;
        z.life = 1;
        z.unitManager = Players;
        z.mutinyUnitManager = Enemies;

        // Out of the vehicle's reach, and never searching: nothing but the test changes its status.
        z.Transform.Position = new Vector3(0, 0, 1000);
        z.findTargetTime = float.MaxValue;
        Enemies.onSpawn([z]);
        return z;
    }

    /// <summary>Steps frames of <paramref name="dt"/> until the game clock has reached <paramref name="clock"/>.</summary>
    public void RunUntil(float clock, float dt)
    {
        for (var i = 0; i < 100000 && GameManager.gameRunnigTime < clock; i++)
        {
            World.Step(dt);
        }
    }
}
