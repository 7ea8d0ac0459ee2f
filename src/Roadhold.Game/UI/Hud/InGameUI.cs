using Roadhold.Engine;

namespace Roadhold.Game.UI.Hud;

/// <summary>The in-game panel "InGame": for now it shows its playing panel when the game starts.</summary>
public class InGameUI : Component
{
    public const string Panel_name = "InGame";

    /// <summary>The sub-panel shown while a level is played.</summary>
    public SceneObject? gamingPanel;

    /// <summary>Raised with the panel name and "" when the player leaves the level for the menu.</summary>
    public Action<string, string>? eventPanelClose;

    /// <summary>The main menu's answer to the game manager's game start.</summary>
    public void gameStart()
    {
        Log.Trace($"{nameof(InGameUI)} gameStart");
        gamingPanel?.SetActive(true);
    }

    protected override void Awake() => gamingPanel?.SetActive(false);
}
