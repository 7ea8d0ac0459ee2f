using Roadhold.Desktop.Ads;
using Roadhold.Desktop.Audio;
using Roadhold.Desktop.Checks;
using Roadhold.Desktop.Window;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;
using Roadhold.Game.Content.Audio;
using Roadhold.Game.Content.Scenes;
using Roadhold.Game.Content.Tables;
using Roadhold.Game.Core.Developer;

namespace Roadhold.Desktop.Startup;

/// <summary>Boots the game for the desktop: data folder and log, the world and its scenes, the window, the loop.</summary>
public static class DesktopApp
{
    public static int Run(DesktopOptions options)
    {
        if (options.Screenshot != null)
        {
            options.Screenshot = Path.GetFullPath(options.Screenshot);
        }

        // Before any graphics call: without a display, or one the window cannot use, there is nothing to open a window on.
        if (DisplayProbe.Refusal(options) is { } refused)
        {
            return refused;
        }

        string dataFolder;
        DataFolderLock? folderLock;
        FileLogSink fileLog;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);

            // A --scene run keeps its progress in scratch and never saves it, so it shares the folder with other such runs.
            folderLock = DataFolderLock.TryTake(dataFolder, exclusive: options.Scene == null);
            if (folderLock == null)
            {
                Console.Error.WriteLine($"roadhold: another copy of the game is using the data folder '{dataFolder}'; close it or pass another --data-dir");
                return ExitCodes.DataFolderInUse;
            }

            fileLog = new FileLogSink(Path.Combine(dataFolder, "roadhold.log"));
        }
        catch (DataFolderNotWritableException e)
        {
            Console.Error.WriteLine($"roadhold: {e.Message}; make it writable or pass another --data-dir");
            return ExitCodes.Failed;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine("roadhold: cannot use the data folder: " + e.Message);
            return ExitCodes.Failed;
        }

        using (folderLock)
        using (fileLog)
        {
            Log.SetSinks(new StderrLogSink(), fileLog);
            if (options.Trace)
            {
                Log.Level = LogLevel.Trace;
            }

            if (folderLock.Replaced != null)
            {
                Log.Error($"DesktopApp: the lock file {folderLock.Replaced}");
            }

            if (fileLog.Replaced != null)
            {
                Log.Error($"DesktopApp: the log {fileLog.Replaced}");
            }

            // Only an exclusive run keeps the start-up list: shared --scene runs would race on the file.
            var profile = options.Scene == null ? StartupProfile.Start(dataFolder) : null;
            try
            {
                return RunGame(options, dataFolder);
            }
            catch (Exception e)
            {
                Log.Exception("DesktopApp.Run", e);
                return ExitCodes.Failed;
            }
            finally
            {
                profile?.Finish();
                Log.SetSinks(new StderrLogSink());
            }
        }
    }

    private static int RunGame(DesktopOptions options, string dataFolder)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        Log.Trace($"DesktopApp.Run seed {seed} data {dataFolder}");
        var ads = new OverlayAdPresenter();

        // The world is built on a worker while the window opens, which is mostly waiting on the display.
        // Every failure still comes out as before: a boot error first, then an unknown scene, then the rest.
        var booting = Task.Run(() =>
        {
            var services = WorldServices.CreateForDesktop(dataFolder, ServiceSettings.defaults, ads, new SilentAudioBackend());
            return Boot(new World(seed, options.Scene != null ? services.WithPreferences(new ScratchPreferences(services.Preferences)) : services), options);
        });
        if (options.Screenshot != null && ScreenshotFiles.WhyNotWritable(options.Screenshot) is { } unwritable)
        {
            if (Booted(booting, options) == null)
            {
                return ExitCodes.BadArguments;
            }

            Log.Error($"DesktopApp: the screenshot '{options.Screenshot}' cannot be written: {unwritable}");
            return ExitCodes.Failed;
        }

        // Raylib writes its own F12 copy into the working folder it finds when the window opens: make
        // that a folder of this run's own, where the loop removes it (every path in use is absolute by now).
        var screenshots = ScreenshotFiles.Prepare(dataFolder);
        if (options.Scene == null)
        {
            ScreenshotFiles.RemoveStaleRaylibFolders(dataFolder);
        }

        var raylibFolder = ScreenshotFiles.MakeRaylibFolder(dataFolder) ?? Directory.CreateTempSubdirectory("roadhold-").FullName;
        Directory.SetCurrentDirectory(raylibFolder);
        try
        {
            return RunWindow(options, booting, ads, screenshots);
        }
        finally
        {
            Directory.SetCurrentDirectory(dataFolder);
            ScreenshotFiles.RemoveRaylibFolder(raylibFolder);
        }
    }

    private static int RunWindow(DesktopOptions options, Task<World?> booting, OverlayAdPresenter ads, string? screenshots)
    {
        using var window = new GameWindow();
        var opened = window.Open(options.Width, options.Height, options.Fullscreen, targetFps: 60);
        if (Booted(booting, options) is not { } world)
        {
            return ExitCodes.BadArguments;
        }

        if (!opened)
        {
            Console.Error.WriteLine("roadhold: could not open a window (no usable display or OpenGL 3.3)");
            return ExitCodes.NoDisplay;
        }

        using var audio = RaylibAudioBackend.TryCreate(GameSounds.CreateLibrary);
        if (audio != null)
        {
            world.Services.Audio = audio;
        }

        using var loop = new DesktopLoop(window, world, ads, screenshots, audio);
        return loop.Run(options.Frames, options.Screenshot, options.FrameMs / 1000f) ? ExitCodes.Ok : ExitCodes.Failed;
    }

    // The booted world; null, said once, when the scene asked for is not registered. A boot error is rethrown here.
    private static World? Booted(Task<World?> booting, DesktopOptions options)
    {
        var world = booting.GetAwaiter().GetResult();
        if (world == null)
        {
            Console.Error.WriteLine($"roadhold: there is no scene named '{options.Scene}'");
        }

        return world;
    }

    // The content, and the scene to show; null when the scene asked for is not registered.
    private static World? Boot(World world, DesktopOptions options)
    {
        if (options.PlayAllLevels)
        {
            HarnessScene.Boot(world);
            return world;
        }

        GameContent.Boot(world);
        if (options.RenderCheck)
        {
            RenderCheckScene.Load(world, options.RenderCheckMode);
            MenuPreview.SetAside(world);
            return world;
        }

        if (options.Hud != null)
        {
            HudPreview.Show(world, options.Hud, quitWhenHeld: options.Screenshot != null);
        }

        if (options.MenuPanel != null)
        {
            MenuPreview.Press(world, options.MenuPanel);
        }

        return ShowLevel(world, options) ? world : null;
    }

    // A plain start opens on the main menu; --scene shows any registered level laid out for --wave.
    private static bool ShowLevel(World world, DesktopOptions options) =>
        options.Scene == null || LevelPreview.Load(world, options.Scene, options.Wave);
}
