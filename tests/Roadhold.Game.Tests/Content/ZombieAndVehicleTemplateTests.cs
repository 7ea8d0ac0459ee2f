/*
 * Checks the zombie and vehicle templates against the classes and table values they should carry.
 * Zombies are inspected on the template's prototype, without spawning, while vehicles are
 * instantiated into an empty scene so that their marker positions can be read in the world. A
 * separate test works on the zombie stats alone and keeps the kinds in proportion to the plain
 * walker, Zombie6000Hand.
 */
using Roadhold.Engine;
using Roadhold.Engine.Animation;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Physics;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;
using Roadhold.Game.Units.Zombies;

namespace Roadhold.Game.Tests.Content;

public class ZombieAndVehicleTemplateTests
{
    /// <summary>
    /// The expected behaviour class for each zombie id. Several ids may share a class and then
    /// differ only in their values, as Zombie6000Hand and Zombie6100HandFast do here in the class
    /// column. The list is kept by hand, so a new zombie needs its own line to be checked.
    /// </summary>
    public static TheoryData<string, Type> ZombieClasses => new()
    {
        { "Zombie6000Hand", typeof(UnitZombieSingleMove) },
        { "Zombie6010HandWorker", typeof(UnitZombieSingleMoveBreak) },
        { "Zombie6100HandFast", typeof(UnitZombieSingleMove) },
        { "Zombie6200HandCharge", typeof(UnitZombieSingleCharge) },
        { "Zombie6300Crawl", typeof(UnitZombieSingleCrawl) },
        { "Zombie6400CrawlFastCharge", typeof(UnitZombieCrawlCharge) },
        { "Zombie6500CrawlMelee", typeof(UnitZombieCrawlMelee) },
        { "Zombie6600MeleeSingle", typeof(UnitZombieSingleMelee) },
        { "Zombie6700MeleeDual", typeof(UnitZombieDualMelee) },
        { "Zombie6800MeleeCharge", typeof(UnitZombieSingleCharge) },
        { "Zombie7000HulkSingleMove", typeof(UnitZombieHulkSingleMove) },
        { "Zombie7010HulkSingleCrawl", typeof(UnitZombieHulkSingleCrawl) },
        { "Zombie7100HulkSingleCharge", typeof(UnitZombieHulkSingleCharge) },
        { "Zombie7110HulkSingleMoveBreak", typeof(UnitZombieHulkSingleMoveBreak) },
        { "Zombie7200TankSingleMove", typeof(UnitZombieTankSingleMove) },
        { "Zombie7210TankSingleCrawl", typeof(UnitZombieTankSingleCrawl) },
        { "Zombie7300TankSingleCharge", typeof(UnitZombieTankSingleCharge) },
        { "Zombie7310TankSingleMoveBreak", typeof(UnitZombieTankSingleMoveBreak) },
    };

    [Theory]
    [MemberData(nameof(ZombieClasses))]
    public void EveryZombieIdCarriesTheClassItNamesWithABodyAnAgentAndTheZombieAnimator(string id, Type behaviour)
    {
        var world = new World(1);
        GameTemplates.Register(world);
        // The prototype is read directly, so these checks see what the template sets up, before
        // any spawned copy has run.
        var root = world.Templates.Get(id).Prototype;

        var zombie = root.GetComponent<UnitZombie>()!;
        // GetComponent finds it through the base class; comparing the exact type then rejects a
        // subclass or a sibling.
        Assert.Equal(behaviour, zombie.GetType());
        Assert.Equal(UnitCategory.Zombie, zombie.unitCategory);
        // The finite test matters because infinity would pass the comparison with zero.
        Assert.True(float.IsFinite(zombie.energyCost) && zombie.energyCost > 0);
        Assert.True(zombie.lifeInit > 0 && zombie.damageInit > 0 && zombie.moveSpeed > 0 && zombie.attackInterval > 0);
        Assert.Equal(ZombieTemplates.ZombieLayer, root.GetComponent<CapsuleCollider>()!.Layer);
        Assert.NotNull(root.GetComponent<NavAgent>());
        // The same controller instance is expected, not merely an equal one.
        Assert.Same(UnitAnimatorControllers.zombie, root.GetComponent<Animator>()!.Controller);
        Assert.NotNull(root.GetComponent<UnitZombieAnimator>());
        Assert.NotEmpty(root.GetComponent<Model>()!.Mesh!.Parts);
        // The pattern also matches classes derived from UnitZombieSingleCharge. A charge no faster
        // than the walk, or a walking phase of zero length, would make the charge pointless.
        if (zombie is UnitZombieSingleCharge)
        {
            Assert.True(zombie.chargeSpeed > zombie.moveSpeed && zombie.moveDurationRange.X > 0);
        }
    }

    [Fact]
    public void HulksAndTanksAreFarTougherAndSlowerThanTheWalkersAndCrawlersAreLow()
    {
        // The plain walker is the yardstick, so changing its life, pace or height moves the limits
        // for the others.
        var hand = ZombieTable.StatsOf("Zombie6000Hand")!;
        foreach (var s in ZombieTable.Stats)
        {
            // Kinds are recognised by words in the id, so a heavy zombie named without Hulk or
            // Tank would escape this rule.
            if (s.Id.Contains("Hulk", StringComparison.Ordinal) || s.Id.Contains("Tank", StringComparison.Ordinal))
            {
                // With a walker's life of 100, a hulk or tank would need at least 1000.
                Assert.True(s.Life >= 10 * hand.Life && s.Walk < hand.Walk, s.Id);
            }

            // Heavy crawlers are left out here because their bulk need not fit under half a
            // walker's height; the rule above already holds them to the slower pace.
            if (s.Id.Contains("Crawl", StringComparison.Ordinal) && !s.Id.Contains("Hulk", StringComparison.Ordinal) && !s.Id.Contains("Tank", StringComparison.Ordinal))
            {
                Assert.True(s.Height <= hand.Height / 2 && s.Walk < hand.Walk, s.Id);
            }
        }

        // Equal lengths and a hit for each row together show that neither table has entries the
        // other lacks, as long as ids do not repeat.
        Assert.Equal(ZombieTable.Rows.Length, ZombieTable.Stats.Length);
        Assert.All(ZombieTable.Rows, r => Assert.NotNull(ZombieTable.StatsOf(r.Id)));
    }

    [Fact]
    public void EveryVehicleHasItsGunTurningWheelsAndOutlineMarkersFacesForwardAndHasNoAgent()
    {
        var world = new World(1);
        GameTemplates.Register(world);
        world.Scenes.Register("S", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("S");
        // The vehicles share one world, so each check starts from the instance just created
        // instead of searching by tag or type.
        foreach (var row in VehicleTable.Rows)
        {
            var v = world.Instantiate(world.Templates.Get(row.Id)).GetComponent<UnitVehicle>()!;
            // Comparing tuples shows the expected and actual values together when one of them
            // differs.
            Assert.Equal((row.Life, row.DriveSpeed, row.DamageBonus), (v.lifeInit, v.moveSpeed, v.damageBonus));
            var weapon = v.weaponContainer!.GetComponentInChildren<VehicleWeapon>()!;
            Assert.Equal((row.WeaponDamage, row.WeaponRange, row.WeaponInterval), (weapon.damage, weapon.attackRange, weapon.attackInterval));
            Assert.NotNull(weapon.attackPosition!.GetComponent<ParticleEffect>());
            Assert.True(v.wheels.Length >= 4, row.Id);
            Assert.Null(v.GetComponent<NavAgent>());
            // Forward must be +z, the way vehicles drive in; 4 is the number of decimals compared.
            Assert.Equal(1f, v.Transform.Forward.Z, 4);

            // The outline lies outside the body: in front of it, beside it and behind it.
            var front = v.frontMiddle!.Transform.Position;
            var corner = v.frontTop!.Transform.Position;
            var rear = v.rearTop!.Transform.Position;
            // The markers are read as world positions, so this and the limits below rely on the
            // vehicle standing at the origin, unturned.
            Assert.Equal(0, front.X);
            // One side is enough to describe the outline: both corner markers share the same
            // positive x, and front and rear differ in z.
            Assert.True(corner.X > 0.8f && corner.Z == front.Z && rear.X == corner.X && rear.Z < -1.5f, row.Id);
            // Deployed units step out beside the body, on the side away from the camera, never inside it.
            var door = v.unitSpawnPosition!.Transform.Position;
            // The camera's side is +x, so the door has to lie beyond the opposite edge. With
            // corners at x 1.0 it must be below -1.0, and in z between the rear and front markers.
            Assert.True(door.X < -corner.X && door.Z > rear.Z && door.Z < front.Z, row.Id);
        }
    }
}
