/*
 * Builds three menu dialogs, each a dimmer on the canvas with a titled box on it, and returns the
 * dimmer as the panel's root. Buttons are tied to the MainMenuUI passed in by a handler name and a
 * command string, so the menu decides what a press does. The loading panel has no buttons and
 * instead hands its bar and figure to fields of the menu. Nothing is hidden here:
 * MenuScreens.Build switches each root off and stores it.
 */
using Roadhold.Engine;
using Roadhold.Engine.Rendering;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Content.Screens;

/// <summary>The privacy gate, the exit question and the loading panel.</summary>
public static class DialogScreens
{
    public const string PrivacyTitle = "Your privacy";

    public const string PrivacyText =
        "Roadhold keeps your progress and settings on this computer.\n" +
        "It sends nothing anywhere. Read how we handle your data,\n" +
        "then accept to start playing.";

    public const string ExitQuestion = "Leave the road for now?";

    /// <summary>
    /// Both buttons report to onMainClick, which the main screen's buttons use too, so these
    /// commands must stay distinct from the ones sent there.
    /// </summary>
    public static SceneObject BuildPrivacyPanel(ScreenKit kit, SceneObject canvas, MainMenuUI menu)
    {
        var root = kit.Dimmer(canvas, "Privacy Panel");
        var panel = kit.Panel(root, "Privacy Dialog", 460, 250, 1000, 580, PrivacyTitle);
        kit.Icon(panel, UIIcons.Shield, 70, 34, 64, ScreenKit.Gold);
        var text = kit.Label(panel, PrivacyText, 60, 130, 880, 240, 36, TextAlignment.MiddleCenter);
        text.Color = ScreenKit.Ink;
        const string handler = nameof(MainMenuUI.onMainClick);
        kit.TextButton(panel, "Read policy", 90, 420, 380, 110, ScreenKit.Slate, menu, handler, MainMenuUI.Button_privacy_policy, fontSize: 38);
        kit.TextButton(panel, "Accept", 530, 420, 380, 110, ScreenKit.Green, menu, handler, MainMenuUI.Button_privacy_policy_accept, UIIcons.Play, 42);
        return root;
    }

    public static SceneObject BuildExitPanel(ScreenKit kit, SceneObject canvas, MainMenuUI menu)
    {
        var root = kit.Dimmer(canvas, "Exit Panel");
        // The box is centred by its numbers on the 1920 by 1080 layout: 560 + 800 + 560 and 310 +
        // 460 + 310. A new size needs a new position.
        var panel = kit.Panel(root, "Exit Dialog", 560, 310, 800, 460, "Quit");
        const string handler = nameof(MainMenuUI.onExitClick);
        kit.IconButton(panel, "Exit Back Button", UIIcons.Close, 706, 24, 72, ScreenKit.Red, menu, handler, MainMenuUI.Button_exit_back);
        kit.Label(panel, ExitQuestion, 40, 130, 720, 120, 44, TextAlignment.MiddleCenter);
        kit.TextButton(panel, "Stay", 70, 300, 300, 110, ScreenKit.Green, menu, handler, MainMenuUI.Button_exit_cancel, UIIcons.Back, 42);
        kit.TextButton(panel, "Quit", 430, 300, 300, 110, ScreenKit.Red, menu, handler, MainMenuUI.Button_exit_confirm, UIIcons.Close, 42);
        return root;
    }

    public static SceneObject BuildLoadingPanel(ScreenKit kit, SceneObject canvas, MainMenuUI menu)
    {
        var root = kit.Dimmer(canvas, "Loading Panel");
        var panel = kit.Panel(root, "Loading Box", 510, 400, 900, 300, "Loading");
        var bar = kit.Bar(panel, "Loading Bar", 70, 130, 760, 56, ScreenKit.Green);
        menu.loadingBar = bar;
        // The figure is a child of the bar, so it moves with it, but its 760 by 56 size is written
        // out again and has to follow the bar's.
        menu.loadingText = kit.Label(bar.SceneObject, "00%", 0, 0, 760, 56, 38, TextAlignment.MiddleCenter);
        kit.Label(panel, "The road ahead is being cleared...", 0, 210, 900, 60, 30, TextAlignment.MiddleCenter, ScreenKit.InkDim);
        return root;
    }
}
