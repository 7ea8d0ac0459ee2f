/*
 * Checks the status machine that soldiers and zombies share: target search timing, attack rhythm,
 * level scaling, death and pooling, forced idling, path agent control and end rush mode. Units
 * come from UnitWorld and are tuned before their Init; a test then either steps the world or calls
 * one update method directly to isolate a single rule. Attack timing reads the static GameManager
 * clock, while search and death timing are compared with the world's own time. Several tests send
 * a unit back to the pool and out again to see which values survive.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units;

public class UnitStatusMachineTests
{
    [Fact]
    public void TheFirstInitSearchesOnTheTemplatesIntervalAndDrawsAFreshOneEachTime()
    {
        var w = UnitWorld.Create();
        var soldier = w.Soldier(0, 0, s => s.findTargetInterval = 2.5f);
        var now = w.World.Time.Time;
        // The first Init sets the last search back by the template's 2.5 seconds and only then
        // replaces the interval with a random one between 0.9 and 1.3.
        Assert.Equal(now - 2.5f, soldier.findTargetTime, 4);
        var first = soldier.findTargetInterval;
        Assert.InRange(first, 0.9f, 1.3f);

        w.Run(1);
        w.Pool.to(soldier.SceneObject);
        soldier.fromPool(Vector3.Zero);
        // On the second Init the interval drawn in the first life plays the template's part, and
        // another is drawn after it.
        Assert.Equal(w.World.Time.Time - first, soldier.findTargetTime, 4);
        Assert.InRange(soldier.findTargetInterval, 0.9f, 1.3f);
    }

    [Theory]
    [InlineData(10f, 1f, new[] { 12f, 13f, 14f })]
    [InlineData(0f, 0.5f, new[] { 1f, 1.5f, 2f })]
    [InlineData(3f, 2f, new[] { 7f, 9f, 11f })]
    public void PlayerBlowsFollowTheGameClockTwoIntervalsAfterEnteringAttack(float enterAt, float interval, float[] blows)
    {
        var w = UnitWorld.Create();
        var zombie = w.Zombie(0, 1, z => z.lifeInit = 1000);
        var soldier = w.Soldier(0, 0, s => s.attackInterval = interval);
        zombie.status = UnitStatus.Idle;
        soldier.target = zombie;
        // The clock is set before the switch because entering Attack is what starts the count:
        // entering at 10 with interval 1 puts the first blow at 12, then 13 and 14.
        GameManager.gameRunnigTime = enterAt;
        soldier.switchStatus(UnitStatus.Attack);

        var hits = new List<float>();
        // Quarter steps are exact in binary floating point, so the recorded times can be compared
        // with the expected ones without a tolerance.
        for (var clock = enterAt; clock <= blows[^1] + 0.001f; clock += 0.25f)
        {
            GameManager.gameRunnigTime = clock;
            var before = zombie.life;
            // The world is not stepped; the blow can only come from this call and the clock set
            // above.
            soldier.updateAttack();
            if (zombie.life < before)
            {
                hits.Add(clock);
            }
        }

        Assert.Equal(blows, hits);
        Assert.Equal(UnitStatus.Attack, soldier.status);
    }

    [Fact]
    public void LevelScalesAPlayerUnitShieldBlocksAndFuryRaises()
    {
        var w = UnitWorld.Create();
        // The stored level must be in place before the soldier is deployed, since its damage and
        // life are worked out during setup.
        w.Level.Preferences.SetInt(UserSetting.Key_unit_level_prefix + UnitWorld.SoldierId, 2);
        var soldier = w.Soldier(0, 0, s =>
        {
            s.damageInit = 10;
            s.lifeInit = 100;
        });

        Assert.Equal(2, soldier.level);
        // Level 2 multiplies the base by 1.05 twice: 10 becomes 11.025 and 100 becomes 110.25.
        Assert.Equal(11.025f, soldier.damage, 3);
        Assert.Equal(110.25f, soldier.life, 3);

        soldier.switchPowerupStatus(PowerupType.Powerup_Shield, 1);
        // With the shield on the 50 is absorbed whole; once it is off, a hit of 10 lowers life
        // from 110.25 to 100.25.
        soldier.hurt(50);
        Assert.Equal(110.25f, soldier.life, 3);
        soldier.switchPowerupStatus(PowerupType.Powerup_Shield, 0);
        soldier.hurt(10);
        Assert.Equal(100.25f, soldier.life, 3);

        soldier.switchPowerupStatus(PowerupType.Powerup_Fury, 1);
        // Fury adds a tenth when damage is asked for: 11.025 becomes about 12.13.
        Assert.Equal(11.025f * 1.1f, soldier.getDamage(), 3);
    }

    [Fact]
    public void DeathSetsTheDieParametersStopsTheAgentAndReturnsToThePoolWithinThreeToFourAndAHalfSeconds()
    {
        var w = UnitWorld.Create();
        var soldier = w.Soldier(0, 0);
        var animator = soldier.GetComponent<Animator>()!;
        var agent = soldier.GetComponent<NavAgent>()!;
        w.Run(0.2f);
        Assert.True(agent.Enabled);

        // Setting life to zero is enough; the next step notices it and moves the unit to Dead.
        soldier.life = 0;
        w.World.Step(0.05f);
        Assert.Equal(UnitStatus.Dead, soldier.status);
        Assert.True(soldier.isDead);
        Assert.False(agent.Enabled);
        Assert.True(animator.GetBool("Die"));
        Assert.NotEqual(animator.GetBool("Die1"), animator.GetBool("Die2"));
        Assert.Equal("Die", animator.CurrentState);

        var diedAt = w.World.Time.Time;
        // The ten second limit ends the loop if the unit never returns to the pool.
        while (soldier.SceneObject.ActiveSelf && w.World.Time.Time < diedAt + 10)
        {
            w.World.Step(0.05f);
        }

        var delay = soldier.deadDestroyDelay;
        Assert.InRange(delay, 3f, 4.5f);
        // The upper margin covers one step of 0.05 past the drawn delay.
        Assert.InRange(w.World.Time.Time - diedAt, delay - 0.01f, delay + 0.06f);
        // Getting the same object back shows it was returned; it also takes it out of the pool for
        // the second life below.
        Assert.Same(soldier.SceneObject, w.Pool.from(UnitWorld.SoldierId));

        // The next life keeps the drawn delay, and the reused animator starts over.
        soldier.fromPool(Vector3.Zero);
        Assert.Equal("Run", animator.CurrentState);
        Assert.False(animator.GetBool("Die"));
        soldier.life = 0;
        w.Run(5);
        Assert.Equal(delay, soldier.deadDestroyDelay);
    }

    [Theory]
    [InlineData(GameStatus.WinWait)]
    [InlineData(GameStatus.FailWait)]
    public void AWinOrFailWaitForcesIdleAndNoBlow(GameStatus wait)
    {
        var w = UnitWorld.Create();
        var zombie = w.Zombie(0, 1, z => z.lifeInit = 1000);
        var soldier = w.Soldier(0, 0);
        w.Run(3);
        Assert.Equal(UnitStatus.Attack, soldier.status);

        // Both waits are made much longer than the 3 seconds run below, so neither ends during the
        // test.
        w.Level.Durations.winWaitDuration = 100;
        w.Level.Durations.failWaitDuration = 100;
        GameManager.gameStatus = wait;
        var life = zombie.life;
        w.Run(3);

        Assert.Equal(UnitStatus.Idle, soldier.status);
        Assert.Equal(UnitStatus.Idle, zombie.status);
        Assert.Equal(life, zombie.life);
    }

    [Fact]
    public void AnAgentStoppedForWantOfAPointWalksAgainOnceItsMoveStepHasOne()
    {
        var w = UnitWorld.Create();
        var zombie = w.Zombie(0, 10);
        var soldier = w.Soldier(0, 0);
        zombie.status = UnitStatus.Idle;
        var agent = soldier.GetComponent<NavAgent>()!;

        // The previous move step found no free slot.
        soldier.navDestination = new Vector3(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);
        soldier.target = zombie;
        // Entering the status with an infinite destination stops the agent, which sets up the case
        // under test.
        soldier.switchStatus(UnitStatus.MoveRotateTo);
        Assert.True(agent.IsStopped);

        soldier.updateMoveRotateTo();

        Assert.False(agent.IsStopped);
        Assert.Equal(zombie.Transform.Position.Z, agent.Destination.Z, 3);
        // The agent halts slightly inside attack range: 0.95 times 1.2 is 1.14.
        Assert.Equal(0.95f * soldier.attackRange, agent.StoppingDistance, 4);
        var z = soldier.Transform.Position.Z;
        w.World.Step(0.1f);
        Assert.True(soldier.Transform.Position.Z > z);
    }

    [Fact]
    public void EndRushTriplesTheTemplatesDamageOnceAndAHundredfoldLifeEachTime()
    {
        var w = UnitWorld.Create();
        var zombie = w.Zombie(0, 10, z => z.damageInit = 10);
        var damage = zombie.damage;
        zombie.setEndRushMode();
        Assert.Equal(30, zombie.damageInit);
        Assert.Equal(100 * zombie.lifeInit, zombie.life);
        // Only the template value is tripled; the damage already worked out for this life stays as
        // it was.
        Assert.Equal(damage, zombie.damage);

        // The tripled damageInit survives pooling, so repeated calls must leave it at 30 and not
        // raise it to 90, while life is reset by each Init and raised again.
        for (var i = 0; i < 3; i++)
        {
            w.Pool.to(zombie.SceneObject);
            zombie.fromPool(Vector3.Zero);
            zombie.setEndRushMode();
        }

        Assert.Equal(30, zombie.damageInit);
        Assert.Equal(100 * zombie.lifeInit, zombie.life);
    }

    [Fact]
    public void BookkeepingMismatchWarnsAndAMissingAnimatorIsAnErrorThatDeathGetsPast()
    {
        using var log = new LogCapture();
        var w = UnitWorld.Create();
        var a = w.Soldier(0, 0, s => s.damageInit = 4);
        var b = w.Soldier(3, 0);
        b.unTargeted(a);
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Warn && l.Line == $"unTargeted error nonexist for [{b.nameId} {b.sequence}] with [{a.nameId} {a.sequence}]");
        // The damage is subtracted even though the attacker was never recorded, so the sum drops
        // from 0 to -4.
        Assert.Equal(-4, b.attackingDamage);

        b.unitAnimator = null;
        b.life = 0;
        // Five seconds outlast the longest death delay of 4.5, so the unit must be back in the
        // pool despite the missing animator.
        w.Run(5);
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("has no unit animator for Die", StringComparison.Ordinal));
        Assert.False(b.SceneObject.ActiveSelf);
    }
}
