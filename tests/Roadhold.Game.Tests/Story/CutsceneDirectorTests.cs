/*
 * Plays the story cutscene on a manual clock and checks its timing, placements, camera flight,
 * ending and skipping. A test starts a CutsceneWorld, subscribes to the director's events, calls
 * onCutsceneLoaded itself and then steps frames, so nothing depends on real time. Placement tests
 * add a recording director of their own, which keeps each requested point before the normal spawn
 * runs. Tests of the ending also follow the cutscene overlay, which stores the cutscene as seen,
 * shows the unload progress and closes. Subscriptions must come before the load call, or early
 * events would be missed.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Logging;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.UI;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Story;

public class CutsceneDirectorTests
{
    private const float Frame = MenuWorld.Frame;
    /// <summary>
    /// Timed events are only seen at frame boundaries, so they can be off by one frame; the extra
    /// millisecond absorbs float rounding.
    /// </summary>
    private const float Tick = Frame + 0.001f;

    [Fact]
    public void TheZombieColumnIsEightyZombiesInFortyRowsOneRowAFrameAtTheColumnRulesPoints()
    {
        using var w = CutsceneWorld.Start();
        // This director is staged beside the game's own, which is never loaded here, so the lists
        // and points below belong to this one alone.
        var d = w.AddDirector<RecordingDirector>();
        var ready = 0;
        d.eventCutsceneReady += _ => ready++;

        d.onCutsceneLoaded();
        // The load call places the first row itself. After 38 more frames the count is 2 + 38 x 2
        // = 78, and the 39th frame completes the 80.
        Assert.Equal(2, d.cutsceneZombies.Count);
        w.Step(38);
        Assert.Equal(78, d.cutsceneZombies.Count);
        w.Step();
        Assert.Equal(80, d.cutsceneZombies.Count);
        Assert.Equal(CutsceneStart.Spawned_root_name, d.spawnedRoot!.Name);
        foreach (var z in d.cutsceneZombies)
        {
            Assert.Same(d.spawnedRoot.Transform, z.Transform.Parent);
            Assert.Contains("Zombie", z.nameId, StringComparison.Ordinal);
        }

        // Row k: both members at head + 2k x s (s in [0.5, 0.7]) plus z in [0.6, 1.0]; x on either side.
        var head = d.zombieSpawnPosition;
        for (var k = 0; k < 40; k++)
        {
            var first = d.ZombiePoints[2 * k] - head;
            var second = d.ZombiePoints[(2 * k) + 1] - head;
            // The second member stands on the opposite side, so its x is negated and both can be
            // held to the same two bands.
            AssertOffset(first.X, 0.3f, 1.7f, 2.3f, 3.7f);
            AssertOffset(-second.X, 0.3f, 1.7f, 2.3f, 3.7f);
            foreach (var p in (Vector3[])[first, second])
            {
                Assert.Equal(0, p.Y);
                // For row 10 this allows z from 20 x 0.5 + 0.6 = 10.6 to 20 x 0.7 + 1.0 = 15, with
                // a little slack for rounding.
                Assert.InRange(p.Z, (2 * k * 0.5f) + 0.6f - 1e-4f, (2 * k * 0.7f) + 1.0f + 1e-4f);
            }

            // Both members of a row share its base: their z differ by at most the offset range's width.
            Assert.InRange(MathF.Abs(first.Z - second.Z), 0, 0.4f + 1e-4f);
        }

        // Placing the last row does not raise the event; it follows about half a second later.
        Assert.Equal(0, ready);
        var waited = w.RunUntil(() => ready > 0, 2f);
        Assert.Equal(1, ready);
        Assert.InRange(waited, 0.5f + Frame - Tick, 0.5f + Frame + Tick);
        // Another second of play shows that the event is not raised again.
        w.Run(1f);
        Assert.Equal(1, ready);
    }

    [Fact]
    public void TheStoryIsTypedOneWordEveryFourTenthsAfterASecondAndEachParagraphStaysTenFourTenths()
    {
        using var w = CutsceneWorld.Start();
        var d = w.Director;
        var changes = new List<(float Time, string Text)>();
        var readyAt = -1f;
        var finishAt = -1f;
        d.eventCutsceneReady += _ => readyAt = w.World.Time.Time;
        d.eventCutsceneFinish += _ => finishAt = w.World.Time.Time;

        d.onCutsceneLoaded();
        var last = d.storyText!.Text;
        Assert.Equal("", last);
        // The limit on world time ends the loop if the finish event never comes.
        while (finishAt < 0 && w.World.Time.Time < 80)
        {
            w.Step();
            if (d.storyText.Text != last)
            {
                last = d.storyText.Text;
                // Times are kept relative to the ready event, from which the story's schedule is
                // counted.
                changes.Add((w.World.Time.Time - readyAt, last));
            }
        }

        string[][] paragraphs = [d.storyParagraph1.Split(' '), d.storyParagraph2.Split(' '), d.storyParagraph3.Split(' ')];
        Assert.Equal([32, 24, 10], paragraphs.Select(p => p.Length));
        Assert.Equal(" The", changes[0].Text);
        Assert.InRange(changes[0].Time, 1f - Tick, 1f + Tick);

        var expected = 1f;
        var i = 0;
        foreach (var words in paragraphs)
        {
            // The text starts over with each paragraph, so the 33rd change shows one word and not
            // 33.
            var text = "";
            foreach (var word in words)
            {
                text += " " + word;
                Assert.Equal(text, changes[i].Text);
                Assert.InRange(changes[i].Time, expected - Tick, expected + Tick);
                // Runs on through all the paragraphs, so word 33 is due at 1 + 32 x 0.4 + 10 =
                // 23.8 seconds.
                expected += 0.4f;
                i++;
            }

            // The complete paragraph stays 10.4 s after its last word.
            expected += 10f;
        }

        Assert.Equal(i, changes.Count - (changes[^1].Text == "" ? 1 : 0));
        // The last paragraph is still on display when the finish event arrives, since the loop
        // stops in that frame.
        Assert.Equal(" " + d.storyParagraph3, d.storyText.Text);
        // The total is 1 second of waiting, 66 words x 0.4 = 26.4 seconds of typing and three
        // stays of 10 seconds, which makes 57.4.
        Assert.InRange(finishAt - readyAt, 57.4f - Tick, 57.4f + (2 * Tick));
    }

    [Fact]
    public void TheCameraFliesItsFiveLegsAndStartsTheUnitsWhichTheVehicleFollows()
    {
        using var w = CutsceneWorld.Start();
        var d = w.Director;
        var camera = w.Camera;
        var before = camera.Transform.Position;
        float? readyAt = null;
        d.eventCutsceneReady += _ => readyAt = w.World.Time.Time;
        d.onCutsceneLoaded();
        w.RunUntil(() => readyAt != null, 3f);

        var since = 0f;
        // Takes a time counted from the ready event and runs only the part not yet played, so
        // calls must come in rising order.
        void RunTo(float t)
        {
            w.Run(t - since);
            since = t;
        }

        // The camera holds still for the first second, so just before its end it must not have
        // moved.
        RunTo(0.9f);
        Assert.Equal(before, camera.Transform.Position);
        RunTo(1f + (d.cameraZoomDuration / 2));
        // The camera is moving here and is sampled at a frame boundary, so the midpoint is matched
        // within a tolerance. At the stops below the position must be exact.
        AssertNear(Vector3.Lerp(d.cameraZoomStart, d.cameraZoomStop, 0.5f), camera.Transform.Position, 0.5f);
        var atMiddle = 1f + d.cameraZoomDuration + d.cameraLeftToMiddleTime;
        // Half a second lands in the middle of the one-second pause at this stop, well away from
        // either movement.
        RunTo(atMiddle + 0.5f);
        Assert.Equal(d.cameraMiddleStop, camera.Transform.Position);
        var atRight = atMiddle + 1 + d.cameraMiddleToRightTime;
        RunTo(atRight + 0.5f);
        Assert.Equal(d.cameraRightStop, camera.Transform.Position);
        Assert.Empty(d.cutsceneUnits);

        // The units start a second after the right stop, two every 0.1 s, then the vehicle.
        RunTo(atRight + 1f + 0.05f);
        // Pairs arrive at 0, 0.1 and so on up to 0.9 seconds. At 0.05 one pair stands, at 0.95 all
        // ten do, and the vehicle follows at 1.0, so it is still absent at 0.95 and present at
        // 1.05.
        Assert.Equal(2, d.cutsceneUnits.Count);
        RunTo(atRight + 1f + 0.95f);
        Assert.Equal(20, d.cutsceneUnits.Count);
        Assert.Null(d.spawnedRoot!.GetComponentInChildren<UnitVehicle>());
        RunTo(atRight + 1f + 1.05f);
        var vehicle = d.spawnedRoot.GetComponentInChildren<UnitVehicle>();
        Assert.NotNull(vehicle);
        Assert.Equal(UserSetting.Default_user_vehicle, vehicle.nameId);
        Assert.Same(d.mapConfig, vehicle.mapConfig);
        Assert.Equal(d.vehicleSpawnPosition, d.mapConfig!.vehicleStartPostion);
        Assert.Equal(d.vehicleSpawnPosition, d.mapConfig.vehicleStopPosition);
        foreach (var u in d.cutsceneUnits)
        {
            Assert.Contains(u.nameId, d.shownUnitIds);
        }

        // From the right stop the flight pauses a second, returns left, pauses another second and
        // makes its last move. The five seconds run after that show that the camera then stays
        // put.
        var end = atRight + 1 + d.cameraRightToLeftTime + 1 + d.cameraLeftToBetweenTime;
        RunTo(end + 0.05f);
        Assert.Equal(d.cameraZoomStop, camera.Transform.Position);
        RunTo(end + 5f);
        Assert.Equal(d.cameraZoomStop, camera.Transform.Position);
    }

    [Fact]
    public void TheUnitColumnIsTwentyUnitsInTenRowsOfTheShownKinds()
    {
        using var w = CutsceneWorld.Start();
        var d = w.AddDirector<RecordingDirector>();
        d.onCutsceneLoaded();
        // The units appear only after the camera has reached its right stop, so the run has to
        // cover most of the flight.
        w.Run(45f);

        Assert.Equal(20, d.UnitPoints.Count);
        Assert.DoesNotContain("Unit5000LauncherKnife", d.shownUnitIds);
        Assert.Contains("Unit1000MeleeAxe", d.shownUnitIds);
        for (var k = 0; k < 10; k++)
        {
            var first = d.UnitPoints[2 * k] - d.unitSpawnPosition;
            var second = d.UnitPoints[(2 * k) + 1] - d.unitSpawnPosition;
            AssertOffset(first.X, 0.3f, 1.7f, 2.3f, 3.7f);
            AssertOffset(-second.X, 0.3f, 1.7f, 2.3f, 3.7f);
            // Unit rows are spaced wider than zombie rows: row 5 may lie from 10 x 0.9 + 0.6 = 9.6
            // to 10 x 1.3 + 1.0 = 14.
            Assert.InRange(first.Z, (2 * k * 0.9f) + 0.6f - 1e-4f, (2 * k * 1.3f) + 1.0f + 1e-4f);
        }
    }

    [Fact]
    public void TheNaturalEndClearsTheStageStoresItSeenUnloadsWithPercentagesAndClosesASecondAfterTheSkipEvent()
    {
        using var w = CutsceneWorld.Start();
        w.World.Scenes.LoadFrames = 6;
        var d = w.Director;
        var ui = w.Menu.Menu.cutsceneUI!;
        // One shared list keeps the order of events from both the director and the overlay, along
        // with their times.
        var events = new List<(float Time, string What)>();
        d.eventCutsceneFinish += s => events.Add((w.World.Time.Time, "finish " + s));
        ui.eventCutsceneSkip += s => events.Add((w.World.Time.Time, "skip " + s));
        ui.eventPanelClose += (a, b) => events.Add((w.World.Time.Time, $"close {a} [{b}]"));
        var percents = new List<string>();

        d.onCutsceneLoaded();
        // Stops at the finish event, so the checks below show that the stage is already cleared,
        // the cutscene stored as seen and the loading panel open in that same frame.
        w.RunUntil(() => events.Count > 0, 70f);
        var root = d.spawnedRoot;
        Assert.Null(root);
        Assert.Empty(d.cutsceneZombies);
        Assert.Empty(d.cutsceneUnits);
        Assert.Equal(1, w.World.Services.Preferences.GetInt("Cutscene_finished_Sart", 0));
        Assert.True(ui.loadingPanel!.ActiveSelf);
        while (events.Count < 3 && w.World.Time.Time < 90)
        {
            w.Step();
            // The pattern always matches and only names the text; a value is added when it differs
            // from the last one, so a text shown for many frames counts once.
            if (ui.loadingText!.Text is var text && (percents.Count == 0 || percents[^1] != text))
            {
                percents.Add(text);
            }
        }

        Assert.Equal(["finish Level_0", "skip ", "close Cutscene []"], events.Select(e => e.What));
        Assert.InRange(events[2].Time - events[1].Time, 1f - Tick, 1f + Tick);
        Assert.Null(w.World.Scenes.GetLoaded(CutsceneStart.Scene_name));
        // The unload takes one frame: its progress is shown once, and the finished unload shows none.
        Assert.Equal(["00%"], percents);
        Assert.False(ui.ashEffect!.ActiveSelf);
        Assert.Equal(["Main Panel"], w.Menu.ShownPanels());
    }

    [Fact]
    public void ADoubleSkipMidwayClosesOnceAndTheStoryEndingDuringTheUnloadIsIgnored()
    {
        using var w = CutsceneWorld.Start();
        var d = w.Director;
        var ui = w.Menu.Menu.cutsceneUI!;
        int finish = 0, skip = 0, close = 0, sounds = 0;
        d.eventCutsceneFinish += _ => finish++;
        ui.eventCutsceneSkip += _ => skip++;
        ui.eventPanelClose += (_, _) => close++;
        ui.eventButtonClickSound += _ => sounds++;
        d.onCutsceneLoaded();
        // Eight seconds is past the ready event and well inside the story, so words are still
        // being typed when the skip comes.
        w.Run(8f);
        var textAtSkip = d.storyText!.Text;

        // The ash falls while the cutscene plays.
        Assert.True(ui.ashEffect!.ActiveInHierarchy);
        var flake = ui.ashEffect.Transform.GetChild(0).SceneObject.GetComponent<Roadhold.Engine.UI.RectTransform>()!;
        var before = flake.AnchoredPosition;
        w.Step(5);
        Assert.True(flake.AnchoredPosition.Y > before.Y || flake.AnchoredPosition.Y < 0, $"{before} {flake.AnchoredPosition}");

        // Two clicks and a direct finish call arrive without a frame between them, and only the
        // first may start the closing.
        ui.onButtonClick("Skip");
        ui.onButtonClick("Skip");
        ui.onCutSceneFinish(CutsceneStart.Scene_name);
        Assert.True(w.Menu.User.isCutsceneFinished(CutsceneStart.Cutcene_name));
        // Runs longer than the 57.4 seconds of the story, so a typing sequence that survived the
        // skip would show up as a finish event or a changed text.
        w.Run(70f);

        // Both clicks make a sound, even though the second one no longer skips anything.
        Assert.Equal((0, 1, 1, 2), (finish, skip, close, sounds));
        Assert.Null(d.spawnedRoot);
        Assert.Empty(d.cutsceneZombies);
        Assert.Empty(d.cutsceneUnits);
        Assert.Equal(textAtSkip, d.storyText.Text);

        // Another button only sounds.
        ui.onButtonClick("Other");
        Assert.Equal((1, 1, 3), (skip, close, sounds));
    }

    [Fact]
    public void ASecondLoadAfterASkipBuildsAFreshRootAndFreshLists()
    {
        using var w = CutsceneWorld.Start();
        var d = w.Director;
        d.onCutsceneLoaded();
        w.Run(2f);
        // Keeps the first run's root and list, so the second run can be shown to use new objects
        // rather than refilled ones.
        var firstRoot = d.spawnedRoot!;
        var firstZombies = d.cutsceneZombies;
        d.onCutsceneSkip("");
        w.Step();
        Assert.False(SceneObject.Exists(firstRoot));

        d.onCutsceneLoaded();
        w.Run(2f);
        Assert.NotSame(firstZombies, d.cutsceneZombies);
        Assert.True(SceneObject.Exists(d.spawnedRoot));
        Assert.NotSame(firstRoot, d.spawnedRoot);
        Assert.Equal(80, d.cutsceneZombies.Count);
        // Two seconds in, neither units nor vehicle have arrived, so the root holds exactly the 80
        // new zombies and nothing left from the first run.
        Assert.Equal(80, d.spawnedRoot!.Transform.ChildCount);
    }

    [Fact]
    public void EmptyListsLogOneErrorEachAndSkipThePlacementButTheVehicleStillComes()
    {
        using var w = CutsceneWorld.Start();
        var d = w.Director;
        var config = w.World.FindWithTag(Constants.Tag_Config)!.GetComponent<PrefabConfig>()!;
        // Both sources are emptied after the world has started but before the load, so the
        // director has to cope with them while it plays.
        config.enemyPrefabs = [];
        d.unitParent = null;
        var ready = 0;
        d.eventCutsceneReady += _ => ready++;

        d.onCutsceneLoaded();
        // Long enough for the camera flight to reach the moment when units and vehicle would be
        // placed.
        w.Run(20f);

        // An empty zombie column still leads to the ready event, so the rest of the cutscene is
        // not held up.
        Assert.Equal(1, ready);
        Assert.Empty(d.cutsceneZombies);
        Assert.Empty(d.cutsceneUnits);
        Assert.NotNull(d.spawnedRoot!.GetComponentInChildren<UnitVehicle>());
        var errors = w.Menu.Logged.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line).ToList();
        // Exactly one matching line is required, so an error repeated for each row or member would
        // fail.
        Assert.Single(errors, e => e.Contains("no enemy templates", StringComparison.Ordinal));
        Assert.Single(errors, e => e.Contains("no shown unit", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShowcaseStandsBothColumnsWithItsOwnOffsetsAndNoCameraStoryVehicleOrEnd()
    {
        using var w = CutsceneWorld.Start();
        var s = w.AddDirector<RecordingShowcase>();
        var camera = w.Camera.Transform.Position;
        var ready = 0;
        var finish = 0;
        var readyAfter = 0f;
        s.eventCutsceneReady += _ => ready++;
        s.eventCutsceneFinish += _ => finish++;

        s.onCutsceneLoaded();
        readyAfter = w.RunUntil(() => ready > 0, 3f);
        Assert.InRange(readyAfter, 1.3f - Tick, 1.3f + Tick);
        // Outlasts the normal story, so a camera move, typed text, vehicle or finish event would
        // have had time to appear.
        w.Run(70f);

        Assert.Equal((1, 0), (ready, finish));
        Assert.Equal(80, s.cutsceneZombies.Count);
        Assert.Equal(20, s.cutsceneUnits.Count);
        Assert.Null(s.spawnedRoot!.GetComponentInChildren<UnitVehicle>());
        Assert.Equal(camera, w.Camera.Transform.Position);
        Assert.Equal("", s.storyText!.Text);
        for (var k = 0; k < 10; k++)
        {
            var first = s.UnitPoints[2 * k] - s.unitSpawnPosition;
            var second = s.UnitPoints[(2 * k) + 1] - s.unitSpawnPosition;
            foreach (var x in (float[])[first.X, -second.X])
            {
                // Three bands are allowed, with gaps around 1 and 3, and the second member is
                // mirrored as in the story's columns.
                Assert.True(x is >= 0.2f and <= 0.9f or >= 1.1f and <= 2.9f or >= 3.1f and <= 3.9f, $"x {x}");
            }

            // The row spacing is the same as in the story but the added offset is smaller: row 9
            // may lie from 18 x 0.9 + 0.03 = 16.23 to 18 x 1.3 + 0.1 = 23.5.
            Assert.InRange(first.Z, (2 * k * 0.9f) + 0.03f - 1e-4f, (2 * k * 1.3f) + 0.1f + 1e-4f);
        }

        s.onCutsceneSkip("");
        w.Step();
        Assert.Empty(s.cutsceneZombies);
        Assert.Null(s.spawnedRoot);
    }

    /// <summary>
    /// The first case shows rounding, as 44.9 becomes 45 and not 44; the second shows padding with
    /// a leading zero, and the third that three digits are kept whole.
    /// </summary>
    [Theory]
    [InlineData(0.449f, "45%")]
    [InlineData(0.05f, "05%")]
    [InlineData(1f, "100%")]
    public void UnloadPercentagesHaveAtLeastTwoDigits(float progress, string shown) =>
        Assert.Equal(shown, Roadhold.Game.UI.Widgets.LoadingDisplay.percentText(progress));

    /// <summary>
    /// Passes when x lies in either band, with 0.0001 of slack at each edge for float rounding.
    /// </summary>
    private static void AssertOffset(float x, float aMin, float aMax, float bMin, float bMax) =>
        Assert.True((x >= aMin - 1e-4f && x <= aMax + 1e-4f) || (x >= bMin - 1e-4f && x <= bMax + 1e-4f), $"x offset {x}");

    /// <summary>
    /// Compares the straight-line distance, so the tolerance covers all three axes together and not
    /// each one separately.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
