using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Story;
using Roadhold.Game.UI;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.Content.Screens;

/// <summary>The in-game panel, the story cutscene's overlay and the developer overlay.</summary>
public static class LevelScreens
{
    public static SceneObject BuildInGamePanel(ScreenKit kit, SceneObject canvas) => HudScreen.Build(kit, canvas);

    public static SceneObject BuildCutscenePanel(ScreenKit kit, SceneObject canvas, CutsceneStart director)
    {
        var root = kit.Stretched(canvas, "Cutscene Panel");
        var ui = root.AddComponent<CutsceneUI>();
        var ash = kit.Stretched(root, "Ash");
        kit.Look(ash, "", new Color(30, 26, 24, 70), takesPointer: false);
        ui.ashEffect = ash;
        var story = kit.Element(root, "Story", 260, 780, 1400, 250);
        kit.Look(story, UILooks.Panel, new Color(10, 12, 20, 200), takesPointer: false);
        director.storyText = kit.Label(story, "", 40, 20, 1320, 210, 40, TextAlignment.UpperLeft);
        director.storyText.WordWrap = true;
        kit.TextButton(root, "Skip", 1640, 40, 230, 90, ScreenKit.Slate, ui, nameof(CutsceneUI.onButtonClick), "Skip", UIIcons.Play, 38);

        var loading = kit.Dimmer(root, "Cutscene Loading");
        loading.SetActive(false);
        var bar = kit.Bar(loading, "Unload Bar", 560, 500, 800, 56, ScreenKit.Green);
        kit.Label(bar.SceneObject, LoadingDisplay.percentText(0), 0, 0, 800, 56, 38, TextAlignment.MiddleCenter);
        ui.loadingPanel = loading;
        return root;
    }

    /// <summary>The developer overlay, top left; it hides itself unless its switches are on.</summary>
    public static SceneObject BuildDebugOverlay(ScreenKit kit, SceneObject canvas)
    {
        var root = kit.Element(canvas, "Debug Overlay", 20, 240, 420, 200);
        kit.Look(root, UILooks.Panel, new Color(0, 0, 0, 160), takesPointer: false);
        var debug = root.AddComponent<DebugUI>();
        debug.waveValue = kit.Label(root, "0", 20, 10, 380, 44, 30);
        debug.gameRunningTime = kit.Label(root, "0.0", 20, 56, 380, 44, 30);
        debug.gameStatus = kit.Label(root, "Sleep", 20, 102, 380, 44, 30);
        debug.levelDurationType = kit.Label(root, "Undefined", 20, 148, 380, 44, 30);
        return root;
    }
}
