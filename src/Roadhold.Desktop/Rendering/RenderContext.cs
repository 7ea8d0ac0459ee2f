using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>GPU resources shared by the passes: the unit meshes, the lit and depth programs and their materials.</summary>
public sealed unsafe class RenderContext : IDisposable
{
    public RenderContext()
    {
        Meshes = new GpuMeshes();
        Lit = new LitShader(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true);
        Depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        if (!Raylib.IsShaderValid(Depth))
        {
            throw new InvalidOperationException("The shadow depth shader did not compile");
        }

        Depth.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Depth, "instanceTransform");
        LitMaterial = Raylib.LoadMaterialDefault();
        LitMaterial.Shader = Lit.Shader;
        DepthMaterial = Raylib.LoadMaterialDefault();
        DepthMaterial.Shader = Depth;
    }

    public GpuMeshes Meshes { get; }

    public LitShader Lit { get; }

    public Shader Depth { get; }

    public Material LitMaterial;

    public Material DepthMaterial;

    /// <summary>Draws every instance of one batch with a material in one call.</summary>
    public void Draw(MeshKind kind, InstanceBatch batch, Material material) => Draw(Meshes[kind], batch, material);

    /// <summary>Draws every instance of one batch with a given mesh and material in one call.</summary>
    public void Draw(Mesh mesh, InstanceBatch batch, Material material)
    {
        if (batch.Count == 0)
        {
            return;
        }

        fixed (System.Numerics.Matrix4x4* items = batch.Items)
        {
            Raylib.DrawMeshInstanced(mesh, material, items, batch.Count);
        }

        DrawCalls++;
    }

    /// <summary>
    /// The lit pass of every seen instance, inside a 3D mode whose matrices are set. The left-handed
    /// world is mirrored into GL's view space, so outside faces wind the other way and front faces are culled.
    /// </summary>
    public void DrawLit(RenderBatches batches)
    {
        LitVertices = 0;
        Rlgl.SetCullFace(0);
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            for (var d = 0; d < RenderBatches.DetailCount; d++)
            {
                var batch = batches.Lit((MeshKind)k, d);
                var mesh = Meshes.Lit((MeshKind)k, d);
                Draw(mesh, batch, LitMaterial);
                LitVertices += (long)batch.Count * mesh.VertexCount;
            }
        }

        Rlgl.SetCullFace(1);
    }

    /// <summary>Vertices the last lit pass sent through the lit program (instances times mesh vertices).</summary>
    public long LitVertices { get; private set; }

    /// <summary>Instanced draw calls since the counter was last reset.</summary>
    public int DrawCalls { get; set; }

    public void Dispose()
    {
        Meshes.Dispose();
        Lit.Dispose();
        Raylib.UnloadShader(Depth);
        Raylib.MemFree(LitMaterial.Maps);
        Raylib.MemFree(DepthMaterial.Maps);
    }
}
