using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Content.Templates;
using Roadhold.Game.Units;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The figures of the player's unit kinds: soldiers in olive with the player's blue, robots in metal with
/// glowing eyes, launchers with what they throw or fire. Each stands on its origin facing +z, about
/// 1.9 high, with the parts named in <see cref="PartNames"/> (a weapon on the right arm; guns and
/// launchers end in a muzzle). Meshes are built once per kind and shared.
/// </summary>
public static partial class UnitModels
{
    private static readonly FigureCache<UnitType> Cache = new(static kind => PlayerUnitKinds.Of(kind).Model());

    /// <summary>The mesh of a unit name id ("Unit1000MeleeAxe"); an unknown id logs an error and gets the axeman.</summary>
    public static ModelMesh For(string nameId) => Figure(nameId).Mesh;

    /// <summary>The mesh and motions of a unit name id; an unknown id logs an error and gets the axeman.</summary>
    public static FigureModel Figure(string nameId)
    {
        var kind = KindOf(nameId);
        if (kind == null)
        {
            Log.Error($"UnitModels: no unit kind for \"{nameId}\"; showing the axeman");
            kind = UnitType.Axe;
        }

        return ForKind(kind.Value);
    }

    /// <summary>The model of a player unit kind, built once and shared.</summary>
    public static FigureModel ForKind(UnitType kind) => Cache.Get(kind);

    /// <summary>The kind the unit table gives a name id, or null.</summary>
    public static UnitType? KindOf(string nameId)
    {
        foreach (var row in PlayerUnitTable.Rows)
        {
            if (row.Id == nameId)
            {
                return row.Kind;
            }
        }

        return null;
    }

    /// <summary>Where the muzzle of a unit's gun or launcher sits at rest (model space), or null for melee kinds.</summary>
    public static Vector3? MuzzleOf(string nameId) => ModelMarkers.PointOf(For(nameId), PartNames.Muzzle);

    // A soldier in the player's olive, arms at rest by the sides.
    private static Figure Soldier() => new()
    {
        ArmL = new Vector3(-8, 0, -6),
        ArmR = new Vector3(-8, 0, 6),
    };

    // Both hands on a long gun held level at the chest.
    private static Figure Rifleman()
    {
        var f = Soldier();
        f.ArmR = new Vector3(-62, -24, 0);
        f.ArmL = new Vector3(-84, 34, 0);
        return f;
    }

    // The right hand on a launcher resting on the shoulder, the left steadying it.
    private static Figure Shouldering()
    {
        var f = Soldier();
        f.ArmR = new Vector3(-100, 0, 0);
        f.ArmL = new Vector3(-88, 32, 0);
        return f;
    }

    private static FigureModel Done(Rig r, AttackMotion attack, GaitStyle gait = GaitStyle.Biped) => new(r.Mesh, attack, gait);
}
