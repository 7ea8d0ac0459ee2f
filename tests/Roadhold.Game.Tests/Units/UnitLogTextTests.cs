/*
 * Takes one soldier through its setup, a search, a mismatched untargeting and a shielded hit, and
 * checks the exact log lines these leave. The texts are compared as they stand, including their
 * odd spelling and spacing.
 */
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units;

public class UnitLogTextTests
{
    [Fact]
    public void TheDiagnosticLinesReadAsTheGameWritesThem()
    {
        var w = UnitWorld.Create();
        using var log = new LogCapture(LogLevel.Trace);
        var soldier = w.Soldier(0, 0, s =>
        {
            s.damageInit = 10;
            s.lifeInit = 100;
        });
        var id = $"[{soldier.nameId} {soldier.sequence}]";
        // This step comes before the zombie exists, so the soldier's search logs a null result.
        w.World.Step(0.05f);
        var zombie = w.Zombie(0, 5);
        // The soldier never targeted this zombie, which is what brings out the nonexist line.
        soldier.untargeting(zombie);
        soldier.switchPowerupStatus(PowerupType.Powerup_Shield, 1);
        soldier.hurt(3);

        // The Init and damage lines carry sequence 0 because Deploy calls fromPool before onSpawn
        // hands out the number.
        string[] expected =
        [
            "TestSoldier Init [Unit9001TestSoldier 0]",
            "UnitTeamPlayer Init [Unit9001TestSoldier 0]",
            "TestSoldier calculted damage for  [Unit9001TestSoldier 0] is 10.00, life is 100.00",
            $"EnemyUnitManager find target for {id} result is [null]",
            $"TestSoldier Switch status {id} from [Init] to [Idle]",
            "UnitPlayerAnimator switchStatus  from Run to Idle",
            $"TestSoldieruntargeting error nonexist for {id} with [{zombie.nameId} {zombie.sequence}]",
            $"TestSoldier {id} hurt shield is on value is 0",
        ];
        var lines = log.Sink.Lines.Select(l => l.Line).ToList();
        foreach (var line in expected)
        {
            Assert.Contains(line, lines);
        }
    }
}
