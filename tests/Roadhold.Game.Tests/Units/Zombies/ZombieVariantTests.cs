/*
 * Checks the zombie classes whose walk is broken up by a timed phase: a rush, a pause or a change
 * of gait. Every test takes its zombie from ZombieWorld, whose template fixes the walking phase at
 * 3 seconds and the pause at 2, so phase changes can be timed against the game clock. The two
 * charger tests also read the captured log, because both ways out of a rush end in the same idle
 * status and only the logged text tells them apart.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Zombies;

public class ZombieVariantTests
{
    [Fact]
    public void AChargerRushesAfterThreeSecondsOfGameClockLettingGoOfItsTargetAndStopsWithinTheArrivalDistance()
    {
        using var log = new LogCapture(LogLevel.Trace);
        var w = ZombieWorld.Create();
        var soldier = w.Soldier(0, 0);
        // At speed 1 the zombie covers only about 3 of the 40 units before its rush, which leaves
        // a long way to charge.
        var z = w.Zombie<UnitZombieSingleCharge>(0, 40, z => z.moveSpeed = 1);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.MoveRotateTo, 1));
        var walkFrom = GameManager.gameRunnigTime;

        Assert.True(w.RunUntil(() => z.status == UnitStatus.Charge, 5));
        // The small allowance above 3 covers the frames on which the phase change is noticed.
        Assert.InRange(GameManager.gameRunnigTime - walkFrom, 3f, 3.05f);
        Assert.False(soldier.attackers.ContainsKey(z.sequence));
        var agent = z.GetComponent<NavAgent>()!;
        Assert.Equal(6f, agent.Speed);
        Assert.Equal("Charge", z.GetComponent<Animator>()!.CurrentState);
        // Kept from the start of the rush, because the arrival is measured against the point
        // chosen then.
        var headingFor = z.navDestination;

        w.World.Step(0.02f);
        // One frame is enough to reach the full charge speed; there is no gradual build-up.
        Assert.Equal(6f, agent.Velocity.Length(), 2);

        Assert.True(w.RunUntil(() => z.status != UnitStatus.Charge, 10));
        Assert.True(MathUtil.flatDistance(z.Transform.Position, headingFor) <= UnitZombieSingleCharge.chargeArrival);
        Assert.Equal(UnitStatus.Idle, z.status);
        Assert.Contains(log.Sink.Lines, l => l.Line.Contains("..... to idle 1 from charge 2", StringComparison.Ordinal));
    }

    [Fact]
    public void AChargerWhoseTargetDiesWithNoOtherTargetStandsIdle()
    {
        using var log = new LogCapture(LogLevel.Trace);
        var w = ZombieWorld.Create();
        var soldier = w.Soldier(0, 0);
        var z = w.Zombie<UnitZombieSingleCharge>(0, 60, z => z.moveSpeed = 1);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.Charge, 5));

        soldier.status = UnitStatus.Dead;
        w.World.Step(0.02f);

        Assert.Equal(UnitStatus.Idle, z.status);
        // The text must end here: the line logged on arrival goes on with "2" and would also
        // satisfy a plain Contains.
        Assert.Contains(log.Sink.Lines, l => l.Line.EndsWith("..... to idle 1 from charge", StringComparison.Ordinal));
    }

    [Fact]
    public void APausingZombieStandsInBreakThenGoesForTheNearestTargetOfThatMoment()
    {
        var w = ZombieWorld.Create();
        var far = w.Soldier(0, -30);
        var z = w.Zombie<UnitZombieSingleMoveBreak>(0, 30);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.Break, 5));
        Assert.False(far.attackers.ContainsKey(z.sequence));

        var breakAt = GameManager.gameRunnigTime;
        // Placed only after the pause began, about 5 units from the zombie while the first soldier
        // is over 50 away. Choosing it proves that the search is made when the pause ends, not
        // before.
        var near = w.Soldier(3, 20);
        var stood = z.Transform.Position;
        // Stops just short of the 2-second pause, so the zombie must not have moved at all.
        w.Run(1.9f);
        Assert.Equal(stood, z.Transform.Position);
        Assert.Equal("Break", z.GetComponent<Animator>()!.CurrentState);
        Assert.True(w.RunUntil(() => z.status != UnitStatus.Break, 1));

        Assert.InRange(GameManager.gameRunnigTime - breakAt, 2f, 2.05f);
        Assert.Same(near, z.target);
        Assert.Equal(UnitStatus.MoveRotateTo, z.status);
    }

    [Fact]
    public void ADualGaitZombieWalksThenRunsFastThenWalksAgain()
    {
        var w = ZombieWorld.Create();
        w.Soldier(0, -60);
        var z = w.Zombie<UnitZombieDualMove>(0, 60, z =>
        {
            z.zombieMoveType = MoveSpeedMode.Walk;
            z.zombieMoveType1 = MoveSpeedMode.Walk;
            z.zombieMoveType2 = MoveSpeedMode.FastRun;
        });
        var agent = z.GetComponent<NavAgent>()!;
        var animator = z.GetComponent<Animator>()!;

        // Phases last 3 seconds, so the checks at 2, 4 and 7 seconds fall inside the first walk,
        // the run and the second walk. The soldier is 120 units off, too far to be reached in that
        // time.
        w.Run(2);
        Assert.Equal(UnitStatus.MoveRotateTo, z.status);
        Assert.Equal(z.moveSpeed, agent.Speed);
        Assert.True(animator.GetBool(UnitAnimator.Parameter_Move_Walk));

        w.Run(2);
        Assert.Equal(MoveSpeedMode.FastRun, z.zombieMoveType);
        Assert.Equal(z.fastRunSpeed, agent.Speed);
        Assert.True(animator.GetBool(UnitAnimator.Parameter_Move_FastRun));
        // The old gait's flag has to be cleared when the new one is set, while the general move
        // flag stays on through the change.
        Assert.False(animator.GetBool(UnitAnimator.Parameter_Move_Walk));
        Assert.True(animator.GetBool(UnitAnimator.Parameter_Move));
        Assert.Equal(z.fastRunSpeed, agent.Velocity.Length(), 2);

        w.Run(3);
        Assert.Equal(MoveSpeedMode.Walk, z.zombieMoveType);
        Assert.Equal(z.moveSpeed, agent.Speed);
    }
}
