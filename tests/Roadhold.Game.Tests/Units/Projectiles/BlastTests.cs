/*
 * Pins down how much a blast hurts, whom it reaches and which damage value a projectile takes from
 * its thrower. The falloff is checked as a pure function, then in a CombatWorld where dummies
 * stand at chosen distances from both thrower and blast. Those two distances play different roles:
 * the one to the thrower picks the candidates, the one to the blast sets the hurt.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Projectiles;

public class BlastTests
{
    /// <summary>
    /// The expected values follow damage * (1 - (distance - 0.1) / range), held between 0 and full
    /// damage. At 2.1 this is 100 * (1 - 2 / 4) = 50, and at 4.1 it reaches 0.
    /// </summary>
    [Theory]
    [InlineData(2.1f, 50f)]
    [InlineData(0.05f, 100f)]
    [InlineData(0.1f, 100f)]
    [InlineData(4.1f, 0f)]
    [InlineData(4.5f, 0f)]
    public void DamageFallsOffLinearlyFromATenthOfAUnitOut(float distance, float expected) =>
        Assert.Equal(expected, Throwable.blastDamage(100, 4, distance), 3);

    [Fact]
    public void TheBlastHurtsTheZombiesInRangeOfTheThrowerByTheirDistanceToTheBlast()
    {
        var w = CombatWorld.Create();
        var target = w.Dummy(0, 3);
        var near = w.Dummy(0.05f, 3);
        var half = w.Dummy(0, 0.9f);
        var pastThrower = w.Dummy(0, 5.1f);
        // It stands 3.9 from the thrower, within the range of 4, but 6.9 from the blast.
        var behind = w.Dummy(0, -3.9f);
        var thrower = w.Thrower("Unit5100LauncherGrenade", target);
        thrower.damageInit = 100;
        using var log = new LogCapture(LogLevel.Trace);

        // Placed on the ground at the target so it blasts on its first step, before any contact.
        var grenade = w.Launch<Grenade>(thrower, new Vector3(0, 0, 3), g => g.damageRange = 4);
        w.Run(1 / 60f);

        Assert.True(grenade.hasHit);
        Assert.Equal(900, target.life, 2);
        Assert.Equal(900, near.life, 2);
        Assert.Equal(950, half.life, 2);

        // 2.1 from the blast but 5.1 from the thrower: not a candidate.
        Assert.Equal(1000, pastThrower.life);

        // A candidate beyond the blast's reach is still hurt, by nothing.
        Assert.Equal(1000, behind.life);
        // Life cannot tell a hurt of zero from no hurt, so the log line is what proves the zombie
        // was handled.
        Assert.Contains(log.Sink.Lines, l => l.Line == $"UnitZombieSingleMove [{behind.nameId} {behind.sequence}] hurt value is 0.00");
    }

    [Fact]
    public void ARocketShotByALevelledSoldierHurtsWithItsScaledDamageAKnifeOrGrenadeWithItsRawDamage()
    {
        var w = CombatWorld.Create();
        // The levels are stored before the units leave the pool, since a unit's level and damage
        // are read from it afterwards.
        w.World.Services.Preferences.SetInt("UnitLevel_Unit5500LauncherRocket", 3);
        w.World.Services.Preferences.SetInt("UnitLevel_Unit5000LauncherKnife", 3);
        w.World.Services.Preferences.SetInt("UnitLevel_Unit5100LauncherGrenade", 3);
        var target = w.Dummy(0, 8);
        var rocketeer = w.Thrower("Unit5500LauncherRocket", target, x: 2);
        var knifer = w.Thrower("Unit5000LauncherKnife", target, x: -2);

        var rocket = w.Launch<Rocket>(rocketeer, new Vector3(2, 1, 0));
        var knife = w.Launch<Knife>(knifer, new Vector3(-2, 1, 0));
        var grenadier = w.Thrower("Unit5100LauncherGrenade", target, x: 4);
        var grenade = w.Launch<Grenade>(grenadier, new Vector3(4, 1, 0));

        Assert.Equal(3, rocketeer.level);
        Assert.Equal(rocketeer.damageInit * MathF.Pow(1.05f, 3), rocket.damage, 3);
        Assert.Equal(knifer.damageInit, knife.damage);
        Assert.Equal(grenadier.damageInit, grenade.damage);
        // Shows that the grenadier's own damage did grow with its level, so the raw value on the
        // grenade is not just an unlevelled unit's.
        Assert.True(grenadier.damage > grenadier.damageInit);
    }
}
