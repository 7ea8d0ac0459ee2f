using System.Numerics;
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.Story;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.UI.Widgets;

namespace Roadhold.Game.Content.Screens;

/// <summary>The story cutscene's overlay and the director's stage: points, camera flight and unit kinds.</summary>
public static class CutsceneScreen
{
    /// <summary>The unit kinds the cutscene column may march in, and whether each is shown.</summary>
    public static readonly (string NameId, bool Show)[] CutsceneUnits =
    [
        ("Unit1000MeleeAxe", true), ("Unit1100MeleeStaff", true), ("Unit1200MeleeDagger", true),
        ("Unit1300MeleeHammer", true), ("Unit2000InfantryHandgun", true), ("Unit2200InfantryShotgun", true),
        ("Unit2300InfantryMachinegun", true), ("Unit2400InfantryFlamer", true), ("Unit2500InfantrySniper", true),
        ("Unit3100RobotSword", true), ("Unit3200RobotGun", true), ("Unit5000LauncherKnife", false),
        ("Unit5400LauncherRPG", false),
    ];

    public static SceneObject BuildCutscenePanel(ScreenKit kit, SceneObject canvas, CutsceneStart director)
    {
        var root = kit.Stretched(canvas, "Cutscene Panel");
        var ui = root.AddComponent<CutsceneUI>();
        var ash = kit.Stretched(root, "Ash");
        kit.Look(ash, "", new Color(36, 30, 26, 60), takesPointer: false);
        ui.ashEffect = ash;
        BuildAsh(kit, ash);

        // Letterbox bands: the story is typed into the lower one, the skip button sits in the upper one.
        var top = kit.Element(root, "Letterbox Top", 0, 0, 1920, 120);
        kit.Look(top, "", new Color(6, 6, 10, 235), takesPointer: false);
        var story = kit.Element(root, "Story", 0, 850, 1920, 230);
        kit.Look(story, "", new Color(6, 6, 10, 235), takesPointer: false);
        var rule = kit.Element(story, "Story Rule", 240, 18, 1440, 4);
        kit.Look(rule, "", new Color(255, 206, 84, 160), takesPointer: false);
        director.storyText = kit.Label(story, "", 240, 36, 1440, 180, 42, TextAlignment.UpperLeft);
        director.storyText.WordWrap = true;
        kit.TextButton(root, "Skip", 1660, 18, 230, 84, ScreenKit.Slate, ui, nameof(CutsceneUI.onButtonClick), CutsceneUI.Button_skip, UIIcons.Play, 38);

        var loading = kit.Dimmer(root, "Cutscene Loading");
        loading.SetActive(false);
        var bar = kit.Bar(loading, "Unload Bar", 560, 500, 800, 56, ScreenKit.Green);
        kit.Label(bar.SceneObject, LoadingDisplay.percentText(0), 0, 0, 800, 56, 38, TextAlignment.MiddleCenter);
        ui.loadingPanel = loading;
        return root;
    }

    // Sixty grey flakes of three sizes and shades; where they start is drawn at the overlay's start.
    private static void BuildAsh(ScreenKit kit, SceneObject ash)
    {
        ash.AddComponent<AshDrift>();
        for (var i = 0; i < 60; i++)
        {
            var size = 5 + (i % 3 * 3);
            var shade = (byte)(150 + (i % 4 * 25));
            var flake = kit.Element(ash, "Ash Flake", 0, 0, size, size);
            kit.Look(flake, "", new Color(shade, shade, (byte)(shade - 10), 190), takesPointer: false);
        }
    }

    /// <summary>
    /// The stage on "Level_0": the vehicle near the road's start, the units marching up in front of it and the
    /// long zombie column beyond them; the camera swoops in, runs out along the column and back.
    /// </summary>
    public static void ConfigureDirector(Scene scene, CutsceneStart director)
    {
        var units = scene.CreateObject("Cutscene Units", director.SceneObject.Transform);
        foreach (var (nameId, show) in CutsceneUnits)
        {
            var item = scene.CreateObject(nameId, units.Transform).AddComponent<SelectItem>();
            item.nameId = nameId;
            item.show = show;
        }

        director.unitParent = units;
        director.vehicleSpawnPosition = new Vector3(0, 0, 0);
        director.unitSpawnPosition = new Vector3(0, 0, 5);
        director.zombieSpawnPosition = new Vector3(0, 0, 34);
        director.cameraZoomStart = new Vector3(40, 24, 30);
        director.cameraZoomStop = new Vector3(15, 6.5f, 10);
        director.cameraMiddleStop = new Vector3(15, 6.5f, 40);
        director.cameraRightStop = new Vector3(15, 6.5f, 70);
        director.cameraLeftStop = new Vector3(15, 6.5f, 0);
        director.cameraZoomDuration = 3f;
        director.cameraLeftToMiddleTime = 4f;
        director.cameraMiddleToRightTime = 5f;
        director.cameraRightToLeftTime = 8f;
        director.cameraLeftToBetweenTime = 3f;
    }
}
