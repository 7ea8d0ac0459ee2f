/*
 * Follows the two unit managers through a level load, spawns and an unload, checking the numbers
 * given out, the emptied lists and the removal of the root objects for spawned units.
 */
using Roadhold.Engine;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units;

public class UnitManagerTests
{
    [Fact]
    public void ManagersNumberTheirUnitsFromTheirOwnStartAndForgetThemAtUnload()
    {
        var f = LevelFixture.Boot();
        f.LoadLevel();
        f.Players.onLevelSceneLoaded();
        f.Enemies.onLevelSceneLoaded();
        var a = f.AliveZombie();
        var b = f.AliveZombie();
        // A zombie component is handed to the player manager on purpose: its number, 50000, comes
        // from the manager and not from the unit's type.
        var soldier = f.World.CreateObject("Soldier").AddComponent<UnitZombieSingleMove>();
        f.Players.onSpawn([soldier]);
        // A null list is accepted and uses up no number.
        f.Players.onSpawn(null);

        Assert.Equal([10000, 10001], new[] { a.sequence, b.sequence });
        Assert.Equal(50000, soldier.sequence);
        var roots = new[] { f.World.FindByName("Spawned - PlayerUnitManager"), f.World.FindByName("Spawned - EnemyUnitManager") };
        Assert.All(roots, r => Assert.True(SceneObject.Exists(r)));

        f.Enemies.onLevelSceneUnloaded(true);
        f.Players.onLevelSceneUnloaded(true);
        // The roots are checked after one more step following the unload.
        f.World.Step(0.02f);

        Assert.Empty(f.Enemies.allUnits);
        Assert.Empty(f.Players.allUnits);
        Assert.All(roots, r => Assert.False(SceneObject.Exists(r)));

        // Numbers are not reused from one level to the next.
        Assert.Equal(10002, f.AliveZombie().sequence);
    }
}
