using Roadhold.Engine;
using Roadhold.Game.Content.Tables;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Registers the icons drawn from models: every player unit under its name id (the unit icon table's
/// icon id), every vehicle under its name id, and the helicopter powerup under "Powerup_Helicopter".
/// </summary>
public static class ModelIcons
{
    public const string HelicopterIconId = "Powerup_Helicopter";

    public static void Register(World world)
    {
        foreach (var row in PlayerUnitTable.Rows)
        {
            var id = row.Id;
            world.Icons.RegisterModel(id, () => UnitModels.For(id), yaw: 30f, pitch: 12f);
        }

        foreach (var row in VehicleTable.Rows)
        {
            var id = row.Id;
            world.Icons.RegisterModel(id, () => VehicleModels.For(id), yaw: 40f, pitch: 22f);
        }

        world.Icons.RegisterModel(HelicopterIconId, () => HelicopterModel.Mesh, yaw: 60f, pitch: 15f);
    }
}
