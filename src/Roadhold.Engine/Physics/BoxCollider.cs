/*
 * Turns the box into its world form: centre, unit axes and half sizes, with the object's scale
 * moved from the axes into the sizes.
 */
using System.Numerics;

namespace Roadhold.Engine.Physics;

/// <summary>An oriented box of <see cref="Size"/> (full lengths along the object's own axes).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override void BuildShape(in Matrix4x4 localToWorld, bool sweep, ref ColliderShape shape)
    {
        var center = Vector3.Transform(Center, localToWorld);
        var x = Axis(localToWorld, 0);
        var y = Axis(localToWorld, 1);
        var z = Axis(localToWorld, 2);
        var scale = new Vector3(x.Length(), y.Length(), z.Length());
        shape.SetBox(center, Unit(x, Vector3.UnitX), Unit(y, Vector3.UnitY), Unit(z, Vector3.UnitZ), Vector3.Abs(Size) * scale * 0.5f);
    }

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        // An axis scaled to zero has no direction; the fallback stays finite and the half size
        // there is zero.
        return len > 0 ? v / len : fallback;
    }
}
