using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>The unit meshes on the GPU, built once at start and shared by every model.</summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[RenderBatches.KindCount];

    public GpuMeshes()
    {
        meshes[(int)MeshKind.Box] = Upload(MeshFactory.Box());
        meshes[(int)MeshKind.Sphere] = Upload(MeshFactory.Sphere());
        meshes[(int)MeshKind.Cylinder] = Upload(MeshFactory.Cylinder());
        meshes[(int)MeshKind.Cone] = Upload(MeshFactory.Cone());
        meshes[(int)MeshKind.Plane] = Upload(MeshFactory.Plane());
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind];

    public void Dispose()
    {
        foreach (var m in meshes)
        {
            Raylib.UnloadMesh(m);
        }
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        data.Positions.AsSpan().CopyTo(new Span<float>(mesh.Vertices, data.Positions.Length));
        data.Normals.AsSpan().CopyTo(new Span<float>(mesh.Normals, data.Normals.Length));
        data.Indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, data.Indices.Length));
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
