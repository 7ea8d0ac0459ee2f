/*
 * Compares the registered templates with the tables they come from, without running a frame. Each
 * row of the unit table is one test case, checked for class, category, tuning and the parts its
 * way of attacking needs. The second test walks the projectile rows and makes sure that each id
 * leads to a throwable.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Projectiles;

namespace Roadhold.Game.Tests.Units.Player;

public class PlayerUnitTemplateTests
{
    /// <summary>
    /// The cases are read from the table, so a new row is tested without any change here.
    /// </summary>
    public static TheoryData<string> Ids() => [.. Array.ConvertAll(PlayerUnitTable.Rows, r => r.Id)];

    [Theory]
    [MemberData(nameof(Ids))]
    public void EachUnitIdHasATemplateOfTheClassItsKindNamesWithItsTuning(string id)
    {
        var world = new World(1);
        GameTemplates.Register(world);
        var row = Array.Find(PlayerUnitTable.Rows, r => r.Id == id)!;
        var unit = world.Templates.Get(id).GetComponent<UnitBase>()!;

        // The class name must be "Unit" followed by the row's Kind, so renaming either one alone
        // breaks the match.
        Assert.Equal("Unit" + row.Kind, unit.GetType().Name);
        Assert.Equal(row.Kind, unit.unitType);
        // Only melee, robot and launcher classes are told apart; whatever is left counts as
        // infantry.
        var expected = unit switch
        {
            UnitMelee => UnitCategory.Melee,
            UnitRobot => UnitCategory.Robot,
            UnitLauncher => UnitCategory.Launcher,
            _ => UnitCategory.Infantry,
        };
        Assert.Equal(expected, unit.unitCategory);
        Assert.Equal((row.Life, row.Damage, row.Range, row.Interval, row.Speed), (unit.lifeInit, unit.damageInit, unit.attackRange, unit.attackInterval, unit.moveSpeed));
        Assert.True(row.Life > 0 && row.Range > 0 && row.Interval > 0 && row.Speed > 0);

        var attack = world.Templates.Get(id).GetComponent<Animator>()!.Controller!.FindState("Attack")!.Clip;
        // The clip lasts exactly one attack interval, so an event that occurs once in it fires
        // once per interval.
        Assert.Equal(row.Interval, attack.Length);
        Assert.Contains(attack.Events, e => e.Function == "animationAttackSound");
        if (unit is UnitLauncher launcher)
        {
            Assert.Contains("Throwable", launcher.throwableNameId, StringComparison.Ordinal);
            Assert.NotNull(launcher.throwPosition);
            var projectile = world.Templates.Get(launcher.throwableNameId).GetComponent<Throwable>()!;
            // A projectile launched from the edge of the unit's attack range must still have its
            // target within its own damageRange.
            Assert.True(projectile.damageRange > launcher.attackRange);
            // Exactly one event may launch, or each loop would throw more than once. The sound
            // event starts with "animation", so it is not counted.
            Assert.Single(attack.Events, e => e.Function.StartsWith("event", StringComparison.Ordinal));
        }
        else if (unit is UnitGunSingle or UnitGunMultiple or UnitRobotGun or UnitRobotHeavy)
        {
            // Guns and robots need a muzzle, effects to show at it and a clip event that fires the
            // shot.
            Assert.NotNull(unit.attackPosition);
            Assert.NotEmpty(unit.attackEffects);
            Assert.Contains(attack.Events, e => e.Function == "eventShoot");
        }
        else if (unit is UnitFlamer flamer)
        {
            // The flamer has a flame object instead, and no shoot event is asked of it.
            Assert.NotNull(flamer.flame);
        }
    }

    [Fact]
    public void EveryProjectileTemplateIdNamesAThrowable()
    {
        var world = new World(1);
        GameTemplates.Register(world);
        foreach (var r in ProjectileTemplates.Rows)
        {
            // The unit test above asks the same word of each launcher's throwableNameId, so the
            // two naming rules have to stay in step.
            Assert.Contains("Throwable", r.Id, StringComparison.Ordinal);
            Assert.NotNull(world.Templates.Get(r.Id).GetComponent<Throwable>());
        }
    }
}
