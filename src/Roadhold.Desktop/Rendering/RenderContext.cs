using System.Numerics;
using Raylib_cs;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>GPU resources shared by the passes: the unit meshes, the lit and depth programs and their materials.</summary>
public sealed unsafe class RenderContext : IDisposable
{
    public RenderContext()
    {
        Meshes = new GpuMeshes();
        Lit = new LitShader(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true);
        Flat = new LitShader(ShaderSources.FlatVertex, ShaderSources.FlatFragment, instanced: true);
        Depth = Raylib.LoadShaderFromMemory(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
        if (!Raylib.IsShaderValid(Depth))
        {
            throw new InvalidOperationException("The shadow depth shader did not compile");
        }

        Depth.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Depth, "instanceTransform");
        LitMaterial = Raylib.LoadMaterialDefault();
        LitMaterial.Shader = Lit.Shader;
        FlatMaterial = Raylib.LoadMaterialDefault();
        FlatMaterial.Shader = Flat.Shader;
        DepthMaterial = Raylib.LoadMaterialDefault();
        DepthMaterial.Shader = Depth;
    }

    public GpuMeshes Meshes { get; }

    public LitShader Lit { get; }

    /// <summary>The lit program for flat-faced meshes drawn from their corners only (see <see cref="ShaderSources.FlatFragment"/>).</summary>
    public LitShader Flat { get; }

    public Shader Depth { get; }

    public Material LitMaterial;

    public Material FlatMaterial;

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
            var kind = (MeshKind)k;
            if (IsFlat(kind))
            {
                // Flat kinds are not round, so they have the full detail only.
                DrawCounted(Meshes.Shadow(kind), batches.Lit(kind), FlatMaterial);
                continue;
            }

            for (var d = 0; d < RenderBatches.DetailCount; d++)
            {
                DrawCounted(Meshes.Lit(kind, d), batches.Lit(kind, d), LitMaterial);
            }
        }

        Rlgl.SetCullFace(1);
    }

    /// <summary>
    /// Kinds whose faces are all flat: lit from their welded corners (a box's 8 instead of 24), the face's
    /// normal found per pixel. The vertex count is what software GL pays most for.
    /// </summary>
    public static bool IsFlat(MeshKind kind) => kind is MeshKind.Box or MeshKind.Plane;

    /// <summary>Sets the light on both lit programs (see <see cref="LitShader.SetLight"/>), the eye, and the shadow map they read.</summary>
    public void SetLight(Vector3 eye, Vector3 direction, Vector3 color, Vector3 ambient, LightShadows shadows, in Matrix4x4 lightMatrix, float texel, Texture2D shadowMap)
    {
        Lit.SetLight(direction, color, ambient, shadows, lightMatrix, texel);
        Flat.SetLight(direction, color, ambient, shadows, lightMatrix, texel);
        Flat.SetEye(eye);
        LitMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = shadowMap;
        FlatMaterial.Maps[(int)MaterialMapIndex.Occlusion].Texture = shadowMap;
    }

    /// <summary>Vertices the last lit pass sent through the lit program (instances times mesh vertices).</summary>
    public long LitVertices { get; private set; }

    /// <summary>Instanced draw calls since the counter was last reset.</summary>
    public int DrawCalls { get; set; }

    public void Dispose()
    {
        Meshes.Dispose();
        Lit.Dispose();
        Flat.Dispose();
        Raylib.UnloadShader(Depth);
        Raylib.MemFree(LitMaterial.Maps);
        Raylib.MemFree(FlatMaterial.Maps);
        Raylib.MemFree(DepthMaterial.Maps);
    }

    private void DrawCounted(Mesh mesh, InstanceBatch batch, Material material)
    {
        Draw(mesh, batch, material);
        LitVertices += (long)batch.Count * mesh.VertexCount;
    }
}
