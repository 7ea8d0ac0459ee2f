using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Finds what the picture is seen through and lit by: the scene's active camera and light. A frame with no
/// camera draws only the UI; the first such frame is logged.
/// </summary>
public sealed class SceneView
{
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private bool warnedNoCamera;

    /// <summary>The enabled camera on an active object with the highest depth (the first one on a tie); null when none.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The first enabled light on an active object; null when none.</summary>
    public Light? Light { get; private set; }

    public void Pick(World world)
    {
        cameras.Clear();
        lights.Clear();
        world.FindComponents(cameras);
        world.FindComponents(lights);
        Camera = null;
        foreach (var c in cameras)
        {
            if (Camera == null || c.Depth > Camera.Depth)
            {
                Camera = c;
            }
        }

        Light = lights.Count > 0 ? lights[0] : null;
        if (Camera == null && !warnedNoCamera)
        {
            warnedNoCamera = true;
            Log.Warn($"SceneRenderer: no active camera; only the UI is drawn");
        }
    }
}
