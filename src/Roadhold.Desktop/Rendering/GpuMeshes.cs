using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The unit meshes on the GPU, built once at start and shared by every model: round ones also with twelve
/// and eight sides for parts small on screen; and the same shapes welded and with fewer sides for the shadow
/// map (a box's 8 corners instead of 24 vertices, a cylinder's 26 instead of 160), coarser still for small round casters.
/// </summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    public const int ShadowSegments = 12;

    public const int ShadowRings = 6;

    public const int CoarseSegments = 8;

    public const int CoarseRings = 4;

    private readonly Mesh[] meshes = new Mesh[RenderBatches.KindCount * RenderBatches.DetailCount];
    private readonly Mesh[] shadowMeshes = new Mesh[RenderBatches.KindCount];
    private readonly Mesh[] coarseMeshes = new Mesh[RenderBatches.KindCount];

    public GpuMeshes()
    {
        var shapes = new MeshData[RenderBatches.KindCount];
        shapes[(int)MeshKind.Box] = MeshFactory.Box();
        shapes[(int)MeshKind.Sphere] = MeshFactory.Sphere();
        shapes[(int)MeshKind.Cylinder] = MeshFactory.Cylinder();
        shapes[(int)MeshKind.Cone] = MeshFactory.Cone();
        shapes[(int)MeshKind.Plane] = MeshFactory.Plane();
        for (var k = 0; k < shapes.Length; k++)
        {
            meshes[k * RenderBatches.DetailCount] = Upload(shapes[k]);
            for (var d = 1; d < RenderBatches.DetailCount; d++)
            {
                var fewer = Fewer((MeshKind)k, d);
                meshes[(k * RenderBatches.DetailCount) + d] = fewer == null ? meshes[k * RenderBatches.DetailCount] : Upload(fewer);
            }
        }

        // Round shapes go into the shadow map with fewer sides: at a 6 cm texel a 2 m ball's outline
        // moves by about one texel, which the soft edge hides.
        shapes[(int)MeshKind.Sphere] = MeshFactory.Sphere(ShadowRings, ShadowSegments);
        shapes[(int)MeshKind.Cylinder] = MeshFactory.Cylinder(ShadowSegments);
        shapes[(int)MeshKind.Cone] = MeshFactory.Cone(ShadowSegments);
        for (var k = 0; k < shapes.Length; k++)
        {
            shadowMeshes[k] = Upload(MeshFactory.Welded(shapes[k]));
        }

        shapes[(int)MeshKind.Sphere] = MeshFactory.Sphere(CoarseRings, CoarseSegments);
        shapes[(int)MeshKind.Cylinder] = MeshFactory.Cylinder(CoarseSegments);
        shapes[(int)MeshKind.Cone] = MeshFactory.Cone(CoarseSegments);
        for (var k = 0; k < shapes.Length; k++)
        {
            coarseMeshes[k] = RenderBatches.HasCoarseShadow((MeshKind)k) ? Upload(MeshFactory.Welded(shapes[k])) : shadowMeshes[k];
        }
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind * RenderBatches.DetailCount];

    /// <summary>The lit mesh of <paramref name="kind"/> at a detail of <see cref="RenderBatches.Lit"/>.</summary>
    public Mesh Lit(MeshKind kind, int detail) => meshes[((int)kind * RenderBatches.DetailCount) + detail];

    /// <summary>The mesh that draws <paramref name="kind"/> into the shadow map.</summary>
    public Mesh Shadow(MeshKind kind) => shadowMeshes[(int)kind];

    /// <summary>The mesh that draws a small <paramref name="kind"/> into the shadow map.</summary>
    public Mesh CoarseShadow(MeshKind kind) => coarseMeshes[(int)kind];

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            if (i % RenderBatches.DetailCount == 0 || RenderBatches.HasCoarseShadow((MeshKind)(i / RenderBatches.DetailCount)))
            {
                Raylib.UnloadMesh(meshes[i]);
            }
        }

        foreach (var m in shadowMeshes)
        {
            Raylib.UnloadMesh(m);
        }

        for (var k = 0; k < coarseMeshes.Length; k++)
        {
            if (RenderBatches.HasCoarseShadow((MeshKind)k))
            {
                Raylib.UnloadMesh(coarseMeshes[k]);
            }
        }
    }

    // The lit shape of a round kind with fewer sides; null for the kinds that have one shape only.
    private static MeshData? Fewer(MeshKind kind, int detail)
    {
        var (rings, segments) = detail == 1 ? (ShadowRings, ShadowSegments) : (CoarseRings, CoarseSegments);
        return kind switch
        {
            MeshKind.Sphere => MeshFactory.Sphere(rings, segments),
            MeshKind.Cylinder => MeshFactory.Cylinder(segments),
            MeshKind.Cone => MeshFactory.Cone(segments),
            _ => null,
        };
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
