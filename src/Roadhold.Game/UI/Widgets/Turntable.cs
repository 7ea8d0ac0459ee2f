using System.Numerics;
using Roadhold.Engine;

namespace Roadhold.Game.UI.Widgets;

/// <summary>Turns its object slowly about the vertical axis: a display on a menu stage.</summary>
public class Turntable : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 10f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, speed * Time.DeltaTime, 0f));
}
