/*
 * Plays levels of the real content in a headless world and checks the record of how they went. The
 * theory calls Run, which boots the content, loads the scene at the given wave, hooks the
 * managers' events and steps the world until a finish event or the time limit. The handlers and
 * the zombie count fill one LevelPlay. The test judges that record together with the static
 * GameManager state the run leaves behind.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Waves;

/// <summary>Whole levels of the real content, from the vehicle's drive-in to the level's end, with nothing but the game playing.</summary>
public class LevelPlayTests
{
    [Theory]
    [InlineData("Level_1", 3, false)]
    [InlineData("Level_2", 6, true)]
    public void ALevelPlaysFromTheDriveInToItsEndWithoutAnError(string scene, int wave, bool tankWave)
    {
        // Capture starts before Run, so errors logged while booting and loading count too;
        // warnings are captured but do not fail the test.
        using var log = new LogCapture(LogLevel.Warn);
        var play = LevelPlay.Run(scene, wave);

        Assert.True(play.DriveIn > 0.5f, $"the game started {play.DriveIn} s after the load");
        Assert.Equal(GameStatus.Running, play.StatusAtStart);
        Assert.True(play.Placed >= 20, $"{play.Placed} zombies placed");
        Assert.True(play.Duration > 60, $"the level ended at {play.Duration} s");
        Assert.Equal(tankWave, play.Tanks > 0);
        Assert.Equal(wave, GameManager.currentWave);
        // A run cut off by the time limit has no finish and fails here. A win and a fail are both
        // accepted: the checks below demand that status, event and stored wave agree, so wave 3
        // must store 4 after a win and 3 after a fail.
        Assert.Single(play.Finishes);
        var result = play.Finishes[0];
        Assert.Equal(result == GameManager.Game_win ? GameStatus.Win : GameStatus.Fail, GameManager.gameStatus);
        Assert.Equal(result == GameManager.Game_win ? ["win"] : ["fail"], play.Outcomes);
        Assert.Equal(result == GameManager.Game_win ? wave + 1 : wave, play.StoredWave);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level == LogLevel.Error);
    }
}

/// <summary>One level booted and played as the desktop's --scene run plays it, with what it did.</summary>
internal sealed class LevelPlay
{
    public float DriveIn;
    public GameStatus StatusAtStart;
    public int Placed;
    public int Tanks;
    public int StoredWave;
    public float Duration;
    public readonly List<int> Finishes = [];
    public readonly List<string> Outcomes = [];

    public static LevelPlay Run(string scene, int wave, float dt = 1f / 30f, float limit = 600)
    {
        GameStatics.reset();
        var preferences = new MemoryPreferences();
        var world = new World(11, WorldServices.CreateHeadless(preferences));
        GameContent.Boot(world);
        Assert.True(LevelPreview.Load(world, scene, wave));
        var play = new LevelPlay();
        var game = world.FindWithTag(Constants.Tag_Manager)!.GetComponent<GameManager>()!;
        var enemies = world.FindWithTag(Constants.Tag_Manager)!.GetComponent<EnemyUnitManager>()!;
        var clock = 0f;
        // The clock advances after each step, so the handler reads the time before the step that
        // raised the event.
        game.eventGameStart += () =>
        {
            play.DriveIn = clock;
            play.StatusAtStart = GameManager.gameStatus;
        };
        game.eventGameWin += () => play.Outcomes.Add("win");
        game.eventGameFail += _ => play.Outcomes.Add("fail");
        game.eventLevelFinish += r => play.Finishes.Add(r);

        // A zombie is counted when it joins the enemy list or comes back to it from the pool.
        var present = new HashSet<UnitBase>();
        var seen = new HashSet<UnitBase>();
        while (play.Finishes.Count == 0 && clock < limit)
        {
            world.Step(dt);
            clock += dt;
            seen.Clear();
            foreach (var unit in enemies.allUnits)
            {
                if (unit.unitCategory != UnitCategory.Zombie || !unit.SceneObject.ActiveSelf)
                {
                    continue;
                }

                seen.Add(unit);
                if (present.Add(unit))
                {
                    play.Placed++;
                    play.Tanks += unit.nameId.Contains("Tank", StringComparison.Ordinal) ? 1 : 0;
                }
            }

            // Units not active this frame drop out, so a zombie that is hidden and later active
            // again adds to Placed twice.
            present.IntersectWith(seen);
        }

        // This is the game's own running time, while the loop's limit is held against the clock
        // counted since the load.
        play.Duration = GameManager.gameRunnigTime;
        // The default of -1 matches no wave, so a missing key fails the test.
        play.StoredWave = world.Services.Preferences.GetInt(Roadhold.Game.Progress.UserSetting.Key_user_currentWave, -1);
        return play;
    }
}
