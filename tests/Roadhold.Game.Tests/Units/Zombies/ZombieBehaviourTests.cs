/*
 * Plays single zombies against soldiers or the vehicle in a running level and checks their
 * scaling, reach, attack rhythm, slot waiting, death and bleeding. Each test builds its own
 * ZombieWorld, places the fighters, advances frames with Step, Run or RunUntil, and then reads the
 * public state of the units. Wave and game status are static fields of GameManager, so the tests
 * write them directly after the world exists, and the zombie's next frames react to them.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Effects;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Zombies;

public class ZombieBehaviourTests
{
    [Fact]
    public void TheWaveScalesLifeAndDamageAndEveryZombieStartsFacingTheVehicle()
    {
        var w = ZombieWorld.Create(wave: 10);
        // Set before the zombie is drawn: no frame runs in this test, so the scaling must be
        // complete when Zombie returns.
        GameManager.currentWave = 10;
        var z = w.Zombie<UnitZombieSingleMove>(0, 30);

        // The fixture template has life 100 and damage 10. Both grow by the same factor, 1.04 to
        // the tenth power or about 1.4802, giving 148.02 and 14.80.
        Assert.Equal(148.02f, z.life, 0.01f);
        Assert.Equal(14.80f, z.damage, 0.01f);
        Assert.Equal(-1f, z.Transform.Forward.Z, 3);
        Assert.True(z.GetComponent<CapsuleCollider>()!.Enabled);
    }

    [Fact]
    public void AgainstAFlamerTheZombieStrikesFromHalfAUnitFurtherUntilItTakesAnotherKindOfTarget()
    {
        var w = ZombieWorld.Create();
        var flamer = w.Soldier(0, 0, s => s.unitType = UnitType.Flamer);
        var z = w.Zombie<UnitZombieSingleMove>(0, 8);

        Assert.True(w.RunUntil(() => z.status == UnitStatus.Attack, 10));
        var gap = MathUtil.flatDistance(z.Transform.Position, flamer.Transform.Position);
        Assert.Equal(1.5f, z.currentAttackRange);
        // The template's reach is 1, so 1.5 is that plus the half unit. The lower bound of 1.2
        // shows that the zombie stopped on the longer reach instead of walking on to 1.
        Assert.InRange(gap, 1.2f, 1.5f);

        flamer.status = UnitStatus.Dead;
        // The new soldier stands far outside either reach, so the zombie has to walk again, and by
        // then its reach must be back to the plain value.
        var other = w.Soldier(0, 20);
        Assert.True(w.RunUntil(() => z.target == other && z.status == UnitStatus.MoveRotateTo, 2));
        Assert.Equal(z.attackRange, z.currentAttackRange);
    }

    [Fact]
    public void TheFirstBlowLandsAtOnceThenOneAnIntervalOfEngineTimeEvenWhileTheGameClockStands()
    {
        var w = ZombieWorld.Create();
        var soldier = w.Soldier(0, 0);
        // The soldier strikes back, so the zombie gets enough life to outlast the whole
        // measurement.
        var z = w.Zombie<UnitZombieSingleMove>(0, 12, z => z.lifeInit = 1e6f);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.Attack, 10));
        var entered = w.World.Time.Time;

        // The game clock stops, the engine's time goes on: so do the blows.
        GameManager.gameStatus = GameStatus.Pause;
        var blows = new List<float>();
        var life = soldier.life;
        // A step of zero length lets the first blow land without moving the engine's clock, so the
        // loop, which looks before it steps, can record it at time 0.
        w.World.Step(0.0f);
        for (var i = 0; i < 175; i++)
        {
            if (soldier.life < life)
            {
                blows.Add(w.World.Time.Time - entered);
                life = soldier.life;
            }

            w.World.Step(0.02f);
        }

        // 175 steps of 0.02 make 3.5 seconds, which with an interval of 1 holds the blows at about
        // 0, 1, 2 and 3. A gap may run one frame over the interval, hence 1.021.
        Assert.Equal(4, blows.Count);
        Assert.InRange(blows[0], 0, 0.021f);
        for (var i = 1; i < blows.Count; i++)
        {
            Assert.InRange(blows[i] - blows[i - 1], 0.99f, 1.021f);
        }
    }

    [Fact]
    public void WithEveryVehicleSlotHeldAZombieWaitsIdleThenWalksToTheSlotThatIsFreed()
    {
        var w = ZombieWorld.Create();
        var vehicle = w.DrivenVehicle();
        // With no damage from its weapon, the vehicle cannot kill the zombie while it waits.
        vehicle.weapon!.damage = 0;
        var holders = new List<TestSoldier>();
        // A slot keeps its place in X and Z and its holder's sequence in Y, with 0 for a free one.
        // Slots are handed out in order, so once the last is taken all are, and holder n has slot
        // n.
        while (!float.IsNegativeInfinity(vehicle.slots[^1].Y) && vehicle.slots[^1].Y == 0)
        {
            var h = w.World.CreateObject("Holder").AddComponent<TestSoldier>();
            h.sequence = 70000 + holders.Count;
            vehicle.getPosition(h, true);
            holders.Add(h);
        }

        var front = vehicle.Transform.Position.Z + 10;
        var z = w.Zombie<UnitZombieSingleMove>(0, front);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.Idle && z.target == vehicle, 3));
        Assert.Equal(UnitStatus.Idle, z.status);

        // The fourth slot comes free; the zombie asks again after its search interval, gets it and walks there.
        var freed = vehicle.slots[3];
        vehicle.unTargeted(holders[3]);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.Attack, 15));
        Assert.Equal(z.sequence, (int)vehicle.slots[3].Y);
        Assert.True(MathUtil.flatDistance(z.Transform.Position, freed) <= z.attackRange);
        Assert.True(MathUtil.flatDistance(z.Transform.Position, new Vector3(0, 0, front)) > 5);
    }

    [Fact]
    public void WhileTheGameWaitsForItsResultZombiesStandIdleAndADeathStillCounts()
    {
        var w = ZombieWorld.Create();
        w.Soldier(0, 0);
        var z = w.Zombie<UnitZombieSingleMove>(0, 20);
        Assert.True(w.RunUntil(() => z.status == UnitStatus.MoveRotateTo, 2));

        GameManager.gameStatus = GameStatus.WinWait;
        w.World.Step(0.02f);
        Assert.Equal(UnitStatus.Idle, z.status);
        Assert.True(z.GetComponent<NavAgent>()!.IsStopped);

        z.life = 0;
        w.World.Step(0.02f);
        Assert.Equal(UnitStatus.Dead, z.status);
    }

    [Fact]
    public void AKilledZombieLosesItsColliderOnTheNextFrameAndReturnsToThePoolAfterItsDelay()
    {
        var w = ZombieWorld.Create();
        var z = w.Zombie<UnitZombieSingleMove>(0, 20, z => z.deadDestroyDelay = 2);
        w.World.Step(0.02f);
        z.hurt(1000);
        // Being hurt only lowers life; the death itself is handled in the zombie's next frame, so
        // the collider is still on here.
        Assert.True(z.GetComponent<CapsuleCollider>()!.Enabled);

        w.World.Step(0.02f);
        Assert.Equal(UnitStatus.Dead, z.status);
        Assert.False(z.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.Equal("Die", z.GetComponent<Roadhold.Engine.Animation.Animator>()!.CurrentState);

        w.Run(2.1f);
        Assert.False(z.SceneObject.ActiveSelf);
        // Getting the same instance back proves that it went into the pool and was not merely
        // switched off.
        Assert.Same(z, w.Pool.from(z.nameId).GetComponent<UnitZombie>());
    }

    [Fact]
    public void EveryHitBleedsAndTheShieldDoesNotProtectAZombie()
    {
        var w = ZombieWorld.Create();
        var blood = w.World.FindWithTag(Constants.Tag_BloodEffectPool)!.GetComponent<BloodEffectPool>()!;
        blood.randomValue = static () => 0.9f;
        var z = w.Zombie<UnitZombieSingleMove>(0, 20);
        z.switchPowerupStatus(PowerupType.Powerup_Shield, 1);

        var life = z.life;
        z.hurt(30);
        z.hurt(30);

        Assert.Equal(life - 60, z.life, 3);
        // No frame runs between the two hits, so the first effect has no time to finish and be
        // used again: two hits make two effects.
        Assert.Equal(2, blood.createdCount);
    }
}
