/*
 * Drives the player's vehicle through its opening ride, slot handout, life scaling and shooting,
 * and checks the numbers each leaves behind. The level-based tests build a ZombieWorld and step
 * its engine by hand, so time passes in fixed slices and results repeat. The slot tests skip the
 * level and use a bare vehicle from Outlined, whose three markers alone give the outline. A slot
 * is a vector whose X and Z are a place and whose Y carries the sequence of the unit holding it, 0
 * meaning free; the reservation checks rest on that.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Progress;
using Roadhold.Game.Tests.Units.Zombies;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units.Player;

public class VehicleTests
{
    [Fact]
    public void TheDriveSlowsFromElevenTenthsToATenthOfItsSpeedAndStartsTheGameOnceAtTheStop()
    {
        var w = ZombieWorld.Create(start: false);
        var starts = 0;
        // Subscribed before either onLevelReady call, so a start raised too early would be counted
        // as well.
        w.Level.Game.eventGameStart += () => starts++;
        w.Level.Game.onLevelReady();
        w.Players.onLevelReady();
        var v = w.Players.playerVehicle!;
        var map = MapConfigSelector.mapConfig!;
        Assert.Equal(map.vehicleStartPostion.Z, v.Transform.Position.Z);

        var speeds = new List<float>();
        var z = v.Transform.Position.Z;
        // The cap of 3000 steps of 0.02 s gives the ride 60 s, so a vehicle that never stops fails
        // the asserts below instead of hanging the run.
        for (var i = 0; i < 3000 && v.status != UnitStatus.Idle; i++)
        {
            w.World.Step(0.02f);
            // Speeds are taken just from steps that moved the vehicle, so speeds[0] belongs to the
            // first real movement and the last entry to the final one before the stop.
            if (v.status == UnitStatus.GameStartCinematic && v.Transform.Position.Z > z)
            {
                speeds.Add(v.speed);
                Assert.Equal(GameStatus.Ready, GameManager.gameStatus);
            }

            z = v.Transform.Position.Z;
        }

        Assert.Equal(1.1f * v.moveSpeed, speeds[0], 2);
        Assert.InRange(speeds[^1], 0.1f * v.moveSpeed, 0.12f * v.moveSpeed);
        Assert.True(v.Transform.Position.Z >= map.vehicleStopPosition.Z);
        Assert.Equal(GameStatus.Running, GameManager.gameStatus);
        Assert.NotEqual(Quaternion.Identity, v.wheels[0].Transform.LocalRotation);
        Assert.NotEmpty(v.slots);

        // Two more seconds at the stop give a repeated start event the chance to show up in the
        // count.
        w.Run(2);
        Assert.Equal(1, starts);
        Assert.Equal(UnitStatus.Idle, v.status);
    }

    /// <summary>
    /// With half width 1.2 the front is 0 and then pairs at 0.5, 1.0 and 1.5, so the last pair lies
    /// outside the edge; the rear repeats the pairs without a middle, giving 7 + 6 = 13. A half
    /// width of 0.3 pulls its pair in to 0.3, and the side of 0.4 adds one pair between front and
    /// rear.
    /// </summary>
    public static TheoryData<float, float, float[]> SlotLayouts => new()
    {
        // front half width, side length, the slots' x in order (z omitted: front 2, then side, then rear)
        { 1.2f, 0f, [0, 0.5f, -0.5f, 1.0f, -1.0f, 1.5f, -1.5f, 0.5f, -0.5f, 1.0f, -1.0f, 1.5f, -1.5f] },
        { 0f, 0f, [0] },
        { 0.3f, 0.4f, [0, 0.3f, -0.3f, 0.3f, -0.3f, 0.3f, -0.3f] },
    };

    [Theory]
    [MemberData(nameof(SlotLayouts))]
    public void SlotsRunFromTheFrontMiddleOutInMirroredPairsThenDownTheSidesThenTheRear(float half, float side, float[] xs)
    {
        var (v, _) = Outlined(half, side);

        Assert.Equal(xs.Length, v.slots.Count);
        for (var i = 0; i < xs.Length; i++)
        {
            Assert.Equal(xs[i], v.slots[i].X, 4);
            Assert.Equal(0, v.slots[i].Y);
        }
    }

    [Fact]
    public void SlotsAreReservedInOrderUntilNoneIsLeftAndAFreedSlotIsTheFirstOneAgain()
    {
        var (v, w) = Outlined(1.2f, 1.0f);
        var count = v.slots.Count;
        // Seven in front, two pairs down the side of length 1.0, and six at the rear without a
        // middle slot.
        Assert.Equal(7 + 4 + 6, count);
        var side = v.slots[7];
        Assert.Equal((1.2f, 1.5f), (side.X, side.Z));
        Assert.Equal((-1.2f, 1.5f), (v.slots[8].X, v.slots[8].Z));
        Assert.Equal(1.0f, v.slots[^1].Z, 4);

        var a = Asker(w, 10001);
        var b = Asker(w, 10002);
        // Passing false returns the next free place without taking it, which is why the call after
        // it gets the same position. Passing true writes the asker's sequence into the slot.
        Assert.Equal(new Vector3(0, 0, 2), v.getPosition(a, false));
        Assert.Equal(new Vector3(0, 0, 2), v.getPosition(a, true));
        Assert.Equal(new Vector3(0.5f, 0, 2), v.getPosition(b, true));
        Assert.Equal(new Vector3(-0.5f, 0, 2), v.getPosition(a, true));
        // Slots 0 and 2 belong to a and slot 1 to b; b now takes the remaining ones from index 3
        // up.
        for (var i = 3; i < count; i++)
        {
            v.getPosition(b, true);
        }

        // A full vehicle answers with negative infinity in X, which callers have to test before
        // using the position.
        Assert.True(float.IsNegativeInfinity(v.getPosition(a, true).X));

        // Releases both slots a held, 0 and 2. The following lookup reserves nothing, so two free
        // slots are still counted.
        v.unTargeted(a);
        Assert.Equal(new Vector3(0, 0, 2), v.getPosition(b, false));
        Assert.Equal(2, CountHeldBy(v, 0));
    }

    [Fact]
    public void LifeGrowsByEightPercentALevelAndIsTenThousandFoldInTheTutorialWaves()
    {
        var w = ZombieWorld.Create(wave: 1, start: false);
        var setting = w.World.FindWithTag(Constants.Tag_Setting)!.GetComponent<UserSetting>()!;
        setting.vehicleLevelUp(UserSetting.Default_user_vehicle);
        setting.vehicleLevelUp(UserSetting.Default_user_vehicle);
        var v = w.Pool.from(UserSetting.Default_user_vehicle).GetComponent<UnitVehicle>()!;
        v.lifeInit = 1000;
        v.fromPool(Vector3.Zero);
        // Two level-ups compound: 1000 * 1.08 * 1.08 = 1166.4.
        Assert.Equal(1166.4f, v.life, 0.05f);

        // Returned first so that onLevelReady draws this same object, with its lifeInit of 1000,
        // and 1166.4 * 10,000 can be expected.
        w.Pool.to(v.SceneObject);
        w.Players.onLevelReady();
        Assert.Same(v, w.Players.playerVehicle);
        Assert.Equal(11_664_000f, v.life, 1f);
    }

    [Fact]
    public void ItShootsTheNearestZombieInReachOnEngineTimeWithThePlainWeaponDamageAlsoWhileTheGameWaits()
    {
        var w = ZombieWorld.Create();
        var v = w.DrivenVehicle();
        var weapon = v.weapon!;
        // One unit inside the weapon's reach, unable to walk, and with enough life to outlast the
        // shots.
        var z = w.Zombie<UnitZombieSingleMove>(0, v.Transform.Position.Z + weapon.attackRange - 1, z =>
        {
            z.lifeInit = 1e6f;
            z.moveSpeed = 0;
        });
        // The bonus raises getDamage to one and a half times the weapon's damage, yet the life
        // lost below is the plain weapon damage, so the two must stay separate.
        v.damageBonus = 50;
        Assert.Equal(weapon.damage * 1.5f, v.getDamage(), 3);

        Assert.True(w.RunUntil(() => v.status == UnitStatus.Attack && v.target == z, 3));
        var life = z.life;
        w.World.Step(0.02f);
        Assert.Equal(life - weapon.damage, z.life, 2);

        GameManager.gameStatus = GameStatus.FailWait;
        life = z.life;
        // The extra 0.1 s keeps the third interval from falling just outside the run through
        // rounding of the steps.
        w.Run((weapon.attackInterval * 3) + 0.1f);
        Assert.Equal(life - (3 * weapon.damage), z.life, 2);
        Assert.Equal(UnitStatus.Attack, v.status);
        Assert.True(weapon.attackPosition!.ActiveSelf);
    }

    /// <summary>A bare vehicle whose outline markers make a front edge of the half width and a side of the given length.</summary>
    private static (UnitVehicle Vehicle, World World) Outlined(float half, float side)
    {
        var world = new World(3);
        world.Scenes.Register("S", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("S");
        var v = world.CreateObject("Car").AddComponent<UnitVehicle>();
        v.frontMiddle = Marker(world, v, new Vector3(0, 1, 2));
        v.frontTop = Marker(world, v, new Vector3(half, 1, 2));
        v.rearTop = Marker(world, v, new Vector3(half, 1, 2 - side));
        // The status is set directly and then changed through switchStatus, so the vehicle enters
        // Idle as a real transition from the cinematic; the slots are read after it.
        v.status = UnitStatus.GameStartCinematic;
        v.switchStatus(UnitStatus.Idle);
        return (v, world);
    }

    private static SceneObject Marker(World world, UnitVehicle v, Vector3 at)
    {
        var m = world.CreateObject("Marker", v.Transform);
        m.Transform.Position = at;
        return m;
    }

    private static UnitBase Asker(World world, int sequence)
    {
        var u = world.CreateObject("Asker").AddComponent<UnitZombieSingleMove>();
        u.sequence = sequence;
        return u;
    }

    /// <summary>
    /// Y is a float in the slot, so it is cast back before comparing; sequence 0 counts the free
    /// slots.
    /// </summary>
    private static int CountHeldBy(UnitVehicle v, int sequence)
    {
        var n = 0;
        foreach (var s in v.slots)
        {
            n += (int)s.Y == sequence ? 1 : 0;
        }

        return n;
    }
}
