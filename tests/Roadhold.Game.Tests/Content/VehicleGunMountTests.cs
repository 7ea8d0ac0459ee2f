/*
 * Builds each vehicle from its template and checks that its gun rests on the bodywork. Boxes turns
 * the parts of the body and of the gun into world-space boxes; the test then compares the gun's
 * lowest point with the body's top beneath it, and each body part with each gun part for overlap.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Tests.Content.Models;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Tests.Content;

public class VehicleGunMountTests
{
    /// <summary>
    /// One case per vehicle row, so a new vehicle is covered without touching this test.
    /// </summary>
    public static TheoryData<string> VehicleIds() => [.. Array.ConvertAll(VehicleTable.Rows, r => r.Id)];

    [Theory]
    [MemberData(nameof(VehicleIds))]
    public void TheGunStandsOnThePartOfTheBodyUnderItNeitherFloatingNorSunk(string id)
    {
        var world = new World(1);
        GameTemplates.Register(world);
        world.Scenes.Register("S", _ => { });
        world.Scenes.ActiveScene = world.Scenes.Load("S");
        var vehicle = world.Instantiate(world.Templates.Get(id)).GetComponent<UnitVehicle>()!;
        var body = Boxes(vehicle.SceneObject);
        var gunObject = vehicle.weaponContainer!.GetComponentInChildren<VehicleWeapon>()!.SceneObject;
        var gun = Boxes(gunObject);

        var lowest = gun.Min(b => b.Min.Y);
        var foot = gunObject.Transform.Position;
        // Keeps the body parts whose ground area contains the gun's own position; a higher cab
        // beside the gun must not count as its roof.
        var under = body.Where(b => foot.X >= b.Min.X && foot.X <= b.Max.X && foot.Z >= b.Min.Z && foot.Z <= b.Max.Z).ToList();
        Assert.NotEmpty(under);
        // Of stacked parts the highest top carries the gun. A top at 1.50 accepts a gun foot
        // between about 1.48 and 1.52.
        var roof = under.Max(b => b.Max.Y);
        Assert.True(MathF.Abs(lowest - roof) < 0.02f, $"{id}: the gun's foot is at {lowest:0.00}, the body under it at {roof:0.00}");

        // No part of the body pushes up into the gun.
        foreach (var part in body)
        {
            foreach (var piece in gun)
            {
                // The shared height of the two boxes, negative when there is a gap. A body part up
                // to 1.50 and a gun piece from 1.49 share 0.01, which still passes.
                var depth = MathF.Min(part.Max.Y, piece.Max.Y) - MathF.Max(part.Min.Y, piece.Min.Y);
                // Boxes that merely touch at a side count as apart, so height matters only where
                // the two overlap seen from above.
                var apart = part.Max.X <= piece.Min.X || piece.Max.X <= part.Min.X || part.Max.Z <= piece.Min.Z || piece.Max.Z <= part.Min.Z;
                Assert.True(apart || depth < 0.02f, $"{id}: a body part {part} runs {depth:0.00} into the gun's {piece}");
            }
        }
    }

    // The vehicle and its gun stand unturned, so a part's box moves with its object's place alone.
    private static List<(Vector3 Min, Vector3 Max)> Boxes(SceneObject o) =>
        new FigureProbe(o.GetComponent<Model>()!.Mesh!).PartBoxes().ConvertAll(b => (b.Min + o.Transform.Position, b.Max + o.Transform.Position));
}
