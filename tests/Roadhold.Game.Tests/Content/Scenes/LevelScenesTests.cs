/*
 * Loads the level scenes into fresh worlds and checks what a fight depends on: start, stop and
 * spawn points on the road, a light and camera that are set up right, and scenery that does not
 * block the view. Load registers the scenes and loads one by index; the same index picks that
 * level's entry in LevelThemes.All, so the two lists must keep the same order. The road runs along
 * z with its middle at x = 0: the vehicle drives towards +z and zombies walk down towards -z. The
 * remaining tests compare whole levels with each other and one level with its own reload.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Core;

namespace Roadhold.Game.Tests.Content.Scenes;

public class LevelScenesTests
{
    /// <summary>How far a zombie walks from its spawn point before it shows: some four seconds at a walk.</summary>
    private const float ShowsWithin = 6.5f;

    /// <summary>
    /// One case per level index, so a failure names the level. SolidSceneryTests draws its cases
    /// from here too.
    /// </summary>
    public static TheoryData<int> Indices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LevelScenes.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void EachSceneCarriesWhatTheLevelNeeds(int index)
    {
        var world = Load(index, out var scene);
        var theme = LevelThemes.All[index];
        // The road is centred on x = 0, so half its width bounds x on both sides.
        var half = theme.RoadWidth / 2;

        var tagged = world.FindAllWithTag("MapConfig");
        var config = Assert.Single(Assert.Single(tagged).GetComponents<MapConfig>());
        // The tagged lookup alone would miss a second MapConfig on an untagged object; this search
        // covers the whole world.
        Assert.Single(world.FindComponents<MapConfig>());
        Assert.InRange(half * 2, 8, 10);
        AssertOnRoad(config.vehicleStartPostion, half);
        AssertOnRoad(config.vehicleStopPosition, half);
        Assert.True(config.vehicleStartPostion.Z < config.vehicleStopPosition.Z, "the vehicle drives in along +z");
        Assert.True(config.standPoint.Z > config.vehicleStopPosition.Z);

        var spawns = world.FindAllWithTag(MapConfig.Tag_enemySpawnPoint);
        Assert.True(spawns.Count >= 3);
        foreach (var s in spawns)
        {
            // The distance check that follows divides by a walk of 1.5 m/s, so its 15 to 32 are
            // seconds and allow spawn points 22.5 to 48 m beyond the stop position.
            AssertOnRoad(s.Transform.Position, half);
            // Far enough up the road to be out of sight, near enough that the first walker arrives soon.
            Assert.InRange((s.Transform.Position.Z - config.vehicleStopPosition.Z) / 1.5f, 15f, 32f);
            // Samples a point 200 m beyond the spawn with only 0.01 of tolerance, so the walkable
            // area itself must reach that far.
            Assert.True(NavSurface.SamplePosition(world, s.Transform.Position + new Vector3(0, 0, 200), 0.01f, out _), "the road stays walkable for later cycles");
        }

        // The camera looks across the road, so its left and right scroll limits differ along z,
        // left being the smaller.
        Assert.True(config.cameraLeftPosition.Z < config.camereRightPosition.Z);
        var light = Assert.Single(world.FindAllWithTag("LevelLight")).GetComponent<Light>()!;
        Assert.Equal(LightShadows.Soft, light.Shadows);
        // Forward is a unit vector, so this asks for a downward tilt of more than about 17
        // degrees.
        Assert.True(light.Transform.Forward.Y < -0.3f, "the light shines down");

        var camera = Assert.Single(world.FindAllWithTag("LevelCamera")).GetComponentInChildren<Camera>()!;
        Assert.Equal(LevelSceneBuilder.CameraDepth, camera.Depth);
        // Built where the drive-in leaves it, inside its scroll limits.
        Assert.Equal(config.cameraLeftPosition with { Z = 0 }, camera.Transform.Position with { Z = 0 });
        Assert.InRange(camera.Transform.Position.Z, config.cameraLeftPosition.Z, config.camereRightPosition.Z);
        Assert.True(camera.Transform.Right.Z > 0.99f, "screen right points up the road");
        AssertInView(camera, config.vehicleStopPosition);
        AssertInView(camera, config.standPoint);

        // Where the drive-in leaves the camera, no zombie shows appearing: not a tank's front edge (0.9 m ahead
        // of the point) from its feet to the top of its head. A few steps down the road it shows.
        foreach (var s in spawns)
        {
            foreach (var y in new[] { 0f, 3f })
            {
                // Zombies face -z, so the front edge is nearer the camera than the spawn point and
                // would come into view first.
                var edge = s.Transform.Position + new Vector3(0, y, -0.9f);
                Assert.False(InView(camera, edge), $"{s.Name} at z {edge.Z:0.0} shows where the level starts");
            }

            // Together with the check above this brackets the spawn distance: too near and a
            // zombie pops up in view, too far and the road looks empty for too long.
            var walked = s.Transform.Position + new Vector3(0, 1, -ShowsWithin);
            Assert.True(InView(camera, walked), $"{s.Name} at z {s.Transform.Position.Z:0.0} is still out of sight {ShowsWithin} m down the road");
        }

        var models = scene.GetRootObjects().Sum(o => o.GetComponentsInChildren<Model>().Count);
        Assert.InRange(models, 40, 300);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void NoSceneryBetweenTheCameraAndTheRoadHidesTheFight(int index)
    {
        var world = Load(index, out _);
        var camera = world.FindWithTag("LevelCamera")!.GetComponentInChildren<Camera>()!.Transform.Position;
        var half = LevelThemes.All[index].RoadWidth / 2;
        var hiding = new List<string>();
        foreach (var prop in world.FindByName("Scenery")!.Transform.Children)
        {
            var p = prop.Position;
            // Only props beyond the road's edge on the camera's own side can stand between it and
            // the fight. A prop at x = 0 is skipped as well, by the width test.
            if (Math.Sign(p.X) != Math.Sign(camera.X) || Math.Abs(p.X) <= half)
            {
                continue;
            }

            // The camera's line to a fighter's chest (1 m up) on the road's middle, where it passes over the prop.
            var sight = camera.Y + ((1f - camera.Y) * (camera.X - p.X) / camera.X);
            var top = Top(prop.SceneObject.GetComponent<Model>()!.Mesh!);
            if (top > sight)
            {
                // Offenders are gathered rather than asserted one by one, so a failing level lists
                // them all at once.
                hiding.Add($"{prop.SceneObject.Name} at z {p.Z:0} stands {top:0.0} m high where the view passes at {sight:0.0} m");
            }
        }

        Assert.True(hiding.Count == 0, string.Join("\n", hiding));
    }

    [Fact]
    public void ScenesAreDistinctPlaces()
    {
        // Sets drop duplicates, so two levels that share a look or a dressing leave the count
        // below LevelScenes.Count.
        var looks = new HashSet<(Color Ground, Color Sky)>();
        var dressings = new HashSet<string>();
        for (var i = 0; i < LevelScenes.Count; i++)
        {
            var world = Load(i, out var scene);
            var camera = world.FindWithTag("LevelCamera")!.GetComponentInChildren<Camera>()!;
            var ground = world.FindByName("Ground")!.GetComponent<Model>()!.Mesh!.Parts[0].Color;
            looks.Add((ground, camera.BackgroundColor));

            // Sorted and without repeats, so the joined text depends only on which kinds of prop a
            // level uses, not on their order or number.
            var kinds = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var o in world.FindByName("Scenery")!.Transform.Children)
            {
                kinds.Add(o.SceneObject.Name);
            }

            dressings.Add(string.Join(",", kinds));
        }

        Assert.Equal(LevelScenes.Count, looks.Count);
        Assert.Equal(LevelScenes.Count, dressings.Count);
    }

    [Fact]
    public void EachLoadBuildsFreshObjectsTheSameWay()
    {
        // One world serves both loads, so state carried over from the first load would show up in
        // the second.
        var world = new World(1);
        LevelScenes.Register(world);
        var first = world.Scenes.Load("Level_4")!;
        // ToList copies the positions out now, before Unload removes the objects they are read
        // from.
        var a = world.FindAllWithTag(MapConfig.Tag_enemySpawnPoint).Select(s => s.Transform.Position).ToList();
        var configA = world.FindWithTag("MapConfig")!;
        world.Scenes.Unload(first);
        world.Scenes.Load("Level_4");
        var b = world.FindAllWithTag(MapConfig.Tag_enemySpawnPoint).Select(s => s.Transform.Position).ToList();

        Assert.False(SceneObject.Exists(configA));
        Assert.NotSame(configA, world.FindWithTag("MapConfig"));
        // Compares element by element, so the spawn points must come back in the same order as
        // well as at the same places.
        Assert.Equal(a, b);
    }

    /// <summary>
    /// A new world for each call keeps levels from seeing one another's tagged objects, which the
    /// single-object checks rely on.
    /// </summary>
    private static World Load(int index, out Scene scene)
    {
        var world = new World(1);
        LevelScenes.Register(world);
        scene = world.Scenes.Load(LevelScenes.NameOf(index))!;
        return world;
    }

    // The highest point of a prop's parts, each lifted by its parents' offsets.
    private static float Top(ModelMesh mesh)
    {
        // Starting from the ground means a mesh lying wholly below it reports 0 rather than a
        // negative height.
        var top = 0f;
        foreach (var part in mesh.Parts)
        {
            // Offset marks the part's centre, hence the half height on top.
            var y = part.Offset.Y + (part.Size.Y / 2);
            // Parent is an index into the same list and a negative one ends the chain. A part 1 m
            // high at offset 0.5 under a parent at offset 2 tops out at 0.5 + 0.5 + 2 = 3 m. Only
            // offsets are added, so turned parts are measured as if upright.
            for (var i = part.Parent; i >= 0; i = mesh.Parts[i].Parent)
            {
                y += mesh.Parts[i].Offset.Y;
            }

            top = MathF.Max(top, y);
        }

        return top;
    }

    private static void AssertOnRoad(Vector3 p, float half)
    {
        Assert.InRange(p.X, -half, half);
        Assert.Equal(0f, p.Y);
    }

    /// <summary>
    /// Projects the point by hand: its offsets along the camera's up and right axes, divided by its
    /// depth, must lie within the tangent of half the view angle. At 60 degrees that is 0.577, or
    /// 5.77 m up or down at a depth of 10 m. The sideways limit is the same value times the aspect
    /// ratio.
    /// </summary>
    private static void AssertInView(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        var depth = Vector3.Dot(d, t.Forward);
        Assert.True(depth > camera.NearClip);
        var halfV = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2);
        Assert.InRange(Vector3.Dot(d, t.Up) / depth, -halfV, halfV);
        Assert.InRange(Vector3.Dot(d, t.Right) / depth, -halfV * camera.Aspect, halfV * camera.Aspect);
    }

    /// <summary>
    /// The same projection as AssertInView, as a bool so that callers can also demand that a point
    /// is out of view. The depth test comes first, so points at or behind the near plane are
    /// rejected before the divisions run.
    /// </summary>
    private static bool InView(Camera camera, Vector3 point)
    {
        var t = camera.Transform;
        var d = point - t.Position;
        var depth = Vector3.Dot(d, t.Forward);
        var halfV = MathF.Tan(camera.FieldOfView * MathX.Deg2Rad / 2);
        return depth > camera.NearClip
            && MathF.Abs(Vector3.Dot(d, t.Up) / depth) <= halfV
            && MathF.Abs(Vector3.Dot(d, t.Right) / depth) <= halfV * camera.Aspect;
    }
}
