using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.RenderBench;

/// <summary>A field of N small figures (a box, a sphere and two cylinders each) on a grid in front of the camera.</summary>
public static class BenchScene
{
    public static readonly ModelMesh Figure = new ModelMesh()
        .Cylinder(new Vector3(-0.15f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.2f), new Color(60, 60, 90))
        .Cylinder(new Vector3(0.15f, 0.35f, 0), new Vector3(0.2f, 0.7f, 0.2f), new Color(60, 60, 90))
        .Box(new Vector3(0, 1f, 0), new Vector3(0.6f, 0.7f, 0.35f), new Color(70, 160, 120))
        .Sphere(new Vector3(0, 1.6f, 0), new Vector3(0.45f, 0.45f, 0.45f), new Color(236, 190, 150));

    public static World Build(int count, LightShadows shadows)
    {
        var world = new World(1);
        world.Scenes.Register("Bench", scene =>
        {
            var camera = scene.CreateObject("Camera");
            camera.Transform.Position = new Vector3(0, 14, -18);
            camera.Transform.LookAt(new Vector3(0, 0, 8));
            camera.AddComponent<Camera>().FieldOfView = 55;
            var light = scene.CreateObject("Light");
            light.Transform.LookAt(new Vector3(-0.5f, -1f, 0.6f));
            light.AddComponent<Light>().Shadows = shadows;
            foreach (var position in Positions(count))
            {
                var obj = scene.CreateObject("Figure");
                obj.Transform.Position = position;
                obj.AddComponent<Model>().Mesh = Figure;
            }
        });
        world.Scenes.ActiveScene = world.Scenes.Load("Bench");
        return world;
    }

    public static IEnumerable<Vector3> Positions(int count)
    {
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        for (var i = 0; i < count; i++)
        {
            yield return new Vector3(((i % side) - (side / 2f)) * 1.1f, 0, (i / side) * 1.1f);
        }
    }
}
