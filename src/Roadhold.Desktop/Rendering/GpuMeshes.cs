using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// The unit meshes on the GPU, built once at start and shared by every model: round ones also with twelve
/// and eight sides for parts small on screen; and the same shapes welded and with fewer sides for the shadow
/// map (a box's 8 corners instead of 24 vertices, a cylinder's 26 instead of 160), in tiers of fewer sides
/// still for small round casters.
/// </summary>
public sealed unsafe class GpuMeshes : IDisposable
{
    public const int ShadowSegments = 12;

    public const int ShadowRings = 6;

    public const int CoarseSegments = 8;

    public const int CoarseRings = 4;

    // Rings and sides of the round shadow meshes, tier by tier (see RenderBatches.ShadowTierFor).
    private static readonly (int Rings, int Segments)[] ShadowRounds = [(ShadowRings, ShadowSegments), (CoarseRings, CoarseSegments), (4, 6), (2, 4)];

    private readonly Mesh[] meshes = new Mesh[RenderBatches.KindCount * RenderBatches.DetailCount];
    private readonly Mesh[] shadowMeshes = new Mesh[RenderBatches.KindCount * RenderBatches.ShadowTiers];

    public GpuMeshes()
    {
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            var kind = (MeshKind)k;
            var full = Upload(MeshFactory.Shared(Shape(kind, MeshFactory.SphereRings, MeshFactory.RoundSegments)));
            meshes[k * RenderBatches.DetailCount] = full;
            for (var d = 1; d < RenderBatches.DetailCount; d++)
            {
                var (rings, segments) = d == 1 ? (ShadowRings, ShadowSegments) : (CoarseRings, CoarseSegments);
                meshes[(k * RenderBatches.DetailCount) + d] = RenderBatches.IsRound(kind) ? Upload(MeshFactory.Shared(Shape(kind, rings, segments))) : full;
            }

            // Round shapes go into the shadow map with fewer sides: at a 6 cm texel a 2 m ball's outline
            // moves by about one texel, which the soft edge hides.
            var welded = Upload(MeshFactory.Welded(Shape(kind, ShadowRings, ShadowSegments)));
            shadowMeshes[k * RenderBatches.ShadowTiers] = welded;
            for (var t = 1; t < RenderBatches.ShadowTiers; t++)
            {
                var (rings, segments) = ShadowRounds[t];
                shadowMeshes[(k * RenderBatches.ShadowTiers) + t] = RenderBatches.IsRound(kind) ? Upload(MeshFactory.Welded(Shape(kind, rings, segments))) : welded;
            }
        }
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind * RenderBatches.DetailCount];

    /// <summary>The lit mesh of <paramref name="kind"/> at a detail of <see cref="RenderBatches.Lit"/>.</summary>
    public Mesh Lit(MeshKind kind, int detail) => meshes[((int)kind * RenderBatches.DetailCount) + detail];

    /// <summary>The mesh that draws <paramref name="kind"/> into the shadow map, at a tier of <see cref="RenderBatches.Shadow"/>.</summary>
    public Mesh Shadow(MeshKind kind, int tier = 0) => shadowMeshes[((int)kind * RenderBatches.ShadowTiers) + tier];

    public void Dispose()
    {
        for (var i = 0; i < meshes.Length; i++)
        {
            if (i % RenderBatches.DetailCount == 0 || RenderBatches.IsRound((MeshKind)(i / RenderBatches.DetailCount)))
            {
                Raylib.UnloadMesh(meshes[i]);
            }
        }

        for (var i = 0; i < shadowMeshes.Length; i++)
        {
            if (i % RenderBatches.ShadowTiers == 0 || RenderBatches.IsRound((MeshKind)(i / RenderBatches.ShadowTiers)))
            {
                Raylib.UnloadMesh(shadowMeshes[i]);
            }
        }
    }

    private static MeshData Shape(MeshKind kind, int rings, int segments) => kind switch
    {
        MeshKind.Sphere => MeshFactory.Sphere(rings, segments),
        MeshKind.Cylinder => MeshFactory.Cylinder(segments),
        MeshKind.Cone => MeshFactory.Cone(segments),
        MeshKind.Plane => MeshFactory.Plane(),
        _ => MeshFactory.Box(),
    };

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
