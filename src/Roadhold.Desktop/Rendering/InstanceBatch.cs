using System.Numerics;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The instances of one primitive to draw this frame, ready for an instanced draw call. Each
/// matrix is the instance's column-vector world matrix; its bottom row, always (0, 0, 0, 1) for a
/// placement, carries the colour (r, g, b) and 1 + glow, and the shader puts the row back.
/// The array only grows, so a warm frame allocates nothing.
/// </summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] items = new Matrix4x4[64];

    public int Count { get; private set; }

    public Matrix4x4[] Items => items;

    public void Clear() => Count = 0;

    /// <summary>Adds an instance from its row-vector (System.Numerics) world matrix.</summary>
    public void Add(in Matrix4x4 world, Color color, float glow = 0f)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        var m = Matrix4x4.Transpose(world);
        m.M41 = color.R / 255f;
        m.M42 = color.G / 255f;
        m.M43 = color.B / 255f;
        m.M44 = 1f + glow;
        items[Count++] = m;
    }

    /// <summary>Reads back an instance's colour and glow (for tests and debugging).</summary>
    public (Vector3 Color, float Glow) Decode(int index)
    {
        var m = items[index];
        return (new Vector3(m.M41, m.M42, m.M43), m.M44 - 1f);
    }
}
