/*
 * Covers units that attack by throwing pooled projectiles from an event in their attack clip. The
 * battle tests step the world and read the throws from currentThrowable and the hits from the life
 * their targets lose, while the failure tests call the throw handler directly. The last test
 * covers the retreat, whose set-up leaves the recorded status as it was.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Tests.Units.Projectiles;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Player;

public class LauncherTests
{
    [Theory]
    [InlineData("Unit5000LauncherKnife")]
    [InlineData("Unit5300LauncherCrossbow")]
    [InlineData("Unit5400LauncherRPG")]
    public void EachClipEventLaunchesOneProjectileAtTheCurrentTargetFromPooledInstances(string id)
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var made = 0;
        // Counts the projectiles made for the pool, not the throws; a launch that reuses an
        // instance adds nothing.
        w.Pool.eventThrowableInitToPool += _ => made++;
        var target = w.Dummy(0.5f, 4, life: 1e6f);
        var launcher = w.Unit<UnitLauncher>(id, 0, 0);
        // One loop of this clip is the time between throws. A clip of 2 s would allow from 4 to 7
        // throws in the 12 s below.
        var clip = launcher.GetComponent<Animator>()!.Controller!.FindState("Attack")!.Clip.Length;

        var lastThrow = -1f;
        var throws = 0;
        var madeAfterWarmUp = -1;
        for (var t = 0f; t < 12; t += 1 / 60f)
        {
            w.World.Step(1 / 60f);
            var p = launcher.currentThrowable;
            // A changed throwTime marks a new launch even when the pool hands out the same
            // instance again. The value is only compared with its own copy, so exact comparison
            // works.
            if (p != null && p.throwTime != lastThrow)
            {
                lastThrow = p.throwTime;
                throws++;
                // Both directions are normalised, so a dot product of 1 to three decimals means
                // the projectile flies at the target; height is left out of the aim.
                var aim = target.Transform.Position - launcher.throwPosition!.Transform.Position;
                aim.Y = 0;
                Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(aim), Vector3.Normalize(p.speed)), 3);
            }

            // Notes the count once, after six seconds; the equality below then proves that later
            // throws only reuse instances.
            if (t > 6 && madeAfterWarmUp < 0)
            {
                madeAfterWarmUp = made;
            }
        }

        Assert.Equal(UnitStatus.Attack, launcher.status);

        // One throw per loop of the clip once attacking; none of the common blows.
        Assert.InRange(throws, (int)(8 / clip), (int)(12 / clip) + 1);
        Assert.Equal(madeAfterWarmUp, made);
        Assert.InRange(made, 1, 3);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level >= LogLevel.Warn);
    }

    [Fact]
    public void TheAttackIntervalDoesNotChangeALaunchersRateOfFire()
    {
        var w = CombatWorld.Create();
        var slowTarget = w.Dummy(-6, 4, life: 1e6f);
        var fastTarget = w.Dummy(6, 4, life: 1e6f);
        // An interval of 1000 s would allow at most one attack in this run if it set the rate,
        // against very many at 0.01 s.
        var slow = w.Unit<UnitLauncher>("Unit5000LauncherKnife", -6, 0, u => u.attackInterval = 1000);
        var fast = w.Unit<UnitLauncher>("Unit5000LauncherKnife", 6, 0, u => u.attackInterval = 0.01f);

        w.Run(10);

        Assert.True(slow.status == UnitStatus.Attack, $"slow {slow.status} fast {fast.status} {slow.Transform.Position}");
        Assert.Equal(UnitStatus.Attack, fast.status);
        // Hits are worked back from the life lost: 50 lost at 10 damage a hit is 5 hits.
        var slowHits = (1e6f - slowTarget.life) / slow.damageInit;
        var fastHits = (1e6f - fastTarget.life) / fast.damageInit;
        Assert.True(slowHits >= 5, $"slow launcher hit {slowHits} times");
        // One hit of difference is allowed, as a projectile may still be in flight when the run
        // ends.
        Assert.InRange(fastHits, slowHits - 1, slowHits + 1);
    }

    [Fact]
    public void AThrowWithoutItsLaunchPointIsLoggedAndTakesNothing()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var made = 0;
        w.Pool.eventThrowableInitToPool += _ => made++;
        var grenadier = (UnitGrenade)w.Thrower("Unit5100LauncherGrenade", w.Dummy(0, 5));
        grenadier.throwPosition = null;

        // Stands in for the clip's event, so no frames are needed.
        grenadier.eventThrowGrenade();

        Assert.Equal(0, made);
        Assert.Null(grenadier.currentThrowable);
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("no throw position", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowOfAnIdTheConfigurationLacksEndsInThePoolsLookup()
    {
        var w = CombatWorld.Create();
        var grenadier = (UnitGrenade)w.Thrower("Unit5100LauncherGrenade", w.Dummy(0, 5));
        grenadier.throwableNameId = "Throwable9999Missing";

        // The lookup's exception passes out through the handler, and no projectile is recorded as
        // current.
        Assert.Throws<InvalidOperationException>(grenadier.eventThrowGrenade);
        Assert.Null(grenadier.currentThrowable);
    }

    [Fact]
    public void TheRetreatSetsUpWithoutRecordingTheStatusAndWalksStraightBackThenSearches()
    {
        var w = CombatWorld.Create();
        var zombie = w.Dummy(0, 25);
        var launcher = w.Unit<UnitLauncher>("Unit5400LauncherRPG", 0, 5);
        // Long enough for the launcher to find the zombie and start walking, which is the status
        // the retreat must leave in place.
        w.Run(0.1f);
        Assert.Equal(UnitStatus.MoveRotateTo, launcher.status);
        // Facing along +Z makes straight back mean a smaller Z, so the expected end point is a
        // plain subtraction.
        launcher.Transform.Rotation = Quaternion.Identity;
        var start = launcher.Transform.Position;

        launcher.switchStatus(UnitStatus.FallBack);

        Assert.Equal(UnitStatus.MoveRotateTo, launcher.status);
        Assert.Equal(start - new Vector3(0, 0, launcher.fallBackDistance), launcher.fallBackEnd);
        Assert.Equal(0.1f, launcher.GetComponent<NavAgent>()!.StoppingDistance);
        // With the agent's turning switched off, the unit keeps facing forward while it backs
        // away.
        Assert.False(launcher.GetComponent<NavAgent>()!.UpdateRotation);

        // Nothing enters it; forced here, the unit backs off and then takes up the nearest zombie again.
        launcher.status = UnitStatus.FallBack;
        w.RunUntil(() => launcher.status != UnitStatus.FallBack, 5);
        // The margin of 0.2 covers the stopping distance of 0.1 and the length of the last step.
        Assert.True(launcher.Transform.Position.Z < start.Z - launcher.fallBackDistance + 0.2f);
        Assert.Same(zombie, launcher.target);
        Assert.Equal(UnitStatus.MoveRotateTo, launcher.status);
    }
}
