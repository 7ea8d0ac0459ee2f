using System.Numerics;
using Raylib_cs;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Renders the depth of the shadow casters inside its square as seen from the light into a depth
/// texture; the square lies around the point the camera looks at and moves in whole texels, so shadow
/// edges hold still.
/// </summary>
public sealed unsafe class ShadowPass : IDisposable
{
    /// <summary>
    /// Side of the map in texels. Chosen by measurement (the render bench's --shadow-sizes): a smaller map
    /// saves nothing measurable, 2048 costs as much or more and 4096 clearly more; at 1024 a texel over
    /// the 64 m square is 6 cm, which still keeps a unit's shadow shaped like the unit.
    /// </summary>
    public const int DefaultSize = 1024;

    private RenderTexture2D target;
    private Matrix4x4 view = Matrix4x4.Identity;
    private Matrix4x4 projection = Matrix4x4.Identity;

    public ShadowPass(int size = DefaultSize)
    {
        Size = size;
        target.Id = Rlgl.LoadFramebuffer();
        target.Texture.Width = Size;
        target.Texture.Height = Size;
        if (target.Id == 0)
        {
            Log.Warn($"ShadowPass: no framebuffer for the shadow map; shadows are off");
            return;
        }

        Rlgl.EnableFramebuffer(target.Id);
        target.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
        target.Depth.Width = Size;
        target.Depth.Height = Size;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsAvailable = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (!IsAvailable)
        {
            Log.Warn($"ShadowPass: the shadow map framebuffer is incomplete; shadows are off");
        }
    }

    public bool IsAvailable { get; }

    public int Size { get; }

    /// <summary>Half the side of the square the shadows cover, in world units.</summary>
    public float Radius { get; set; } = 32f;

    /// <summary>How far back along the light the shadow camera stands from the focus.</summary>
    public float Distance { get; set; } = 90f;

    public Texture2D DepthTexture => target.Depth;

    /// <summary>World to the light's clip space, from the last render (column-vector).</summary>
    public Matrix4x4 LightViewProj { get; private set; } = Matrix4x4.Identity;

    public float Texel => 1f / Size;

    /// <summary>
    /// Round casters narrower than this (16 texels) go into the map with the coarse meshes: eight
    /// sides miss a circle that size by under a texel, which the soft edge hides.
    /// </summary>
    public float CoarseBelow => 16f * 2f * Radius / Size;

    /// <summary>The box the shadow map covers this frame: set by <see cref="Aim"/>.</summary>
    public Frustum Box => Frustum.FromClip(LightViewProj);

    /// <summary>Places the shadow map's square around <paramref name="focus"/>, seen along the light.</summary>
    public void Aim(Vector3 lightDirection, Vector3 focus)
    {
        var (right, up) = RenderMath.Basis(lightDirection);
        var step = 2f * Radius / Size;
        focus += (right * Snap(Vector3.Dot(focus, right), step)) + (up * Snap(Vector3.Dot(focus, up), step));
        var eye = focus - (lightDirection * Distance);
        view = RenderMath.View(eye, right, up, lightDirection);
        projection = RenderMath.Orthographic(Radius, Radius, 0.5f, Distance * 2f);
        LightViewProj = projection * view;
    }

    /// <summary>Draws the casters of the batches (in view or not) into the map placed by the last <see cref="Aim"/>.</summary>
    public void Render(RenderContext context, RenderBatches batches)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);

        // The mirrored view turns outside faces into GL back faces: the default culling keeps the
        // faces turned away from the light, so lit surfaces do not shadow themselves.
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            var mesh = context.Meshes.Shadow((MeshKind)k);
            context.Draw(mesh, batches.Casters((MeshKind)k), context.DepthMaterial);
            context.Draw(mesh, batches.ShadowOnly((MeshKind)k), context.DepthMaterial);
            var coarse = context.Meshes.CoarseShadow((MeshKind)k);
            context.Draw(coarse, batches.SmallCasters((MeshKind)k), context.DepthMaterial);
            context.Draw(coarse, batches.SmallShadowOnly((MeshKind)k), context.DepthMaterial);
        }

        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Rlgl.UnloadTexture(target.Depth.Id);
            Rlgl.UnloadFramebuffer(target.Id);
        }
    }

    // Offset that moves a coordinate onto the texel grid.
    private static float Snap(float value, float step) => (MathF.Round(value / step) * step) - value;
}
