/*
 * Turns the drag events of two UIJoystick components into movement of one camera along the world
 * axes. Start picks the camera and subscribes the handlers, which then do the moving whenever a
 * stick reports a drag.
 */
using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Game.UI.Hud;

namespace Roadhold.Game.Core.Cameras;

/// <summary>Moves the main camera with two on-screen joysticks: one on the ground plane, one up and down.</summary>
public class JoystickCamera : Component
{
    /// <summary>Camera movement per second per unit of joystick deflection.</summary>
    public float speed = 20f;

    public SceneObject? joystickPosition;
    public SceneObject? joystickHeight;

    private Camera? camera;

    /// <summary>
    /// The stick's Y drives world Z. At speed 20, a deflection of 0.5 over a 0.02 s frame moves the
    /// camera 0.2 units.
    /// </summary>
    public void onPositionMove(Vector2 d)
    {
        if (!Exists(camera))
        {
            return;
        }

        var dt = Time.DeltaTime;
        var p = camera.Transform.Position;
        camera.Transform.Position = new Vector3(p.X + (speed * d.X * dt), p.Y, p.Z + (speed * d.Y * dt));
    }

    public void onHeightMove(Vector2 d)
    {
        if (!Exists(camera))
        {
            return;
        }

        var p = camera.Transform.Position;
        camera.Transform.Position = p with { Y = p.Y + (speed * d.Y * Time.DeltaTime) };
    }

    protected override void Start()
    {
        // Looked up once: a camera that becomes the main one later is not picked up.
        camera = MainCamera.find(World);
        if (joystickPosition?.GetComponent<UIJoystick>() is { } moveStick)
        {
            moveStick.onDrag += onPositionMove;
        }

        if (joystickHeight?.GetComponent<UIJoystick>() is { } heightStick)
        {
            heightStick.onDrag += onHeightMove;
        }
    }
}
