using System.Numerics;

namespace Roadhold.Engine.Navigation;

/// <summary>A walkable rectangle on the ground plane, in world x and z (min corner and max corner).</summary>
public readonly record struct NavRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    /// <summary>A rectangle from its centre and full extents on x and z.</summary>
    public static NavRect FromCenter(float centerX, float centerZ, float sizeX, float sizeZ) =>
        new(centerX - (sizeX / 2f), centerZ - (sizeZ / 2f), centerX + (sizeX / 2f), centerZ + (sizeZ / 2f));

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The point of the rectangle nearest to (x, z), at height <paramref name="y"/>.</summary>
    public Vector3 Clamp(float x, float z, float y) =>
        new(Math.Clamp(x, MinX, MaxX), y, Math.Clamp(z, MinZ, MaxZ));
}
