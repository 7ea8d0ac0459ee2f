/*
 * Times fifty takes from a prefab pool followed by fifty returns. Setup registers a small zombie
 * template, builds a scene with the tagged config that lists it, the tagged pool and the holder,
 * and runs a few rounds to fill the pool. The benchmark then repeats the same pair, SpawnAll and
 * ReturnAll, which share the taken array.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Bench;

/// <summary>
/// A zombie taken from a warm pool, placed under its spawner's "Spawned" holder, and returned: the
/// path every spawn and death of a level takes. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PoolBenchmark
{
    private const string Id = "Zombie2000Walker";
    private World world = null!;
    private PrefabPool pool = null!;
    private Transform spawned = null!;
    /// <summary>
    /// Made once and reused, so that keeping track of the spawned objects adds no allocation to the
    /// measured path.
    /// </summary>
    private readonly SceneObject[] taken = new SceneObject[50];

    [GlobalSetup]
    public void Setup()
    {
        world = new World(1);
        var template = world.Templates.Register(Id, static () =>
        {
            // A cheap figure: a root with the zombie component and a box mesh, and one child with
            // a model of its own, so each instance is a small hierarchy and not a single object.
            var root = new SceneObject(Id);
            var zombie = root.AddComponent<UnitZombieSingleMove>();
            zombie.nameId = Id;
            zombie.unitCategory = UnitCategory.Zombie;
            root.AddComponent<Model>().Mesh = new ModelMesh().Box(new Vector3(0, 1, 0), Vector3.One, Roadhold.Engine.Rendering.Color.White);
            var arm = new SceneObject("Arm");
            arm.Transform.SetParent(root.Transform, keepWorld: false);
            arm.AddComponent<Model>();
            return root;
        });
        world.Scenes.Register("Main", s =>
        {
            var config = s.CreateObject("Config");
            config.Tag = Constants.Tag_Config;
            // The same Id names the template, its entry here and the request in SpawnAll; the
            // three must stay equal.
            config.AddComponent<PrefabConfig>().enemyPrefabs = [new(Id, template)];
            var p = s.CreateObject("Pool");
            p.Tag = Constants.Tag_Pool;
            p.AddComponent<PrefabPool>();
            s.CreateObject("Spawned - ZombieSpawner");
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Main");
        world.Step(0.02f);
        pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
        spawned = world.FindByName("Spawned - ZombieSpawner")!.Transform;

        // Warm: enough instances made and returned that every take below finds an idle one.
        for (var round = 0; round < 3; round++)
        {
            SpawnAll();
            ReturnAll();
        }
    }

    [Benchmark(Description = "50 warm pooled spawns and returns")]
    public void SpawnAndReturn()
    {
        SpawnAll();
        ReturnAll();
    }

    /// <summary>
    /// Overwrites every slot of taken, so ReturnAll must run before the next call or the earlier
    /// fifty can no longer be returned.
    /// </summary>
    private void SpawnAll()
    {
        for (var i = 0; i < taken.Length; i++)
        {
            var obj = pool.from(Id);
            obj.GetComponent<Poolable>()!.fromPool(new Vector3(i, 0, 20));
            obj.Transform.SetParent(spawned);
            taken[i] = obj;
        }
    }

    private void ReturnAll()
    {
        for (var i = 0; i < taken.Length; i++)
        {
            pool.to(taken[i]);
        }
    }
}
