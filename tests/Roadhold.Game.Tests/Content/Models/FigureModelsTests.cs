/*
 * Checks the figure meshes built for the units and zombies of the tables: their named parts,
 * joints, weapons, size and footing, and the icons drawn from them. The tests go through the table
 * rows, so a new row is checked without a change here. HasFigureParts and HangsFrom inspect the
 * part tree, while Size and the ground test measure the bounds that FigureProbe gives. A log sink
 * is attached around each test, which shows whether an id was unknown to the models.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units;

namespace Roadhold.Game.Tests.Content.Models;

public sealed class FigureModelsTests : IDisposable
{
    /// <summary>
    /// Kinds that have no muzzle. A kind not listed here is expected to shoot, so a new melee kind
    /// must be added.
    /// </summary>
    private static readonly UnitType[] MeleeKinds = [UnitType.Staff, UnitType.Dagger, UnitType.Hammer, UnitType.Axe, UnitType.RobotWorker, UnitType.RobotSword];

    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Log is shared by the whole process while xUnit makes a new instance for each test, so the
    /// sink added here is removed in Dispose; otherwise sinks would pile up.
    /// </summary>
    public FigureModelsTests() => Log.AddSink(log);

    public void Dispose() => Log.RemoveSink(log);

    public static TheoryData<string> UnitIds() => [.. Array.ConvertAll(PlayerUnitTable.Rows, r => r.Id)];

    public static TheoryData<string> ZombieIds() => [.. Array.ConvertAll(ZombieTable.Rows, r => r.Id)];

    [Theory]
    [MemberData(nameof(UnitIds))]
    public void EveryUnitHasTheNamedPartsAWeaponOnItsRightArmAndAMuzzleWhenItShoots(string id)
    {
        var mesh = UnitModels.For(id);
        HasFigureParts(mesh);
        var weapon = mesh.IndexOf(PartNames.Weapon);
        // Must come before HangsFrom, which uses the index to read the part list.
        Assert.True(weapon >= 0, $"{id} holds no weapon");
        Assert.True(HangsFrom(mesh, weapon, mesh.IndexOf(PartNames.ArmR)), $"{id}'s weapon is not on its right arm");
        var kind = UnitModels.KindOf(id)!.Value;
        var muzzle = UnitModels.MuzzleOf(id);
        if (Array.IndexOf(MeleeKinds, kind) >= 0)
        {
            Assert.Null(muzzle);
        }
        else
        {
            Assert.NotNull(muzzle);
            // Z points ahead of the figure and Y up, so a muzzle left at the origin fails.
            Assert.True(muzzle.Value.Z > 0.2f && muzzle.Value.Y > 0.9f, $"{id}'s muzzle sits at {muzzle}, not ahead of it at arm height");
        }
    }

    [Theory]
    [MemberData(nameof(ZombieIds))]
    public void EveryZombieHasTheNamedParts(string id) => HasFigureParts(ZombieModels.For(id));

    [Fact]
    public void EachKindHasItsOwnMeshAndTheTableHasNoKindWithoutOne()
    {
        // One set serves both tables, so a zombie that shares its mesh with a unit is caught as
        // well.
        var meshes = new HashSet<ModelMesh>();
        foreach (var row in PlayerUnitTable.Rows)
        {
            Assert.Contains(PlayerUnitKinds.Rows, k => k.Kind == row.Kind);
            Assert.True(meshes.Add(UnitModels.For(row.Id)), $"{row.Id} shares its mesh");
        }

        foreach (var row in ZombieTable.Rows)
        {
            Assert.True(meshes.Add(ZombieModels.For(row.Id)), $"{row.Id} shares its mesh");
        }

        // Asking twice must give the same instance, so a mesh is not built anew for each figure.
        Assert.Same(UnitModels.For("Unit1000MeleeAxe"), UnitModels.For("Unit1000MeleeAxe"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void EveryFigureStandsOnTheGround()
    {
        var wrong = new List<string>();
        foreach (var (id, mesh) in AllFigures())
        {
            var (min, _) = new FigureProbe(mesh).Bounds();
            // The ground is at Y 0. A figure may sink into it by up to 0.06 but hover by no more
            // than 0.02.
            if (min.Y < -0.06f || min.Y > 0.02f)
            {
                wrong.Add($"{id} {min.Y:0.00}");
            }
        }

        Assert.Empty(wrong);
    }

    private static IEnumerable<(string Id, ModelMesh Mesh)> AllFigures()
    {
        foreach (var row in PlayerUnitTable.Rows)
        {
            yield return (row.Id, UnitModels.For(row.Id));
        }

        foreach (var row in ZombieTable.Rows)
        {
            yield return (row.Id, ZombieModels.For(row.Id));
        }
    }

    [Fact]
    public void ZombieBuildsTellTheKindsApart()
    {
        var soldier = Size(UnitModels.For("Unit2000InfantryHandgun"));
        var shambler = Size(ZombieModels.For("Zombie6000Hand"));
        var crawler = Size(ZombieModels.For("Zombie6300Crawl"));
        var hulk = Size(ZombieModels.For("Zombie7000HulkSingleMove"));
        var tank = Size(ZombieModels.For("Zombie7200TankSingleMove"));

        Assert.InRange(soldier.Y, 1.7f, 2.1f);
        // The limits are ratios to the walker, so they hold if the figures are rescaled together:
        // beside a walker 1.8 high, a crawler must stay under 1.08 and a hulk rise above 2.16.
        Assert.True(crawler.Y < shambler.Y * 0.6f, $"a crawler {crawler.Y:0.00} high is not low beside a walker {shambler.Y:0.00}");
        Assert.True(hulk.Y > shambler.Y * 1.2f && hulk.X > shambler.X * 1.5f, $"a hulk {hulk} is not tall and broad beside {shambler}");
        Assert.True(tank.X > shambler.X * 1.5f, $"a tank {tank} is not broad beside {shambler}");
    }

    [Fact]
    public void AnUnknownIdLogsAnErrorAndStillGetsAFigure()
    {
        var unit = UnitModels.Figure("Unit9999Nothing");
        var zombie = ZombieModels.Figure("Zombie9999Nothing");

        // The fallback is a known figure, the axe unit or the Zombie6000Hand walker, so a wrong id
        // shows something on screen and leaves an error that names it.
        Assert.Same(UnitModels.ForKind(UnitType.Axe), unit);
        Assert.Same(ZombieModels.Figure("Zombie6000Hand"), zombie);
        Assert.True(log.Contains(LogLevel.Error, "Unit9999Nothing"));
        Assert.True(log.Contains(LogLevel.Error, "Zombie9999Nothing"));
    }

    [Fact]
    public void EveryUnitAndVehicleIconIsDrawnFromItsModel()
    {
        var world = new World(1);
        Roadhold.Game.Content.GameContent.Register(world);
        foreach (var row in PlayerUnitTable.Rows)
        {
            Assert.True(world.Icons.TryGetModel(row.Id, out var icon), $"no icon for {row.Id}");
            Assert.Same(UnitModels.For(row.Id), icon.Factory());
        }

        foreach (var row in VehicleTable.Rows)
        {
            Assert.True(world.Icons.TryGetModel(row.Id, out var icon), $"no icon for {row.Id}");
            // Vehicles are compared by their number of parts, not by instance as the units are.
            Assert.Equal(VehicleModels.For(row.Id).Parts.Count, icon.Factory().Parts.Count);
        }

        Assert.True(world.Icons.TryGetModel(ModelIcons.HelicopterIconId, out var heli));
        Assert.Same(HelicopterModel.Mesh, heli.Factory());
    }

    private static void HasFigureParts(ModelMesh mesh)
    {
        foreach (var name in PartNames.Figure)
        {
            Assert.True(mesh.IndexOf(name) >= 0, $"no part {name}");
        }

        // The hips are the root of the figure and must be the first part.
        Assert.Equal(0, mesh.IndexOf(PartNames.Hips));
        foreach (var name in PartNames.Figure)
        {
            var part = mesh.Parts[mesh.IndexOf(name)];
            if (name != PartNames.Hips)
            {
                // Limbs turn about their joints, not their middles.
                Assert.NotEqual(part.Offset, part.Pivot);
            }
        }
    }

    /// <summary>
    /// Follows the parent indices upwards until a negative one marks the root. The walk starts at
    /// the parent, so a part does not hang from itself, and an ancestor of -1 is never found.
    /// </summary>
    private static bool HangsFrom(ModelMesh mesh, int part, int ancestor)
    {
        for (var p = mesh.Parts[part].Parent; p >= 0; p = mesh.Parts[p].Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Width and depth are full extents, but Y is the height of the top above the ground: a figure
    /// from -0.05 to 1.8 counts as 1.8 high, not 1.85.
    /// </summary>
    private static System.Numerics.Vector3 Size(ModelMesh mesh)
    {
        var (min, max) = new FigureProbe(mesh).Bounds();
        return new System.Numerics.Vector3(max.X - min.X, max.Y, max.Z - min.Z);
    }
}
