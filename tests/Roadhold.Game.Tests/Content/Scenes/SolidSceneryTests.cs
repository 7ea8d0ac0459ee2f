using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Navigation;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Content.Scenes;

/// <summary>Nothing solid stands where fighters walk unless they go round it, and nothing solid stands where they fight.</summary>
public class SolidSceneryTests
{
    public static TheoryData<int> Indices() => LevelScenesTests.Indices();

    /// <summary>The ground corners of a prop's solid parts (those a fighter would walk into), in the world.</summary>
    private static Vector2[] Footprint(Model prop)
    {
        var (min, max) = MeshBounds.Footprint(prop.Mesh!, LevelScenery.SolidBelow);
        var m = prop.Transform.LocalToWorld;
        var corners = new Vector2[4];
        for (var c = 0; c < 4; c++)
        {
            var p = Vector3.Transform(new Vector3((c & 1) == 0 ? min.X : max.X, 0, (c & 2) == 0 ? min.Z : max.Z), m);
            corners[c] = new Vector2(p.X, p.Z);
        }

        return corners;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void SolidSceneryOnTheWalkableRoadIsAnObstacleCoveringItAndNoneStandsWhereTheFightIs(int index)
    {
        var world = new World(1);
        LevelScenes.Register(world);
        world.Scenes.Load(LevelScenes.NameOf(index));
        var surface = Assert.Single(world.FindComponents<NavSurface>());
        var walkable = Assert.Single(surface.Areas);
        var config = world.FindWithTag("MapConfig")!.GetComponent<MapConfig>()!;

        var onRoad = new List<string>();
        var obstacles = new List<ObstacleBox>();
        foreach (var child in world.FindByName("Scenery")!.Transform.Children)
        {
            var prop = child.SceneObject.GetComponent<Model>()!;
            var corners = Footprint(prop);
            var obstacle = prop.GetComponent<NavObstacle>();
            if (obstacle != null)
            {
                var box = obstacle.WorldBox();
                obstacles.Add(box);
                Assert.All(corners, c => Assert.True(box.Contains(c, 0.01f), $"{prop.SceneObject.Name} at {child.Position}: its obstacle leaves {c} out"));
                continue;
            }

            var minX = corners.Min(c => c.X);
            var maxX = corners.Max(c => c.X);
            var minZ = corners.Min(c => c.Y);
            var maxZ = corners.Max(c => c.Y);
            if (minX <= maxX && maxX > walkable.MinX && minX < walkable.MaxX && maxZ > walkable.MinZ && minZ < walkable.MaxZ)
            {
                onRoad.Add($"{prop.SceneObject.Name} at {child.Position} reaches {minX:0.00}..{maxX:0.00} across a road walkable from {walkable.MinX:0.00} to {walkable.MaxX:0.00}");
            }
        }

        Assert.True(onRoad.Count == 0, string.Join("\n", onRoad));

        // Where the vehicle stops and the front's stand slots stay clear by a fighter's walk round them, the zombies' spawn points by a tank's width.
        var clear = new List<(Vector3 At, float By)> { (config.vehicleStopPosition, 4f), (config.standPoint, 4f) };
        foreach (var spawn in world.FindAllWithTag(MapConfig.Tag_enemySpawnPoint))
        {
            clear.Add((spawn.Transform.Position, 1.2f));
        }

        foreach (var box in obstacles)
        {
            Assert.All(clear, p => Assert.False(box.Contains(new Vector2(p.At.X, p.At.Z), p.By), $"an obstacle at {box.Centre} stands within {p.By} of {p.At}"));
        }

        // The levels that leave wrecks on the road make them solid.
        Assert.Equal(LevelThemes.All[index].Wrecks, obstacles.Count);
    }
}
