/*
 * Gives the menu's UI tree its in-game panel, which HudScreen builds, and a small developer
 * readout whose four labels are handed to a DebugUI component.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Story;
using Roadhold.Game.UI;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.Content.Screens;

/// <summary>The in-game panel and the developer overlay.</summary>
public static class LevelScreens
{
    public static SceneObject BuildInGamePanel(ScreenKit kit, SceneObject canvas) => HudScreen.Build(kit, canvas);

    /// <summary>The developer overlay, top left; it hides itself unless its switches are on.</summary>
    public static SceneObject BuildDebugOverlay(ScreenKit kit, SceneObject canvas)
    {
        var root = kit.Element(canvas, "Debug Overlay", 20, 240, 420, 200);
        kit.Look(root, UILooks.Panel, new Color(0, 0, 0, 160), takesPointer: false);
        var debug = root.AddComponent<DebugUI>();
        // Rows start 46 apart and are 44 high, so the last ends at 148 + 44 = 192, inside the
        // box's 200; a fifth row needs a taller box.
        debug.waveValue = kit.Label(root, "0", 20, 10, 380, 44, 30);
        debug.gameRunningTime = kit.Label(root, "0.0", 20, 56, 380, 44, 30);
        debug.gameStatus = kit.Label(root, "Sleep", 20, 102, 380, 44, 30);
        debug.levelDurationType = kit.Label(root, "Undefined", 20, 148, 380, 44, 30);
        return root;
    }
}
