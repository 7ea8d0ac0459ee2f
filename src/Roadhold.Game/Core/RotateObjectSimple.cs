using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.Core;

/// <summary>Turns its object steadily about the world's up axis.</summary>
public class RotateObjectSimple : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 1f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, speed * Time.DeltaTime, Space.World);
}
