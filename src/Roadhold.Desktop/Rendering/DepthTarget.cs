/*
 * Creates the framebuffer in the constructor and reports through IsComplete whether it can be
 * drawn to; the owner checks that before use and calls Dispose to free the GPU objects.
 */
using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>A framebuffer with a square depth texture and no colour: one shadow map.</summary>
internal sealed class DepthTarget : IDisposable
{
    private RenderTexture2D target;

    public DepthTarget(int size)
    {
        target.Id = Rlgl.LoadFramebuffer();
        // There is no colour texture, but raylib's texture mode reads the viewport size from these
        // fields.
        target.Texture.Width = size;
        target.Texture.Height = size;
        // Without a framebuffer IsComplete stays false and Dispose has nothing to free.
        if (target.Id == 0)
        {
            return;
        }

        Rlgl.EnableFramebuffer(target.Id);
        // The false asks for a texture and not a renderbuffer, so that shaders can sample the
        // depth.
        target.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
        target.Depth.Width = size;
        target.Depth.Height = size;
        target.Depth.Mipmaps = 1;
        Rlgl.FramebufferAttach(target.Id, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsComplete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
    }

    public bool IsComplete { get; }

    public RenderTexture2D Texture => target;

    public Texture2D Depth => target.Depth;

    public void Dispose()
    {
        if (target.Id != 0)
        {
            Rlgl.UnloadTexture(target.Depth.Id);
            Rlgl.UnloadFramebuffer(target.Id);
            // Clearing the id makes a second Dispose do nothing.
            target.Id = 0;
        }
    }
}
