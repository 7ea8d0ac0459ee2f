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

    // Rings and sides of a round kind's lit meshes, detail by detail (see RenderBatches.DetailFor), and of
    // its shadow meshes, tier by tier (see RenderBatches.ShadowTierFor).
    private static readonly (int Rings, int Segments)[] LitRounds = [(MeshFactory.SphereRings, MeshFactory.RoundSegments), (ShadowRings, ShadowSegments), (CoarseRings, CoarseSegments)];
    private static readonly (int Rings, int Segments)[] ShadowRounds = [(ShadowRings, ShadowSegments), (CoarseRings, CoarseSegments), (4, 6), (2, 4)];

    private readonly Mesh[] meshes = new Mesh[RenderBatches.KindCount * RenderBatches.DetailCount];
    private readonly Mesh[] shadowMeshes = new Mesh[RenderBatches.KindCount * RenderBatches.ShadowTiers];

    public GpuMeshes()
    {
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            Fill(meshes, (MeshKind)k, LitRounds, MeshFactory.Shared);

            // Round shapes go into the shadow map with fewer sides: at a 6 cm texel a 2 m ball's outline
            // moves by about one texel, which the soft edge hides.
            Fill(shadowMeshes, (MeshKind)k, ShadowRounds, MeshFactory.Welded);
        }
    }

    public Mesh this[MeshKind kind] => meshes[(int)kind * RenderBatches.DetailCount];

    /// <summary>The lit mesh of <paramref name="kind"/> at a detail of <see cref="RenderBatches.Lit"/>.</summary>
    public Mesh Lit(MeshKind kind, int detail) => meshes[((int)kind * RenderBatches.DetailCount) + detail];

    /// <summary>The mesh that draws <paramref name="kind"/> into the shadow map, at a tier of <see cref="RenderBatches.Shadow"/>.</summary>
    public Mesh Shadow(MeshKind kind, int tier = 0) => shadowMeshes[((int)kind * RenderBatches.ShadowTiers) + tier];

    public void Dispose()
    {
        Unload(meshes, LitRounds.Length);
        Unload(shadowMeshes, ShadowRounds.Length);
    }

    // A kind's meshes, one a level; a kind that is not round has one shape, which all its levels share.
    private static void Fill(Mesh[] set, MeshKind kind, (int Rings, int Segments)[] rounds, Func<MeshData, MeshData> form)
    {
        var first = (int)kind * rounds.Length;
        for (var level = 0; level < rounds.Length; level++)
        {
            var (rings, segments) = rounds[level];
            set[first + level] = level == 0 || RenderBatches.IsRound(kind) ? Upload(form(Shape(kind, rings, segments))) : set[first];
        }
    }

    // Each mesh once: the shared levels of a kind that is not round are its first.
    private static void Unload(Mesh[] set, int levels)
    {
        for (var i = 0; i < set.Length; i++)
        {
            if (i % levels == 0 || RenderBatches.IsRound((MeshKind)(i / levels)))
            {
                Raylib.UnloadMesh(set[i]);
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
