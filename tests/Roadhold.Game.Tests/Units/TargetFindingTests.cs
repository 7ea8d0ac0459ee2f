/*
 * Checks how the two unit managers number their units and choose among them: nearest target,
 * fallback target, powerup lists, blast range, win cheer and the alive check. Most tests place
 * disabled units with Stand, so positions and statuses stay as the test sets them, and then query
 * a manager directly. A search goes to the manager of the side being looked for, with the seeker
 * passed in. Some tests also step the world or set the static game clock, because the result
 * depends on time.
 */
using System.Numerics;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units;

public class TargetFindingTests
{
    /// <summary>Registered, alive and standing: nobody runs Init, so nothing moves.</summary>
    private static T Stand<T>(UnitWorld w, UnitManager side, float x, float z, UnitCategory category = UnitCategory.Zombie)
        where T : UnitBase, new()
    {
        var u = w.World.CreateObject("U").AddComponent<T>();
        u.unitCategory = category;
        u.status = UnitStatus.Idle;
        u.life = 1;
        u.Transform.Position = new Vector3(x, 0, z);
        // Disabling happens before any world step, so the status and life set above are not
        // overwritten by the unit's own updates.
        u.Enabled = false;
        // Registration comes last; the order of Stand calls is therefore the order in the
        // manager's list, which decides ties.
        side.onSpawn([u]);
        return u;
    }

    [Fact]
    public void SequencesStartAtTheirBasesGrowByOneSurviveAReloadAndAReusedUnitIsListedOnce()
    {
        var w = UnitWorld.Create();
        var a = w.Soldier(0, 0);
        var b = w.Soldier(1, 0);
        var z = w.Zombie(0, 9);
        // Players count from 50000 and enemies from 10000, each side with its own counter.
        Assert.Equal([50000, 50001, 10000], new[] { a.sequence, b.sequence, z.sequence });

        // Deployed again from the pool: a new number, one entry.
        w.Pool.to(a.SceneObject);
        Assert.Same(a, w.Soldier(0, 0));
        Assert.Equal(50002, a.sequence);
        Assert.Equal(2, w.Players.allUnits.Count);

        // Unloading and loading again leaves the counters alone: after 50002 the next soldier gets
        // 50003, and after 10000 the next zombie gets 10001.
        w.Players.onLevelSceneUnloaded(true);
        w.Enemies.onLevelSceneUnloaded(true);
        w.Players.onLevelSceneLoaded();
        w.Enemies.onLevelSceneLoaded();
        Assert.Equal(50003, w.Soldier(0, 0).sequence);
        Assert.Equal(10001, w.Zombie(0, 9).sequence);
    }

    [Fact]
    public void TheNearestAliveUnitWinsTiesKeepTheEarlierAndExclusionsSkipSelfAndTurnedOnes()
    {
        var w = UnitWorld.Create();
        var seeker = Stand<UnitZombieSingleMove>(w, w.Enemies, 0, 0);
        var first = Stand<UnitZombieSingleMove>(w, w.Enemies, 3, 0);
        // Both this unit and the one before it stand 3 away from the seeker, on opposite sides, so
        // only list order can separate them.
        var tie = Stand<UnitZombieSingleMove>(w, w.Enemies, -3, 0);
        var dead = Stand<UnitZombieSingleMove>(w, w.Enemies, 1, 0);
        dead.status = UnitStatus.Dead;
        var charging = Stand<UnitZombieSingleMove>(w, w.Enemies, 0.5f, 0);
        charging.status = UnitStatus.Charge;
        var soldier = Stand<TestSoldier>(w, w.Players, 0, 2, UnitCategory.Melee);

        // The player's search sees only alive, non-charging zombies; the nearest is the seeker itself.
        Assert.Same(seeker, w.Enemies.findTarget(soldier));

        var excluded = new List<PowerupType> { PowerupType.Powerup_Mutiny };
        // Charging at 0.5 and dead at 1 are nearer than the winner at 3, so this result shows that
        // both are skipped, as is the seeker at distance 0.
        Assert.Same(first, w.Enemies.findTarget(seeker, excluded));
        // With the mutiny powerup on, the first unit falls under the exclusion list and the
        // equally distant later one takes its place.
        first.switchPowerupStatus(PowerupType.Powerup_Mutiny, 1);
        Assert.Same(tie, w.Enemies.findTarget(seeker, excluded));
    }

    [Theory]
    [InlineData(UnitCategory.Melee, true)]
    [InlineData(UnitCategory.Infantry, true)]
    [InlineData(UnitCategory.Launcher, true)]
    [InlineData(UnitCategory.Robot, false)]
    [InlineData(UnitCategory.Air, false)]
    public void WithNoZombieLeftSoldiersAndLaunchersGetTheFrontFixedPoint(UnitCategory category, bool front)
    {
        var w = UnitWorld.Create();
        // The front fixed point is there to be found once the level is ready and a step has run.
        w.Enemies.onLevelReady();
        w.World.Step(0.02f);
        var seeker = Stand<TestSoldier>(w, w.Players, 0, 0, category);
        var gone = Stand<UnitZombieSingleMove>(w, w.Enemies, 0, 5);
        // A dead zombie stays registered, so the search has to fall through on status and not on
        // an empty list.
        gone.status = UnitStatus.Dead;

        var found = w.Enemies.findTarget(seeker);

        Assert.NotNull(w.Enemies.fixedPoint);
        // Melee, infantry and launcher seekers get the fixed point; robot and air seekers get null
        // even though the point exists.
        Assert.Equal(front ? w.Enemies.fixedPoint : null, found);
        Assert.Equal(UnitStatus.Idle, w.Enemies.fixedPoint!.status);
        Assert.True(w.Enemies.fixedPoint.slots.Count > 0);
    }

    [Theory]
    [InlineData(UnitStatus.Idle, true)]
    [InlineData(UnitStatus.Attack, true)]
    [InlineData(UnitStatus.GameStartCinematic, false)]
    [InlineData(UnitStatus.Init, false)]
    [InlineData(UnitStatus.Dead, false)]
    public void WithNoPlayerUnitLeftZombiesGetTheVehicleOnlyWhenItIsIdleOrAttacking(UnitStatus vehicleStatus, bool vehicle)
    {
        var w = UnitWorld.Create();
        var car = w.World.CreateObject("Car").AddComponent<UnitVehicle>();
        car.unitCategory = UnitCategory.Vehicle;
        car.status = vehicleStatus;
        w.Players.playerVehicle = car;
        var zombie = Stand<UnitZombieSingleMove>(w, w.Enemies, 0, 5);

        // No player unit is registered here, so the vehicle's status alone decides between the
        // vehicle and null.
        Assert.Equal(vehicle ? car : null, w.Players.findTarget(zombie));
    }

    [Fact]
    public void PowerupListsTakeTheFrontMostPlayersAndTheRearMostZombiesAliveInAStableOrder()
    {
        var w = UnitWorld.Create();
        float[] zs = [2, 5, 1, 4, 5, 3];
        var players = new List<UnitBase>();
        var zombies = new List<UnitBase>();
        foreach (var z in zs)
        {
            players.Add(Stand<TestSoldier>(w, w.Players, 0, z, UnitCategory.Melee));
            zombies.Add(Stand<UnitZombieSingleMove>(w, w.Enemies, 0, z));
        }

        players[3].status = UnitStatus.Dead; // z 4
        zombies[2].status = UnitStatus.Dead; // z 1

        // Players are taken by falling z: 5, 5, then 3, since the one at 4 is dead. The two at 5
        // keep their list order, index 1 before 4.
        Assert.Equal([players[1], players[4], players[5]], w.Players.findTarget(PowerupType.Powerup_Shield, 3));
        // Zombies go by rising z: the one at 1 is dead, which leaves 2, 3 and 4, at indexes 0, 5
        // and 3.
        Assert.Equal([zombies[0], zombies[5], zombies[3]], w.Enemies.findTarget(PowerupType.Powerup_Helicopter, 3));
        // Asking for more than are alive gives what there is: six zombies less one dead.
        Assert.Equal(5, w.Enemies.findTarget(PowerupType.Powerup_Helicopter, 10).Count);
    }

    [Fact]
    public void ABlastReachesAliveZombiesStrictlyWithinRange()
    {
        var w = UnitWorld.Create();
        var blast = Stand<TestSoldier>(w, w.Players, 0, 0, UnitCategory.Launcher);
        var near = Stand<UnitZombieSingleMove>(w, w.Enemies, 0, 1.99f);
        Stand<UnitZombieSingleMove>(w, w.Enemies, 2, 0); // exactly at range
        var high = Stand<UnitZombieSingleMove>(w, w.Enemies, -1, 0);
        high.Transform.Position = new Vector3(-1, 40, 0); // height does not count
        Stand<UnitZombieSingleMove>(w, w.Enemies, 0.5f, 0).status = UnitStatus.Dead;

        // The result follows list order, not distance: the unit at 1.99 comes before the one at a
        // flat distance of 1.
        Assert.Equal([near, high], w.Enemies.findTargetInRange(blast, 2));
        // The player manager answers null here, not an empty list.
        Assert.Null(w.Players.findTargetInRange(blast, 2));
    }

    [Fact]
    public void AWinCheersTheLivingUnitsStaggeredByTheirPlaceInGroupsOfSix()
    {
        var w = UnitWorld.Create();
        var units = new List<TestSoldier>();
        for (var i = 0; i < 8; i++)
        {
            units.Add(Stand<TestSoldier>(w, w.Players, i, 0, UnitCategory.Melee));
        }

        units[2].status = UnitStatus.Dead;
        w.Players.onGameWin();
        var cheeredAt = new float[8];
        for (var t = 0.01f; t < 2.5f; t += 0.01f)
        {
            // The step runs before the check, so t is the time passed since the win when a cheer
            // is first seen; 0 in cheeredAt means not seen yet.
            w.World.Step(0.01f);
            for (var i = 0; i < 8; i++)
            {
                if (cheeredAt[i] == 0 && units[i].status == UnitStatus.WinHappy)
                {
                    cheeredAt[i] = t;
                }
            }
        }

        // The delay is 0.35 times the index modulo 6, so index 5 waits 1.75 and index 6 starts
        // again at 0. The dead unit at index 2 is marked -1 but still uses up its place: index 3
        // waits 1.05, not 0.7.
        float[] offsets = [0, 0.35f, -1, 1.05f, 1.4f, 1.75f, 0, 0.35f];
        for (var i = 0; i < 8; i++)
        {
            if (offsets[i] < 0)
            {
                Assert.Equal(0, cheeredAt[i]);
                continue;
            }

            // The window leaves room for about ten steps of 0.01 after the nominal delay.
            Assert.InRange(cheeredAt[i], offsets[i] + 0.005f, offsets[i] + 0.115f);
        }
    }

    [Fact]
    public void AliveChecksLookOncePerSecondOfGameClock()
    {
        var w = UnitWorld.Create();
        var z = Stand<UnitZombieSingleMove>(w, w.Enemies, 0, 0);
        GameManager.gameRunnigTime = 5;
        Assert.True(w.Enemies.hasAliveUnit());
        z.status = UnitStatus.Dead;
        GameManager.gameRunnigTime = 5.99f;
        // The zombie is already dead, but only 0.99 seconds have passed since the last look, so
        // the earlier answer still stands; at 6 the manager looks again.
        Assert.True(w.Enemies.hasAliveUnit());
        GameManager.gameRunnigTime = 6;
        Assert.False(w.Enemies.hasAliveUnit());
    }
}
