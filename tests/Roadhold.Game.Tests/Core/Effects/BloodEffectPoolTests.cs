/*
 * Checks how blood effects are drawn by chance, reused and dropped. Each test builds a small world
 * with one pool and one unit, fixes the random draw, calls the pool directly and steps time to
 * bring the timed end of an effect due. The results are read from the pool's created and free
 * counts and from the effect components found under its object.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;

namespace Roadhold.Game.Tests.Core.Effects;

public class BloodEffectPoolTests
{
    [Fact]
    public void ADrawUnderSixTenthsShowsNothingAndShownHitsUseOneInstanceEachWhileBusy()
    {
        // 0.59 lies just under the limit and shows nothing; 0.6 itself already shows a hit.
        var (world, blood, unit) = Pool(0.59f);
        blood.playHurtEffect(unit);
        Assert.Equal(0, blood.createdCount);

        blood.randomValue = static () => 0.6f;
        blood.playHurtEffect(unit);
        world.Step(1);
        blood.playHurtEffect(unit);
        world.Step(1);
        blood.playHurtEffect(unit);
        // The hits came at 0, 1 and 2 s, so all three effects are still within their 3 s and none
        // could be reused.
        Assert.Equal(3, blood.createdCount);
        var first = Effects(world)[0];
        Assert.True(first.IsPlaying);
        // One unit above the target: a unit at (2, 0, 7) gives an effect at (2, 1, 7).
        Assert.Equal(unit.Position + new System.Numerics.Vector3(0, 1, 0), first.Transform.Position);

        // The first is idle again 3 s after it was shown; the next hit reuses it.
        world.Step(1);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(1, blood.freeCount);
        blood.playHurtEffect(unit);
        Assert.Equal(3, blood.createdCount);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.True(first.IsPlaying);
    }

    [Fact]
    public void AfterAnUnloadNoInstanceSurvivesAndAPendingEndNeitherFailsNorFreesADeadOne()
    {
        using var log = new LogCapture(LogLevel.Warn);
        var (world, blood, unit) = Pool(0.9f);
        blood.playHurtEffect(unit);
        blood.playHurtEffect(unit);
        world.Step(0.5f);

        blood.onLevelSceneUnloaded(true);
        // The check for survivors comes after a further step, not directly after the unload call.
        world.Step(0.02f);
        Assert.Empty(Effects(world));

        // The two timed ends come due after the unload: they leave the lists alone.
        world.Step(3);
        Assert.Equal((0, 0), (blood.createdCount, blood.freeCount));
        blood.playHurtEffect(unit);
        Assert.Equal(1, blood.createdCount);
        Assert.Single(Effects(world));
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void AnIdleInstanceDestroyedElsewhereIsDroppedAndANewOneMade()
    {
        var (world, blood, unit) = Pool(0.9f);
        blood.playHurtEffect(unit);
        // 3.1 s is just past the 3 s an effect is shown, so the instance is idle and listed as
        // free.
        world.Step(3.1f);
        Assert.Equal(1, blood.freeCount);

        world.Destroy(Effects(world, includeInactive: true)[0].SceneObject);
        world.Step(0.02f);
        blood.playHurtEffect(unit);

        // The dead instance has left the free list without being shown. The created count does not
        // go down for it, so it reads 2 although one effect is left.
        Assert.Equal(0, blood.freeCount);
        Assert.Equal(2, blood.createdCount);
        Assert.True(Effects(world)[0].IsPlaying);
    }

    private static (World World, BloodEffectPool Blood, Transform Unit) Pool(float draw)
    {
        var world = new World(5);
        var template = world.Templates.Register("Hurt", static () =>
        {
            var o = new SceneObject("Hurt");
            // A looping effect does not run out by itself, so it is the pool that has to end it.
            o.AddComponent<ParticleEffect>().Loop = true;
            return o;
        });
        world.Scenes.Register("S", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("S");
        var blood = world.CreateObject("BloodEffectPool").AddComponent<BloodEffectPool>();
        blood.hurtEffect = template;
        // The draw is fixed here, and a test may replace the delegate later to change the outcome.
        blood.randomValue = () => draw;
        var unit = world.CreateObject("Zombie");
        unit.Transform.Position = new System.Numerics.Vector3(2, 0, 7);
        world.Step(0.02f);
        return (world, blood, unit.Transform);
    }

    /// <summary>
    /// Lists the effects below the pool's object, by default only the active ones, and gives an
    /// empty list if that object is missing.
    /// </summary>
    private static List<ParticleEffect> Effects(World world, bool includeInactive = false)
    {
        var all = new List<ParticleEffect>();
        var root = world.FindByName("BloodEffectPool");
        root?.GetComponentsInChildren(includeInactive, all);
        return all;
    }
}
