/*
 * Runs the developer harness through 45 level plays, three rounds of fifteen scenes, and checks
 * that each level starts, no error is logged and nothing piles up. The loop steps the world,
 * watches which level scene is loaded and takes a snapshot of counts at each return to the menu.
 * The snapshot that ends the first round is the yardstick for the counts of the later ones. The
 * log sink is registered globally, so the constructor adds it and Dispose takes it out again.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Core.Developer;

/// <summary>
/// The developer harness over all 45 waves, headless, on a fixed step of 0.05 s (about 490 s of game time in
/// under ten thousand frames), with its own preferences in which the policy is accepted and the story seen.
/// </summary>
public sealed class HarnessSoakTests : IDisposable
{
    private const float Frame = 0.05f;

    // After a full collection, the heap at the end of the last cycle may exceed the one at the end of the first
    // warmed-up cycle by no more than this.
    private const long MemoryMargin = 1024 * 1024;

    private readonly MemoryLogSink log = new();

    public HarnessSoakTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    [Fact]
    public void TheHarnessPlaysEveryWaveAndLeavesNothingBehind()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt(UserSetting.Key_privacy_policy_accept, 1);
        preferences.SetInt(UserSetting.Cutscene_finished_prefix + CutsceneStart.Cutcene_name, 1);
        preferences.SetInt(UserSetting.Key_user_currentWave, 17);
        var world = new World(11, WorldServices.CreateHeadless(preferences));
        var harness = HarnessScene.Boot(world);

        var loads = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new HashSet<int>();
        var atMenu = new List<Snapshot>();
        var wasInLevel = false;
        var starts = 0;
        var zombiesSeen = 0;
        GameManager? game = null;
        // The cap stops a harness that hangs; the assertion on finished then fails instead of the
        // loop running forever.
        for (var frame = 0; frame < 20000 && !harness.finished; frame++)
        {
            world.Step(Frame);
            // The manager is looked up until it first appears and the handler is added just once;
            // a second subscription would count each start twice.
            if (game == null && world.FindWithTag(Constants.Tag_Manager)?.GetComponent<GameManager>() is { } g)
            {
                game = g;
                game.eventGameStart += () => starts++;
            }

            if (game != null && GameManager.gameStatus == GameStatus.Running)
            {
                var enemies = world.FindWithTag(Constants.Tag_Manager)!.GetComponent<EnemyUnitManager>()!.allUnits;
                // Keeps the largest number of zombies listed in one frame; anything above zero
                // proves that some came.
                zombiesSeen = Math.Max(zombiesSeen, enemies.Count(u => u.unitCategory == UnitCategory.Zombie));
            }

            var level = LoadedLevel(world);
            // A level stays loaded over many frames, so its scene handle makes it count once per
            // load. Loading the same name again counts only because the new scene has another
            // handle.
            if (level != null && seen.Add(level.Handle))
            {
                loads[level.Name] = loads.GetValueOrDefault(level.Name) + 1;
            }

            // Back at the menu after a level: nothing of the level is loaded and the harness has forced Sleep.
            wasInLevel |= level != null;
            // wasInLevel lets this happen once per level; without it each further frame spent at
            // the menu would add another snapshot.
            if (wasInLevel && level == null && GameManager.gameStatus == GameStatus.Sleep)
            {
                // Count is read before the add, so it equals the index of the new snapshot: 14, 29
                // and 44 pay for a full collection, the others store 0 as their memory.
                atMenu.Add(Snapshot.Take(world, atMenu.Count % 15 == 14));
                wasInLevel = false;
            }
        }

        Assert.True(harness.finished);
        Assert.Equal(LoadAllLevelScenes.endWave, preferences.GetInt(UserSetting.Key_user_currentWave, -1));
        // "Level_" has six characters, so [6..] leaves the number. Sorting by it puts Level_2
        // before Level_10, which sorting the names as text would not.
        Assert.Equal(Enumerable.Range(0, 15).Select(i => ("Level_" + i, 3)).ToList(), loads.OrderBy(l => int.Parse(l.Key[6..])).Select(l => (l.Key, l.Value)).ToList());
        Assert.Equal([], log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList());
        Assert.Equal(45, atMenu.Count);
        Assert.Equal(45, starts);
        Assert.True(zombiesSeen > 0, "no zombie came in any level");

        // Once warmed up by the first cycle of fifteen scenes, nothing grows from level to level.
        var warm = atMenu[14];
        foreach (var s in atMenu.Skip(15))
        {
            // Counts may fall below the warm ones; only growth fails.
            Assert.True(s.Objects <= warm.Objects, $"objects {s.Objects} > {warm.Objects}");
            Assert.True(s.Components <= warm.Components, $"components {s.Components} > {warm.Components}");
            Assert.True(s.Routines <= warm.Routines, $"routines {s.Routines} > {warm.Routines}");
            Assert.True(s.Listeners <= warm.Listeners, $"listeners {s.Listeners} > {warm.Listeners}");
            Assert.True(s.Pooled <= warm.Pooled, $"pooled {s.Pooled} > {warm.Pooled}");
        }

        Assert.All(atMenu, s => Assert.Equal(0, s.OrphanObjects));
        // Both indexes are snapshots that ran a collection, the ends of the second and third
        // rounds. A shrinking heap gives a negative difference and passes.
        Assert.True(atMenu[44].Memory - atMenu[29].Memory < MemoryMargin, $"heap {atMenu[29].Memory} -> {atMenu[44].Memory}");
    }

    /// <summary>
    /// Returns the loaded level with the lowest number, or null when none of the fifteen is loaded.
    /// </summary>
    private static Scene? LoadedLevel(World world)
    {
        for (var i = 0; i < 15; i++)
        {
            if (world.Scenes.GetLoaded("Level_" + i) is { } s)
            {
                return s;
            }
        }

        return null;
    }

    private sealed record Snapshot(int Objects, int Components, int Routines, int Listeners, int Pooled, int OrphanObjects, long Memory)
    {
        public static Snapshot Take(World world, bool collect)
        {
            var orphans = 0;
            foreach (var o in world.Objects)
            {
                // An orphan is an object still alive that has no scene, or whose scene has been
                // unloaded.
                if (o.IsAlive && (o.Scene == null || !o.Scene.IsLoaded))
                {
                    orphans++;
                }
            }

            var manager = world.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!;
            var pool = world.FindWithTag(Constants.Tag_Pool)!.GetComponent<PrefabPool>()!;
            var menu = world.FindWithTag(Constants.Tag_MainMenu)!.GetComponent<Roadhold.Game.UI.Menu.MainMenuUI>()!;
            // The test's own start handler is part of this sum, but equally in each snapshot, so
            // the comparison still holds.
            var listeners = Count(manager.eventLevelFinish) + Count(manager.eventGameStart) + Count(manager.eventGameWin) + Count(manager.eventGameFail)
                + Count(menu.eventLevelSceneLoaded) + Count(menu.eventLevelReady) + Count(pool.eventUnitInitToPool) + Count(pool.eventZombieReturnToPool);
            return new Snapshot(world.Objects.Count, world.ComponentCount, world.Routines.Count, listeners, pool.getPooledCount(), orphans,
                collect ? Heap() : 0);
        }

        /// <summary>
        /// A delegate without subscribers is null and counts as 0.
        /// </summary>
        private static int Count(Delegate? d) => d?.GetInvocationList().Length ?? 0;

        private static long Heap()
        {
            // The first collection finds objects with finalizers, the wait lets those run, and the
            // second collection frees what they had kept alive.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
