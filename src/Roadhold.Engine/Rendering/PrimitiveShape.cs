namespace Roadhold.Engine.Rendering;

/// <summary>The primitives models are made of. Sizes are full extents (a unit box is 1 x 1 x 1).</summary>
public enum PrimitiveShape
{
    /// <summary>Size: width, height, depth.</summary>
    Box,

    /// <summary>Size: diameters along x, y, z (an ellipsoid when they differ).</summary>
    Sphere,

    /// <summary>Upright; size: diameter x, height y, diameter z.</summary>
    Cylinder,

    /// <summary>Upright; size: diameter x, total height y, diameter z.</summary>
    Capsule,

    /// <summary>Flat, facing up; size: width x, depth z (y ignored).</summary>
    Plane,

    /// <summary>Upright, point at the top; size: base diameter x, height y, base diameter z.</summary>
    Cone,
}
