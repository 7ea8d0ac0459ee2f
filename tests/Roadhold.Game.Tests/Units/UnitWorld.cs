/*
 * Builds the world that the unit tests run in, and captures log lines for them. The constructor
 * registers a soldier and a zombie template, adds them to the pool, loads a level, lays down a
 * walkable area and starts the game. Soldier and Zombie then both go through Deploy, which takes a
 * unit from the pool, tunes it, places it and registers it with its side's manager. Time moves
 * only when a test calls Run or steps the world itself.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units;

/// <summary>
/// The main scene's core and a loaded level, a wide walkable surface and two pooled fixture fighters:
/// a melee soldier of the player's side and a zombie, each with a path agent, an animator and its wrapper.
/// </summary>
internal sealed class UnitWorld
{
    public const string SoldierId = "Unit9001TestSoldier";
    public const string ZombieId = "Zombie9001TestWalker";

    private UnitWorld(LevelFixture level)
    {
        Level = level;
        var soldier = World.Templates.Register(SoldierId, () => Fighter<TestSoldier>(SoldierId, UnitCategory.Melee, UnitAnimatorControllers.player, static o => o.AddComponent<UnitPlayerAnimator>()));
        var zombie = World.Templates.Register(ZombieId, () => Fighter<UnitZombieSingleMove>(ZombieId, UnitCategory.Zombie, UnitAnimatorControllers.zombie, static o => o.AddComponent<UnitZombieAnimator>()));
        // The fixtures are appended to the existing prefabs, so the game's own units can still be
        // taken from the same pool.
        Pool.allPrefabs = [.. Pool.allPrefabs, new ObjectDict(SoldierId, soldier), new ObjectDict(ZombieId, zombie)];
        level.LoadLevel();
        level.Players.onLevelSceneLoaded();
        level.Enemies.onLevelSceneLoaded();
        var ground = World.CreateObject("Walkable");
        ground.AddComponent<NavSurface>().Areas.Add(new NavRect(-40, -40, 40, 40));
        level.Game.startGame();
        // Far longer than the few seconds the tests run.
        level.Game.currentWaveDuration = 1000;
    }

    public LevelFixture Level { get; }

    public World World => Level.World;

    public PrefabPool Pool => Level.Pool;

    public PlayerUnitManager Players => Level.Players;

    public EnemyUnitManager Enemies => Level.Enemies;

    public static UnitWorld Create() => new(LevelFixture.Boot());

    /// <summary>A soldier from the pool, tuned before its Init, placed and registered.</summary>
    public TestSoldier Soldier(float x, float z, Action<TestSoldier>? tune = null) => Deploy(SoldierId, x, z, tune, Players);

    public UnitZombie Zombie(float x, float z, Action<UnitZombie>? tune = null) => Deploy(ZombieId, x, z, tune, Enemies);

    public void Run(float seconds, float dt = 0.05f)
    {
        // The small allowance stops rounding in the summed time from adding a step: Run(0.2) takes
        // four steps of 0.05, not five.
        for (var t = 0f; t < seconds - 0.0001f; t += dt)
        {
            World.Step(dt);
        }
    }

    private T Deploy<T>(string id, float x, float z, Action<T>? tune, UnitManager manager)
        where T : UnitBase
    {
        var unit = Pool.from(id).GetComponent<T>()!;
        // The order matters here: tuning must come before fromPool, which runs Init and derives
        // damage and life from the template values. The number is given by onSpawn afterwards, so
        // Init still sees the old one, 0 for a new unit.
        tune?.Invoke(unit);
        unit.fromPool(new Vector3(x, 0, z));
        manager.onSpawn([unit]);
        return unit;
    }

    private static SceneObject Fighter<T>(string id, UnitCategory category, AnimatorController controller, Action<SceneObject> wrapper)
        where T : UnitBase, new()
    {
        // The template is built outside any world; tests that leave a value untuned rely on these
        // defaults, such as the attack range of 1.2.
        var o = new SceneObject(id);
        var u = o.AddComponent<T>();
        u.nameId = id;
        u.unitCategory = category;
        u.lifeInit = 30;
        u.damageInit = 10;
        u.moveSpeed = 3;
        u.attackRange = 1.2f;
        u.attackInterval = 1;
        u.findTargetInterval = 1;
        o.AddComponent<NavAgent>();
        o.AddComponent<Animator>().Controller = controller;
        // The wrapper goes on last, when the object already has an animator with its controller.
        wrapper(o);
        return o;
    }
}

/// <summary>A plain player-side fighter.</summary>
internal sealed class TestSoldier : UnitTeamPlayer
{
}

/// <summary>The log lines of one test, at the given level and above.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the level in force before
    /// the capture changes it.
    /// </summary>
    private readonly LogLevel previous = Log.Level;

    public LogCapture(LogLevel level = LogLevel.Warn)
    {
        Log.Level = level;
        Log.AddSink(Sink);
    }

    public MemoryLogSink Sink { get; } = new();

    public void Dispose()
    {
        // The level is shared by the whole process, so leaving out the dispose would carry it and
        // the sink into later tests.
        Log.RemoveSink(Sink);
        Log.Level = previous;
    }
}
