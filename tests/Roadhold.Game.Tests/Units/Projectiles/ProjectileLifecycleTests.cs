/*
 * Covers what happens to a projectile around its flight: reuse from the pool, several contacts, a
 * level unload, a thrower that has been redeployed and missing visual parts. Each flight starts
 * from CombatWorld's Launch, which tunes the pooled object, resets it and then binds it to a
 * thrower. Going back to the pool exactly once is the recurring rule, proved by taking two objects
 * and finding the second to be a different one. Log captures are opened before the world so that
 * its setup is covered too.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Projectiles;

public class ProjectileLifecycleTests
{
    [Fact]
    public void EachLaunchShowsTheTrailAndHidesABlastThatWasCutShort()
    {
        var w = CombatWorld.Create();
        var thrower = w.Thrower("Unit5500LauncherRocket", w.Dummy(0, 6));
        var rocket = w.Launch<Rocket>(thrower, new Vector3(0, 1, 0));
        w.Run(0.05f);
        var trail = rocket.tailPosition!.GetComponent<ParticleEffect>()!;
        Assert.True(rocket.tailPosition.ActiveSelf);
        Assert.True(trail.IsPlaying);

        w.RunUntil(() => rocket.blastPosition!.ActiveSelf, 2);
        Assert.False(rocket.tailPosition.ActiveSelf && rocket.projectile!.ActiveSelf);

        // Taken back in the middle of its blast, then launched again.
        w.Pool.to(rocket.SceneObject);
        // Counted after the return to the pool, so the difference belongs to the relaunch alone.
        var plays = trail.PlayCount;
        var again = w.Launch<Rocket>(thrower, new Vector3(0, 1, 0));

        // The pool has to hand back the same rocket, or the checks on leftover blast and trail
        // would say nothing.
        Assert.Same(rocket, again);
        Assert.False(again.blastPosition!.ActiveSelf);
        Assert.True(again.tailPosition!.ActiveSelf);
        Assert.True(again.projectile!.ActiveSelf);
        Assert.Equal(plays + 1, trail.PlayCount);
    }

    [Fact]
    public void AKnifeTouchingTwoZombiesHurtsBothAndGoesBackOnce()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var a = w.Dummy(0, 3);
        // It stands 0.3 behind the first zombie. The knife keeps flying for a tenth of a second
        // after a contact, which is enough to touch this one too.
        var b = w.Dummy(0.1f, 3.3f);
        var thrower = w.Thrower("Unit5000LauncherKnife", a);
        var knife = w.Launch<Knife>(thrower, new Vector3(0, 1, 0));

        w.Run(0.5f);

        Assert.True(a.life < 1000);
        Assert.True(b.life < 1000);
        Assert.False(knife.SceneObject.ActiveSelf);
        Assert.Same(knife.SceneObject, w.Pool.from(ProjectileTemplates.KnifeId));
        Assert.NotSame(knife.SceneObject, w.Pool.from(ProjectileTemplates.KnifeId));
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level >= LogLevel.Warn);
    }

    [Fact]
    public void AProjectileInFlightThroughALevelUnloadNeitherFailsNorLeaks()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        // The target is 60 away, so both projectiles are still in the air when the level goes.
        var thrower = w.Thrower("Unit5400LauncherRPG", w.Dummy(0, 60));
        var rpg = w.Launch<RPG>(thrower, new Vector3(0, 1, 0));
        var grenade = w.Launch<Grenade>(w.Thrower("Unit5100LauncherGrenade", thrower.target), new Vector3(0, 1.5f, 0));
        w.Run(0.2f);
        // The parent is shared through a static, which the next level's launch fills anew, so this
        // level's object is kept in a local for the check after the unload.
        var parent = Throwable.spawnedParentObject!;
        Assert.Same(parent.Transform, rpg.Transform.Parent);

        w.World.Scenes.Unload(w.World.Scenes.GetLoaded("Level_0")!);
        // Three seconds run on so that any release or blast still pending from the old level would
        // come due and show in the log.
        w.Run(3);

        Assert.False(SceneObject.Exists(parent));
        Assert.False(Component.Exists(rpg));
        Assert.False(Component.Exists(grenade));

        // The next level's launch makes a fresh projectile under a fresh parent.
        w.Level.LoadLevel();
        var next = w.Launch<RPG>(thrower, new Vector3(0, 1, 0));
        Assert.True(SceneObject.Exists(Throwable.spawnedParentObject));
        Assert.NotSame(rpg, next);
        w.Run(0.2f);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void ABlastAfterItsThrowerDiedAndWasReusedHurtsNobodyAndStillGoesBack()
    {
        var w = CombatWorld.Create();
        var target = w.Dummy(0, 2);
        var thrower = w.Thrower("Unit5100LauncherGrenade", target);
        // Dropping from height 3 with almost no upward speed takes about 0.8 s, which leaves time
        // to recycle the thrower in between.
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, 3, 0), g => g.speedInit = new Vector3(0, 0.1f, 0));

        // Back in the pool and deployed again before the grenade lands: a different unit now.
        w.Pool.to(thrower.SceneObject);
        var reused = w.Unit<UnitBase>("Unit5100LauncherGrenade", 0, 0);
        // Being the same object is the point of the case: a reference comparison cannot tell the
        // old deployment from the new one, so the blast needs something else to recognise its
        // thrower.
        Assert.Same(thrower, reused);
        // Its AI is off, so a loss of life on the target could come from nothing but the old
        // grenade.
        reused.Enabled = false;

        w.RunUntil(() => grenade.hasHit, 3);
        // Long enough for the blast to finish showing and the grenade to be released, even though
        // it hurt nobody.
        w.Run(1.5f);

        Assert.Equal(1000, target.life);
        Assert.False(grenade.SceneObject.ActiveSelf);
        Assert.Same(grenade.SceneObject, w.Pool.from(ProjectileTemplates.GrenadeId));
    }

    [Fact]
    public void AProjectileWithoutBlastOrBodyStillGoesBackSilently()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var thrower = w.Thrower("Unit5500LauncherRocket", w.Dummy(0, 5));
        // The parts are removed in the callback, before the reset and the launch, so both of those
        // must cope with null as well as the hit.
        var rocket = w.Launch<Rocket>(thrower, new Vector3(0, 1, 0), r =>
        {
            r.blastPosition = null;
            r.tailPosition = null;
            r.projectile = null;
        });

        w.Run(2);

        Assert.True(rocket.hasHit);
        Assert.False(rocket.SceneObject.ActiveSelf);
        Assert.Empty(log.Sink.Lines);
    }

    [Fact]
    public void AProjectileIsTestedOnTheZombieLayerOnly()
    {
        var w = CombatWorld.Create();
        var trigger = w.Pool.from(ProjectileTemplates.RocketId).GetComponent<SphereCollider>()!;

        Assert.True(trigger.IsTrigger);
        Assert.True(trigger.Continuous);
        // Equality with a single layer bit means that no other layer can produce a contact; a
        // layer added to the mask would fail here.
        Assert.Equal(Collider.LayerBit(Roadhold.Game.Core.Constants.Layer_Zombie), trigger.Mask);
    }
}
