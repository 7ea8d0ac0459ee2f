/*
 * Builds the vehicle meshes out of boxes and cylinders. For picks a builder by id, and each call
 * assembles a new mesh, so a caller that wants to share one must keep it. A builder lays down the
 * bodywork, then lets Lamps add to the same mesh (the forklift has none), and ends with Wheels,
 * which hands the finished mesh back. WheelPose later finds the wheel parts by the names given
 * here, so their numbering must match the order of its wheels array.
 */
using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>Low-poly models of the player vehicles, facing +z, wheels named "wheel0".. so a pose can turn them.</summary>
public static class VehicleModels
{
    private static readonly Color Tyre = new(34, 34, 38);
    private static readonly Color Hub = new(170, 170, 176);
    private static readonly Color Glass = new(90, 130, 160);
    private static readonly Color Dark = new(50, 52, 58);
    private static readonly Color Light = new(255, 240, 190);
    private static readonly Color Steel = new(120, 126, 134);

    /// <summary>The model of a vehicle id; an unknown id gets the small car's shape.</summary>
    public static ModelMesh For(string id) => id switch
    {
        "Vehicle4030Forklift" => Forklift(),
        "Vehicle4060Pickup" => Pickup(),
        "Vehicle4090Van" => Van(),
        "Vehicle4120Bus" => Bus(),
        "Vehicle4150Truck" => Truck(),
        _ => SmallCar(),
    };

    /// <summary>
    /// The cabin's front face is at z = -0.2 + 0.95 = 0.75 and the windscreen, 0.04 thick, is
    /// centred at 0.77, so it lies on the face instead of inside it. Moving or resizing the cabin
    /// means moving both panes.
    /// </summary>
    private static ModelMesh SmallCar()
    {
        var paint = new Color(220, 70, 60);
        var m = new ModelMesh()
            .Box(new(0, 0.6f, 0), new(1.7f, 0.6f, 3.4f), paint, "body")
            .Box(new(0, 1.15f, -0.2f), new(1.5f, 0.55f, 1.9f), paint, "cabin")
            .Box(new(0, 1.15f, 0.77f), new(1.36f, 0.42f, 0.04f), Glass)
            .Box(new(0, 1.15f, -1.17f), new(1.36f, 0.42f, 0.04f), Glass);
        Lamps(m, 0.6f, 1.71f, 0.55f);
        return Wheels(m, 0.82f, [1.1f, -1.1f], 0.62f);
    }

    private static ModelMesh Forklift()
    {
        var paint = new Color(240, 190, 40);
        var m = new ModelMesh()
            .Box(new(0, 0.7f, -0.3f), new(1.3f, 0.8f, 2.2f), paint, "body")
            .Box(new(0, 0.9f, -1.3f), new(1.2f, 0.9f, 0.6f), Dark, "counterweight")
            .Box(new(0, 1.9f, -0.3f), new(1.2f, 0.08f, 1.4f), Dark, "roof");
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            // These posts span y 1.05 to 1.95, which joins the body's top at 1.1 to the roof slab
            // around 1.9.
            m.Box(new(x, 1.5f, -0.95f), new(0.08f, 0.9f, 0.08f), Dark).Box(new(x, 1.5f, 0.35f), new(0.08f, 0.9f, 0.08f), Dark);
        }

        // Only the first of each mast and fork pair carries a name, so a lookup by "mast" or
        // "fork" does not reach the one at positive x.
        m.Box(new(0, 0.8f, 0), new(0.3f, 0.5f, 0.4f), Dark, "seat")
            .Box(new(-0.4f, 1.6f, 0.95f), new(0.12f, 2.6f, 0.12f), Steel, "mast")
            .Box(new(0.4f, 1.6f, 0.95f), new(0.12f, 2.6f, 0.12f), Steel)
            .Box(new(-0.3f, 0.15f, 1.6f), new(0.14f, 0.06f, 1.2f), Steel, "fork")
            .Box(new(0.3f, 0.15f, 1.6f), new(0.14f, 0.06f, 1.2f), Steel);
        return Wheels(m, 0.62f, [0.6f, -1.2f], 0.6f);
    }

    /// <summary>
    /// The bed floor runs from z -2.3 to -0.3, where the cabin's back begins, and its top is at
    /// 1.3. The side and tail walls reach 1.5, leaving a rim 0.2 high.
    /// </summary>
    private static ModelMesh Pickup()
    {
        var paint = new Color(60, 110, 170);
        var m = new ModelMesh()
            .Box(new(0, 0.75f, 0), new(1.9f, 0.7f, 4.8f), paint, "body")
            .Box(new(0, 1.45f, 0.5f), new(1.8f, 0.75f, 1.6f), paint, "cabin")
            .Box(new(0, 1.45f, 1.31f), new(1.6f, 0.55f, 0.04f), Glass)
            .Box(new(0, 1.2f, -1.3f), new(1.7f, 0.2f, 2.0f), Dark, "bed")
            .Box(new(0.92f, 1.3f, -1.3f), new(0.08f, 0.4f, 2.1f), paint)
            .Box(new(-0.92f, 1.3f, -1.3f), new(0.08f, 0.4f, 2.1f), paint)
            .Box(new(0, 1.3f, -2.35f), new(1.9f, 0.4f, 0.08f), paint);
        Lamps(m, 0.75f, 2.41f, 0.6f);
        return Wheels(m, 0.92f, [1.5f, -1.5f], 0.8f);
    }

    private static ModelMesh Van()
    {
        var paint = new Color(90, 100, 80);
        var m = new ModelMesh()
            .Box(new(0, 1.3f, -0.3f), new(2.1f, 1.9f, 4.6f), paint, "body")
            .Box(new(0, 0.9f, 2.3f), new(2.0f, 1.0f, 1.0f), paint, "nose")
            .Box(new(0, 1.75f, 1.96f), new(1.8f, 0.45f, 0.05f), Glass)
            .Box(new(0, 0.65f, 2.85f), new(2.2f, 0.35f, 0.2f), Steel, "ram")
            .Box(new(1.07f, 1.5f, -0.3f), new(0.06f, 0.9f, 3.6f), Steel)
            .Box(new(-1.07f, 1.5f, -0.3f), new(0.06f, 0.9f, 3.6f), Steel)
            .Box(new(0, 2.35f, -0.6f), new(0.7f, 0.3f, 0.9f), Dark, "hatch");
        // At y 0.95 the lamps' lower edge is 0.87, just above the ram's top at 0.825, so the ram
        // does not cover them.
        Lamps(m, 0.95f, 2.81f, 0.65f);
        return Wheels(m, 1.02f, [1.8f, -1.7f], 0.9f);
    }

    private static ModelMesh Bus()
    {
        var paint = new Color(245, 190, 30);
        var m = new ModelMesh()
            .Box(new(0, 1.55f, -0.6f), new(2.3f, 2.3f, 7.6f), paint, "body")
            .Box(new(0, 1.0f, 3.65f), new(2.2f, 1.2f, 0.9f), paint, "nose")
            .Box(new(0, 2.1f, 3.21f), new(2.0f, 0.7f, 0.05f), Glass)
            .Box(new(0, 0.6f, -0.6f), new(2.34f, 0.12f, 7.6f), Dark);
        // Places five windows a side, at z -3.6, -2.3, -1.0, 0.3 and 1.6; the next, 2.9, fails the
        // test. Each is 1.0 long, so a step of 1.3 leaves 0.3 of paint between them.
        for (var z = -3.6f; z < 2.8f; z += 1.3f)
        {
            m.Box(new(1.16f, 2.1f, z), new(0.04f, 0.6f, 1.0f), Glass).Box(new(-1.16f, 2.1f, z), new(0.04f, 0.6f, 1.0f), Glass);
        }

        Lamps(m, 1.0f, 4.11f, 0.8f);
        return Wheels(m, 1.12f, [2.9f, -3.1f], 1.0f);
    }

    private static ModelMesh Truck()
    {
        var paint = new Color(200, 100, 40);
        var m = new ModelMesh()
            .Box(new(0, 1.6f, 2.3f), new(2.3f, 1.9f, 1.8f), paint, "cab")
            .Box(new(0, 1.95f, 3.21f), new(2.0f, 0.7f, 0.05f), Glass)
            .Box(new(0, 0.9f, -0.6f), new(2.2f, 0.4f, 6.0f), Dark, "chassis")
            .Box(new(0, 1.9f, -1.3f), new(2.5f, 1.6f, 4.2f), new Color(140, 140, 130), "tipper")
            .Box(new(0, 2.75f, -1.3f), new(2.1f, 0.1f, 3.8f), new Color(110, 90, 70), "load");
        Lamps(m, 1.0f, 3.21f, 0.8f);
        return Wheels(m, 1.12f, [2.2f, -1.4f, -2.8f], 1.1f);
    }

    /// <summary>
    /// Callers pass a z 0.01 beyond the front face, as 1.71 for a body ending at 1.7; with a depth
    /// of 0.04 the lamp then sinks in slightly and shows 0.03.
    /// </summary>
    private static void Lamps(ModelMesh m, float y, float z, float x)
    {
        m.Box(new(x, y, z), new(0.3f, 0.16f, 0.04f), Light).Box(new(-x, y, z), new(0.3f, 0.16f, 0.04f), Light);
    }

    /// <summary>
    /// Numbers run on across axles in the order given, positive x first: [2.2, -1.4, -2.8] gives
    /// wheel0 and wheel1 in front and wheel4 and wheel5 at the rear.
    /// </summary>
    private static ModelMesh Wheels(ModelMesh m, float x, float[] axles, float diameter)
    {
        var i = 0;
        foreach (var z in axles)
        {
            foreach (var side in new[] { 1f, -1f })
            {
                // Half the diameter as height makes the tyre touch y = 0.
                var at = new Vector3(side * x, diameter / 2, z);
                // A cylinder's length runs along its y, so the 90 degree roll lays the axle along
                // x. The pivot is the wheel's own centre, which keeps a pose from swinging it
                // around the model's origin.
                m.Add(PrimitiveShape.Cylinder, at, new(diameter, 0.32f, diameter), Tyre, "wheel" + i++, rotation: new(0, 0, 90), pivot: at);
                // The hub hangs from the tyre just added, so this must directly follow the Add. It
                // takes its place and roll from the tyre, and being 0.02 longer it shows 0.01 on
                // each side.
                m.Cylinder(Vector3.Zero, new(diameter * 0.5f, 0.34f, diameter * 0.5f), Hub, parent: m.Last);
            }
        }

        return m;
    }
}
