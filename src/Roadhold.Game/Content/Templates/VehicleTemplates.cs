using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Templates;

/// <summary>One template per vehicle of the catalogue, registered under its name id.</summary>
public static class VehicleTemplates
{
    /// <summary>Life of the first vehicle; each later one in the catalogue has half as much again.</summary>
    public const float BaseLife = 1000f;

    public static void Register(World world)
    {
        for (var i = 0; i < VehicleTable.Rows.Length; i++)
        {
            var id = VehicleTable.Rows[i].Id;
            var life = LifeOf(i);
            world.Templates.Register(id, () => Build(id, life));
        }
    }

    /// <summary>Level-0 life of the vehicle at that place in the catalogue.</summary>
    public static float LifeOf(int catalogueIndex) => BaseLife * MathF.Pow(1.5f, catalogueIndex);

    private static SceneObject Build(string id, float life)
    {
        var root = new SceneObject(id);
        var vehicle = root.AddComponent<UnitVehicle>();
        vehicle.nameId = id;
        vehicle.unitCategory = UnitCategory.Vehicle;
        vehicle.unitType = UnitType.Car;
        vehicle.lifeInit = life;
        root.AddComponent<Model>().Mesh = VehicleModels.For(id);
        return root;
    }
}
