using System.Numerics;
using Raylib_cs;
using Roadhold.Engine;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Renders the depth of every shadow caster as seen from the light into a depth texture, over a square
/// around the point the camera looks at. The square moves in whole texels so shadow edges hold still.
/// </summary>
public sealed unsafe class ShadowPass : IDisposable
{
    public const int Size = 2048;

    private RenderTexture2D target;

    public ShadowPass()
    {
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

    /// <summary>Half the side of the square the shadows cover, in world units.</summary>
    public float Radius { get; set; } = 32f;

    /// <summary>How far back along the light the shadow camera stands from the focus.</summary>
    public float Distance { get; set; } = 90f;

    public Texture2D DepthTexture => target.Depth;

    /// <summary>World to the light's clip space, from the last render (column-vector).</summary>
    public Matrix4x4 LightViewProj { get; private set; } = Matrix4x4.Identity;

    public float Texel => 1f / Size;

    public void Render(RenderContext context, RenderBatches batches, Vector3 lightDirection, Vector3 focus)
    {
        var (right, up) = RenderMath.Basis(lightDirection);
        var step = 2f * Radius / Size;
        focus += (right * Snap(Vector3.Dot(focus, right), step)) + (up * Snap(Vector3.Dot(focus, up), step));
        var eye = focus - (lightDirection * Distance);
        var view = RenderMath.View(eye, right, up, lightDirection);
        var projection = RenderMath.Orthographic(Radius, Radius, 0.5f, Distance * 2f);
        LightViewProj = projection * view;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Raylib.BeginMode3D(default);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);

        // The mirrored view turns outside faces into GL back faces: the default culling keeps the
        // faces turned away from the light, so lit surfaces do not shadow themselves.
        for (var k = 0; k < RenderBatches.KindCount; k++)
        {
            context.Draw((MeshKind)k, batches.Casters((MeshKind)k), context.DepthMaterial);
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
