using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Models;
using Roadhold.Game.Core;
using Roadhold.Game.Core.Developer;

namespace Roadhold.RenderBench;

/// <summary>
/// A real level ("Level_0" laid out for wave 0, scenery and all) with N small figures (a box, a sphere
/// and two cylinders each) on a grid around the point the level camera looks at, as a battle would fill the road.
/// </summary>
public static class BenchScene
{
    public const float Spacing = 1.1f;

    public static readonly ModelMesh Figure = new ModelMesh()
        .Cylinder(new Vector3(-0.15f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.2f), new Color(60, 60, 90))
        .Cylinder(new Vector3(0.15f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.2f), new Color(60, 60, 90))
        .Box(new Vector3(0, 1f, 0), new Vector3(0.6f, 0.7f, 0.35f), new Color(70, 160, 120))
        .Sphere(new Vector3(0, 1.6f, 0), new Vector3(0.45f, 0.45f, 0.45f), new Color(236, 190, 150));

    public static World Build(int count, LightShadows shadows)
    {
        var world = new World(1);
        GameContent.Boot(world);
        LevelPreview.Load(world, "Level_0", 0);
        for (var i = 0; i < 10 && world.FindWithTag(Constants.Tag_LevelLight) == null; i++)
        {
            world.Step(1 / 60f);
        }

        var light = world.FindWithTag(Constants.Tag_LevelLight)?.GetComponent<Light>()
            ?? throw new InvalidOperationException("the bench level did not load");
        light.Shadows = shadows;
        var level = light.SceneObject.Scene;
        var figures = world.CreateObject("Figures", scene: level);
        foreach (var position in Positions(count, Centre(world)))
        {
            var obj = world.CreateObject("Figure", figures.Transform);
            obj.Transform.Position = position;
            obj.AddComponent<Model>().Mesh = Figure;
        }

        world.Step(1 / 60f);
        return world;
    }

    /// <summary>The camera this frame is seen through: the highest-depth active one.</summary>
    public static Camera Camera(World world)
    {
        Camera? best = null;
        foreach (var c in world.FindComponents<Camera>())
        {
            if (best == null || c.Depth > best.Depth)
            {
                best = c;
            }
        }

        return best ?? throw new InvalidOperationException("no camera in the bench scene");
    }

    public static IEnumerable<Vector3> Positions(int count, Vector3 centre)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            yield return centre + new Vector3(((i % side) - (side / 2f)) * Spacing, 0, ((i / side) - (side / 2f)) * Spacing);
        }
    }

    // Where the camera's view meets the ground.
    private static Vector3 Centre(World world)
    {
        var t = Camera(world).Transform;
        var forward = t.Forward;
        var distance = forward.Y < -0.05f ? -t.Position.Y / forward.Y : 20f;
        var p = t.Position + (forward * distance);
        return new Vector3(p.X, 0, p.Z);
    }
}
