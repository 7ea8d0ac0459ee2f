namespace Roadhold.Desktop.Startup;

/// <summary>What the command line asked for.</summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 1280;

    public const int DefaultHeight = 720;

    public string? DataDir { get; set; }

    /// <summary>Seed of the game's random source; null picks one at start.</summary>
    public int? Seed { get; set; }

    public bool Trace { get; set; }

    public int Width { get; set; } = DefaultWidth;

    public int Height { get; set; } = DefaultHeight;

    /// <summary>Whether --width or --height was given; only a size asked for is held against the screen.</summary>
    public bool SizeGiven { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; set; }

    /// <summary>A fixed game step per frame in milliseconds, in place of the real frame time; null steps with the real time.</summary>
    public int? FrameMs { get; set; }

    /// <summary>PNG file the last frame is saved to.</summary>
    public string? Screenshot { get; set; }

    /// <summary>A registered scene loaded after the main scene.</summary>
    public string? Scene { get; set; }

    /// <summary>The wave that <see cref="Scene"/> is laid out for.</summary>
    public int Wave { get; set; }

    /// <summary>Loads the renderer's own check scene after the main scene.</summary>
    public bool RenderCheck { get; set; }

    /// <summary>The model lineup the check scene shows instead (units, zombies, effects), or null.</summary>
    public string? RenderCheckMode { get; set; }

    /// <summary>A main-menu button pressed once the menu has started (a panel name or "game-go"), for looking at a panel.</summary>
    public string? MenuPanel { get; set; }

    /// <summary>A HUD state to play to and hold (a developer look at the HUD), or null.</summary>
    public string? Hud { get; set; }

    /// <summary>The developer harness plays every wave from 0 (it overwrites the stored progress).</summary>
    public bool PlayAllLevels { get; set; }

    public bool Help { get; set; }
}
