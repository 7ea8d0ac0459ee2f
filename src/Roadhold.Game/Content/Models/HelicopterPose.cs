using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Game.Content.Models;

/// <summary>
/// Turns the helicopter's rotors while <see cref="spinning"/> is set (the powerup sets it in Deploy, Run
/// and Retreat), spinning up and winding down rather than starting and stopping dead, and tips the body
/// by <see cref="tilt"/> degrees (nose down in forward flight). Allocates nothing per frame.
/// </summary>
public sealed class HelicopterPose : Component, IModelPose
{
    /// <summary>Full rotor speed, degrees per second.</summary>
    public const float FullSpeed = 1500f;

    public bool spinning;

    public float tilt;

    private ModelMesh? bound;
    private int body = -1, rotorMain = -1, rotorTail = -1;
    private float speed;

    /// <summary>The main rotor's angle now, in degrees.</summary>
    public float RotorAngle { get; private set; }

    public void GetPartPose(ModelMesh mesh, int partIndex, ref Vector3 offset, ref Quaternion rotation)
    {
        if (!ReferenceEquals(mesh, bound))
        {
            bound = mesh;
            body = mesh.IndexOf(PartNames.Body);
            rotorMain = mesh.IndexOf(PartNames.RotorMain);
            rotorTail = mesh.IndexOf(PartNames.RotorTail);
        }

        if (partIndex == rotorMain)
        {
            rotation = MathX.FromEuler(0, RotorAngle, 0) * rotation;
        }
        else if (partIndex == rotorTail)
        {
            // The tail hub lies on its side: its own up axis is the model's x.
            rotation = MathX.FromEuler(RotorAngle * 1.7f, 0, 0) * rotation;
        }
        else if (partIndex == body && tilt != 0)
        {
            rotation = MathX.FromEuler(tilt, 0, 0) * rotation;
        }
    }

    /// <summary>Advances the rotors by <paramref name="dt"/> seconds (the frame's update does this).</summary>
    public void advance(float dt)
    {
        var target = spinning ? FullSpeed : 0f;
        var rate = FullSpeed * (spinning ? 0.8f : 0.35f);
        speed = speed < target ? MathF.Min(target, speed + (rate * dt)) : MathF.Max(target, speed - (rate * dt));
        RotorAngle = (RotorAngle + (speed * dt)) % 360f;
    }

    protected override void Update() => advance(Time.DeltaTime);
}
