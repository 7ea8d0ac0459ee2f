/*
 * Lays the flat parts of a level as simple meshes around a road centred on x = 0 and running along
 * z. Build first puts down the ground, leaving a gap where a river or harbour needs lower water,
 * then the road, then any feature that lies on top of the ground. Flat layers are kept apart by
 * small steps in height, from 0 for the ground to 0.025 for the markings, so they do not flicker
 * through one another. Meshes are written in scene coordinates and handed to Place, which
 * LevelScenery also uses for its props.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.Game.Content.Scenes;

/// <summary>The ground, the road with its markings, and the landscape feature of a level scene.</summary>
public static class LevelGround
{
    /// <summary>
    /// The ground runs past the walkable end at z 360, so fighters do not reach its edge. The
    /// marked stretch is the part given detail; LevelScenery has its own constants with the same
    /// -40 and 200, so change them together.
    /// </summary>
    public const float GroundStartZ = -90f;
    public const float GroundEndZ = 380f;
    public const float MarkedFromZ = -40f;
    public const float MarkedToZ = 200f;

    /// <summary>Where the river crosses the road, along z.</summary>
    public const float RiverFromZ = 22f;
    /// <summary>
    /// LevelScenery also reads both river bounds and leaves out roadside props from 3 before the
    /// river to 3 after it.
    /// </summary>
    public const float RiverToZ = 40f;

    /// <summary>
    /// The ground is 260 wide in all, except in a harbour, where it ends at the quay on the
    /// negative side.
    /// </summary>
    private const float GroundHalfWidth = 130f;

    /// <summary>
    /// The random generator is shared: the spawn points draw from it before this and the scenery
    /// after. A swamp takes 42 draws here, so changing its pool count or draws per pool also
    /// rearranges that level's props.
    /// </summary>
    public static void Build(Scene scene, LevelTheme theme, Random rng)
    {
        var w = theme.RoadWidth;
        // Only a river and a harbour change the shape of the ground, because their water lies
        // below it and a full plane would cover it. The other features use the default plane and
        // are added after the road.
        switch (theme.Feature)
        {
            case LevelFeature.River:
                Ground(scene, theme.Ground, -GroundHalfWidth, GroundHalfWidth, GroundStartZ, RiverFromZ);
                Ground(scene, theme.Ground, -GroundHalfWidth, GroundHalfWidth, RiverToZ, GroundEndZ);
                River(scene, theme);
                break;
            case LevelFeature.Harbour:
                // The quay edge is on the far side, at -21 for a road 10 wide. Ground and water
                // both get this value, so they meet without a gap.
                var quayX = -((w / 2) + 16);
                Ground(scene, theme.Ground, quayX, GroundHalfWidth, GroundStartZ, GroundEndZ);
                Harbour(scene, theme, quayX);
                break;
            default:
                Ground(scene, theme.Ground, -GroundHalfWidth, GroundHalfWidth, GroundStartZ, GroundEndZ);
                break;
        }

        Road(scene, theme);
        if (theme.Feature == LevelFeature.Fields)
        {
            Fields(scene, theme);
        }
        else if (theme.Feature == LevelFeature.Swamp)
        {
            Swamp(scene, theme, rng);
        }
        else if (theme.Feature == LevelFeature.Pavement)
        {
            Pavement(scene, theme);
        }
    }

    /// <summary>
    /// Expects x0 below x1 and z0 below z1, as the plane's size is their difference.
    /// </summary>
    private static void Ground(Scene scene, Color color, float x0, float x1, float z0, float z1)
    {
        var mesh = new ModelMesh().Plane(new((x0 + x1) / 2, 0, (z0 + z1) / 2), new(x1 - x0, z1 - z0), color);
        Place(scene, "Ground", mesh).CastShadows = false;
    }

    private static void Road(Scene scene, LevelTheme theme)
    {
        var w = theme.RoadWidth;
        var length = GroundEndZ - GroundStartZ;
        var mid = (GroundStartZ + GroundEndZ) / 2;
        var mesh = new ModelMesh()
            .Plane(new(0, 0.015f, mid), new(w + 3, length), theme.Shoulder)
            .Plane(new(0, 0.02f, mid), new(w, length), theme.Road)
            .Plane(new(-(w / 2) + 0.35f, 0.025f, mid), new(0.15f, length), theme.Marking)
            .Plane(new((w / 2) - 0.35f, 0.025f, mid), new(0.15f, length), theme.Marking);

        // Dashed lines between lanes, over the stretch the camera can see.
        var lane = (w - 1) / theme.Lanes;
        for (var k = 1; k < theme.Lanes; k++)
        {
            // For a road 10 wide with 3 lanes, a lane is (10 - 1) / 3 = 3 and the dividers fall at
            // -4.5 + 3 = -1.5 and at 1.5. A single lane gets none.
            var x = -((w - 1) / 2) + (k * lane);
            for (var z = MarkedFromZ; z < MarkedToZ; z += 5)
            {
                mesh.Plane(new(x, 0.025f, z), new(0.15f, 2.2f), theme.Marking);
            }
        }

        Place(scene, "Road", mesh).CastShadows = false;
    }

    /// <summary>
    /// The water lies at -0.9, and the two bank boxes span heights -1 to 0, closing the drop from
    /// the ground's edge to just under the surface.
    /// </summary>
    private static void River(Scene scene, LevelTheme theme)
    {
        var w = theme.RoadWidth;
        var span = RiverToZ - RiverFromZ;
        var mid = (RiverFromZ + RiverToZ) / 2;
        var water = new ModelMesh()
            .Plane(new(0, -0.9f, mid), new(2 * GroundHalfWidth, span), theme.FeatureColor)
            .Box(new(0, -0.5f, RiverFromZ + 0.4f), new(2 * GroundHalfWidth, 1f, 0.8f), PropMeshes.Shade(theme.Ground, 0.7f))
            .Box(new(0, -0.5f, RiverToZ - 0.4f), new(2 * GroundHalfWidth, 1f, 0.8f), PropMeshes.Shade(theme.Ground, 0.7f));
        Place(scene, "River", water).CastShadows = false;

        var steel = new Color(96, 104, 112);
        // The deck's top is at height 0 (-0.25 + 0.25), level with the ground, so the road planes
        // lie just above it.
        var bridge = new ModelMesh().Box(new(0, -0.25f, mid), new(w + 3, 0.5f, span), new Color(150, 146, 138));
        // Pier pairs stand at z 27 and 37. They span heights -2.6 to -0.2, so the tops end inside
        // the deck and the feet stay under water.
        for (var z = RiverFromZ + 5; z < RiverToZ; z += 10)
        {
            bridge.Cylinder(new(-(w / 2), -1.4f, z), new(1.2f, 2.4f, 1.2f), new Color(130, 126, 120))
                .Cylinder(new(w / 2, -1.4f, z), new(1.2f, 2.4f, 1.2f), new Color(130, 126, 120));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // The railings stand 0.2 inside the deck's edge and outside the walkable strip, which
            // ends 0.6 past the road.
            var x = side * ((w / 2) + 1.3f);
            bridge.Box(new(x, 0.95f, mid), new(0.1f, 0.12f, span), steel)
                .Box(new(x, 0.5f, mid), new(0.08f, 0.1f, span), steel);
            // Posts run from 22 to 39.5; the next step, 42, would be past the bank.
            for (var z = RiverFromZ; z <= RiverToZ; z += 2.5f)
            {
                bridge.Box(new(x, 0.5f, z), new(0.12f, 1.0f, 0.12f), steel);
            }
        }

        // A separate object from the water because shadows are set per model: the water's are
        // turned off, while the bridge keeps the model's default.
        Place(scene, "Bridge", bridge);
    }

    /// <summary>
    /// The water reaches 40 past the usual ground edge, to x -170. The quay wall spans heights -1.2
    /// to 0, from the water's surface up to the ground.
    /// </summary>
    private static void Harbour(Scene scene, LevelTheme theme, float quayX)
    {
        var length = GroundEndZ - GroundStartZ;
        var mid = (GroundStartZ + GroundEndZ) / 2;
        var west = -GroundHalfWidth - 40;
        var mesh = new ModelMesh()
            .Plane(new((quayX + west) / 2, -1.2f, mid), new(quayX - west, length), theme.FeatureColor)
            .Box(new(quayX + 0.5f, -0.6f, mid), new(1f, 1.2f, length), new Color(150, 146, 138));
        for (var z = MarkedFromZ; z < MarkedToZ; z += 12)
        {
            mesh.Cylinder(new(quayX + 0.8f, 0.25f, z), new(0.4f, 0.5f, 0.4f), new Color(50, 54, 60));
        }

        Place(scene, "Harbour Water", mesh).CastShadows = false;
    }

    private static void Fields(Scene scene, LevelTheme theme)
    {
        var w = theme.RoadWidth;
        var x0 = -((w / 2) + 5);
        var x1 = -70f;
        Color[] crops = [theme.FeatureColor, PropMeshes.Shade(theme.FeatureColor, 0.8f), new Color(110, 150, 60), new Color(130, 96, 64)];
        var mesh = new ModelMesh();
        var i = 0;
        for (var z = MarkedFromZ; z < MarkedToZ; z += 14)
        {
            // Strips are 13.4 deep on a step of 14, so 0.6 of bare ground shows between them, and
            // the colours repeat after four. x0 is the edge nearer the road, which makes x0 - x1
            // the positive width: for a road 10 wide, -10 + 70 = 60.
            mesh.Plane(new((x0 + x1) / 2, 0.008f, z + 7), new(x0 - x1, 13.4f), crops[i++ % crops.Length]);
        }

        Place(scene, "Fields", mesh).CastShadows = false;
    }

    private static void Swamp(Scene scene, LevelTheme theme, Random rng)
    {
        var w = theme.RoadWidth;
        var mesh = new ModelMesh();
        for (var i = 0; i < 14; i++)
        {
            // Pools 0, 3, 6, 9 and 12 go to the camera's side, 4 to 9 from the road's edge; the
            // other nine go to the far side, 4 to 30 from it.
            var far = i % 3 != 0;
            var x = far ? -((w / 2) + 4 + (float)(rng.NextDouble() * 26)) : (w / 2) + 4 + (float)(rng.NextDouble() * 5);
            var z = MarkedFromZ + (float)(rng.NextDouble() * (MarkedToZ - MarkedFromZ));
            var size = 3 + (float)(rng.NextDouble() * 5);
            mesh.Cylinder(new(x, 0.01f, z), new(size * 1.4f, 0.02f, size), theme.FeatureColor);
        }

        Place(scene, "Swamp Water", mesh).CastShadows = false;
    }

    private static void Pavement(Scene scene, LevelTheme theme)
    {
        var w = theme.RoadWidth;
        // The extra 40 carries the pavement 20 past both ends of the marked stretch, from z -60 to
        // 220.
        var length = MarkedToZ - MarkedFromZ + 40;
        var mid = (MarkedFromZ + MarkedToZ) / 2;
        var mesh = new ModelMesh()
            .Box(new(-((w / 2) + 1.5f), 0.1f, mid), new(2.4f, 0.2f, length), theme.FeatureColor)
            .Box(new((w / 2) + 1.5f, 0.1f, mid), new(2.4f, 0.2f, length), theme.FeatureColor);
        Place(scene, "Pavement", mesh).CastShadows = false;
    }

    /// <summary>A scenery object showing the mesh at the scene's origin.</summary>
    internal static Model Place(Scene scene, string name, ModelMesh mesh, Transform? parent = null)
    {
        // Without a parent the mesh's coordinates are scene coordinates, as the methods above rely
        // on. The model is returned so that callers can turn off its shadows or, as LevelScenery
        // does, move it.
        var model = scene.CreateObject(name, parent).AddComponent<Model>();
        model.Mesh = mesh;
        return model;
    }
}
