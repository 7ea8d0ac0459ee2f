/*
 * Tests the static helpers in MathUtil and UnitRules: distances, the random choice of a prefab
 * name, and the rules that sort units by status, category and powerup. The units are created
 * directly and belong to no world, because the rules read only the fields that the tests set. The
 * tables list the accepted values next to rejected ones, so a change to a rule shows up as a
 * failing row.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// The flat distance leaves out y, and the full one includes it. From (0, 5, 0) to (3, -2, 4)
    /// the flat distance is the root of 9 + 16, which is 5, and the full one is the root of 9 + 49
    /// + 16, about 8.602. In the last row the points differ only in height, so the flat distance is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 0f, 3f, -2f, 4f, 5f, 8.6023f)]
    [InlineData(0f, 0f, 0f, 3f, 4f, 12f, 12.3693f, 13f)]
    [InlineData(1f, 0f, 1f, 1f, 7f, 1f, 0f, 7f)]
    public void GroundPlaneAgainstFullDistance(float ax, float ay, float az, float bx, float by, float bz, float flat, float full)
    {
        var a = new Vector3(ax, ay, az);
        var b = new Vector3(bx, by, bz);
        var t = new SceneObject("A").Transform;
        t.Position = a;

        Assert.Equal(flat, MathUtil.flatDistance(a, b), 3);
        Assert.Equal(full, MathUtil.distanceToPoint(t, b), 3);
    }

    [Fact]
    public void AxisDistancesAndObjectForms()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        a.Transform.Position = new Vector3(-2, 9, 1);
        b.Transform.Position = new Vector3(3, 0, 1);

        // Axis distances have no sign: -2 to 3 gives 5, and further down 1 to -3 gives 4. The
        // height difference of 9 affects none of these results.
        Assert.Equal(5f, MathUtil.distanceX(a, b));
        Assert.Equal(0f, MathUtil.distanceZ(a, b));
        Assert.Equal(5f, MathUtil.flatDistance(a, b));
        b.Transform.Position = new Vector3(-2, 0, -3);
        Assert.Equal(4f, MathUtil.distanceZ(a, b));
    }

    [Fact]
    public void RandomPrefabNameDrawsEveryIdAndOnlyThose()
    {
        var random = new GameRandom(5);
        ObjectDict[] ids = [new() { nameId = "A" }, new() { nameId = "B" }, new() { nameId = "C" }];
        var seen = new HashSet<string>();
        // With 200 draws from three ids, missing one by chance is practically impossible, so an
        // absent id points to a wrong range. The set has no fixed order and is sorted before it is
        // compared.
        for (var i = 0; i < 200; i++)
        {
            seen.Add(MathUtil.randomPrefabName(random, ids));
        }

        Assert.Equal(["A", "B", "C"], seen.Order());
        // An empty list is not handled specially: the draw ends in an index error, so callers need
        // at least one id.
        Assert.Throws<IndexOutOfRangeException>(() => MathUtil.randomPrefabName(random, []));
    }

    /// <summary>
    /// Seven statuses count as active, and idle or attacking is a narrower group inside them.
    /// Statuses such as Jump, Charge and Kick are not active, so isAlive is false for a unit in the
    /// middle of one of these moves.
    /// </summary>
    [Theory]
    [InlineData(UnitStatus.Idle, true, true)]
    [InlineData(UnitStatus.MoveRotateTo, true, false)]
    [InlineData(UnitStatus.FallBack, true, false)]
    [InlineData(UnitStatus.Attack, true, true)]
    [InlineData(UnitStatus.TakeDamage, true, false)]
    [InlineData(UnitStatus.TakeExplode, true, false)]
    [InlineData(UnitStatus.Break, true, false)]
    [InlineData(UnitStatus.Deploy, false, false)]
    [InlineData(UnitStatus.Init, false, false)]
    [InlineData(UnitStatus.GameStartCinematic, false, false)]
    [InlineData(UnitStatus.Kick, false, false)]
    [InlineData(UnitStatus.Dead, false, false)]
    [InlineData(UnitStatus.Destroy, false, false)]
    [InlineData(UnitStatus.Pause, false, false)]
    [InlineData(UnitStatus.WinHappy, false, false)]
    [InlineData(UnitStatus.Jump, false, false)]
    [InlineData(UnitStatus.Charge, false, false)]
    [InlineData((UnitStatus)99, false, false)] // no such status: not alive
    public void StatusRules(UnitStatus status, bool active, bool idleOrAttacking)
    {
        var unit = new UnitZombieSingleMove { status = status };

        Assert.Equal(active, UnitRules.isActiveStatus(unit));
        Assert.Equal(active, unit.isAlive());
        Assert.Equal(idleOrAttacking, UnitRules.isIdleOrAttacking(unit));
    }

    [Theory]
    [InlineData(UnitCategory.Vehicle, true)]
    [InlineData(UnitCategory.FixedPoint, true)]
    [InlineData(UnitCategory.Building, false)]
    [InlineData(UnitCategory.TeamBase, false)]
    [InlineData(UnitCategory.Zombie, false)]
    [InlineData(UnitCategory.Melee, false)]
    public void VehicleOrFixedPoint(UnitCategory category, bool expected) =>
        Assert.Equal(expected, UnitRules.isVehicleOrFixedPoint(new UnitZombieSingleMove { unitCategory = category }));

    [Fact]
    public void HasAnyPowerupLooksAtTheListedTypesOnly()
    {
        var unit = new UnitZombieSingleMove();
        unit.switchPowerupStatus(PowerupType.Powerup_Shield, 1);

        // An empty list of types gives false even though the unit has a powerup, because only the
        // types asked about are looked up.
        Assert.False(UnitRules.hasAnyPowerup(unit, []));
        Assert.False(UnitRules.hasAnyPowerup(unit, [PowerupType.Powerup_Fury, PowerupType.Powerup_Mutiny]));
        Assert.True(UnitRules.hasAnyPowerup(unit, [PowerupType.Powerup_Fury, PowerupType.Powerup_Shield]));

        // Switching to 0 turns the powerup off again; the rule looks at the stored value and not
        // merely at whether there is an entry.
        unit.switchPowerupStatus(PowerupType.Powerup_Shield, 0);
        Assert.False(UnitRules.hasAnyPowerup(unit, [PowerupType.Powerup_Shield]));

        // This dictionary has no Shield entry. The first query succeeds because Fury is on and the
        // search stops there; the second reaches the missing key and throws. A status dictionary
        // therefore needs an entry for each type that may be asked about.
        unit.powerupStatus = new() { [PowerupType.Powerup_Fury] = 1 };
        Assert.True(UnitRules.hasAnyPowerup(unit, [PowerupType.Powerup_Fury, PowerupType.Powerup_Shield]));
        Assert.Throws<KeyNotFoundException>(() => UnitRules.hasAnyPowerup(unit, [PowerupType.Powerup_Shield]));
    }
}
