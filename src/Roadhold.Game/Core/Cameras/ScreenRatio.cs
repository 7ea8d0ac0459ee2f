/*
 * Sets 16:9 on the camera that MainCamera.find picks at Start; a camera that becomes the main one
 * later keeps its own aspect.
 */
using Roadhold.Engine;

namespace Roadhold.Game.Core.Cameras;

/// <summary>Fixes the main camera's picture at 16:9 once, at start.</summary>
public class ScreenRatio : Component
{
    public const float aspect = 16f / 9f;

    protected override void Start()
    {
        var camera = MainCamera.find(World);
        if (camera == null)
        {
            Log.Error($"{nameof(ScreenRatio)} found no camera; the aspect is left as it is");
            return;
        }

        camera.Aspect = aspect;
    }
}
