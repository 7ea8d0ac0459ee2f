using System.Diagnostics;
using Raylib_cs;
using Roadhold.Desktop.Ads;
using Roadhold.Desktop.Audio;
using Roadhold.Desktop.Rendering;
using Roadhold.Desktop.UiDrawing;
using Roadhold.Engine;
using Roadhold.Engine.UI;

namespace Roadhold.Desktop.Window;

/// <summary>
/// The frame loop: input, then one engine step with the real frame time, then drawing. While an
/// advert shows, the pointers and keys go to its overlay and the game gets none.
/// </summary>
public sealed class DesktopLoop : IDisposable
{
    /// <summary>Longest frame time handed to the game; a stall (a dragged window) must not leap it ahead.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly GameWindow window;
    private readonly World world;
    private readonly OverlayAdPresenter ads;
    private readonly string? screenshotFolder;
    private readonly string raylibFolder;
    private readonly RaylibAudioBackend? audio;
    private readonly InputState overlayInput = new();
    private readonly FontSet fonts;
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly AdOverlayDrawer adDrawer;
    private int f12Count;

    /// <param name="screenshotFolder">Where F12 saves; null when screenshots are off for the run.</param>
    public DesktopLoop(GameWindow window, World world, OverlayAdPresenter ads, string? screenshotFolder, RaylibAudioBackend? audio = null)
    {
        this.window = window;
        this.world = world;
        this.ads = ads;
        this.screenshotFolder = screenshotFolder;
        raylibFolder = Directory.GetCurrentDirectory();
        this.audio = audio;
        fonts = new FontSet();
        var text = new TextPainter(fonts);
        scene = new SceneRenderer();
        ui = new UiRenderer(text);
        adDrawer = new AdOverlayDrawer(text);
    }

    /// <summary>
    /// Runs until the window closes, the game quits, or <paramref name="frames"/> frames ran; saves the last
    /// frame when asked; a fixed step replaces the real frame time. False when the picture asked for could not be saved (logged).
    /// </summary>
    public bool Run(int? frames, string? screenshot, float? fixedStep = null)
    {
        var clock = Stopwatch.StartNew();
        long count = 0;
        while (!window.CloseRequested && !world.Services.Application.QuitRequested)
        {
            var dt = fixedStep ?? Math.Min(Raylib.GetFrameTime(), MaxFrameTime);
            var f12 = Raylib.IsKeyPressed(KeyboardKey.F12);
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                GameWindow.ToggleFullscreen();
            }

            window.EnsureTarget();
            FeedInput();
            world.Step(dt);
            ads.Update(dt, overlayInput.Pointers);
            audio?.Update();
            Draw();
            count++;
            if (f12)
            {
                SaveF12Screenshot();
            }

            Raylib.EndDrawing();
            if (frames is int n && count >= n)
            {
                break;
            }
        }

        var saved = screenshot == null || window.SaveScreenshot(screenshot);

        var seconds = clock.Elapsed.TotalSeconds;
        try
        {
            Console.WriteLine(string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"roadhold: {count} frames in {seconds:F2} s ({count / Math.Max(seconds, 1e-6):F1} fps), {scene.ModelCount} models, {scene.DrawCalls} draw calls, {ui.ItemCount} UI elements, {scene.StillShadowRedraws} still shadow maps"));
        }
        catch (IOException e)
        {
            // Standard output on a full disk: the summary is for the eye only, the run itself went well.
            Log.Warn($"DesktopLoop.Run: the summary line could not be written ({e.Message})");
        }

        return saved;
    }

    public void Dispose()
    {
        scene.Dispose();
        ui.Dispose();
        fonts.Dispose();
    }

    private void FeedInput()
    {
        if (ads.IsShowing)
        {
            InputFeeder.Feed(overlayInput, window.Box);
            world.Input.Clear();
            return;
        }

        overlayInput.Clear();
        InputFeeder.Feed(world.Input, window.Box);
    }

    private void Draw()
    {
        scene.Prepare(world, window.TargetWidth / (float)Math.Max(window.TargetHeight, 1), window.TargetHeight);
        fonts.Fit(window.TargetWidth);
        ui.Prepare(world);
        Raylib.BeginTextureMode(window.Target);
        scene.Draw(window.TargetWidth, window.TargetHeight);
        ui.Draw(world, window.TargetWidth);
        if (ads.Current is { } session)
        {
            adDrawer.Draw(session, window.TargetWidth);
        }

        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        window.Present();
    }

    // Raylib saves its own numbered copy when F12 goes down (the same picture, bars included);
    // ours is the timestamped one, so its copy is removed, also when screenshots are off.
    private void SaveF12Screenshot()
    {
        if (screenshotFolder != null)
        {
            window.SaveScreenshot(ScreenshotFiles.Timestamped(screenshotFolder, DateTime.Now));
        }

        try
        {
            File.Delete(ScreenshotFiles.RaylibCopy(raylibFolder, f12Count++));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DesktopLoop.SaveF12Screenshot: {e.Message}");
        }
    }
}
