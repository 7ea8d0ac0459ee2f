using Roadhold.Desktop.Ads;
using Roadhold.Desktop.Checks;
using Roadhold.Desktop.Window;
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Game.Content;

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

        // Before any graphics call: without a display there is nothing to open a window on.
        if (!DisplayProbe.HasDisplay(Environment.GetEnvironmentVariable, DisplayProbe.IsUnixDesktop))
        {
            Console.Error.WriteLine("roadhold: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set)");
            return ExitCodes.NoDisplay;
        }

        if (OperatingSystem.IsLinux() && X11Probe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine("roadhold: no display to open a window on: " + why);
            return ExitCodes.NoDisplay;
        }

        string dataFolder;
        FileLogSink fileLog;
        try
        {
            dataFolder = DataFolderLocator.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            Directory.CreateDirectory(dataFolder);
            fileLog = new FileLogSink(Path.Combine(dataFolder, "roadhold.log"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine("roadhold: cannot use the data folder: " + e.Message);
            return ExitCodes.Failed;
        }

        using (fileLog)
        {
            Log.SetSinks(new StderrLogSink(), fileLog);
            if (options.Trace)
            {
                Log.Level = LogLevel.Trace;
            }

            try
            {
                return RunGame(options, dataFolder);
            }
            catch (Exception e)
            {
                Log.Error($"DesktopApp.Run stopped: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                return ExitCodes.Failed;
            }
            finally
            {
                Log.SetSinks(new StderrLogSink());
            }
        }
    }

    private static int RunGame(DesktopOptions options, string dataFolder)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        Log.Trace($"DesktopApp.Run seed {seed} data {dataFolder}");
        var ads = new OverlayAdPresenter();
        var world = new World(seed, CreateServices(dataFolder));
        GameContent.Boot(world);
        if (options.RenderCheck)
        {
            RenderCheckScene.Load(world);
        }

        if (options.Scene != null && !LevelPreview.Load(world, options.Scene, options.Wave))
        {
            Console.Error.WriteLine($"roadhold: there is no scene named '{options.Scene}'");
            return ExitCodes.BadArguments;
        }

        // Raylib writes its own F12 copy into the working folder it finds at start: make that the
        // screenshots folder (every path the program uses is absolute by now).
        var screenshots = ScreenshotFiles.Folder(dataFolder);
        Directory.CreateDirectory(screenshots);
        Directory.SetCurrentDirectory(screenshots);

        using var window = new GameWindow();
        if (!window.Open(options.Width, options.Height, options.Fullscreen, targetFps: 60))
        {
            Console.Error.WriteLine("roadhold: could not open a window (no usable display or OpenGL 3.3)");
            return ExitCodes.NoDisplay;
        }

        using var loop = new DesktopLoop(window, world, ads, dataFolder);
        loop.Run(options.Frames, options.Screenshot);
        return ExitCodes.Ok;
    }

    // Headless services with the data folder until the file-backed ones are wired in.
    private static WorldServices CreateServices(string dataFolder)
    {
        var headless = WorldServices.CreateHeadless();
        return new WorldServices
        {
            Preferences = headless.Preferences,
            Analytics = headless.Analytics,
            Ads = headless.Ads,
            Application = headless.Application,
            Audio = headless.Audio,
            DataFolder = dataFolder,
        };
    }
}
