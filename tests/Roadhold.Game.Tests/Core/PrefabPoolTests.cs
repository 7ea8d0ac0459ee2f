/*
 * Exercises PrefabPool through a small world with one template each for a soldier, a zombie, a
 * grenade and a car. The constructor registers the templates, loads a scene that holds the prefab
 * configuration and the pool, and records the pool's events as strings in a shared list. The tests
 * take objects with from, give them back with to, and check which instance comes out and which
 * events were raised. Because taking an object may itself raise events, several tests clear the
 * list before the step they examine.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Core;

public sealed class PrefabPoolTests : IDisposable
{
    private const string Soldier = "Unit1000MeleeAxe";
    private const string Walker = "Zombie2000Walker";
    private const string Grenade = "Throwable3000Grenade";
    private const string Car = "Vehicle4000SmallCar";

    private readonly World world = new(3);
    private readonly List<string> events = [];
    private readonly MemoryLogSink log = new();
    private readonly PrefabPool pool;

    /// <summary>
    /// The configuration and the pool find each other inside the world, so both are put in one
    /// scene and the world is stepped once before the pool is used. The event listeners are added
    /// after that step, so the list holds only what the tests themselves cause.
    /// </summary>
    public PrefabPoolTests()
    {
        Log.AddSink(log);
        var soldier = world.Templates.Register(Soldier, () => Unit<TestSoldier>(Soldier, UnitCategory.Melee, withAgent: true));
        var walker = world.Templates.Register(Walker, () =>
        {
            var o = Unit<UnitZombieSingleMove>(Walker, UnitCategory.Zombie);
            // A cost unlike a default value, so that the energy cost test can tell that the number
            // was read from this template.
            o.GetComponent<UnitZombie>()!.energyCost = 7.5f;
            return o;
        });
        var grenade = world.Templates.Register(Grenade, () =>
        {
            var o = new SceneObject(Grenade);
            o.AddComponent<Bow>().nameId = Grenade;
            return o;
        });
        var car = world.Templates.Register(Car, () => Unit<UnitVehicle>(Car, UnitCategory.Vehicle));

        PrefabPool? found = null;
        world.Scenes.Register("Main", s =>
        {
            var config = s.CreateObject("Config");
            config.Tag = "Config";
            var pc = config.AddComponent<PrefabConfig>();
            pc.unitPrefabs = [new(Soldier, soldier)];
            pc.vehiclePrefabs = [new(Car, car)];
            pc.throwablePrefabs = [new(Grenade, grenade)];
            pc.enemyPrefabs = [new(Walker, walker)];
            var p = s.CreateObject("Pool");
            p.Tag = "Pool";
            found = p.AddComponent<PrefabPool>();
        });
        // A second scene whose Spawned object serves as a parent for taken objects. Unloading it
        // destroys whatever is still parented there.
        world.Scenes.Register("Level", s => s.CreateObject("Spawned"));
        world.Scenes.Load("Main");
        world.Step(0.02f);
        pool = found!;
        pool.eventUnitInitToPool += u => events.Add("init " + u.nameId);
        pool.eventThrowableInitToPool += t => events.Add("throwable " + t.nameId);
        pool.eventUnitDeploy += u => events.Add("deploy " + u.nameId);
        pool.eventZombieReturnToPool += u => events.Add("kill " + u.nameId);
    }

    /// <summary>
    /// The log's sinks are shared by the whole process, so a sink left behind would go on
    /// collecting messages from later tests.
    /// </summary>
    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void FreeListIsFirstInFirstOut()
    {
        var a = pool.from(Walker);
        var b = pool.from(Walker);
        Assert.NotSame(a, b);

        // The order of return decides the order of reuse: a goes back first and comes out first.
        // The third take finds the free list empty and has to make a new instance.
        pool.to(a);
        pool.to(b);
        Assert.False(a.ActiveSelf);

        Assert.Same(a, pool.from(Walker));
        Assert.Same(b, pool.from(Walker));
        Assert.NotSame(a, pool.from(Walker));
    }

    /// <summary>
    /// Init events, and the soldier's deploy event, come only when an instance is made; the second
    /// take of the same object raises nothing. A return raises an event only for the zombie, and
    /// the car raises none at either point.
    /// </summary>
    [Theory]
    [InlineData(Soldier, new[] { "init " + Soldier, "deploy " + Soldier }, new string[0])]
    [InlineData(Walker, new[] { "init " + Walker }, new[] { "kill " + Walker })]
    [InlineData(Grenade, new[] { "throwable " + Grenade }, new string[0])]
    [InlineData(Car, new string[0], new string[0])]
    public void EventsFollowTheKindOfId(string id, string[] onCreate, string[] onReturn)
    {
        var first = pool.from(id);
        Assert.Equal(onCreate, events);

        events.Clear();
        pool.to(first);
        Assert.Equal(onReturn, events);

        events.Clear();
        Assert.Same(first, pool.from(id));
        Assert.Empty(events);
    }

    [Fact]
    public void WarmSpawnAndReturnUnderTheSpawnedHolderAllocateNothing()
    {
        world.Scenes.Load("Level");
        world.Step(0.02f);
        var holder = world.FindByName("Spawned")!.Transform;
        // Assigning null drops the listeners, which is possible because the member is an open
        // delegate and not a C# event.
        pool.eventZombieReturnToPool = null; // the fixture's listener records each kill as a new string
        var taken = new SceneObject[20];
        // One round takes ten zombies and ten soldiers, places and parents them, and returns them
        // all. Since everything is back in the pool at the end, the next round can run entirely on
        // reused instances.
        void Round()
        {
            for (var i = 0; i < taken.Length; i++)
            {
                taken[i] = pool.from(i % 2 == 0 ? Walker : Soldier);
                taken[i].GetComponent<Poolable>()!.fromPool(new Vector3(i, 0, 9));
                taken[i].Transform.SetParent(holder);
            }

            foreach (var obj in taken)
            {
                pool.to(obj);
            }
        }

        // The first two rounds make the instances and let the collections grow to their working
        // size. Only the third is measured, and a single allocation per take, parenting or return
        // would make it fail.
        Round();
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Returned objects stay under the holder. Moving them elsewhere on return would change
        // this count.
        Assert.Equal(20, holder.ChildCount);
    }

    [Fact]
    public void ZombieIdWithoutZombieCategoryIsNoKill()
    {
        var z = pool.from(Walker);
        // The id still names a zombie, but the kill event depends on the unit's category at the
        // moment of return, so changing the category is enough to silence it.
        z.GetComponent<UnitBase>()!.unitCategory = UnitCategory.Melee;
        events.Clear();

        pool.to(z);

        Assert.Empty(events);
    }

    [Fact]
    public void ReturningTwiceIsIgnoredWithAWarning()
    {
        var z = pool.from(Walker);
        events.Clear();

        pool.to(z);
        pool.to(z);

        Assert.Equal(["kill " + Walker], events);
        Assert.True(log.Contains(LogLevel.Warn, "already in the pool"));
        // The second return must not add a second entry. With a duplicate in the free list, the
        // two takes below would hand the same object to two users.
        Assert.Same(z, pool.from(Walker));
        Assert.NotSame(z, pool.from(Walker));
    }

    [Fact]
    public void IdleInstancesDestroyedWithTheirLevelSceneAreReplacedByNewOnes()
    {
        var level = world.Scenes.Load("Level")!;
        var holder = world.FindByName("Spawned")!;
        var a = pool.from(Walker);
        var b = pool.from(Walker);
        a.Transform.SetParent(holder.Transform);
        b.Transform.SetParent(holder.Transform);
        // Both objects are idle in the pool but still children of the level's holder, so unloading
        // the level destroys them while the free list keeps their entries.
        pool.to(a);
        pool.to(b);
        world.Scenes.Unload(level);
        events.Clear();

        var c = pool.from(Walker);
        // The take drops a's dead entry and makes a new instance. It doesn't go on to search the
        // rest of the list.
        Assert.NotSame(a, c);
        Assert.NotSame(b, c);
        Assert.True(SceneObject.Exists(c));
        Assert.Equal(["init " + Walker], events);

        // Dead entries go one per take: b's entry is dropped by the next take, which also makes a new one.
        events.Clear();
        Assert.NotSame(b, pool.from(Walker));
        Assert.Equal(["init " + Walker], events);
    }

    [Fact]
    public void FromPoolAtAPointKeepsTheObjectsHeight()
    {
        var car = pool.from(Car);
        car.SetActive(false);
        // The height of 1.5 differs from the 0 in the requested point, so the result shows that x
        // and z come from the argument and y from the object.
        car.Transform.Position = new Vector3(-4, 1.5f, -9);

        car.GetComponent<Poolable>()!.fromPool(new Vector3(3, 0, 7));

        Assert.Equal(new Vector3(3, 1.5f, 7), car.Transform.Position);
        Assert.True(car.ActiveSelf);
        Assert.Equal(UnitStatus.Init, car.GetComponent<UnitBase>()!.status);
    }

    [Fact]
    public void UnknownIdFailsAndMakesNothing()
    {
        var before = world.Objects.Count;

        Assert.Throws<InvalidOperationException>(() => pool.from("Unit9999Nobody"));

        // The world is stepped before counting again, so an object whose addition is only
        // completed during a step would be noticed too.
        world.Step(0.02f);
        Assert.Equal(before, world.Objects.Count);
        Assert.Empty(events);
    }

    [Fact]
    public void ReturningAnObjectWithoutPoolableFailsBeforeAnythingChanges()
    {
        var stray = world.CreateObject("Stray");

        Assert.Throws<InvalidOperationException>(() => pool.to(stray));

        // The missing Poolable is detected before the object is switched off, so a failed return
        // leaves it active.
        Assert.True(stray.ActiveSelf);
    }

    [Fact]
    public void PathAgentIsSwitchedOffOnTheTemplateItself()
    {
        var unit = pool.from(Soldier);

        Assert.False(unit.GetComponent<NavAgent>()!.Enabled);
        Assert.False(world.Templates.Get(Soldier).GetComponent<NavAgent>()!.Enabled);
        // An instance made directly from the template, without going through the pool, has its
        // agent off as well. This is what shows that the template was changed and not just the
        // pool's own copies.
        Assert.False(world.Instantiate(world.Templates.Get(Soldier)).GetComponent<NavAgent>()!.Enabled);
    }

    [Fact]
    public void ZombieEnergyCostReadsTheZombieTemplate()
    {
        Assert.Equal(7.5f, pool.zombieEnergyCost(Walker));
        // The soldier template has no zombie component, and the answer is then the largest float,
        // a cost no energy budget can reach. An id without a template throws instead.
        Assert.Equal(3.4028235e38f, pool.zombieEnergyCost(Soldier));
        Assert.Throws<KeyNotFoundException>(() => pool.zombieEnergyCost("Zombie9999Nobody"));
    }

    [Fact]
    public void ClearAllForgetsIdleInstances()
    {
        var z = pool.from(Walker);
        pool.to(z);

        pool.clearAll();

        Assert.NotSame(z, pool.from(Walker));
    }

    /// <summary>
    /// Builds a template object outside any scene. The id is used both as the object's name and as
    /// the unit's nameId, which is the text the recorded events show.
    /// </summary>
    private static SceneObject Unit<T>(string id, UnitCategory category, bool withAgent = false)
        where T : UnitBase, new()
    {
        var o = new SceneObject(id);
        var u = o.AddComponent<T>();
        u.nameId = id;
        u.unitCategory = category;
        if (withAgent)
        {
            o.AddComponent<NavAgent>();
        }

        return o;
    }

    private sealed class TestSoldier : UnitBase
    {
    }
}
