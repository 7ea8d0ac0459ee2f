using Raylib_cs;
using Roadhold.Desktop.Rendering;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.Services;

namespace Roadhold.Desktop.Window;

/// <summary>
/// The native window and the 16:9 render target the scene is drawn into, letterboxed into the
/// window at whatever size it has. The target follows the letterbox, so a 16:9 window is drawn 1:1.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const int MinWidth = 640;

    public const int MinHeight = 360;

    private RenderTexture2D target;
    private bool open;
    private bool presented;

    public Letterbox Box { get; private set; }

    public RenderTexture2D Target => target;

    public int TargetWidth => target.Texture.Width;

    public int TargetHeight => target.Texture.Height;

    /// <summary>Opens the window; false when it could not be opened (the caller exits without further graphics calls).</summary>
    public bool Open(int width, int height, bool fullscreen, int targetFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Roadhold");
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        open = true;
        MouseButtonHook.Install();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);

        // Escape belongs to the game (back, exit prompt); closing is the window's own business.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        if (fullscreen)
        {
            ToggleFullscreen();
        }

        EnsureTarget();
        return true;
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Borderless window over the whole monitor, or back to the window it was.</summary>
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>Makes the render target match the letterbox of the window's current size.</summary>
    public void EnsureTarget()
    {
        Box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (target.Id != 0 && target.Texture.Width == Box.Width && target.Texture.Height == Box.Height)
        {
            return;
        }

        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = Raylib.LoadRenderTexture(Box.Width, Box.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Copies the finished target into the window between black bars (inside BeginDrawing).</summary>
    public void Present()
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);

        // The target is the letterbox's size, so where the window's pixels are its own (no high-DPI
        // scaling) it goes in as a straight copy, alpha and all, cheaper than drawing it. Software GL
        // builds its copy program on the first copy (25 ms here): the first frame goes out drawn, so
        // the first picture does not wait for that.
        var windowHeight = Raylib.GetScreenHeight();
        var copy = presented && Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == windowHeight;
        presented = true;
        if (copy)
        {
            FramebufferCopy.Copy(target.Id, 0, target.Texture.Width, target.Texture.Height, Box.X, windowHeight - Box.Y - Box.Height, FramebufferCopy.ColorBit);
            return;
        }

        // Straight copy: the target's alpha (left below 1 by translucent UI) must not blend with the bars' black.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(Box.X, Box.Y, Box.Width, Box.Height);
        Raylib.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Saves the last finished picture as an opaque PNG, the way the saves are written (a fresh file, then
    /// renamed), so a link planted at the name is replaced, never written through; false (logged) when it
    /// cannot be written.
    /// </summary>
    public bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            AtomicFile.Write(path, EncodePng());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"GameWindow.SaveScreenshot {path}: {e.Message}");
            return false;
        }
    }

    private unsafe byte[] EncodePng()
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8)
            {
                png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            }

            if (png == null || size <= 0)
            {
                throw new InvalidOperationException("the picture could not be made a PNG");
            }

            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib.MemFree(png);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (!open)
        {
            return;
        }

        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Raylib.CloseWindow();
        open = false;
    }
}
