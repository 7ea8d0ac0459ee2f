using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Tables;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The figures of the zombie kinds of the zombie table: sick green and grey skin in torn clothes, told apart
/// by build (crawlers low on all fours, runners lean, hulks broad and tall, tanks plated and helmeted) and by
/// marks (charging kinds have red eyes and a red stripe). Same rig and part names as the units
/// (<see cref="PartNames"/>), facing +z; meshes are built once per id and shared.
/// </summary>
public static partial class ZombieModels
{
    private static readonly FigureCache<string> Cache = new(Build);

    /// <summary>The mesh of a zombie name id; an unknown id logs an error and gets the shambler.</summary>
    public static ModelMesh For(string nameId) => Figure(nameId).Mesh;

    /// <summary>The mesh and motions of a zombie name id; an unknown id logs an error and gets the shambler.</summary>
    public static FigureModel Figure(string nameId)
    {
        if (!IsKnown(nameId))
        {
            Log.Error($"ZombieModels: no zombie \"{nameId}\"; showing the shambler");
            nameId = "Zombie6000Hand";
        }

        return Cache.Get(nameId);
    }

    private static bool IsKnown(string nameId)
    {
        foreach (var row in ZombieTable.Rows)
        {
            if (row.Id == nameId)
            {
                return true;
            }
        }

        return false;
    }

    private static FigureModel Build(string id) => id switch
    {
        "Zombie6010HandWorker" => Worker(),
        "Zombie6100HandFast" => Runner(),
        "Zombie6200HandCharge" => Lunger(),
        "Zombie6300Crawl" => Crawler(Palette.ZombieGrey, Palette.RagGrey, charge: false),
        "Zombie6400CrawlFastCharge" => Scuttler(),
        "Zombie6500CrawlMelee" => Biter(),
        "Zombie6600MeleeSingle" => Brawler(),
        "Zombie6700MeleeDual" => Stalker(),
        "Zombie6800MeleeCharge" => Berserker(),
        "Zombie7000HulkSingleMove" => Hulk(HulkBuild.Upright, charge: false),
        "Zombie7010HulkSingleCrawl" => Hulk(HulkBuild.Knuckles, charge: false),
        "Zombie7100HulkSingleCharge" => Hulk(HulkBuild.Upright, charge: true),
        "Zombie7110HulkSingleMoveBreak" => Hulk(HulkBuild.Hunched, charge: false),
        "Zombie7200TankSingleMove" => Tank(HulkBuild.Upright, charge: false),
        "Zombie7210TankSingleCrawl" => Tank(HulkBuild.Knuckles, charge: false),
        "Zombie7300TankSingleCharge" => Tank(HulkBuild.Upright, charge: true),
        "Zombie7310TankSingleMoveBreak" => Tank(HulkBuild.Hunched, charge: false),
        _ => Shambler(),
    };

    // A walking dead: arms out in front, a slight stoop, head cocked.
    private static Figure Walker(Color skin, Color shirt, Color pants) => new()
    {
        Skin = skin,
        Hands = skin,
        Shirt = shirt,
        Sleeve = shirt,
        Pants = pants,
        Boots = Palette.Shade(pants, 0.6f),
        Lean = 12,
        HeadPitch = 8,
        ArmL = new Vector3(-78, 6, 0),
        ArmR = new Vector3(-70, -6, 0),
        LegL = new Vector3(-4, 0, 0),
        LegR = new Vector3(6, 0, 0),
    };

    private static FigureParts Dress(Rig r, Figure f, bool charge, float eyeSize = 0.07f)
    {
        var p = f.Build(r);
        Gear.Eyes(r, p, f.HeadSize, charge ? Palette.GlowRed : Palette.GlowYellow, 1f, eyeSize);
        Rags(r, p, f);
        if (charge)
        {
            // The chargers' mark: a red slash across the chest, seen from the front and the back.
            r.On(PrimitiveShape.Box, p.Body, new Vector3(0, 0.02f, 0), new Vector3(0.09f, f.Torso.Y * 1.12f, f.Torso.Z + 0.04f), Palette.GlowRed, new Vector3(0, 0, 35), 0.55f);
        }

        return p;
    }

    // Torn clothes: skin and wounds showing through, a ragged hem.
    private static void Rags(Rig r, FigureParts p, Figure f)
    {
        var front = (f.Torso.Z / 2) + 0.005f;
        r.On(PrimitiveShape.Box, p.Body, new Vector3(0.1f, -0.08f, front), new Vector3(0.16f, 0.14f, 0.02f), f.Skin, new Vector3(0, 0, 20));
        r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.08f, 0.12f, front), new Vector3(0.1f, 0.08f, 0.02f), Palette.Wound, new Vector3(0, 0, -15));
        r.On(PrimitiveShape.Box, p.Body, new Vector3(-0.06f, -0.02f, -front), new Vector3(0.18f, 0.12f, 0.02f), f.Skin, new Vector3(0, 0, 30));
        for (var i = 0; i < 4; i++)
        {
            var x = (-f.Torso.X / 2) + 0.07f + (i * (f.Torso.X - 0.14f) / 3);
            r.On(PrimitiveShape.Box, p.Body, new Vector3(x, (-f.Torso.Y / 2) - 0.04f, 0), new Vector3(0.1f, 0.1f + (i % 2 * 0.06f), f.Torso.Z * 0.9f), f.Shirt, new Vector3(0, 0, (i - 1.5f) * 14));
        }

        r.On(PrimitiveShape.Box, p.Head, new Vector3(0, -0.11f, (f.HeadSize.Z / 2) - 0.03f), new Vector3(0.16f, 0.05f, 0.04f), Palette.Wound);
    }

    private static FigureModel Done(Rig r, AttackMotion attack, GaitStyle gait) => new(r.Mesh, attack, gait);
}
