using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Projectiles;

/// <summary>
/// The unit fixture's started level with the real player unit and projectile templates, a wider walkable
/// surface, and a fixture zombie with a body collider on the zombie layer; the game's own zombie templates
/// are there too.
/// </summary>
internal sealed class CombatWorld
{
    public const string ZombieId = "Zombie9101TestTarget";

    private CombatWorld(UnitWorld fight)
    {
        Level = fight.Level;
        var zombie = World.Templates.Register(ZombieId, BuildZombie);
        Pool.allPrefabs = [.. Pool.allPrefabs, new ObjectDict(ZombieId, zombie)];

        // Out to the level's spawn points and the straight flyers' 100 units.
        var ground = World.CreateObject("Walkable Far");
        ground.AddComponent<NavSurface>().Areas.Add(new NavRect(-60, -60, 60, 160));
    }

    public LevelFixture Level { get; }

    public World World => Level.World;

    public PrefabPool Pool => Level.Pool;

    public PlayerUnitManager Players => Level.Players;

    public EnemyUnitManager Enemies => Level.Enemies;

    public static CombatWorld Create() => new(UnitWorld.Create());

    /// <summary>A player unit of the templates from the pool, placed and registered.</summary>
    public T Unit<T>(string id, float x, float z, Action<T>? tune = null)
        where T : UnitBase
    {
        var unit = Pool.from(id).GetComponent<T>()!;
        tune?.Invoke(unit);
        unit.fromPool(new Vector3(x, 0, z));
        Players.onSpawn([unit]);
        return unit;
    }

    /// <summary>A launcher that stands still with its AI off, holding <paramref name="target"/>.</summary>
    public UnitLauncher Thrower(string id, UnitBase? target, float x = 0, float z = 0)
    {
        var unit = Unit<UnitLauncher>(id, x, z);
        unit.Enabled = false;
        unit.target = target;
        return unit;
    }

    public UnitZombie Zombie(float x, float z, Action<UnitZombie>? tune = null) => Zombie(ZombieId, x, z, tune);

    /// <summary>A zombie of any registered template, placed and registered.</summary>
    public UnitZombie Zombie(string id, float x, float z, Action<UnitZombie>? tune = null)
    {
        var unit = Pool.from(id).GetComponent<UnitZombie>()!;
        tune?.Invoke(unit);
        unit.fromPool(new Vector3(x, 0, z));
        Enemies.onSpawn([unit]);
        return unit;
    }

    /// <summary>A zombie that stands where it is put, its status machine off: a target that only takes hurt.</summary>
    public UnitZombie Dummy(float x, float z, float life = 1000)
    {
        var z0 = Zombie(x, z, u => u.lifeInit = life);
        z0.Enabled = false;
        z0.status = UnitStatus.Idle;
        return z0;
    }

    /// <summary>Launches a projectile of the thrower's kind from a point, as its throw event would.</summary>
    public T Launch<T>(UnitLauncher thrower, Vector3 from, Action<T>? tune = null)
        where T : Throwable
    {
        var point = World.CreateObject("Launch Point");
        point.Transform.Position = from;
        point.Transform.Rotation = thrower.Transform.Rotation;
        var t = Pool.from(thrower.throwableNameId).GetComponent<T>()!;
        tune?.Invoke(t);
        t.fromPool();
        t.init(thrower, point.Transform);
        return t;
    }

    public void Run(float seconds, float dt = 1 / 60f)
    {
        for (var t = 0f; t < seconds - 0.0001f; t += dt)
        {
            World.Step(dt);
        }
    }

    /// <summary>Steps until the condition holds or the time is up; the seconds taken.</summary>
    public float RunUntil(Func<bool> done, float limit, float dt = 1 / 60f)
    {
        var t = 0f;
        while (!done() && t < limit)
        {
            World.Step(dt);
            t += dt;
        }

        return t;
    }

    private static SceneObject BuildZombie()
    {
        var o = new SceneObject(ZombieId);
        var u = o.AddComponent<UnitZombieSingleMove>();
        u.nameId = ZombieId;
        u.unitCategory = UnitCategory.Zombie;
        u.unitType = UnitType.Zombie;
        u.lifeInit = 60;
        u.damageInit = 4;
        u.moveSpeed = 1.2f;
        u.slowSpeed = u.runSpeed = u.fastRunSpeed = 1.2f;
        u.attackRange = 1.2f;
        u.attackInterval = 1;
        u.findTargetInterval = 1;
        o.AddComponent<NavAgent>();
        o.AddComponent<Animator>().Controller = UnitAnimatorControllers.zombie;
        o.AddComponent<UnitZombieAnimator>();
        var body = o.AddComponent<CapsuleCollider>();
        body.Radius = 0.4f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        body.Layer = Constants.Layer_Zombie;
        return o;
    }
}
