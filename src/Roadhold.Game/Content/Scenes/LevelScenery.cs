using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;

namespace Roadhold.Game.Content.Scenes;

/// <summary>
/// Dresses a level scene from its theme's prop tables. Tall props stand on the far side of the road
/// (negative x), low ones between the road and the camera, so nothing hides the road. Props stand clear of
/// the walkable area, but for the wrecks left on the road: those are solid, and fighters go round them.
/// </summary>
public static class LevelScenery
{
    /// <summary>Parts that come down below this height are what a fighter would walk into.</summary>
    public const float SolidBelow = 1.8f;

    private const float FromZ = -40f;
    private const float ToZ = 200f;

    public static void Build(Scene scene, LevelTheme theme, Random rng)
    {
        var root = scene.CreateObject("Scenery").Transform;
        FarSide(scene, root, theme, rng);
        BackRow(scene, root, theme, rng);
        NearSide(scene, root, theme, rng);
        Lamps(scene, root, theme);
        Wrecks(scene, root, theme, rng);
        if (theme.EdgeLine is { } edge)
        {
            var spacing = edge.Kind == PropKind.Fence ? 4f : 3f;
            var count = (int)((ToZ - FromZ) / spacing);
            var run = LevelGround.Place(scene, "Edge " + edge.Kind, PropMeshes.Run(edge.Kind, edge.Color, count, spacing), root);
            run.Transform.Position = new Vector3(-((theme.RoadWidth / 2) + 1.0f), 0, FromZ);
        }
    }

    private static void FarSide(Scene scene, Transform root, LevelTheme theme, Random rng)
    {
        var edge = (theme.RoadWidth / 2) + 2.5f;
        var maxDepth = theme.Feature == LevelFeature.Harbour ? 10f : 16f;
        for (var z = FromZ; z < ToZ; z += theme.Spacing * Jitter(rng, 0.6f, 1.4f))
        {
            if (OnRiver(theme, z))
            {
                continue;
            }

            var choice = Pick(theme.FarSide, rng);
            var depth = choice.IsLarge ? 5 + Jitter(rng, 0, maxDepth - 5) : Jitter(rng, 0, maxDepth);
            var yaw = choice.IsLarge ? Jitter(rng, -8, 8) : Jitter(rng, 0, 360);
            Prop(scene, root, theme, choice, new Vector3(-(edge + depth + Extent(choice)), 0, z), yaw);
        }
    }

    private static void BackRow(Scene scene, Transform root, LevelTheme theme, Random rng)
    {
        if (theme.Feature == LevelFeature.Harbour)
        {
            return;
        }

        // A second, sparser row far behind gives the view depth.
        var edge = (theme.RoadWidth / 2) + 24f;
        for (var z = FromZ; z < ToZ; z += 2.2f * theme.Spacing * Jitter(rng, 0.7f, 1.3f))
        {
            if (OnRiver(theme, z))
            {
                continue;
            }

            var choice = Pick(theme.FarSide, rng);
            Prop(scene, root, theme, choice, new Vector3(-(edge + Jitter(rng, 0, 16) + Extent(choice)), 0, z), Jitter(rng, -10, 10));
        }
    }

    private static void NearSide(Scene scene, Transform root, LevelTheme theme, Random rng)
    {
        var edge = (theme.RoadWidth / 2) + (theme.Feature == LevelFeature.Pavement ? 3.2f : 1.8f);
        for (var z = FromZ; z < ToZ; z += 14 * Jitter(rng, 0.6f, 1.4f))
        {
            if (OnRiver(theme, z))
            {
                continue;
            }

            var choice = Pick(theme.NearSide, rng);
            var yaw = choice.Kind is PropKind.Fence or PropKind.Barrier ? 180 + Jitter(rng, -5, 5) : Jitter(rng, 0, 360);
            Prop(scene, root, theme, choice, new Vector3(edge + Jitter(rng, 0, 5), 0, z), yaw);
        }
    }

    private static void Lamps(Scene scene, Transform root, LevelTheme theme)
    {
        if (theme.LampColor is not { } color)
        {
            return;
        }

        // Only on the far side: poles on the near side would stand across the camera's view of the road.
        var x = (theme.RoadWidth / 2) + (theme.Feature == LevelFeature.Pavement ? 2.2f : 0.8f);
        var lamp = new PropChoice(PropKind.LampPost, color);
        for (var z = FromZ + 10; z < ToZ; z += 14)
        {
            Prop(scene, root, theme, lamp, new Vector3(-x, 0, z), 0);
        }
    }

    private static void Wrecks(Scene scene, Transform root, LevelTheme theme, Random rng)
    {
        var half = theme.RoadWidth / 2;
        var wreck = new PropChoice(PropKind.CarWreck, theme.WreckColor);
        for (var i = 0; i < theme.Wrecks; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = theme.StopZ + 16 + Jitter(rng, 0, 70);
            var spawn = theme.StopZ + LevelSceneBuilder.SpawnAhead;
            if (z > spawn - 8 && z < spawn + LevelSceneBuilder.SpawnStagger + 8)
            {
                // Not on the zombies' spawn points, which spread some way either side of the spawn line.
                z += 20;
            }

            var x = side * (half - 0.4f + Jitter(rng, 0, 1.6f));
            var yaw = Jitter(rng, -25, 25) + (rng.Next(2) * 180);
            Solid(Prop(scene, root, theme, wreck, new Vector3(x, 0, z), yaw));
        }
    }

    /// <summary>Its footprint becomes an obstacle that fighters go round.</summary>
    private static void Solid(Model prop)
    {
        var (min, max) = MeshBounds.Footprint(prop.Mesh!, SolidBelow);
        var obstacle = prop.SceneObject.AddComponent<NavObstacle>();
        obstacle.Center = new Vector3((min.X + max.X) / 2, 0, (min.Z + max.Z) / 2);
        obstacle.Size = max - min;
    }

    private static Model Prop(Scene scene, Transform root, LevelTheme theme, PropChoice choice, Vector3 position, float yaw)
    {
        var model = LevelGround.Place(scene, choice.Kind.ToString(), PropMeshes.Get(choice.Kind, choice.Color, choice.Size), root);
        model.Transform.Position = position;
        model.Transform.EulerAngles = new Vector3(0, yaw, 0);
        if (choice.Kind != PropKind.CarWreck)
        {
            KeepOffRoad(model, LevelSceneBuilder.WalkableHalfWidth(theme));
        }

        return model;
    }

    /// <summary>
    /// Moves a prop whose solid parts reach onto the walkable area (<paramref name="half"/> either side of the
    /// road's middle) out across its edge, clear of it.
    /// </summary>
    private static void KeepOffRoad(Model prop, float half)
    {
        var (min, max) = MeshBounds.Footprint(prop.Mesh!, SolidBelow);
        if (min.X > max.X)
        {
            return;
        }

        var m = prop.Transform.LocalToWorld;
        var inner = float.MaxValue;
        var side = MathF.Sign(prop.Transform.Position.X);
        for (var c = 0; c < 4; c++)
        {
            var p = Vector3.Transform(new Vector3((c & 1) == 0 ? min.X : max.X, 0, (c & 2) == 0 ? min.Z : max.Z), m);
            inner = MathF.Min(inner, p.X * side);
        }

        if (inner < half + 0.2f)
        {
            prop.Transform.Position += new Vector3(side * (half + 0.2f - inner), 0, 0);
        }
    }

    private static PropChoice Pick(PropChoice[] choices, Random rng)
    {
        var total = 0;
        foreach (var c in choices)
        {
            total += c.Weight;
        }

        var roll = rng.Next(total);
        foreach (var c in choices)
        {
            roll -= c.Weight;
            if (roll < 0)
            {
                return c;
            }
        }

        return choices[^1];
    }

    /// <summary>Half the footprint across the road, so large props keep clear of it.</summary>
    private static float Extent(PropChoice choice) => choice.Kind switch
    {
        PropKind.Building or PropKind.Cliff => 4f,
        PropKind.Barn => 3f,
        PropKind.House or PropKind.Tent => 2.2f,
        PropKind.Container or PropKind.Crane => 1.5f,
        _ => 0.5f,
    };

    private static bool OnRiver(LevelTheme theme, float z) =>
        theme.Feature == LevelFeature.River && z > LevelGround.RiverFromZ - 3 && z < LevelGround.RiverToZ + 3;

    private static float Jitter(Random rng, float min, float max) => min + ((float)rng.NextDouble() * (max - min));
}
