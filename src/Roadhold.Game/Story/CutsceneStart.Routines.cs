/*
 * Plays the cutscene as routines that hand over to one another. The zombie column is laid a row a
 * frame and then calls startCameraAndStory; the camera flight starts the unit column on its way,
 * and that column ends by placing the vehicle. The end of the typed story, not of the flight,
 * calls finishCutsceneScene. Both columns go through placeRow, which takes its offset source and
 * its placement as delegates. The draws come from World.Random, so changing their number or order
 * changes what later draws return.
 */
using System.Collections;
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Routines;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Story;

/// <summary>The cutscene's columns, camera flight, story typing and placements.</summary>
public partial class CutsceneStart
{
    protected static readonly Vector3 forward = new(0, 0, 1);

    /// <summary>
    /// X is the lower and Y the upper bound of the draw made for each row.
    /// </summary>
    private static readonly Vector2 ZombieSpacing = new(0.5f, 0.7f);
    private static readonly Vector2 UnitSpacing = new(0.9f, 1.3f);

    /// <summary>Places one zombie of a random enemy template at the point.</summary>
    protected virtual void spawnCutsceneZombie(Vector3 point)
    {
        var prefabs = prefabConfig?.enemyPrefabs;
        if (prefabs == null || prefabs.Length == 0)
        {
            // Reached once per member of the column, hence the flag; units have a flag of their
            // own, so one empty list does not silence the other.
            logEmptyOnce(ref enemyListErrorLogged, "no enemy templates");
            return;
        }

        spawnInto(MathUtil.randomPrefabName(World.Random, prefabs), point, cutsceneZombies);
    }

    /// <summary>Places one unit of a random shown kind at the point.</summary>
    protected virtual void spawnCutsceneUnit(Vector3 point)
    {
        if (shownUnitIds.Count == 0)
        {
            logEmptyOnce(ref unitListErrorLogged, "no shown unit under unitParent");
            return;
        }

        spawnInto(shownUnitIds[World.Random.Range(0, shownUnitIds.Count)], point, cutsceneUnits);
    }

    protected virtual IEnumerator createZombieRowsRoutine() => zombieRows();

    protected virtual IEnumerator createUnitRowsRoutine() => unitRows();

    /// <summary>
    /// One row of a column laid as rows of two along +z: row k's base is head + forward x 2k x s
    /// with s drawn per row; the first member at base + offset, the second at base + a fresh offset mirrored in x.
    /// </summary>
    protected void placeRow(Vector3 head, int row, Vector2 spacing, Func<Vector3> offset, Action<Vector3> place)
    {
        // The drawn spacing scales the whole distance from the head, not the gap to the previous
        // row: row 3 with s = 0.6 stands 3.6 ahead, and row 0 is on the head whatever s is.
        // Neighbouring rows can therefore swap places: row 3 at 0.69 lies at 4.14, row 4 at 0.51
        // at 4.08.
        var s = World.Random.Range(spacing.X, spacing.Y);
        var basePoint = head + (forward * (2 * row * s));
        place(basePoint + offset());
        var second = offset();
        place(basePoint + new Vector3(-second.X, second.Y, second.Z));
    }

    protected Vector3 randomRowOffset()
    {
        // The z and x ranges are picked independently, each with an even chance, so four
        // combinations can occur.
        var zRange = World.Random.Value < 0.5f ? zRangeA : zRangeB;
        var z = World.Random.Range(zRange.X, zRange.Y);
        var xRange = World.Random.Value < 0.5f ? xRangeA : xRangeB;
        var x = World.Random.Range(xRange.X, xRange.Y);
        return new Vector3(x, 0, z);
    }

    private IEnumerator zombieRows()
    {
        // Integer division drops an odd member: a count of 7 gives 3 rows and 6 zombies. With no
        // rows at all the camera and story are still started.
        for (var row = 0; row < zombieCount / 2; row++)
        {
            placeRow(zombieSpawnPosition, row, ZombieSpacing, randomRowOffset, spawnCutsceneZombie);
            yield return null;
        }

        yield return new WaitSeconds(0.5f);
        startCameraAndStory();
    }

    private IEnumerator unitRows()
    {
        for (var row = 0; row < unitCount / 2; row++)
        {
            placeRow(unitSpawnPosition, row, UnitSpacing, randomRowOffset, spawnCutsceneUnit);
            yield return new WaitSeconds(0.1f);
        }

        spawnCutsceneVehicle();
    }

    private IEnumerator createCameraPathRoutine() => cameraPath();

    private IEnumerator createStoryTextRoutine() => storyTyping();

    private IEnumerator cameraPath()
    {
        yield return new WaitSeconds(1f);
        foreach (var step in cameraLeg(cameraZoomStart, cameraZoomStop, cameraZoomDuration))
        {
            yield return step;
        }

        foreach (var step in cameraLeg(cameraZoomStop, cameraMiddleStop, cameraLeftToMiddleTime))
        {
            yield return step;
        }

        yield return new WaitSeconds(1f);
        foreach (var step in cameraLeg(cameraMiddleStop, cameraRightStop, cameraMiddleToRightTime))
        {
            yield return step;
        }

        yield return new WaitSeconds(1f);
        // Not yielded, so the flight goes on while the units appear. A subclass that replaces the
        // camera path must start its unit column itself, as AppIcon does.
        run(unitRowsRoutine);
        foreach (var step in cameraLeg(cameraRightStop, cameraLeftStop, cameraRightToLeftTime))
        {
            yield return step;
        }

        yield return new WaitSeconds(1f);
        foreach (var step in cameraLeg(cameraLeftStop, cameraZoomStop, cameraLeftToBetweenTime))
        {
            yield return step;
        }

        yield return new WaitSeconds(1f);
    }

    // Lerps on engine time, one position a frame, then snaps onto the end point.
    private IEnumerable<object?> cameraLeg(Vector3 from, Vector3 to, float duration)
    {
        var start = Time.Time;
        // A duration of zero or less skips the loop, and with it the division, and goes straight
        // to the end point. With a duration of 2, half a second in gives a quarter of the way.
        while (Time.Time - start < duration)
        {
            moveCamera(Vector3.Lerp(from, to, (Time.Time - start) / duration));
            yield return null;
        }

        moveCamera(to);
    }

    private void moveCamera(Vector3 position)
    {
        // Checked at every move because the flight lasts many frames; without a camera its timing
        // still runs on.
        if (SceneObject.Exists(levelCamera))
        {
            levelCamera.Transform.Position = position;
        }
    }

    private IEnumerator storyTyping()
    {
        yield return new WaitSeconds(1f);
        foreach (var paragraph in (string[])[storyParagraph1, storyParagraph2, storyParagraph3])
        {
            // Consecutive spaces yield empty words, and each of them still costs a wordWait.
            var words = paragraph.Split(' ');
            setStory("");
            foreach (var word in words)
            {
                setStory((storyText?.Text ?? "") + " " + word);
                yield return new WaitSeconds(wordWait);
            }

            yield return new WaitSeconds(paragraphWait);
        }

        finishCutsceneScene();
    }

    private void setStory(string text)
    {
        // Without a text field the typing keeps its waits, so the scene still reaches its end.
        if (storyText != null)
        {
            storyText.Text = text;
        }
    }

    private void spawnInto(string id, Vector3 point, List<UnitBase> into)
    {
        var obj = prefabPool!.from(id);
        obj.Transform.SetParent(spawnedRoot?.Transform, keepWorld: true);
        var unit = obj.GetComponent<UnitBase>();
        // Only an object with a UnitBase is put at the point and recorded in the list.
        unit?.fromPool(point);
        if (unit != null)
        {
            into.Add(unit);
        }

        Log.Trace($"{GetType().Name} spawned nameId is {id}");
    }

    private void spawnCutsceneVehicle()
    {
        var id = UserSetting.Default_user_vehicle;
        var obj = prefabPool!.from(id);
        var vehicle = obj.GetComponent<UnitVehicle>();
        if (vehicle != null)
        {
            vehicle.mapConfig = mapConfig;
            // Keeps the pooled object's own height and takes only x and z from the spawn position;
            // mapConfig is set beforehand, so it is in place when fromPool runs.
            vehicle.fromPool(new Vector3(vehicleSpawnPosition.X, obj.Transform.Position.Y, vehicleSpawnPosition.Z));
        }

        obj.Transform.SetParent(spawnedRoot?.Transform, keepWorld: true);
        Log.Trace($"{GetType().Name} spawned vehicle nameId is {id}");
    }

    private void logEmptyOnce(ref bool logged, string what)
    {
        if (!logged)
        {
            logged = true;
            LogError($"has {what}; the column is not placed");
        }
    }
}
