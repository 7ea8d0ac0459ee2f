/*
 * Plays a whole lost level: the game runs from ready to running, zombies are placed at the spawn
 * points, and they walk to the vehicle and destroy it. Progress comes only from stepping the
 * world, so each wait is a loop that ends on a status change or a step limit. While the fight
 * runs, the test records how many vehicle slots were held at once.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Units.Zombies;

public class LevelFailTests
{
    [Fact]
    public void ZombiesPlacedAtTheSpawnPointsWalkToTheVehicleFillItsSlotsAndTheLevelIsLost()
    {
        using var log = new LogCapture(LogLevel.Warn);
        var f = LevelFixture.Boot(storedWave: 9);
        f.LoadLevel("Level_3");
        f.Players.onLevelSceneLoaded();
        f.Enemies.onLevelSceneLoaded();
        f.Players.onLevelReady();
        f.Enemies.onLevelReady();
        f.Game.onLevelReady();
        var vehicle = f.Players.playerVehicle!;
        Assert.Equal(Vector3.Zero, f.Enemies.vehicleFrontGO!.Transform.Position);

        // At most 8 seconds of game time are allowed for the start.
        for (var i = 0; i < 400 && GameManager.gameStatus == GameStatus.Ready; i++)
        {
            f.World.Step(0.02f);
        }

        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        Assert.Equal(["start"], f.Events);
        Assert.Equal(15, f.Enemies.fixedPoint!.slots.Count);

        // Four brawlers at every spawn point of the level.
        var zombies = new List<UnitBase>();
        foreach (var point in MapConfigSelector.mapConfig!.enemySpawnPoints)
        {
            for (var k = 0; k < 4; k++)
            {
                var z = f.Pool.from("Zombie6600MeleeSingle").GetComponent<UnitBase>()!;
                // The 0.8 spacing along x keeps the four from starting on the same spot.
                z.fromPool(point + new Vector3(k * 0.8f, 0, 0));
                zombies.Add(z);
            }
        }

        f.Enemies.onSpawn(zombies);
        var mostHeld = 0;
        // The limit is 1000 seconds of game time; reaching it leaves the status at Running and
        // fails the check below.
        for (var i = 0; i < 20000 && GameManager.gameStatus == GameStatus.Running; i++)
        {
            f.World.Step(0.05f);
            var held = 0;
            foreach (var s in vehicle.slots)
            {
                // A slot counts as held when its Y is not zero.
                held += s.Y != 0 ? 1 : 0;
            }

            mostHeld = Math.Max(mostHeld, held);
        }

        Assert.Equal(GameStatus.FailWait, GameManager.gameStatus);
        Assert.Contains("fail", f.Events);
        Assert.True(vehicle.life <= 0);
        Assert.True(mostHeld >= 6, $"at most {mostHeld} slots were held");
        // At least one attacker must have survived and be standing close to the vehicle, measured
        // without height.
        Assert.Contains(zombies, z => z.isAlive() && MathUtil.flatDistance(z.Transform.Position, vehicle.Transform.Position) < 4);
        // Warnings are captured too but tolerated; one error line fails the test.
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level == LogLevel.Error);
    }
}
