using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>
/// A low-poly figure made of a few primitives: shared between every model that shows it, like an asset.
/// Parts may be named so that a pose can move them (an arm, a turret).
/// </summary>
public sealed class ModelMesh
{
    private readonly List<ModelPart> parts = [];

    public IReadOnlyList<ModelPart> Parts => parts;

    public ModelMesh Box(Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1) =>
        Add(PrimitiveShape.Box, offset, size, color, name, parent);

    public ModelMesh Sphere(Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1) =>
        Add(PrimitiveShape.Sphere, offset, size, color, name, parent);

    public ModelMesh Cylinder(Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1) =>
        Add(PrimitiveShape.Cylinder, offset, size, color, name, parent);

    public ModelMesh Capsule(Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1) =>
        Add(PrimitiveShape.Capsule, offset, size, color, name, parent);

    public ModelMesh Cone(Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1) =>
        Add(PrimitiveShape.Cone, offset, size, color, name, parent);

    public ModelMesh Plane(Vector3 offset, Vector2 size, Color color, string name = "") =>
        Add(PrimitiveShape.Plane, offset, new Vector3(size.X, 0, size.Y), color, name, -1);

    /// <summary>Adds a part and returns the mesh, for chaining.</summary>
    public ModelMesh Add(PrimitiveShape shape, Vector3 offset, Vector3 size, Color color, string name = "", int parent = -1, Vector3 rotation = default, Vector3 pivot = default)
    {
        parts.Add(new ModelPart { Shape = shape, Offset = offset, Size = size, Color = color, Name = name, Parent = parent, Rotation = rotation, Pivot = pivot });
        return this;
    }

    /// <summary>Sets the rotation (Euler degrees) of the part added last.</summary>
    public ModelMesh Rotated(Vector3 eulerDegrees)
    {
        parts[^1].Rotation = eulerDegrees;
        return this;
    }

    /// <summary>Makes the part added last glow (0 to 1): it keeps its colour in shade.</summary>
    public ModelMesh Glowing(float glow = 1f)
    {
        parts[^1].Glow = glow;
        return this;
    }

    /// <summary>Index of the part added last (to hang children from it).</summary>
    public int Last => parts.Count - 1;

    /// <summary>Index of the first part with the name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }
}
