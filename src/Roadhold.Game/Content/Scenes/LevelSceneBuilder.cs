using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Navigation;
using Roadhold.Game.Core;

namespace Roadhold.Game.Content.Scenes;

/// <summary>
/// Builds one level scene from its theme: the map configuration with its spawn points, the level light,
/// the level camera, the walkable surface, then the ground, the road and the scenery.
/// The road runs along +z; the vehicle drives in along +z and zombies come down the road from far +z.
/// </summary>
public static class LevelSceneBuilder
{
    public const float VehicleStartZ = -16f;

    /// <summary>
    /// How far ahead of the vehicle's stop zombies set off: just past what the camera shows where the drive-in
    /// leaves it, so they come into view soon after, and far enough that a walker reaches the vehicle some twenty
    /// seconds later. Deployed units meet them close to here, so the right limit shows it.
    /// </summary>
    public const float SpawnAhead = 28f;

    /// <summary>How far the spawn points are staggered up the road.</summary>
    public const float SpawnStagger = 3f;

    /// <summary>
    /// How much nearer the vehicle a spawn point lies per unit toward the camera's side of the road: the picture's
    /// right edge reaches less far up the near lanes, and a zombie there would walk longer out of sight.
    /// </summary>
    public const float SpawnSlant = 0.8f;

    // Far enough across the road and above it that one picture holds the vehicle and the road up to the spawn
    // points; any further and the fighters grow hard to read.
    public const float CameraX = 24f;
    public const float CameraY = 11f;

    // The level camera's start and scroll limits, ahead of the vehicle's stop. Anywhere from the left limit to
    // the right limit of the third 45-wave repeat, the longest vehicle with zombies at its rear and the last row
    // of the front's stand slots both show between the screen's left edge and the HUD; at the right limit the
    // fights at the spawn points show too.
    public const float CameraStartAhead = 3f;
    public const float CameraLeftAhead = 1f;
    public const float CameraRightAhead = 12f;

    /// <summary>
    /// The right limit and the spawn points move this far per 45-wave repeat; any more and the right limit of a
    /// later repeat would leave the vehicle out of the picture.
    /// </summary>
    public const int OffsetPerRepeat = 1;

    /// <summary>Above any menu camera, so the level is what the window shows while it is loaded.</summary>
    public const float CameraDepth = 10f;

    /// <summary>How far along the road stays walkable (spawn points move forward with every 45-wave repeat).</summary>
    public const float WalkableEndZ = 360f;

    public static void Build(Scene scene, LevelTheme theme)
    {
        var rng = new Random(theme.Seed);
        BuildMapConfig(scene, theme, rng);
        BuildLight(scene, theme);
        BuildCamera(scene, theme);
        BuildNavSurface(scene, theme);
        LevelGround.Build(scene, theme, rng);
        LevelScenery.Build(scene, theme, rng);
    }

    private static void BuildMapConfig(Scene scene, LevelTheme theme, Random rng)
    {
        var obj = scene.CreateObject("MapConfig");
        obj.Tag = Constants.Tag_MapConfig;
        var config = obj.AddComponent<MapConfig>();
        var stop = theme.StopZ;
        config.waveRange = new WaveRange(0, int.MaxValue);
        config.offsetPerRepeat = OffsetPerRepeat;
        config.vehicleStartPostion = new Vector3(0, 0, VehicleStartZ);
        config.vehicleStopPosition = new Vector3(0, 0, stop);
        config.standPoint = new Vector3(0, 0, stop + 8);
        config.standPointStep = new Vector3(1.4f, 0, 1.4f);
        config.standPointsCount = new Vector3(theme.Lanes == 3 ? 5 : 3, 0, 3);
        config.cameraLeftPosition = new Vector3(CameraX, CameraY, stop + CameraLeftAhead);
        config.camereRightPosition = new Vector3(CameraX, CameraY, stop + CameraRightAhead);

        // Spawn points spread across the lanes, a little staggered so zombies do not arrive in a line.
        var count = theme.Lanes + 1;
        var half = (theme.RoadWidth / 2) - 1.2f;
        for (var i = 0; i < count; i++)
        {
            var point = scene.CreateObject("EnemySpawnPoint " + i, obj.Transform);
            point.Tag = MapConfig.Tag_enemySpawnPoint;
            var x = -half + (2 * half * i / (count - 1));
            point.Transform.Position = new Vector3(x, 0, stop + SpawnAhead - (SpawnSlant * x) + (float)(rng.NextDouble() * SpawnStagger));
        }
    }

    private static void BuildLight(Scene scene, LevelTheme theme)
    {
        var obj = scene.CreateObject("Level Light");
        obj.Tag = Constants.Tag_LevelLight;
        obj.Transform.Position = new Vector3(20, 30, 20);
        obj.Transform.EulerAngles = new Vector3(50, -60, 0);
        var light = obj.AddComponent<Light>();
        light.Intensity = theme.LightIntensity;
        light.Color = theme.LightColor;
        light.Ambient = theme.Ambient;
        light.Shadows = LightShadows.Soft;
    }

    private static void BuildCamera(Scene scene, LevelTheme theme)
    {
        var root = scene.CreateObject("Level Camera");
        root.Tag = Constants.Tag_LevelCamera;
        var obj = scene.CreateObject("Camera", root.Transform);
        var z = theme.StopZ + CameraStartAhead;

        // From the near side of the road, looking across it: screen right is +z, toward the zombies.
        obj.Transform.Position = new Vector3(CameraX, CameraY, z);
        obj.Transform.LookAt(new Vector3(0, 1.5f, z));
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Depth = CameraDepth;
        camera.FarClip = 400f;
        camera.BackgroundColor = theme.Sky;
    }

    /// <summary>Half the width fighters walk: the road and a strip of its shoulders, short of the lamps and edge lines.</summary>
    public static float WalkableHalfWidth(LevelTheme theme) => (theme.RoadWidth / 2) + 0.6f;

    /// <summary>Where fighters walk along the road.</summary>
    public static NavRect WalkableArea(LevelTheme theme)
    {
        var half = WalkableHalfWidth(theme);
        return new NavRect(-half, VehicleStartZ - 10, half, WalkableEndZ);
    }

    private static void BuildNavSurface(Scene scene, LevelTheme theme)
    {
        var obj = scene.CreateObject("Walkable Road");
        obj.AddComponent<NavSurface>().Areas.Add(WalkableArea(theme));
    }
}
