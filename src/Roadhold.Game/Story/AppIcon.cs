using System.Collections;
using System.Numerics;
using Roadhold.Engine.Routines;

namespace Roadhold.Game.Story;

/// <summary>
/// A still showcase of the battlefield in place of the story: the director's zombie column and a unit column
/// with offsets of its own; the camera stays, no story is typed, no vehicle comes and nothing ends it but a skip.
/// </summary>
public class AppIcon : CutsceneStart
{
    public Vector2 showcaseZRangeA = new(0.05f, 0.1f);
    public Vector2 showcaseZRangeB = new(0.03f, 0.09f);
    public Vector2 showcaseXRange1 = new(0.2f, 0.9f);
    public Vector2 showcaseXRange2 = new(1.1f, 1.8f);
    public Vector2 showcaseXRange3 = new(1.8f, 2.9f);
    public Vector2 showcaseXRange4 = new(3.1f, 3.9f);

    private static readonly Vector2 ShowcaseUnitSpacing = new(0.9f, 1.3f);
    private static readonly Vector2 ShowcaseZombieSpacing = new(0.2f, 0.3f);

    public override void onCutsceneLoaded()
    {
        base.onCutsceneLoaded();
        cameraPathRoutine = createIdleRoutine();
        storyTextRoutine = createIdleRoutine();
        run(createShowcaseUnitRowsRoutine());
    }

    protected virtual IEnumerator createShowcaseUnitRowsRoutine() => showcaseUnitRows();

    /// <summary>Places one zombie exactly as the director does; only the dormant four-wide column uses it.</summary>
    protected virtual void spawnShowcaseZombie(Vector3 point) => spawnCutsceneZombie(point);

    protected virtual IEnumerator createShowcaseZombieRowsRoutine() => showcaseZombieRows();

    private static IEnumerator createIdleRoutine() => idle();

    private static IEnumerator idle()
    {
        yield return null;
    }

    private IEnumerator showcaseUnitRows()
    {
        for (var row = 0; row < unitCount / 2; row++)
        {
            placeRow(unitSpawnPosition, row, ShowcaseUnitSpacing, randomShowcaseOffset, spawnCutsceneUnit);
            yield return new WaitSeconds(0.1f);
        }
    }

    // Twenty rows of four: the first member on the offset, the other three each on a fresh mirrored one.
    private IEnumerator showcaseZombieRows()
    {
        for (var row = 0; row < zombieCount / 4; row++)
        {
            var s = World.Random.Range(ShowcaseZombieSpacing.X, ShowcaseZombieSpacing.Y);
            var basePoint = zombieSpawnPosition + (forward * (4 * row * s));
            spawnShowcaseZombie(basePoint + randomShowcaseOffset());
            for (var member = 1; member < 4; member++)
            {
                var offset = randomShowcaseOffset();
                spawnShowcaseZombie(basePoint + new Vector3(-offset.X, offset.Y, offset.Z));
            }

            yield return null;
        }

        yield return new WaitSeconds(0.5f);
        startCameraAndStory();
    }

    private Vector3 randomShowcaseOffset()
    {
        var zRange = World.Random.Value < 0.5f ? showcaseZRangeA : showcaseZRangeB;
        var z = World.Random.Range(zRange.X, zRange.Y);
        var v = World.Random.Value;
        var xRange = v < 0.25f ? showcaseXRange1 : v < 0.5f ? showcaseXRange2 : v < 0.75f ? showcaseXRange3 : showcaseXRange4;
        var x = World.Random.Range(xRange.X, xRange.Y);
        return new Vector3(x, 0, z);
    }
}
