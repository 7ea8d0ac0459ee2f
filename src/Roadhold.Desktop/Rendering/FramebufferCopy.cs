using System.Runtime.InteropServices;
using Raylib_cs;

namespace Roadhold.Desktop.Rendering;

/// <summary>
/// Texel-for-texel copies between framebuffers (0 is the window's): the driver copies memory, where a
/// textured quad would run every pixel through a shader.
/// </summary>
public static partial class FramebufferCopy
{
    public const int ColorBit = 0x4000;

    public const int DepthBit = 0x100;

    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;

    /// <summary>Copies a <paramref name="width"/> x <paramref name="height"/> block (GL's coordinates, y up) of the buffers in <paramref name="mask"/>.</summary>
    public static void Copy(uint from, uint to, int width, int height, int toX, int toY, int mask)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        Blit(0, 0, width, height, toX, toY, toX + width, toY + height, mask);
        Rlgl.DisableFramebuffer();
    }

    // Raylib-cs declares this one without its arguments; raylib's own takes the two rectangles and the buffers.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}
