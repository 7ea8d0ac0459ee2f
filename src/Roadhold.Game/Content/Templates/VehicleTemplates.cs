using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Units;
using Roadhold.Game.Units.Player;

namespace Roadhold.Game.Content.Templates;

/// <summary>
/// One template per vehicle of the catalogue, registered under its name id: the vehicle with its table figures,
/// facing +z with no path agent but a solid body that fighters go round; its model with turning wheels; the outline markers a little clear of the body,
/// where zombies stand to strike; the deploy point behind it; and a roof gun with a muzzle flash.
/// </summary>
public static class VehicleTemplates
{
    /// <summary>How far outside the body the attack slots lie.</summary>
    public const float SlotClearance = 0.45f;

    /// <summary>Degrees a wheel turns per frame at the start of the drive.</summary>
    public const float WheelTurn = 14f;

    private static readonly Color GunMetal = new(56, 60, 66);
    private static readonly Color GunLight = new(120, 126, 134);

    public static void Register(World world)
    {
        foreach (var row in VehicleTable.Rows)
        {
            world.Templates.Register(row.Id, () => Build(row));
        }
    }

    private static SceneObject Build(VehicleRow row)
    {
        var root = new SceneObject(row.Id);
        var vehicle = root.AddComponent<UnitVehicle>();
        vehicle.nameId = row.Id;
        vehicle.unitCategory = UnitCategory.Vehicle;
        vehicle.unitType = UnitType.Car;
        vehicle.lifeInit = row.Life;
        vehicle.moveSpeed = row.DriveSpeed;
        vehicle.damageBonus = row.DamageBonus;
        vehicle.unlockWave = row.UnlockWave;
        vehicle.buyPrice = row.Price;
        vehicle.wheelsRotateSpeed = WheelTurn;

        var mesh = VehicleModels.For(row.Id);
        root.AddComponent<Model>().Mesh = mesh;
        vehicle.wheels = AddWheels(root, mesh);
        root.AddComponent<WheelPose>().wheels = vehicle.wheels;

        var (min, max) = MeshBounds.Of(mesh);

        // Fighters go round the body, never through it.
        var body = root.AddComponent<NavObstacle>();
        body.Center = new Vector3((min.X + max.X) / 2, 0, (min.Z + max.Z) / 2);
        body.Size = max - min;
        var front = max.Z + SlotClearance;
        var side = max.X + SlotClearance;
        vehicle.frontMiddle = Marker(root, "frontMiddle", new Vector3(0, 1, front));
        vehicle.frontTop = Marker(root, "frontTop", new Vector3(side, 1, front));
        vehicle.rearTop = Marker(root, "rearTop", new Vector3(side, 1, min.Z - SlotClearance));
        // Deployed units step out on the side away from the camera: from behind the vehicle they would walk through it.
        vehicle.unitSpawnPosition = Marker(root, "unitSpawnPosition", new Vector3(-(max.X + 0.8f), 0, (min.Z + max.Z) * 0.5f));

        // The gun stands on whatever part of the body is under it, not at the height of the tallest part
        // (the forklift's mast rises well above its roof).
        var mountZ = (min.Z + max.Z) * 0.3f;
        var container = Marker(root, "Weapon", new Vector3(0, TopAt(mesh, 0, mountZ), mountZ));
        vehicle.weaponContainer = container;
        AddWeapon(container, row);
        return root;
    }

    private static void AddWeapon(SceneObject container, VehicleRow row)
    {
        var gun = new SceneObject("Gun");
        gun.Transform.SetParent(container.Transform, false);
        var weapon = gun.AddComponent<VehicleWeapon>();
        weapon.nameId = row.Id + "Gun";
        weapon.damage = row.WeaponDamage;
        weapon.attackRange = row.WeaponRange;
        weapon.attackInterval = row.WeaponInterval;
        gun.AddComponent<Model>().Mesh = new ModelMesh()
            .Cylinder(new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.16f, 0.5f), GunMetal, "base")
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.34f, 0.26f, 0.44f), GunLight, "body")
            .Add(PrimitiveShape.Cylinder, new Vector3(0, 0.32f, 0.5f), new Vector3(0.1f, 0.6f, 0.1f), GunMetal, "barrel", rotation: new Vector3(90, 0, 0));

        var muzzle = new SceneObject("Muzzle");
        muzzle.Transform.SetParent(gun.Transform, false);
        muzzle.Transform.LocalPosition = new Vector3(0, 0.32f, 0.85f);
        ParticlePresets.MuzzleFlash(muzzle.AddComponent<ParticleEffect>());
        weapon.attackPosition = muzzle;
    }

    /// <summary>An empty object at each wheel part's pivot, in wheel order; the drive turns them, the pose shows it.</summary>
    private static SceneObject[] AddWheels(SceneObject root, ModelMesh mesh)
    {
        var wheels = new List<SceneObject>();
        for (var i = 0; ; i++)
        {
            var part = mesh.IndexOf("wheel" + i);
            if (part < 0)
            {
                break;
            }

            wheels.Add(Marker(root, "wheel" + i, mesh.Parts[part].Pivot));
        }

        return [.. wheels];
    }

    private static SceneObject Marker(SceneObject root, string name, Vector3 local)
    {
        var marker = new SceneObject(name);
        marker.Transform.SetParent(root.Transform, false);
        marker.Transform.LocalPosition = local;
        return marker;
    }

    /// <summary>The height of the highest part whose ground footprint holds the point (x, z); 0 where none does.</summary>
    private static float TopAt(ModelMesh mesh, float x, float z)
    {
        var top = 0f;
        foreach (var (min, max) in MeshBounds.Parts(mesh))
        {
            if (x >= min.X && x <= max.X && z >= min.Z && z <= max.Z)
            {
                top = MathF.Max(top, max.Y);
            }
        }

        return top;
    }
}
