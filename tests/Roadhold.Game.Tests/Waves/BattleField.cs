using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Tests.Waves;

/// <summary>
/// A wave-40 level of the real content after the vehicle's drive-in, with the wave's spawners stopped and a fight
/// laid out by hand: three zombies for every two player units, of every ordinary kind, the units in rows ahead of
/// the vehicle and the zombies further up the road, all too tough to die so the fight stays the same size.
/// Crowded, the units stand packed at the vehicle with the zombies close in front: the zombies pile onto them
/// and nearly every fighter attacks. With the crowd pass off, after <see cref="CrowdSettleSeconds"/> the pile
/// has closed in as far as it goes (nothing keeps the zombies apart, so they end up inside each other) and
/// stays so: a fixed state to measure the rest of the frame in.
/// The mutiny gun stays out unless asked for: a zombie it turns never turns back, and here none dies, so within
/// minutes every zombie is turned and the turned ones chase each other round the fight for good, a pursuit no
/// level's fight has (there the turned and their prey die). Asked for, the field shows what that pursuit costs.
/// </summary>
internal sealed class BattleField
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Seconds of fight after which the crowded layout no longer changes.</summary>
    public const float CrowdSettleSeconds = 300;

    private readonly ZombieSpawner zombieSpawner;
    private readonly string spawnId;
    private UnitBase? lastSpawned;

    private BattleField(World world, int units, bool crowded, bool mutiny)
    {
        World = world;
        var manager = world.FindWithTag(Constants.Tag_Manager)!;
        Game = manager.GetComponent<GameManager>()!;
        Players = manager.GetComponent<PlayerUnitManager>()!;
        Enemies = manager.GetComponent<EnemyUnitManager>()!;
        Pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        var spawner = world.FindWithTag(Constants.Tag_Spawner)!;
        zombieSpawner = spawner.GetComponent<ZombieSpawner>()!;
        foreach (var s in spawner.GetComponents<Spawner>())
        {
            s.Enabled = false;
        }

        Game.currentWaveDuration = 1e6f;
        var vehicle = Players.playerVehicle!;
        vehicle.life = 1e12f;
        var map = MapConfigSelector.mapConfig!;
        var from = vehicle.Transform.Position;
        var ahead = map.enemySpawnPoints[0] - from;
        ahead.Y = 0;
        ahead = Vector3.Normalize(ahead);
        var side = Vector3.Cross(ahead, Vector3.UnitY);

        var zombieIds = new List<string>();
        foreach (var row in ZombieTable.Rows)
        {
            if (row.Group < ZombieGroup.HulkSingle)
            {
                zombieIds.Add(row.Id);
            }
        }

        spawnId = zombieIds[0];
        var unitIds = new List<string>();
        foreach (var row in PlayerUnitTable.Rows)
        {
            if (mutiny || row.Kind != UnitType.Mutinygun)
            {
                unitIds.Add(row.Id);
            }
        }

        var zombies = units * 3 / 5;
        for (var i = 0; i < units; i++)
        {
            var isZombie = i < zombies;
            var k = isZombie ? i : i - zombies;
            var at = crowded
                ? from + (ahead * ((isZombie ? 6 : 1.5f) + (0.6f * (k / 10)))) + (side * (0.6f * ((k % 10) - 4.5f)))
                : from + (ahead * ((isZombie ? 16 : 4) + (1.5f * (k / 10)))) + (side * (1.5f * ((k % 10) - 4.5f)));
            var id = isZombie ? zombieIds[k % zombieIds.Count] : unitIds[k % unitIds.Count];
            Place(id, at, isZombie ? Enemies : Players);
        }
    }

    public World World { get; }

    public GameManager Game { get; }

    public PlayerUnitManager Players { get; }

    public EnemyUnitManager Enemies { get; }

    public PrefabPool Pool { get; }

    /// <summary>
    /// Boots the game, plays wave 40 up to its start and lays out <paramref name="units"/> fighters, spread or
    /// <paramref name="crowded"/>, the mutiny gun among them when <paramref name="mutiny"/>, with the crowd pass's
    /// <paramref name="avoidance"/> on or off, the world's random source seeded with <paramref name="seed"/>; then
    /// warms the fight for <paramref name="warm"/> seconds: by default thirty when spread, and when crowded until
    /// its pile has settled.
    /// </summary>
    public static BattleField Create(int units, float? warm = null, bool crowded = false, bool avoidance = true, bool mutiny = false, int seed = 40)
    {
        GameStatics.reset();
        var world = new World(seed, WorldServices.CreateHeadless(new MemoryPreferences()));
        GameContent.Boot(world);
        LevelPreview.Load(world, "Level_13", 40);
        for (var i = 0; i < 2000 && GameManager.gameStatus != GameStatus.Running; i++)
        {
            world.Step(FrameTime);
        }

        CrowdSystem.Of(world).Avoidance = avoidance;

        // Two spawn frames first, so the measured ones run on a warm free list.
        var field = new BattleField(world, units, crowded, mutiny);
        field.SpawnFrame();
        field.SpawnFrame();
        field.Run(warm ?? (crowded ? CrowdSettleSeconds : 30));
        return field;
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>A frame in which the zombie spawner pays for and places one queued zombie, the one placed by the previous such frame going back to the pool.</summary>
    public void SpawnFrame()
    {
        if (lastSpawned != null && lastSpawned.SceneObject.ActiveSelf)
        {
            lastSpawned.life = 0;
            Pool.to(lastSpawned.SceneObject);
        }

        zombieSpawner.Enabled = true;
        zombieSpawner.spawnEnergy = 1000;
        zombieSpawner.pendingNameIds.Add(spawnId);
        World.Step(FrameTime);
        zombieSpawner.Enabled = false;
        lastSpawned = Newest(Enemies);
    }

    private static UnitBase? Newest(UnitManager manager)
    {
        UnitBase? newest = null;
        foreach (var u in manager.allUnits)
        {
            if (newest == null || u.sequence > newest.sequence)
            {
                newest = u;
            }
        }

        return newest;
    }

    /// <summary>How many fighters on each side are busy attacking.</summary>
    public int Attacking()
    {
        var n = 0;
        foreach (var u in Players.allUnits)
        {
            n += u.status == UnitStatus.Attack ? 1 : 0;
        }

        foreach (var u in Enemies.allUnits)
        {
            n += u.status == UnitStatus.Attack ? 1 : 0;
        }

        return n;
    }

    private void Place(string id, Vector3 at, UnitManager manager)
    {
        var unit = Pool.from(id).GetComponent<UnitBase>()!;
        unit.lifeInit = 1e9f;
        unit.fromPool(at);
        unit.life = 1e9f;
        manager.onSpawn([unit]);
    }
}
