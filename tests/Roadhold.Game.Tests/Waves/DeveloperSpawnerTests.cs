/*
 * Checks the spawners that place units from given lists, without a wave strategy to choose them.
 * Add builds a spawner, fills in its fields and steps the world once; the tests then call spawn
 * themselves and look at the list it returns. A call that is not yet due gives null, and a due one
 * gives a single unit, taking the next name and the next point.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Units;
using Roadhold.Game.Waves.Spawners;

namespace Roadhold.Game.Tests.Waves;

public sealed class DeveloperSpawnerTests
{
    /// <summary>
    /// The points differ in X, so a unit's X tells which one it was placed at.
    /// </summary>
    private static readonly Vector3 P0 = new(1, 0, 10);
    private static readonly Vector3 P1 = new(2, 0, 20);

    [Fact]
    public void NamesAndPointsAreUsedInTurnOncePerIntervalOfEngineTime()
    {
        using var w = WaveWorld.Boot();
        string a = WaveWorld.IdOf(ZombieGroup.Hand), b = WaveWorld.IdOf(ZombieGroup.Crawl), c = WaveWorld.IdOf(ZombieGroup.MeleeSingle);
        var s = Add<TestZombieSpawner>(w, t =>
        {
            t.zombieNames = [a, b, c];
            t.points = [P0, P1];
            t.interval = 1;
        });

        var got = new List<(string, float, float)>();
        // The loop covers 4 seconds in steps of 0.1, with room for spawns near 0, 1, 2 and 3 but
        // not for a fifth.
        for (var i = 0; i < 40; i++)
        {
            var list = s.spawn();
            if (list != null)
            {
                var u = Assert.Single(list);
                got.Add((u.nameId, u.Transform.Position.X, MathF.Round(w.World.Time.Time, 2)));
            }

            w.World.Step(0.1f);
        }

        Assert.Equal(4, got.Count);
        // Names and points advance separately: three names over two points give a at P0, b at P1,
        // c at P0, then a again, now at P1.
        Assert.Equal([(a, 1f), (b, 2f), (c, 1f), (a, 2f)], got.Select(g => (g.Item1, g.Item2)));
        Assert.All(got.Zip(got.Skip(1)), p => Assert.InRange(p.Second.Item3 - p.First.Item3, 1f, 1.11f));
    }

    [Fact]
    public void CallsBetweenTicksReturnNoListAndChangeNothing()
    {
        using var w = WaveWorld.Boot();
        var s = Add<TestZombieSpawner>(w, t =>
        {
            t.zombieNames = [WaveWorld.IdOf(ZombieGroup.Hand)];
            t.points = [P0];
            t.interval = 5;
        });

        Assert.NotNull(s.spawn());
        var objects = w.World.Objects.Count;
        for (var i = 0; i < 10; i++)
        {
            Assert.Null(s.spawn());
        }

        // Both lists have one entry, so 1 is already past the end: an index moves on after use and
        // is not brought back to 0 at that moment.
        Assert.Equal(1, s.nameIndex);
        Assert.Equal(1, s.pointIndex);
        w.World.Step(0.02f);
        Assert.Equal(objects, w.World.Objects.Count);
    }

    [Fact]
    public void SequentialSpawnersWalkTheTemplateListsAndStartAgainAfterTheLast()
    {
        using var w = WaveWorld.Boot();
        var enemies = Add<TestSequentialEnemySpawner>(w, t =>
        {
            // With no interval every call is due, so the lists can be walked without stepping the
            // world.
            t.points = [P0];
            t.interval = 0;
        });
        var players = Add<TestSequentialUnitSpawner>(w, t =>
        {
            t.points = [P1];
            t.interval = 0;
        });
        var config = w.Pool.prefabConfig!;
        var zombieNames = config.enemyPrefabs.Select(p => p.nameId).Where(n => n != WaveWorld.NoCost && n != WaveWorld.Breaks).ToList();
        // Takes the two fixture-only templates out of the list before the first spawn, so the walk
        // meets only the names expected below.
        config.enemyPrefabs = [.. config.enemyPrefabs.Where(p => zombieNames.Contains(p.nameId))];

        var walked = new List<string>();
        for (var i = 0; i < zombieNames.Count + 2; i++)
        {
            walked.Add(enemies.spawn()!.Single().nameId);
        }

        Assert.Equal([.. zombieNames, zombieNames[0], zombieNames[1]], walked);
        var soldier = players.spawn()!.Single();
        Assert.Equal(WaveWorld.Soldier, soldier.nameId);
        Assert.Equal(P1.X, soldier.Transform.Position.X);
        Assert.IsAssignableFrom<UnitTeamPlayer>(soldier);
    }

    [Fact]
    public void APlayerTestSpawnerPlacesPlayerUnits()
    {
        using var w = WaveWorld.Boot();
        var s = Add<TestUnitSpawner>(w, t =>
        {
            t.unitNames = [WaveWorld.Soldier];
            t.points = [P0];
        });

        var u = s.spawn()!.Single();

        // The height comes from the template, not from the point, whose Y is 0.
        Assert.Equal(new Vector3(P0.X, WaveWorld.TemplateHeight, P0.Z), u.Transform.Position);
        Assert.True(u.SceneObject.ActiveSelf);
        Assert.Null(u.Transform.Parent);
    }

    private static T Add<T>(WaveWorld w, Action<T> set)
        where T : Spawner, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var s = obj.AddComponent<T>();
        set(s);
        // The fields are set before the object joins the world, so the spawner's first frame
        // already sees them.
        w.World.Adopt(obj);
        w.World.Step(0.02f);
        return s;
    }
}
