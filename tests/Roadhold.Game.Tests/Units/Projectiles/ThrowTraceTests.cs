/*
 * Fires a grenade, a rocket, a knife and an arrow at one shared dummy and checks the log text that
 * the throws and the rocket's hit leave behind. The throw events are called directly on the
 * throwers, then the world is run so the projectiles can travel, and the captured lines are
 * searched afterwards. Lines with known parts are matched whole; those ending in a computed number
 * are matched by their opening text.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Projectiles;

public class ThrowTraceTests
{
    [Fact]
    public void ThrowsContactsAndBlastsWriteTheGamesLines()
    {
        var w = CombatWorld.Create();
        // Trace level lets the lowest-level lines reach the sink; disposing the capture restores
        // the former level.
        using var log = new LogCapture(LogLevel.Trace);
        var target = w.Dummy(0, 3);
        var grenadier = (UnitGrenade)w.Thrower("Unit5100LauncherGrenade", target);
        var rocketeer = (UnitRocket)w.Thrower("Unit5500LauncherRocket", target, x: 1);
        var knifer = (UnitKnife)w.Thrower("Unit5000LauncherKnife", target, x: -1);
        var crossbow = (UnitCrossbow)w.Thrower("Unit5300LauncherCrossbow", target, x: 2);
        grenadier.eventThrowGrenade();
        rocketeer.eventShootRocket();
        knifer.eventThrowKnife();
        crossbow.eventThrowArrow();
        w.Run(1);

        var rocket = (Rocket)rocketeer.currentThrowable!;
        var t = $"[{target.nameId} {target.sequence}]";
        // The doubled space after "throw" in the rocket line is part of the expected text.
        string[] expected =
        [
            $"UnitGrenade throw grenade [{grenadier.nameId} {grenadier.sequence}]",
            $"UnitRocket throw  {rocketeer.throwableNameId} [{rocketeer.nameId} {rocketeer.sequence}]",
            $"UnitKnife throw knife [{knifer.nameId} {knifer.sequence}]",
            $"UnitCrossbow throw arrow [{crossbow.nameId} {crossbow.sequence}]",
            $"Rocket [{rocket.nameId}] thrower is [{rocketeer.nameId} {rocketeer.sequence}] collide with {t}",
        ];
        var lines = log.Sink.Lines.Select(l => l.Line).ToList();
        // Membership is checked, not position, so extra lines or another order still pass.
        foreach (var line in expected)
        {
            Assert.Contains(line, lines);
        }

        Assert.Contains(lines, l => l.StartsWith($"Rocket hurt thrower is [{rocketeer.nameId} {rocketeer.sequence}] to  {t} hurt is ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("calculateGrenadeVSpeed height is ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("calculateGrenadeVSpeed is ", StringComparison.Ordinal) && l.Contains(" thrower target speed is ", StringComparison.Ordinal));
        // The contact has stopped the rocket, though its thrower still refers to it.
        Assert.Equal(Vector3.Zero, rocket.speed);
    }
}
