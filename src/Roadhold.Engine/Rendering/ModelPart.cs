using System.Numerics;

namespace Roadhold.Engine.Rendering;

/// <summary>One primitive of a model, placed in the model's local space (or in its parent part's space).</summary>
public sealed class ModelPart
{
    public string Name = "";

    public PrimitiveShape Shape;

    /// <summary>Centre of the primitive relative to its parent part (or the model's origin).</summary>
    public Vector3 Offset;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Size = Vector3.One;

    public Color Color = Color.White;

    /// <summary>Index of the part this one hangs from (moves with its pose), or -1.</summary>
    public int Parent = -1;

    /// <summary>Point in the parent's space that a pose rotates this part about (a shoulder, a hip).</summary>
    public Vector3 Pivot;

    /// <summary>0 is lit as usual; 1 shows the colour at full strength whatever the light (eyes, energy, lamps).</summary>
    public float Glow;
}
