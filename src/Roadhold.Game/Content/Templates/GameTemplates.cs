using Roadhold.Engine;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core;

namespace Roadhold.Game.Content.Templates;

/// <summary>Every template family, and the records of the template lists by id.</summary>
public static class GameTemplates
{
    public static void Register(World world)
    {
        VehicleTemplates.Register(world);
        FrontTemplates.Register(world);
        PlayerUnitTemplates.Register(world);
        ProjectileTemplates.Register(world);
        ZombieTemplates.Register(world);
        EffectTemplates.Register(world);
        PowerupTemplates.Register(world);
    }

    /// <summary>Records for the vehicles of the catalogue; their templates are linked when the lists go live.</summary>
    public static ObjectDict[] VehicleRecords()
    {
        var records = new ObjectDict[VehicleTable.Rows.Length];
        for (var i = 0; i < records.Length; i++)
        {
            records[i] = new ObjectDict { nameId = VehicleTable.Rows[i].Id };
        }

        return records;
    }
}
