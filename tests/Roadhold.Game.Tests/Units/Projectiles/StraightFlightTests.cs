/*
 * Checks the projectiles that fly in a straight line: how far they go, what stops them, what a
 * contact does and how they aim. Rockets stop and blast, while a knife flies on hidden for a tenth
 * of a second before it goes back to the pool. Tests count blast sounds to tell one impact from
 * several, and step the world at a chosen rate where timing or speed matters. A second class fires
 * from the launchers' real muzzles to check that their height suits low and standing zombies.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Projectiles;

public class StraightFlightTests
{
    [Fact]
    public void ARocketThatMeetsNothingBlastsInTheAirAfterAHundredUnits()
    {
        var w = CombatWorld.Create();
        var target = w.Dummy(0, 150);
        // Without its collider the target serves as a direction to aim in and cannot be hit.
        target.GetComponent<Collider>()!.Enabled = false;
        var thrower = w.Thrower("Unit5500LauncherRocket", target);
        var rocket = w.Launch<Rocket>(thrower, new Vector3(0, 1, 0));
        var sounds = 0;
        rocket.eventBlastSound += _ => sounds++;

        w.RunUntil(() => rocket.hasHit, 10);

        Assert.Equal(1, sounds);
        Assert.Equal(Vector3.Zero, rocket.speed);
        // The distance passes 100 on the step that ends the flight, while the position stays at or
        // just short of 100, so the two have different ranges.
        Assert.InRange(rocket.Transform.Position.Z, 99f, 100f);
        Assert.InRange(rocket.travelledDistance, 100f, 101f);
        Assert.False(rocket.projectile!.ActiveSelf);
        w.Run(1.5f);
        Assert.False(rocket.SceneObject.ActiveSelf);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void AKnifeThatMeetsNothingReturnsATenthOfASecondAfterAHundredUnits()
    {
        var w = CombatWorld.Create();
        var thrower = w.Thrower("Unit5000LauncherKnife", w.Dummy(0, 150));
        thrower.target!.GetComponent<Collider>()!.Enabled = false;
        var knife = w.Launch<Knife>(thrower, new Vector3(0, 1, 0));

        // Steps of 0.01 s make the tenth of a second measurable; at the default 1/60 s a single
        // step would exceed the tolerance of 0.015.
        var flying = w.RunUntil(() => knife.hasHit, 10, 0.01f);
        var stopped = knife.Transform.Position.Z;
        var back = w.RunUntil(() => !knife.SceneObject.ActiveSelf, 1, 0.01f);

        // A knife covers 18 units a second, so 100 units take about 5.56 s.
        Assert.Equal(100f / 18f, flying, 0.02f);
        Assert.Equal(0.1f, back, 0.015f);

        // It flew on, hidden or not, until it went back.
        Assert.True(knife.Transform.Position.Z > stopped);
        Assert.Same(knife.SceneObject, w.Pool.from(ProjectileTemplates.KnifeId));
    }

    [Fact]
    public void AKnifeHurtsTheUnitItTouchesWithTheThrowersDamageAndFliesOnHidden()
    {
        var w = CombatWorld.Create();
        var target = w.Dummy(0, 6);
        var thrower = w.Thrower("Unit5000LauncherKnife", target);
        var knife = w.Launch<Knife>(thrower, new Vector3(0, 1, 0));

        // Faces where it flies.
        Assert.Equal(0, Vector3.Dot(knife.Transform.Forward, Vector3.UnitZ) - 1, 3);
        w.RunUntil(() => target.life < 1000, 2);

        Assert.Equal(1000 - thrower.damageInit, target.life);
        Assert.False(knife.projectile!.ActiveSelf);
        Assert.True(knife.SceneObject.ActiveSelf);
        // Slightly more than the 0.1 s between contact and release.
        w.Run(0.12f);
        Assert.False(knife.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARocketFasterThanACapsuleIsWidePerFrameStillHitsItOnceAndStops()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var first = w.Dummy(0, 25);
        // Half a unit behind the first, so one sweep of ten units can cross both bodies and still
        // has to give a single blast.
        w.Dummy(0, 25.5f);
        var thrower = w.Thrower("Unit5500LauncherRocket", first);

        // Ten units a frame against a capsule 0.8 wide; the sweep runs from the second frame's step, 10 to 20.
        var rocket = w.Launch<Rocket>(thrower, new Vector3(0, 1, 0), r => r.speedInit = new Vector3(0, 0, 600));
        var sounds = 0;
        rocket.eventBlastSound += _ => sounds++;
        // Four frames cover 40 units at this speed, well past the zombies at 25 if the rocket were
        // to miss them.
        w.Run(4 / 60f);

        Assert.Equal(1, sounds);
        Assert.True(rocket.hasHit);
        Assert.Equal(Vector3.Zero, rocket.speed);
        Assert.InRange(rocket.Transform.Position.Z, 20f, 30.01f);

        // 25 from its thrower, beyond the blast's range from it: the candidates are taken around the thrower.
        Assert.Equal(1000, first.life);

        // Zombies walking into the stopped rocket's trigger set off nothing more.
        w.Dummy(0, rocket.Transform.Position.Z);
        // The new zombie stands right on the stopped rocket, and the sound count must stay at one
        // while the blast is still showing.
        w.Run(0.5f);
        Assert.Equal(1, sounds);
        w.Run(1);
        Assert.False(rocket.SceneObject.ActiveSelf);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level >= LogLevel.Warn);
    }

    [Fact]
    public void AContactWithAnObjectWithoutAUnitIsIgnored()
    {
        var w = CombatWorld.Create();
        var thrower = w.Thrower("Unit5400LauncherRPG", w.Dummy(0, 60));
        var post = w.World.CreateObject("Post");
        post.Transform.Position = new Vector3(0, 0, 4);
        var body = post.AddComponent<CapsuleCollider>();
        // On the zombie layer the post passes the projectile's mask, so the missing unit is the
        // sole reason to ignore it.
        body.Layer = Constants.Layer_Zombie;
        body.Height = 3;
        var rpg = w.Launch<RPG>(thrower, new Vector3(0, 1, 0));
        var sounds = 0;
        rpg.eventBlastSound += _ => sounds++;

        w.Run(0.5f);

        Assert.Equal(0, sounds);
        Assert.False(rpg.hasHit);
        // Past the post at z = 4, which shows the flight went through it and was not stopped
        // short.
        Assert.True(rpg.Transform.Position.Z > 5);
    }

    [Fact]
    public void AFlatAimOfZeroFliesAlongTheThrowersForward()
    {
        var w = CombatWorld.Create();
        var thrower = w.Thrower("Unit5400LauncherRPG", null);
        // A quarter turn about Y makes forward point along +X, so the speed has to appear in X and
        // vanish from Z.
        thrower.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        var rpg = w.Launch<RPG>(thrower, new Vector3(0, 1, 0));

        Assert.Equal(rpg.speedInit.Z, rpg.speed.X, 3);
        Assert.Equal(0, rpg.speed.Z, 3);

        // A target straight below the launch point.
        thrower.target = w.Dummy(0, 0);
        var again = w.Launch<RPG>(thrower, new Vector3(0, 1, 0));
        Assert.Equal(again.speedInit.Z, again.speed.X, 3);
    }
}

/// <summary>
/// Guards the match between muzzle height and zombie bodies using the game's own zombie templates,
/// so moving a launcher's muzzle or reshaping a collider can fail it.
/// </summary>
public class StraightFlyerReachTests
{
    [Theory]
    [InlineData("Unit5000LauncherKnife")]
    [InlineData("Unit5300LauncherCrossbow")]
    [InlineData("Unit5400LauncherRPG")]
    [InlineData("Unit5500LauncherRocket")]
    public void AStraightFlyerFromItsLaunchersMuzzleMeetsACrawlerAndAStandingZombie(string launcherId)
    {
        foreach (var zombieId in new[] { "Zombie6300Crawl", "Zombie6000Hand" })
        {
            // A new world for each zombie keeps the first one's body out of the second flight.
            var w = CombatWorld.Create();
            var zombie = w.Zombie(zombieId, 0, 5);
            zombie.Enabled = false;
            zombie.status = Roadhold.Game.Units.UnitStatus.Idle;
            var thrower = w.Thrower(launcherId, zombie);
            // The launch starts at the launcher's own throw position instead of a fixed height,
            // because that height is what is being checked.
            var muzzle = thrower.throwPosition!.Transform.Position;
            var flyer = w.Launch<Throwable>(thrower, muzzle);
            var sounds = 0;
            flyer.eventBlastSound += _ => sounds++;

            w.Run(1);

            // The sound stands for the contact, as it can be observed on any Throwable whatever
            // its kind.
            Assert.True(sounds == 1, $"{launcherId} from height {muzzle.Y:F2} missed {zombieId}");
        }
    }
}
