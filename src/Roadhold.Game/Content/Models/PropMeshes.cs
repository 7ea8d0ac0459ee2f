/*
 * Turns a prop kind, a main colour and a size into a mesh made of simple shapes. Get looks in the
 * cache and on a miss runs Build, which makes small props in place and hands larger ones to a
 * builder of their own. Most trim is a Shade of the main colour, so it follows when the caller
 * picks another, while glass, bark and the like are fixed. Run copies the parts of a cached prop
 * into a new mesh. What Get returns is shared, so adding parts to it would alter that prop
 * wherever it is shown.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Low-poly meshes of the roadside props, built once per kind, colour and size step and shared by
/// every model that shows them. Each stands on its origin (ground at y = 0) and faces +x, toward the road
/// when placed on the far side.
/// </summary>
public static class PropMeshes
{
    /// <summary>
    /// The size is part of the key even for kinds that ignore it, so Tree at sizes 0 and 1 takes
    /// two entries with the same shape. Entries are not removed, so each new colour stays in
    /// memory.
    /// </summary>
    private static readonly Dictionary<(PropKind, Color, int), ModelMesh> Cache = [];
    private static readonly Lock Gate = new();

    /// <summary>
    /// Inside this class these names hide nothing from Palette but differ from it: Palette.Dark is
    /// (36, 38, 44), so swapping one for the other changes the look.
    /// </summary>
    private static readonly Color Dark = new(40, 44, 52);
    private static readonly Color Glass = new(70, 95, 120);
    private static readonly Color Wood = new(118, 84, 52);
    private static readonly Color Bark = new(92, 66, 44);
    /// <summary>
    /// Also paints the barn's door, not just the snowy pine.
    /// </summary>
    private static readonly Color Snow = new(236, 242, 248);
    private static readonly Color Concrete = new(168, 166, 160);
    private static readonly Color Steel = new(120, 126, 134);
    private static readonly Color Warning = new(214, 64, 48);
    private static readonly Color Lamp = new(255, 236, 170);

    /// <summary>The shared mesh of a prop; <paramref name="size"/> picks a size step (storeys, height) where the kind has one.</summary>
    public static ModelMesh Get(PropKind kind, Color main, int size = 0)
    {
        // Held through the build as well, so callers on other threads wait for the finished mesh
        // rather than seeing a half-built one.
        lock (Gate)
        {
            if (!Cache.TryGetValue((kind, main, size), out var mesh))
            {
                mesh = Build(kind, main, size);
                Cache[(kind, main, size)] = mesh;
            }

            return mesh;
        }
    }

    /// <summary>
    /// Each Rotated call turns the part added just before it, so the order within a chain matters.
    /// Only House, Building and Cliff use the size. The cliff's centre rises by 1 and its height by
    /// 2 per step, which keeps its foot at y = 0 before the tilt: size 1 gives centre 4 and height
    /// 8. A kind without an arm of its own gets a unit cube standing on the ground.
    /// </summary>
    private static ModelMesh Build(PropKind kind, Color c, int size) => kind switch
    {
        PropKind.House => House(c, size),
        PropKind.Barn => Barn(c),
        PropKind.Tree => new ModelMesh()
            .Cylinder(new(0, 0.9f, 0), new(0.35f, 1.8f, 0.35f), Bark)
            .Sphere(new(0, 2.6f, 0), new(2.4f, 2.2f, 2.4f), c)
            .Sphere(new(0.4f, 3.4f, -0.2f), new(1.5f, 1.4f, 1.5f), Shade(c, 1.12f)),
        PropKind.Pine => Pine(c, snowy: false),
        PropKind.SnowPine => Pine(c, snowy: true),
        PropKind.DeadTree => new ModelMesh()
            .Cylinder(new(0, 1.6f, 0), new(0.3f, 3.2f, 0.3f), c)
            .Box(new(0.45f, 2.4f, 0), new(1.1f, 0.14f, 0.14f), c).Rotated(new(0, 0, 35))
            .Box(new(-0.4f, 2.9f, 0.1f), new(0.9f, 0.12f, 0.12f), c).Rotated(new(0, 0, -40))
            .Box(new(0, 3.3f, 0.35f), new(0.12f, 0.8f, 0.12f), c).Rotated(new(30, 0, 0)),
        PropKind.LampPost => new ModelMesh()
            .Cylinder(new(0, 2.25f, 0), new(0.16f, 4.5f, 0.16f), c)
            .Box(new(0.6f, 4.45f, 0), new(1.3f, 0.1f, 0.12f), c)
            .Box(new(1.15f, 4.35f, 0), new(0.5f, 0.16f, 0.32f), Lamp),
        PropKind.CarWreck => CarWreck(c),
        PropKind.Fence => Fence(c),
        PropKind.Barrier => new ModelMesh()
            .Box(new(0, 0.25f, 0), new(0.7f, 0.5f, 2.4f), c)
            .Box(new(0, 0.7f, 0), new(0.35f, 0.4f, 2.4f), c)
            .Box(new(0.18f, 0.7f, 0), new(0.02f, 0.15f, 2.4f), Warning),
        PropKind.Rock => new ModelMesh()
            .Sphere(new(0, 0.4f, 0), new(1.7f, 1.0f, 1.3f), c)
            .Sphere(new(0.6f, 0.25f, 0.5f), new(0.8f, 0.6f, 0.7f), Shade(c, 0.85f)),
        PropKind.SnowPile => new ModelMesh()
            .Sphere(new(0, 0.2f, 0), new(2.2f, 0.7f, 1.6f), c)
            .Sphere(new(0.5f, 0.3f, -0.4f), new(1.1f, 0.7f, 1.0f), Shade(c, 0.95f)),
        PropKind.Container => Container(c),
        PropKind.Crate => new ModelMesh()
            .Box(new(0, 0.5f, 0), new(1, 1, 1), c)
            .Box(new(0.51f, 0.5f, 0), new(0.02f, 1.0f, 0.16f), Shade(c, 0.7f))
            .Box(new(0.51f, 0.5f, 0), new(0.02f, 0.16f, 1.0f), Shade(c, 0.7f)),
        PropKind.Cactus => new ModelMesh()
            .Cylinder(new(0, 1.3f, 0), new(0.5f, 2.6f, 0.5f), c)
            .Cylinder(new(0, 1.6f, 0.55f), new(0.3f, 1.0f, 0.3f), c)
            .Box(new(0, 1.15f, 0.35f), new(0.25f, 0.25f, 0.5f), c)
            .Cylinder(new(0, 1.3f, -0.5f), new(0.28f, 0.8f, 0.28f), c)
            .Box(new(0, 0.95f, -0.3f), new(0.22f, 0.22f, 0.45f), c),
        PropKind.HayBale => new ModelMesh()
            .Cylinder(new(0, 0.7f, 0), new(1.4f, 1.3f, 1.4f), c).Rotated(new(0, 0, 90)),
        PropKind.Building => Building(c, size),
        PropKind.Tombstone => new ModelMesh()
            .Box(new(0, 0.45f, 0), new(0.2f, 0.9f, 0.6f), c)
            .Sphere(new(0, 0.9f, 0), new(0.2f, 0.3f, 0.6f), c)
            .Box(new(0, 0.05f, 0), new(0.5f, 0.1f, 0.8f), Shade(c, 0.8f)),
        PropKind.Sandbags => Sandbags(c),
        PropKind.Tent => new ModelMesh()
            .Box(new(0, 0.9f, 0), new(2.0f, 2.0f, 3.0f), c).Rotated(new(0, 0, 45))
            .Box(new(0, -0.05f, 0), new(3.0f, 0.1f, 3.2f), Shade(c, 0.7f)),
        PropKind.Crane => Crane(c),
        PropKind.Watchtower => Watchtower(c),
        PropKind.Cliff => new ModelMesh()
            .Box(new(0, 3 + size, 0), new(7, 6 + (2 * size), 9), c).Rotated(new(0, 8, 3))
            .Box(new(1.5f, 1.5f, 3), new(5, 3, 5), Shade(c, 0.85f)).Rotated(new(0, -12, 0))
            .Box(new(-1, 6.5f + (2 * size), -1), new(4, 1.2f, 5), Shade(c, 1.1f)),
        PropKind.Bush => new ModelMesh()
            .Sphere(new(0, 0.45f, 0), new(1.3f, 0.9f, 1.2f), c)
            .Sphere(new(0.4f, 0.55f, 0.4f), new(0.8f, 0.7f, 0.8f), Shade(c, 1.1f)),
        _ => new ModelMesh().Box(new(0, 0.5f, 0), Vector3.One, c),
    };

    private static ModelMesh House(Color wall, int storeys)
    {
        // Wall height is 2.8 per floor, with 0 meaning ground floor only: 0, 1 and 2 give 2.8, 5.6
        // and 8.4.
        var h = 2.8f * (1 + Math.Clamp(storeys, 0, 2));
        var roof = new Color(150, 62, 48);
        // The roof is a square bar turned 45 degrees and centred on the wall top, so its lower
        // half hides inside the house. Half its diagonal is about 2.19, which puts the ridge that
        // far above the walls and lets the eaves pass the wall face at 2.1.
        var m = new ModelMesh()
            .Box(new(0, h / 2, 0), new(4.2f, h, 5), wall)
            .Box(new(0, h, 0), new(3.1f, 3.1f, 5.4f), roof).Rotated(new(0, 0, 45))
            .Box(new(-0.8f, h + 1.2f, 1.4f), new(0.5f, 1.4f, 0.5f), Shade(wall, 0.7f))
            .Box(new(2.12f, 1.0f, 0.9f), new(0.06f, 2.0f, 1.0f), Wood);
        for (var f = 0; f <= storeys; f++)
        {
            var y = 1.6f + (2.8f * f);
            m.Box(new(2.12f, y, -1.2f), new(0.06f, 0.9f, 1.0f), Glass);
            // The ground floor has one window because the door covers z from 0.4 to 1.4, where the
            // second would sit.
            if (f > 0)
            {
                m.Box(new(2.12f, y, 1.2f), new(0.06f, 0.9f, 1.0f), Glass);
            }
        }

        return m;
    }

    /// <summary>
    /// The roof works as in House, with a half diagonal of about 3.11 over walls 3 from the centre.
    /// Door and crossbar sit at x = 3.02 and 3.04, each a little further out than the surface
    /// behind it, so that neither is hidden.
    /// </summary>
    private static ModelMesh Barn(Color wall) => new ModelMesh()
        .Box(new(0, 2.2f, 0), new(6, 4.4f, 8), wall)
        .Box(new(0, 4.4f, 0), new(4.4f, 4.4f, 8.4f), new Color(70, 70, 76)).Rotated(new(0, 0, 45))
        .Box(new(3.02f, 1.5f, 0), new(0.06f, 3.0f, 2.6f), Snow)
        .Box(new(3.04f, 1.5f, 0), new(0.06f, 0.2f, 2.6f), wall);

    private static ModelMesh Pine(Color needles, bool snowy)
    {
        // The cones overlap so the trunk doesn't show between them: they span 0.9 to 3.3, 2.3 to
        // 4.3 and 3.6 to 5.2, each lighter than the one below.
        var m = new ModelMesh()
            .Cylinder(new(0, 0.6f, 0), new(0.35f, 1.2f, 0.35f), Bark)
            .Cone(new(0, 2.1f, 0), new(2.6f, 2.4f, 2.6f), needles)
            .Cone(new(0, 3.3f, 0), new(2.0f, 2.0f, 2.0f), Shade(needles, 1.08f))
            .Cone(new(0, 4.4f, 0), new(1.3f, 1.6f, 1.3f), Shade(needles, 1.15f));
        if (snowy)
        {
            // Each cap shares its tip with a green cone, at 5.2 and 4.3, but widens faster. At y =
            // 4.3 the top cone's radius is about 0.37 and the cap's is 0.4, so the snow covers it.
            m.Cone(new(0, 4.75f, 0), new(0.8f, 0.9f, 0.8f), Snow)
                .Cone(new(0, 3.75f, 0), new(1.3f, 1.1f, 1.3f), Snow);
        }

        return m;
    }

    private static ModelMesh CarWreck(Color paint)
    {
        // The cabin's 6 degree lean about z makes the car look crushed; the window added after it
        // stays upright.
        var m = new ModelMesh()
            .Box(new(0, 0.65f, 0), new(1.8f, 0.7f, 4.2f), paint)
            .Box(new(0, 1.25f, -0.3f), new(1.6f, 0.6f, 2.0f), Shade(paint, 0.85f)).Rotated(new(0, 0, 6))
            .Box(new(0.81f, 1.25f, -0.3f), new(0.02f, 0.4f, 1.7f), Glass)
            .Box(new(0, 0.7f, 2.12f), new(1.6f, 0.25f, 0.04f), Dark);
        foreach (var (x, z) in new[] { (0.85f, 1.3f), (-0.85f, 1.3f), (0.85f, -1.3f), (-0.85f, -1.3f) })
        {
            // Turned so the axle runs along x. The centre height equals the radius, 0.35, so the
            // wheels touch the ground.
            m.Cylinder(new(x, 0.35f, z), new(0.7f, 0.3f, 0.7f), Dark).Rotated(new(0, 0, 90));
        }

        return m;
    }

    private static ModelMesh Fence(Color c)
    {
        // One 4-unit stretch along z.
        var m = new ModelMesh()
            .Box(new(0, 0.45f, 0), new(0.06f, 0.12f, 4), c)
            .Box(new(0, 0.85f, 0), new(0.06f, 0.12f, 4), c);
        // Posts stand at the middle and both ends of the rails, so a Run with spacing 4 joins up
        // without gaps, the end posts of neighbours landing on the same spot.
        foreach (var z in new[] { -2f, 0f, 2f })
        {
            m.Box(new(0, 0.55f, z), new(0.14f, 1.1f, 0.14f), Shade(c, 0.8f));
        }

        return m;
    }

    private static ModelMesh Container(Color c)
    {
        var m = new ModelMesh().Box(new(0, 1.3f, 0), new(2.5f, 2.6f, 6), c);
        // Five ribs from z = -2.4 to 2.4, on the +x side only, standing 0.03 out from the wall at
        // 1.25.
        for (var i = -2; i <= 2; i++)
        {
            m.Box(new(1.26f, 1.3f, i * 1.2f), new(0.04f, 2.5f, 0.12f), Shade(c, 0.75f));
        }

        return m;
    }

    private static ModelMesh Building(Color c, int size)
    {
        // Sizes 0 to 3 give heights of 9, 13, 17 and 21; anything outside is held to the nearest
        // of these.
        var h = 9f + (4f * Math.Clamp(size, 0, 3));
        var m = new ModelMesh()
            .Box(new(0, h / 2, 0), new(7, h, 8), c)
            .Box(new(0, h + 0.3f, 0), new(7.3f, 0.6f, 8.3f), Shade(c, 0.8f))
            .Box(new(-1.5f, h + 1.0f, 1.5f), new(1.6f, 1.2f, 1.6f), Steel);
        // Window bands every 3 units, stopping 1 below the top so that a band 1.2 high stays under
        // the roof edge. Height 9 gets bands at 2.2 and 5.2, since 8.2 is past the limit of 8;
        // height 13 gets four.
        for (var y = 2.2f; y < h - 1; y += 3f)
        {
            m.Box(new(3.52f, y, 0), new(0.05f, 1.2f, 7), Glass);
        }

        return m;
    }

    private static ModelMesh Sandbags(Color c)
    {
        var m = new ModelMesh();
        for (var row = 0; row < 3; row++)
        {
            // Odd rows move by half the 0.7 bag spacing and hold one bag fewer, so each bag rests
            // over a joint: row 0 has bags at z = -1.05, -0.35, 0.35 and 1.05, and row 1 at -0.7,
            // 0 and 0.7.
            var shift = row % 2 == 0 ? 0f : 0.35f;
            for (var i = 0; i < 4 - (row % 2); i++)
            {
                // Rows rise by 0.27 while a bag is 0.32 high, so they sink into each other and
                // leave no gaps.
                m.Sphere(new(0, 0.15f + (0.27f * row), -1.05f + shift + (0.7f * i)), new(0.6f, 0.32f, 0.72f), Shade(c, 1f - (0.05f * row)));
            }
        }

        return m;
    }

    /// <summary>
    /// Heights depend on each other: the cable spans y from 6.3 to 14.7, ending inside the arm
    /// above and the load below. Moving the arm or the load means changing the cable's centre and
    /// length too.
    /// </summary>
    private static ModelMesh Crane(Color c) => new ModelMesh()
        .Box(new(0, 0.4f, 0), new(3, 0.8f, 3), Concrete)
        .Box(new(0, 7.5f, 0), new(0.9f, 14, 0.9f), c)
        .Box(new(0, 14.8f, 2.5f), new(0.7f, 0.7f, 13), c)
        .Box(new(0, 14.0f, 0.9f), new(1.4f, 1.2f, 1.4f), Shade(c, 0.8f))
        .Box(new(0, 10.5f, 8.5f), new(0.05f, 8.4f, 0.05f), Dark)
        .Box(new(0, 6.2f, 8.5f), new(1.0f, 0.5f, 1.0f), Steel);

    private static ModelMesh Watchtower(Color c)
    {
        var m = new ModelMesh();
        foreach (var (x, z) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            // The legs stand at 1 from the centre and reach y = 5, where the platform starts; the
            // roof posts move out to 1.3, near the platform's edge at 1.4.
            m.Box(new(x, 2.5f, z), new(0.2f, 5, 0.2f), c)
                .Box(new(x * 1.3f, 5.8f, z * 1.3f), new(0.12f, 1.3f, 0.12f), c);
        }

        return m
            .Box(new(0, 5.1f, 0), new(2.8f, 0.2f, 2.8f), Shade(c, 0.9f))
            .Box(new(1.35f, 5.6f, 0), new(0.1f, 0.8f, 2.8f), Shade(c, 0.8f))
            .Box(new(-1.35f, 5.6f, 0), new(0.1f, 0.8f, 2.8f), Shade(c, 0.8f))
            .Box(new(0, 6.45f, 0), new(2.9f, 0.15f, 2.9f), Shade(c, 0.7f))
            .Cone(new(0, 7.2f, 0), new(3.6f, 1.4f, 3.6f), Shade(c, 0.6f));
    }

    /// <summary>A row of <paramref name="count"/> copies of a prop along z, <paramref name="spacing"/> apart, as one mesh.</summary>
    public static ModelMesh Run(PropKind kind, Color main, int count, float spacing)
    {
        // Always takes size 0, so a row can't be made of taller houses or cliffs.
        var one = Get(kind, main);
        // A new mesh on each call, not cached, so the caller should keep it. A count of zero or
        // less gives a mesh without parts.
        var run = new ModelMesh();
        for (var i = 0; i < count; i++)
        {
            foreach (var p in one.Parts)
            {
                // The first copy stays at the origin and the rest extend toward +z: three at
                // spacing 4 stand at 0, 4 and 8, so the row isn't centred. Shape, offset, size,
                // colour and rotation are all that is carried over from a part.
                run.Add(p.Shape, p.Offset + new Vector3(0, 0, i * spacing), p.Size, p.Color, rotation: p.Rotation);
            }
        }

        return run;
    }

    /// <summary>The colour scaled in brightness.</summary>
    public static Color Shade(Color c, float f) =>
        new(Scale(c.R, f), Scale(c.G, f), Scale(c.B, f), c.A);

    /// <summary>
    /// Rounds to the nearest whole number, halves going to the even one, and clamps before the cast
    /// to byte: 240 at 1.15 gives 276 and is held at 255, where a bare cast would wrap to 20.
    /// </summary>
    private static byte Scale(byte v, float f) => (byte)Math.Clamp((int)MathF.Round(v * f), 0, 255);
}
