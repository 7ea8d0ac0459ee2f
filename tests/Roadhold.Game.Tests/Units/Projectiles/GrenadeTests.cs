/*
 * Follows a grenade from aim to pool: the lead on a moving target, the landing point, a launch
 * with no solution and a hit on the way. Launch takes the flight time from the vertical speed and
 * the launch height, and then sets the horizontal speed so that the target's place is reached in
 * that time. Tests change speedInit through the launch callback, because the aim is computed
 * before Launch returns.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Projectiles;

public class GrenadeTests
{
    [Fact]
    public void AimLeadsATargetWalkingTowardsTheThrower()
    {
        var w = CombatWorld.Create();
        var zombie = w.Zombie(2, 10, z => z.moveSpeed = 1);
        // With the zombie's own logic off, nothing but the agent settings below decides where it
        // walks.
        zombie.Enabled = false;
        var agent = zombie.GetComponent<NavAgent>()!;
        agent.Speed = 1;
        agent.Resume();
        agent.Destination = new Vector3(2, 0, -80);
        // The agent needs some steps to reach its speed, as the lead is taken from its velocity.
        // The position is put back afterwards so the sums start from z = 10.
        w.Run(0.1f);
        Assert.Equal(1f, agent.Velocity.Length(), 3);
        zombie.Transform.Position = new Vector3(2, 0, 10);

        var thrower = w.Thrower("Unit5100LauncherGrenade", zombie);
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, 1.5f, 0));

        Assert.Equal(5f, grenade.speedInit.Y);
        // From height 1.5 at 5 up, 1.5 + 5t - 4.9t² = 0 gives t = 1.2628. X is then 2 / 1.2628 =
        // 1.5838, and Z is (10 - 1.2628) / 1.2628 = 6.9188, the zombie having come 1.2628 closer.
        Assert.Equal(1.2628f, grenade.flightTime, 3);
        Assert.Equal(1.5838f, grenade.speed.X, 3);
        Assert.Equal(5f, grenade.speed.Y, 4);
        Assert.Equal(6.9188f, grenade.speed.Z, 3);
    }

    [Theory]
    [InlineData(3f, 8f)]
    [InlineData(-4f, 6f)]
    [InlineData(1f, -5f)]
    public void AGrenadeAtAStandingTargetLandsOnItsXAndZ(float x, float z)
    {
        var w = CombatWorld.Create();

        // A target without a body: the grenade must come down by its own flight.
        var target = w.Dummy(x, z);
        target.GetComponent<Roadhold.Engine.Physics.Collider>()!.Enabled = false;
        var thrower = w.Thrower("Unit5100LauncherGrenade", target);
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, 1.5f, 0));
        var sounds = 0;
        grenade.eventBlastSound += _ => sounds++;

        // The finer step of 1/120 s keeps the landing error within the tolerances below.
        w.RunUntil(() => grenade.hasHit, 5, 1 / 120f);

        var at = grenade.Transform.Position;
        Assert.InRange(at.Y, -0.2f, Grenade.blastY);
        Assert.Equal(x, at.X, 0.15f);
        Assert.Equal(z, at.Z, 0.25f);
        Assert.Equal(1, sounds);
        Assert.True(target.life < target.lifeInit);
    }

    [Fact]
    public void AGrenadeThatCannotReachImpactsAtOnce()
    {
        var w = CombatWorld.Create();
        var target = w.Dummy(0, 8);
        var thrower = w.Thrower("Unit5100LauncherGrenade", target);

        // Launched far below the ground: no flight time reaches y = 0.
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, -50, 0));

        // Accepts NaN, infinity, zero or a negative time, since none of them can be flown.
        Assert.False(float.IsFinite(grenade.flightTime) && grenade.flightTime > 0);
        Assert.True(grenade.hasHit);
        Assert.Equal(Vector3.Zero, grenade.speed);
        // RunUntil returns the seconds used, so a result below the limit means the blast did show.
        Assert.True(w.RunUntil(() => grenade.blastPosition!.ActiveSelf, 0.5f) < 0.5f);
        w.Run(2);
        Assert.False(grenade.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AGrenadeHittingAZombieOnItsWayBlastsOnceStopsAndGoesBackAfterTheBlastHasShown()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var far = w.Dummy(0, 9);
        w.Dummy(0.2f, 2.2f);
        w.Dummy(-0.2f, 2.6f);
        var thrower = w.Thrower("Unit5100LauncherGrenade", far);
        // The low launch and small upward speed keep the path flat, so it runs into the two near
        // zombies before it can reach the far one.
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, 0.8f, 0), g => g.speedInit = new Vector3(0, 0.5f, 0));
        // Two bodies stand close enough to be touched together; the count shows that one blast
        // comes of it.
        var sounds = 0;
        grenade.eventBlastSound += _ => sounds++;

        w.RunUntil(() => grenade.hasHit, 3);
        var stoppedAt = grenade.Transform.Position;
        Assert.True(stoppedAt.Z < 3.2f, $"hit the near zombies, at {stoppedAt}");
        var blast = grenade.blastPosition!;

        // The release 0.1 s after a contact would cut the 0.8 s blast short.
        w.Run(0.3f);
        Assert.True(grenade.SceneObject.ActiveSelf);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(stoppedAt, grenade.Transform.Position);
        w.Run(1);
        Assert.False(grenade.SceneObject.ActiveSelf);
        Assert.Equal(1, sounds);

        // In the pool exactly once: the next two takes are it and then a new one.
        var again = w.Pool.from(ProjectileTemplates.GrenadeId);
        Assert.Same(grenade.SceneObject, again);
        // A grenade handed back twice would come out of the pool again here.
        Assert.NotSame(again, w.Pool.from(ProjectileTemplates.GrenadeId));
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level >= LogLevel.Warn);
    }
}
