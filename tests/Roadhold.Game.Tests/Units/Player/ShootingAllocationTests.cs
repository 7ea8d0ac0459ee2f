/*
 * Holds forty shooters in a lasting fight and checks that two seconds of it allocate nothing on
 * this thread. The warm-up must come before the counter is read, since first shots and first
 * searches may still allocate.
 */
using Roadhold.Game.Tests.Units.Projectiles;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units.Player;

public class ShootingAllocationTests
{
    [Fact]
    public void SteadyFramesOfGunsFlamersAndRobotsFiringAllocateNothing()
    {
        var w = CombatWorld.Create();
        string[] shooters =
        [
            "Unit2000InfantryHandgun", "Unit2100InfantryHandgunBurst", "Unit2300InfantryMachinegun", "Unit2400InfantryFlamer",
            "Unit2500InfantrySniper", "Unit3200RobotGun", "Unit3300RobotHeavy", "Unit1000MeleeAxe",
        ];
        var units = new List<UnitBase>();
        for (var i = 0; i < 40; i++)
        {
            // Eight kinds in turn give five of each, and each unit has its own zombie 1.5 units
            // away.
            units.Add(w.Unit<UnitBase>(shooters[i % shooters.Length], -20 + i, 0, u => u.lifeInit = 1e6f));
            w.Zombie(-20 + i, 1.5f, z => z.lifeInit = 1e6f);
        }

        w.Run(8);
        // Without this, units standing idle would make the measurement below pass for nothing.
        Assert.All(units, u => Assert.Equal(UnitStatus.Attack, u.status));

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Run(2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
