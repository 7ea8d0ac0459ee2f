/*
 * Sets one of each listed launcher, gun and robot against ten zombies that come from the map's own
 * spawn points, and runs until all the zombies are dead and back out of play. It is a broad check
 * that the kinds work side by side: it does not show which unit made a kill, only that projectiles
 * were used and no error was logged.
 */
using Roadhold.Engine;
using Roadhold.Engine.Tests.Logging;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Units.Projectiles;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Units.Player;

public class PlayerKindsBattleTests
{
    private static readonly string[] Fighters =
    [
        "Unit5000LauncherKnife", "Unit5100LauncherGrenade", "Unit5200LauncherSmokeGrenade", "Unit5300LauncherCrossbow",
        "Unit5400LauncherRPG", "Unit5500LauncherRocket", "Unit2000InfantryHandgun", "Unit2100InfantryHandgunBurst",
        "Unit2200InfantryShotgun", "Unit2300InfantryMachinegun", "Unit2400InfantryFlamer", "Unit2500InfantrySniper",
        "Unit2600InfantryLasergun", "Unit2700InfantryVirusgun", "Unit2800InfantryMutinygun", "Unit3200RobotGun",
        "Unit3300RobotHeavy",
    ];

    [Fact]
    public void EveryLauncherAndGunKindFightsZombiesFromTheLevelsSpawnPointsAndKillsThem()
    {
        using var log = new LogCapture();
        var w = CombatWorld.Create();
        var units = new List<UnitBase>();
        for (var i = 0; i < Fighters.Length; i++)
        {
            // Seventeen units stand from x -8 to 8, staggered in depth over z 2, 3 and 4.
            units.Add(w.Unit<UnitBase>(Fighters[i], -8 + i, 2 + (i % 3)));
        }

        var points = MapConfigSelector.mapConfig!.enemySpawnPoints;
        // Must hold before the loop below, whose remainder and division by the number of points
        // would fail on an empty list.
        Assert.NotEmpty(points);
        // The game's own zombie kinds.
        string[] kinds = ["Zombie6000Hand", "Zombie6100HandFast", "Zombie6300Crawl", "Zombie6600MeleeSingle", "Zombie6010HandWorker"];
        var zombies = new List<UnitBase>();
        for (var i = 0; i < 10; i++)
        {
            var p = points[i % points.Length];
            // Once the points are used up, the next round starts one unit lower in z. With four
            // points, zombie 5 takes point 1 at z - 1.
            zombies.Add(w.Zombie(kinds[i % kinds.Length], p.X, p.Z - (i / points.Length)));
        }

        var thrown = 0;
        w.Pool.eventThrowableInitToPool += _ => thrown++;
        // Ends when the last zombie is inactive, or after 120 simulated seconds, in which case the
        // assertions below fail.
        w.RunUntil(() => zombies.TrueForAll(z => !z.SceneObject.ActiveSelf), 120, 1 / 30f);

        Assert.All(zombies, z =>
        {
            Assert.Equal(UnitStatus.Dead, z.status);
            Assert.False(z.SceneObject.ActiveSelf);
        });
        Assert.True(thrown > 0);
        // The category is tested first, so the cast is only tried on launchers.
        Assert.Contains(units, u => u.unitCategory == UnitCategory.Launcher && ((Roadhold.Game.Units.Player.UnitLauncher)u).currentThrowable != null);
        Assert.DoesNotContain(log.Sink.Lines, l => l.Level == LogLevel.Error);
    }
}
