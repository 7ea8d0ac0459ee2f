namespace Roadhold.Desktop.Rendering;

/// <summary>The unit meshes the renderer draws with (a capsule is a cylinder between two spheres).</summary>
public enum MeshKind
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}
