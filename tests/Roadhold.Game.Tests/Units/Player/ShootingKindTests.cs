/*
 * Checks what each way of shooting shows and does: the timed muzzle flash, the flame tied to the
 * attack status, and the mutiny gun that turns its target. Most tests disable the unit first and
 * then call its methods by hand, so that a change can be put down to that one call. The world is
 * still stepped where time matters, as for the flash and the clip events.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Tests.Units.Projectiles;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Units.Player;

public class ShootingKindTests
{
    [Theory]
    [InlineData("Unit2000InfantryHandgun")]
    [InlineData("Unit2300InfantryMachinegun")]
    [InlineData("Unit3200RobotGun")]
    [InlineData("Unit3300RobotHeavy")]
    public void TheMuzzleShowsFromTheDelayToTheDelayPlusTheDurationAfterEachShot(string id)
    {
        var w = CombatWorld.Create();
        var gun = w.Unit<UnitBase>(id, 0, 0);
        // Stops the unit from acting for itself, so the only shots are those the test fires.
        gun.Enabled = false;
        gun.attackEffectDelay = 0.1f;
        gun.attackEffectDuration = 0.2f;
        var muzzle = gun.attackPosition!;
        var flash = muzzle.GetComponent<ParticleEffect>()!;
        Assert.False(muzzle.ActiveSelf);

        // The second round shows that the muzzle is ready again after the first flash has ended.
        for (var shot = 0; shot < 2; shot++)
        {
            var plays = flash.PlayCount;
            // Called by name because the kinds are held here as UnitBase; the lookup finds public
            // methods only, so eventShoot must stay public.
            gun.GetType().GetMethod("eventShoot")!.Invoke(gun, null);
            // With delay 0.1 and duration 0.2 the muzzle shows from 0.1 to 0.3 s after the shot.
            // The four runs look at about 0.05, 0.15, 0.25 and 0.35 s: hidden, shown, shown,
            // hidden.
            w.Run(0.05f, 0.01f);
            Assert.False(muzzle.ActiveSelf);
            w.Run(0.1f, 0.01f);
            Assert.True(muzzle.ActiveSelf);
            Assert.Equal(plays + 1, flash.PlayCount);
            w.Run(0.1f, 0.01f);
            Assert.True(muzzle.ActiveSelf);
            w.Run(0.1f, 0.01f);
            Assert.False(muzzle.ActiveSelf);
        }
    }

    [Fact]
    public void TheFlameShowsExactlyWhileTheFlamerAttacks()
    {
        var w = CombatWorld.Create();
        var flamer = w.Unit<UnitFlamer>("Unit2400InfantryFlamer", 0, 0);
        flamer.Enabled = false;
        var flame = flamer.flame!;
        var fx = flame.GetComponent<ParticleEffect>()!;
        Assert.False(flame.ActiveSelf);

        flamer.switchStatus(UnitStatus.MoveRotateTo);
        Assert.False(flame.ActiveSelf);
        flamer.switchStatus(UnitStatus.Attack);
        Assert.True(flame.ActiveSelf);
        Assert.Equal(1, fx.PlayCount);
        // Entering Attack again while attacking must not restart the effect, so the play count
        // stays at 1.
        flamer.switchStatus(UnitStatus.Attack);
        Assert.Equal(1, fx.PlayCount);
        flamer.switchStatus(UnitStatus.Idle);
        Assert.False(flame.ActiveSelf);
        flamer.switchStatus(UnitStatus.Attack);
        // Death straight out of an attack has to put the flame out as well.
        flamer.switchStatus(UnitStatus.Dead);
        Assert.False(flame.ActiveSelf);
    }

    [Fact]
    public void AFlamerWithoutItsFlameLogsItAndStillChangesStatus()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var flamer = w.Unit<UnitFlamer>("Unit2400InfantryFlamer", 0, 0);
        flamer.Enabled = false;
        flamer.flame = null;

        flamer.switchStatus(UnitStatus.Attack);

        // The missing flame costs only the effect: the status change goes through and the error is
        // logged.
        Assert.Equal(UnitStatus.Attack, flamer.status);
        Assert.Contains(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("has no flame", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMutinyGunNeverHurtsItsTargetAndTurnsItOnTheOtherZombies()
    {
        var w = CombatWorld.Create();
        var turned = w.Zombie(0, 5);
        var other = w.Zombie(1.5f, 5.5f);
        var gun = w.Unit<UnitMutinygun>("Unit2800InfantryMutinygun", 0, 0);
        gun.Enabled = false;
        // The target is set by hand, since the disabled gun does not search for one.
        gun.target = turned;
        w.Run(0.05f);

        gun.attack();

        // The hit takes no life; its whole effect is the flag and the new target checked next.
        Assert.Equal(turned.lifeInit, turned.life);
        Assert.Equal(1, turned.powerupStatus[PowerupType.Powerup_Mutiny]);
        Assert.Same(other, turned.target);

        // Its search now passes over the turned zombie.
        Assert.Same(other, gun.lookForTarget(true));
        // The gun stays disabled, so the life the other zombie loses in these three seconds is not
        // its doing.
        w.Run(3);
        Assert.Equal(turned.lifeInit, turned.life);
        Assert.True(other.life < other.lifeInit, $"turned {turned.status} {turned.target?.nameId} {turned.Transform.Position} other {other.status} {other.Transform.Position} {turned.powerupStatus[PowerupType.Powerup_Mutiny]}");
    }

    [Fact]
    public void EveryKindsAttackClipEventsFindTheirMethods()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        foreach (var row in Roadhold.Game.Content.Tables.PlayerUnitTable.Rows)
        {
            var unit = w.Unit<UnitBase>(row.Id, 0, 0);
            unit.Enabled = false;
            // Starts the attack clip through the animator alone, leaving the disabled unit's own
            // status out of it.
            unit.GetComponent<UnitAnimator>()!.switchStatus(UnitAnimator.Parameter_Attack);
            Assert.Equal(row.Interval, unit.GetComponent<Animator>()!.Controller!.FindState("Attack")!.Clip.Length);
        }

        w.Run(0.1f);
        // A clip event without a matching method is reported as an error line, so the log is where
        // a misspelt event name shows up.
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("no component has a method", StringComparison.Ordinal));
    }
}
