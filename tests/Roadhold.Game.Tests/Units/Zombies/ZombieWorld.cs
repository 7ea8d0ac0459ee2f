/*
 * Boots a level for the zombie tests and supplies the fighters they put in it. Create boots the
 * fixture, and the constructor loads the level, tells both unit managers, lays the walkable
 * ground, registers the soldier template and, if asked, starts the game. Zombie and Soldier then
 * follow one path: draw from the pool, tune, place with fromPool, hand to the manager. Nothing
 * moves until a test steps the world, directly or through Run and RunUntil.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Zombies;

/// <summary>
/// A running level on a wide walkable surface with the main scene's core, and pooled fixture fighters: a
/// soldier and, for each zombie class asked for, a zombie template of that class with plain tuning.
/// </summary>
internal sealed class ZombieWorld
{
    public const string SoldierId = "Unit9101TestSoldier";

    /// <summary>
    /// Ids that already have a template, so asking twice for the same zombie class does not
    /// register it again.
    /// </summary>
    private readonly HashSet<string> registered = [];

    private ZombieWorld(LevelFixture level, bool start)
    {
        Level = level;
        level.LoadLevel();
        level.Players.onLevelSceneLoaded();
        level.Enemies.onLevelSceneLoaded();
        // Fighters have to stand on this ground to walk; the tests use z from -60 to 60.
        World.CreateObject("Walkable").AddComponent<NavSurface>().Areas.Add(new NavRect(-60, -60, 60, 120));
        Register(SoldierId, static () =>
        {
            var o = new SceneObject(SoldierId);
            var s = o.AddComponent<TestSoldier>();
            s.nameId = SoldierId;
            s.unitCategory = UnitCategory.Melee;
            s.lifeInit = 1e6f;
            s.damageInit = 1;
            s.moveSpeed = 0;
            s.attackRange = 1;
            s.attackInterval = 1;
            o.AddComponent<NavAgent>();
            o.AddComponent<Animator>().Controller = UnitAnimatorControllers.player;
            o.AddComponent<UnitPlayerAnimator>();
            return o;
        });
        if (start)
        {
            level.Game.startGame();
            // Long enough that the wave does not run out during a test. It comes after startGame
            // so that nothing done there can replace it.
            level.Game.currentWaveDuration = 1000;
        }
    }

    public LevelFixture Level { get; }

    public World World => Level.World;

    public PrefabPool Pool => Level.Pool;

    public PlayerUnitManager Players => Level.Players;

    public EnemyUnitManager Enemies => Level.Enemies;

    public static ZombieWorld Create(int wave = 5, bool start = true) => new(LevelFixture.Boot(storedWave: wave), start);

    /// <summary>A zombie of class <typeparamref name="T"/> from the pool, tuned before its Init, placed and registered.</summary>
    public T Zombie<T>(float x, float z, Action<T>? tune = null)
        where T : UnitZombie, new()
    {
        var id = "Zombie99" + typeof(T).Name;
        Register(id, () => Build<T>(id));
        var zombie = Pool.from(id).GetComponent<T>()!;
        // Must come before fromPool, which brings the unit into play from its init values: a
        // lifeInit set here shows up in life.
        tune?.Invoke(zombie);
        zombie.fromPool(new Vector3(x, 0, z));
        Enemies.onSpawn([zombie]);
        return zombie;
    }

    /// <summary>A standing soldier (speed 0, huge life) from the pool, placed and registered.</summary>
    public TestSoldier Soldier(float x, float z, Action<TestSoldier>? tune = null)
    {
        var soldier = Pool.from(SoldierId).GetComponent<TestSoldier>()!;
        tune?.Invoke(soldier);
        soldier.fromPool(new Vector3(x, 0, z));
        Players.onSpawn([soldier]);
        return soldier;
    }

    /// <summary>The small car, placed by the player manager at level ready and driven to the stop point.</summary>
    public UnitVehicle DrivenVehicle()
    {
        // The drive-in needs frames to run and may change the game status, so the caller's status
        // is kept and put back afterwards.
        var status = GameManager.gameStatus;
        Players.onLevelReady();
        var vehicle = Players.playerVehicle!;
        // The pattern covers both statuses, so the limit of 2000 steps, or 40 seconds, holds for
        // either. When it runs out, the vehicle is returned as it stands.
        for (var i = 0; i < 2000 && vehicle.status is UnitStatus.Init or UnitStatus.GameStartCinematic; i++)
        {
            World.Step(0.02f);
        }

        GameManager.gameStatus = status;
        return vehicle;
    }

    public void Run(float seconds, float dt = 0.02f)
    {
        // The small margin absorbs the rounding error of adding dt over and over, which could
        // otherwise add a step: 2 seconds at 0.02 should be 100 steps.
        for (var t = 0f; t < seconds - 0.0001f; t += dt)
        {
            World.Step(dt);
        }
    }

    /// <summary>Steps until the condition holds (at most the given seconds); false when it never did.</summary>
    public bool RunUntil(Func<bool> done, float seconds, float dt = 0.02f)
    {
        // The condition is looked at before each step and once more after the last, so one that
        // already holds costs no frame.
        for (var t = 0f; t < seconds; t += dt)
        {
            if (done())
            {
                return true;
            }

            World.Step(dt);
        }

        return done();
    }

    private void Register(string id, Func<SceneObject> build)
    {
        if (registered.Add(id))
        {
            var template = World.Templates.Register(id, build);
            // The pool finds templates through this array, so it is replaced by a copy with the
            // new entry at the end.
            Pool.allPrefabs = [.. Pool.allPrefabs, new ObjectDict(id, template)];
        }
    }

    private static SceneObject Build<T>(string id)
        where T : UnitZombie, new()
    {
        var o = new SceneObject(id);
        var z = o.AddComponent<T>();
        z.nameId = id;
        z.unitCategory = UnitCategory.Zombie;
        z.unitType = UnitType.ZombieHand;
        z.lifeInit = 100;
        z.damageInit = 10;
        // Every gait has a different speed (1, 2, 3, 5 and 6), so a test can tell from the agent's
        // speed which one is in use.
        z.moveSpeed = 2;
        z.slowSpeed = 1;
        z.runSpeed = 3;
        z.fastRunSpeed = 5;
        z.chargeSpeed = 6;
        z.attackRange = 1;
        z.attackInterval = 1;
        z.findTargetInterval = 1;
        z.zombieMoveType = MoveSpeedMode.Walk;
        // Ranges with equal ends take the chance out of the durations: always 3 seconds of walking
        // and 2 of pause.
        z.moveDurationRange = new Vector2(3, 3);
        z.breakDurationRange = new Vector2(2, 2);
        o.AddComponent<CapsuleCollider>();
        o.AddComponent<NavAgent>();
        o.AddComponent<Animator>().Controller = UnitAnimatorControllers.zombie;
        o.AddComponent<UnitZombieAnimator>();
        return o;
    }
}
