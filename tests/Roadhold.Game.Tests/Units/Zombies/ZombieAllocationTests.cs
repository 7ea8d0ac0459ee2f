using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units.Zombies;

public class ZombieAllocationTests
{
    [Fact]
    public void SteadyFramesOfEveryZombieKindFightingSoldiersAndTheVehicleAllocateNothing()
    {
        var w = ZombieWorld.Create();
        var vehicle = w.DrivenVehicle();
        vehicle.lifeInit = 1e9f;
        vehicle.life = 1e9f;
        var front = vehicle.Transform.Position.Z;
        var zombies = new List<UnitBase>();
        var kinds = Roadhold.Game.Content.Tables.ZombieTable.Rows;
        for (var i = 0; i < 60; i++)
        {
            w.Soldier(-15 + (i % 30), front + 6 + (i / 30), s => s.attackRange = 1.5f);
            var z = w.Pool.from(kinds[i % kinds.Length].Id).GetComponent<UnitBase>()!;
            z.lifeInit = 1e9f;
            z.fromPool(new System.Numerics.Vector3(-15 + (i % 30), 0, front + 14 + (i / 30)));
            zombies.Add(z);
        }

        w.Enemies.onSpawn(zombies);
        w.Run(12, 1f / 60f);
        Assert.Contains(zombies, z => z.status == UnitStatus.Attack);

        // The blood effects are made on demand: a burst of hits beyond any before makes one more (their pool stops
        // at its cap). Three seconds with none come soon; anything allocating every frame, or every few, never gives them.
        var windows = QuietStretch.Bytes(
            () =>
            {
                for (var i = 0; i < 180; i++)
                {
                    w.World.Step(1f / 60f);
                }
            },
            tries: 6);

        Assert.True(windows[^1] == 0, "bytes per three seconds: " + string.Join(", ", windows));
    }
}
