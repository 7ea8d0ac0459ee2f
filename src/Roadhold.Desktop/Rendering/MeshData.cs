namespace Roadhold.Desktop.Rendering;

/// <summary>Vertices (xyz), normals (xyz) and triangle indices of one unit primitive, before upload.</summary>
public sealed class MeshData(float[] positions, float[] normals, ushort[] indices)
{
    public float[] Positions { get; } = positions;

    public float[] Normals { get; } = normals;

    public ushort[] Indices { get; } = indices;

    public int VertexCount => Positions.Length / 3;
}
