/*
 * Finds the mesh for a projectile from words inside its id. For asks KindOf for the kind, falls
 * back to the grenade when there is none, and then takes the mesh from the cache or has Build make
 * it. Many ids can share one kind, so the cache is keyed by kind and not by id. Callers get the
 * shared mesh itself, so adding parts to it would change it for all of them.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// The thrown and fired projectiles, flying along +z and centred on their origin: grenade, smoke grenade,
/// rocket, RPG rocket, knife and crossbow bolt. Rockets carry a "tail" marker where their trail starts.
/// </summary>
public static class ProjectileModels
{
    /// <summary>
    /// Names the nozzle part that Missile adds; ModelMarkers.PointOf finds the trail's starting
    /// point by this name.
    /// </summary>
    public const string Tail = "tail";

    /// <summary>
    /// Filled on first use and read only while Gate is held, since a Dictionary can't take reads
    /// during a write.
    /// </summary>
    private static readonly Dictionary<string, ModelMesh> Cache = [];
    private static readonly Lock Gate = new();
    /// <summary>
    /// A quarter turn about x, in degrees, which lays a cylinder's or cone's y axis along +z, the
    /// way of flight.
    /// </summary>
    private static readonly Vector3 Forward = new(90, 0, 0);

    /// <summary>The kinds, in the order the check scene shows them.</summary>
    public static readonly string[] Kinds = ["Grenade", "SmokeGrenade", "Rocket", "RPG", "Knife", "Arrow"];

    /// <summary>
    /// The mesh of a projectile name id or kind, matched by the kind in it ("Throwable5100Grenade",
    /// "SmokeGrenade", "Bow" or "Bolt" for the arrow); an id naming none logs an error and gets the grenade.
    /// </summary>
    public static ModelMesh For(string nameId)
    {
        var kind = KindOf(nameId);
        if (kind == null)
        {
            // Runs on each call with such an id, even once the grenade is cached.
            Log.Error($"ProjectileModels: no projectile kind in \"{nameId}\"; showing a grenade");
            kind = "Grenade";
        }

        lock (Gate)
        {
            // Lookup and build share one lock, so two callers asking at once can't build the same
            // kind twice.
            if (!Cache.TryGetValue(kind, out var mesh))
            {
                mesh = Build(kind);
                Cache[kind] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>The projectile kind a name id names, or null.</summary>
    public static string? KindOf(string nameId)
    {
        // Tested before "Grenade" because "SmokeGrenade" holds both words and would otherwise come
        // out as a plain grenade.
        if (Has(nameId, "Smoke"))
        {
            return "SmokeGrenade";
        }

        if (Has(nameId, "Grenade"))
        {
            return "Grenade";
        }

        // Tested before "Rocket", so an id with both words, such as "RPGRocket", gets the RPG.
        if (Has(nameId, "RPG"))
        {
            return "RPG";
        }

        if (Has(nameId, "Rocket"))
        {
            return "Rocket";
        }

        if (Has(nameId, "Knife"))
        {
            return "Knife";
        }

        // Case is ignored, so "Crossbow" matches through "Bow"; the word may sit anywhere in the
        // id.
        return Has(nameId, "Arrow") || Has(nameId, "Bolt") || Has(nameId, "Bow") ? "Arrow" : null;
    }

    private static bool Has(string id, string word) => id.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Each kind starts with a root part (parent -1) named Body, and the later parts hang from the
    /// index it returned.
    /// </summary>
    private static ModelMesh Build(string kind)
    {
        var r = new Rig();
        switch (kind)
        {
            case "SmokeGrenade":
            {
                var can = r.Cylinder(-1, Vector3.Zero, new Vector3(0.16f, 0.28f, 0.16f), Palette.RagGrey, PartNames.Body);
                // The bands are 0.165 wide against the can's 0.16, so they show as raised rings
                // instead of sharing its surface.
                r.Cylinder(can, new Vector3(0, 0.15f, 0), new Vector3(0.165f, 0.04f, 0.165f), Palette.White);
                r.Cylinder(can, new Vector3(0, -0.06f, 0), new Vector3(0.165f, 0.05f, 0.165f), Palette.Yellow);
                break;
            }

            case "Rocket":
                Missile(r, 0.16f, 0.9f, Palette.White, Palette.Red, Palette.Gunmetal);
                break;
            case "RPG":
                Missile(r, 0.22f, 0.7f, Palette.OliveDark, Palette.Olive, Palette.Dark);
                break;
            case "Knife":
            {
                // Pieces follow one another along the length: the handle ends at 0.08, the blade
                // runs from 0.10 to 0.42 and the tip from 0.42 to 0.50, with the guard covering
                // the first joint.
                var handle = r.Cylinder(-1, new Vector3(0, 0, -0.14f), new Vector3(0.06f, 0.16f, 0.06f), Palette.Dark, PartNames.Body, Forward);
                r.Box(handle, new Vector3(0, 0.09f, 0), new Vector3(0.14f, 0.025f, 0.04f), Palette.Brass, euler: Forward);
                r.Box(handle, new Vector3(0, 0.26f, 0), new Vector3(0.07f, 0.32f, 0.02f), Palette.Steel, euler: Forward);
                r.Cone(handle, new Vector3(0, 0.46f, 0), new Vector3(0.07f, 0.08f, 0.02f), Palette.Steel, euler: Forward);
                break;
            }

            case "Arrow":
            {
                var shaft = r.Cylinder(-1, Vector3.Zero, new Vector3(0.035f, 0.7f, 0.035f), Palette.Wood, PartNames.Body, Forward);
                // Centred at 0.4 and 0.12 long, the tip begins at 0.34, just inside the shaft's
                // end at 0.35, so no gap shows.
                r.Cone(shaft, new Vector3(0, 0.4f, 0), new Vector3(0.07f, 0.12f, 0.07f), Palette.Steel, euler: Forward);
                r.Box(shaft, new Vector3(0, -0.3f, 0), new Vector3(0.14f, 0.12f, 0.01f), Palette.Red, euler: Forward);
                r.Box(shaft, new Vector3(0, -0.3f, 0), new Vector3(0.01f, 0.12f, 0.14f), Palette.White, euler: Forward);
                break;
            }

            default:
            {
                var shell = r.Sphere(-1, Vector3.Zero, new Vector3(0.18f, 0.22f, 0.18f), Palette.OliveDark, PartNames.Body);
                // Three darker rings at -0.06, 0 and 0.06, a little wider than the shell so that
                // they stand out from it.
                for (var i = -1; i <= 1; i++)
                {
                    r.Cylinder(shell, new Vector3(0, i * 0.06f, 0), new Vector3(0.19f, 0.015f, 0.19f), Palette.Shade(Palette.OliveDark, 0.7f));
                }

                r.Box(shell, new Vector3(0, 0.12f, 0), new Vector3(0.07f, 0.06f, 0.07f), Palette.Gunmetal);
                r.Box(shell, new Vector3(0.05f, 0.07f, 0), new Vector3(0.02f, 0.14f, 0.04f), Palette.Gunmetal, euler: new Vector3(0, 0, -10));
                break;
            }
        }

        return r.Mesh;
    }

    // A finned body along +z with a nose cone and a glowing nozzle at the back.
    private static void Missile(Rig r, float diameter, float length, Color body, Color nose, Color fins)
    {
        var b = r.Cylinder(-1, Vector3.Zero, new Vector3(diameter, length, diameter), body, PartNames.Body, Forward);
        // The cone is 1.4 diameters long, so a centre 0.7 diameters past the end puts its base on
        // the body: for the Rocket, 0.45 + 0.112 = 0.562.
        r.Cone(b, new Vector3(0, (length / 2) + (diameter * 0.7f), 0), new Vector3(diameter, diameter * 1.4f, diameter), nose, euler: Forward);
        for (var i = 0; i < 4; i++)
        {
            // Each box is centred on the axis and wider than the body, so it shows on both sides.
            r.On(PrimitiveShape.Box, b, new Vector3(0, (-length / 2) + 0.08f, 0), new Vector3(diameter * 2.4f, 0.16f, 0.02f), fins, new Vector3(0, 45 + (i * 90), 0));
        }

        // Half its 0.06 length behind the body's end, so the two touch; the Rocket's nozzle centre
        // lies 0.48 back.
        r.Cylinder(b, new Vector3(0, (-length / 2) - 0.03f, 0), new Vector3(diameter * 0.7f, 0.06f, diameter * 0.7f), Palette.GlowOrange, Tail, Forward, 1f);
    }
}
