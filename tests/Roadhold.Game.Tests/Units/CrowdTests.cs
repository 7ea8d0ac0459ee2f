/*
 * Takes real units of the content from the pool, steps the world at sixty frames a second and
 * measures how their bodies stand to one another and to the vehicle. Place readies a unit and
 * registers it with its side, and Step runs a check after each frame, so a breach that lasts one
 * frame is still seen. Distances are flat, on X and Z, and bodies are circles of the navigation
 * agent's radius. Each scenario also asserts that the situation it is about really came up, so it
 * cannot pass on an empty run.
 */
using System.Numerics;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Core;
using Roadhold.Game.Tests.Units.Zombies;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Units;

/// <summary>Real fighters of the content keeping apart, round one another and round the vehicle, without breaking a rule.</summary>
public class CrowdTests
{
    private const float Dt = 1f / 60f;
    private const string Walker = "Zombie6000Hand";

    private static float RadiusOf(UnitBase u) => u.GetComponent<NavAgent>()!.Radius;

    /// <summary>
    /// Height is dropped: world X and Z become the X and Y of the result.
    /// </summary>
    private static Vector2 Flat(UnitBase u) => new(u.Transform.Position.X, u.Transform.Position.Z);

    /// <summary>
    /// Positive when two bodies intersect, zero when they touch, negative when they are apart. Two
    /// radii of 0.4 with centres 0.7 apart give 0.1.
    /// </summary>
    private static float Overlap(UnitBase a, UnitBase b) => RadiusOf(a) + RadiusOf(b) - Vector2.Distance(Flat(a), Flat(b));

    /// <summary>A fighter of the content from the pool, too tough to die, placed and registered with its side.</summary>
    private static T Place<T>(ZombieWorld w, string id, Vector3 at, Action<T>? tune = null)
        where T : UnitBase
    {
        var unit = w.Pool.from(id).GetComponent<T>()!;
        // Set before the tuning, so a test may override it, and both come before fromPool, so the
        // unit is already tuned when it is placed.
        unit.lifeInit = 1e9f;
        tune?.Invoke(unit);
        unit.fromPool(at);
        // The type alone decides the side: zombies go to the enemies, every other unit to the
        // players.
        if (unit is UnitZombie)
        {
            w.Enemies.onSpawn([unit]);
        }
        else
        {
            w.Players.onSpawn([unit]);
        }

        return unit;
    }

    /// <summary>
    /// Zeroes each gait, since a zombie left with any one of these speeds could still walk off its
    /// spot.
    /// </summary>
    private static void Rooted(UnitZombie z) => z.moveSpeed = z.slowSpeed = z.runSpeed = z.fastRunSpeed = z.chargeSpeed = 0;

    private static void Step(ZombieWorld w, float seconds, Action eachFrame)
    {
        for (var t = 0f; t < seconds; t += Dt)
        {
            // The check runs after the step, so it sees the positions that the frame ended with.
            w.World.Step(Dt);
            eachFrame();
        }
    }

    [Fact]
    public void TenSoldiersSentAtOneZombieFromOneSpotEndApartRoundItAtTheirOwnAttackDistance()
    {
        var w = ZombieWorld.Create();
        // The zombie cannot move, so the soldiers have to cover the ten units to it and share the
        // room around it.
        var zombie = Place<UnitZombie>(w, Walker, new Vector3(0, 0, 20), Rooted);
        var soldiers = new List<UnitBase>();
        for (var i = 0; i < 10; i++)
        {
            // Five axemen and five pistoliers, all deployed on one spot.
            soldiers.Add(Place<UnitBase>(w, i % 2 == 0 ? "Unit1000MeleeAxe" : "Unit2000InfantryHandgun", new Vector3(0, 0, 10)));
        }

        w.Run(12, Dt);

        for (var i = 0; i < soldiers.Count; i++)
        {
            // Starting at i + 1 compares each pair once, which is 45 pairs for ten soldiers.
            for (var j = i + 1; j < soldiers.Count; j++)
            {
                Assert.True(Overlap(soldiers[i], soldiers[j]) < 0.01f, $"soldiers {i} and {j} overlap by {Overlap(soldiers[i], soldiers[j])}");
            }
        }

        Assert.All(soldiers, s =>
        {
            Assert.Equal(UnitStatus.Attack, s.status);
            Assert.Same(zombie, s.target);
            // Each soldier is held to its own attackRange, so axemen and pistoliers are not judged
            // by one common limit.
            Assert.InRange(MathUtil.flatDistance(s.Transform.Position, zombie.Transform.Position), 0, s.attackRange);
        });
    }

    [Theory]
    [InlineData("Unit1000MeleeAxe")]
    [InlineData("Unit1200MeleeDagger")]
    [InlineData("Unit2200InfantryShotgun")]
    public void ASoldierDeployedAtTheSpawnPointWalksRoundTheVehicleNeverThroughIt(string id)
    {
        var w = ZombieWorld.Create();
        var vehicle = w.DrivenVehicle();
        vehicle.life = 1e9f;
        // The mesh bounds are added to the vehicle's position without any rotation, so the checks
        // below treat it as a box lying along the axes.
        var (min, max) = MeshBounds.Of(vehicle.GetComponent<Model>()!.Mesh!);
        var at = vehicle.Transform.Position;
        // The zombie stands level with the box's edge at max X and three units beyond max Z, where
        // it waits as a fixed goal.
        var zombie = Place<UnitZombie>(w, Walker, new Vector3(at.X + max.X, 0, at.Z + max.Z + 3), Rooted);
        var soldier = Place<UnitBase>(w, id, vehicle.unitSpawnPosition!.Transform.Position);
        var r = RadiusOf(soldier);

        var reached = false;
        Step(w, 12, () =>
        {
            var p = soldier.Transform.Position - at;
            // The box is grown by the soldier's radius on each side, so a centre on the grown edge
            // means a body that just touches the vehicle.
            var inside = p.X > min.X - r && p.X < max.X + r && p.Z > min.Z - r && p.Z < max.Z + r;
            // Depth is the distance to the nearest side of the grown box. With sides at -1.5 and
            // 1.5 in X and at -3 and 3 in Z, a soldier at (1.3, 0) is 0.2 deep. Up to 0.01 is
            // tolerated.
            var depth = MathF.Min(MathF.Min(p.X - (min.X - r), (max.X + r) - p.X), MathF.Min(p.Z - (min.Z - r), (max.Z + r) - p.Z));
            Assert.False(inside && depth > 0.01f, $"the soldier's body is {depth} inside the vehicle at {soldier.Transform.Position}");
            // Latched, because reaching the zombie in any one frame is enough.
            reached |= soldier.status == UnitStatus.Attack && soldier.target == zombie;
        });

        Assert.True(reached, $"never reached the zombie; ended {soldier.status} at {soldier.Transform.Position}");
    }

    [Fact]
    public void TwentyZombiesWaitingForAVehicleSlotStandApartNotInsideEachOther()
    {
        var w = ZombieWorld.Create();
        var vehicle = w.DrivenVehicle();
        vehicle.life = 1e9f;

        // Every slot held by a unit that is not in play.
        var holder = w.Pool.from(ZombieWorld.SoldierId).GetComponent<UnitBase>()!;
        // Disabled so that it does not act for itself; its unusual sequence number marks the slots
        // it holds, and the last assertion looks for that number.
        holder.Enabled = false;
        holder.sequence = 99999;
        // The call in the condition does the work: each one takes a slot for the holder, until an
        // X of negative infinity says that none is left.
        while (!float.IsNegativeInfinity(vehicle.getPosition(holder, true).X))
        {
        }

        // They crowd round the soldier in front of the vehicle; when it falls the vehicle is all that is left.
        var front = vehicle.Transform.Position + new Vector3(0, 0, 8);
        var soldier = Place<UnitBase>(w, "Unit1000MeleeAxe", front, s => s.damageInit = 0);
        var zombies = new List<UnitBase>();
        for (var i = 0; i < 20; i++)
        {
            // Rows of five, one unit apart: zombie 7 gets x offset 0 and z offset 7.
            zombies.Add(Place<UnitZombie>(w, Walker, front + new Vector3((i % 5) - 2, 0, 6 + (i / 5))));
        }

        w.Run(8, Dt);
        // Place gave the soldier a life that no zombie could use up, so his fall has to be forced
        // here.
        soldier.life = 0;
        // Measuring starts only once all twenty are idle with the vehicle as target; before that
        // they are still moving and would not count as waiting.
        Assert.True(w.RunUntil(() => zombies.TrueForAll(z => z.status == UnitStatus.Idle && z.target == vehicle), 3, Dt));

        var worst = 0f;
        Step(w, 5, () =>
        {
            for (var i = 0; i < zombies.Count; i++)
            {
                for (var j = i + 1; j < zombies.Count; j++)
                {
                    // Keeps the worst overlap of the whole five seconds as a share of the radius,
                    // which is the same for both zombies since all are of one kind.
                    worst = Math.Max(worst, Overlap(zombies[i], zombies[j]) / RadiusOf(zombies[i]));
                }
            }
        });

        Assert.True(worst <= 0.1f, $"waiting zombies overlap by {worst} of a radius");
        // The slots still carry the holder's number, so no zombie got one and all of them really
        // had to wait.
        Assert.All(vehicle.slots, s => Assert.Equal(holder.sequence, s.Y));
    }

    [Fact]
    public void FightersInAttackArePushedButNeverOutOfTheirAttackRange()
    {
        var w = ZombieWorld.Create();
        var fighters = new List<UnitBase>();
        for (var i = 0; i < 6; i++)
        {
            // Six soldiers in a line from x -2.25 to 2.25, 0.9 apart, dealing no damage so that
            // the crowd stays whole.
            fighters.Add(Place<UnitBase>(w, i % 2 == 0 ? "Unit1000MeleeAxe" : "Unit1300MeleeHammer", new Vector3((i - 2.5f) * 0.9f, 0, 0), s => s.damageInit = 0));
        }

        for (var i = 0; i < 24; i++)
        {
            // Four rows of six zombies, with every third one of the other kind.
            fighters.Add(Place<UnitZombie>(w, i % 3 == 0 ? "Zombie6600MeleeSingle" : Walker, new Vector3((i % 6) - 2.5f, 0, 5 + (i / 6)), z => z.damageInit = 0));
        }

        // Holds where each fighter stood after the last frame if it was attacking then; the
        // default value means it was not, so the first frame of an attack is not judged.
        var before = new Vector2[fighters.Count];
        var pushed = 0f;
        var checks = 0;
        Step(w, 10, () =>
        {
            for (var i = 0; i < fighters.Count; i++)
            {
                var f = fighters[i];
                // A zombie is measured by its current range, other fighters by their fixed one.
                var range = f is UnitZombie z ? z.currentAttackRange : f.attackRange;
                if (f.status == UnitStatus.Attack && f.target != null && before[i] != default)
                {
                    // Only what the frame moved the fighter itself counts: a target that walks off is not a push.
                    var aim = Flat(f.target);
                    var now = Vector2.Distance(Flat(f), aim);
                    var stood = Vector2.Distance(before[i], aim);
                    // The limit is the larger of the range and the distance it already stood at.
                    // With range 1.2, a fighter left at 1.3 by its target may stay there, but must
                    // not be moved farther away.
                    Assert.True(now <= Math.Max(range, stood) + 1e-4f, $"{f.toLogString()} pushed to {now} from its target, range {range}");
                    pushed += Vector2.Distance(Flat(f), before[i]);
                    checks++;
                }

                before[i] = f.status == UnitStatus.Attack ? Flat(f) : default;
            }
        });

        // Together with the next check this rules out an empty pass: there must be many attack
        // frames, and the crowd must really have moved the attackers.
        Assert.True(checks > 1000, $"{checks} frames of attack seen");
        Assert.True(pushed > 0.5f, $"fighters in attack were pushed only {pushed} in all");
    }
}
