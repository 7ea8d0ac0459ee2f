/*
 * Builds the small scene the step tests run on and gives them short ways to drive the tutorial and
 * read its state. Start fills the preferences first, then has SettingWorld create the scene
 * through Build, and the constructor finds the finished tutorial by the canvas's tag. Tests then
 * call TurnOn, Send and Run and read the properties, which query the live objects each time.
 */
using Roadhold.Engine;
using Roadhold.Engine.Services;
using Roadhold.Engine.UI;
using Roadhold.Game.Content.Screens;
using Roadhold.Game.Story;
using Roadhold.Game.Tests.Progress;

namespace Roadhold.Game.Tests.Story;

/// <summary>The tutorial's overlay on a canvas with one control per hint target, over memory preferences.</summary>
internal sealed class TutorialWorld
{
    /// <summary>
    /// Each name serves twice: as the field of Tutorial that Build fills by reflection, and as the
    /// name of the control, which HandOn returns. A name without a matching public field makes
    /// Build throw.
    /// </summary>
    public static readonly string[] TargetNames =
    [
        "gameGo", "unitDeploy", "helicopterDeploy", "finishBack", "unit", "buyUnit", "useUnit", "upgradeUnit",
        "unitBack", "vehicle", "buyVehicle", "upgradeVehicle", "vehicleBack", "reward", "rewardClaim", "rewardClose",
    ];

    private TutorialWorld(SettingWorld world)
    {
        Setting = world;
        Tutorial = world.World.FindWithTag("Tutorial Fixture")!.GetComponentInChildren<Tutorial>()!;
    }

    public SettingWorld Setting { get; }

    public World World => Setting.World;

    public IPreferences Preferences => World.Services.Preferences;

    public Tutorial Tutorial { get; }

    public string Text => Tutorial.tutorialText!.Text;

    /// <summary>
    /// The box is the text's parent and can be hidden while the panel around it stays active.
    /// </summary>
    public bool TextBoxShown => Tutorial.tutorialText!.Transform.Parent!.SceneObject.ActiveSelf;

    public bool PanelShown => Tutorial.tutorialPanel!.ActiveSelf;

    public bool HandShown => Tutorial.handImage!.ActiveSelf;

    /// <summary>The name of the control the hand sits on.</summary>
    public string HandOn => Tutorial.handImage!.Transform.Parent!.SceneObject.Name;

    public static TutorialWorld Start(Action<MemoryPreferences>? stored = null)
    {
        var preferences = new MemoryPreferences();
        // Runs before the scene exists, so the tutorial finds the seeded values from its first
        // read.
        stored?.Invoke(preferences);
        return new TutorialWorld(SettingWorld.Start(Build, preferences));
    }

    /// <summary>init, turn-on and "Start", as the hub does after the main menu's announcement.</summary>
    public void TurnOn()
    {
        // The order matters: init reads the stored progress, turning on picks the step that is
        // due, and Start shows its first hint.
        Tutorial.init();
        Tutorial.turnOnTutorial();
        Tutorial.onTutorialEvent(Tutorial.Tutorial_event_Start);
    }

    public void Send(params string[] events)
    {
        foreach (var e in events)
        {
            Tutorial.onTutorialEvent(e);
        }
    }

    public void Run(float seconds)
    {
        // The small tolerance absorbs float rounding, so Run(0.1f) takes five steps of 0.02 and
        // not a sixth.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.02f)
        {
            World.Step(0.02f);
        }
    }

    private static void Build(Scene scene)
    {
        var kit = new ScreenKit(scene);
        var canvas = kit.Create(null, "Canvas");
        canvas.Tag = "Tutorial Fixture";
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var tutorial = TutorialScreen.Build(kit, canvas);
        var fields = typeof(Tutorial);
        for (var i = 0; i < TargetNames.Length; i++)
        {
            // The first number runs from 100 for gameGo to 1600 for rewardClose, so each target
            // gets a place of its own.
            var target = kit.Element(canvas, TargetNames[i], 100 + (i * 100), 500, 90, 60);
            fields.GetField(TargetNames[i])!.SetValue(tutorial, target);
        }
    }
}
