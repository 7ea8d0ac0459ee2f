/*
 * Lays out the settings dialog over a full-screen dimmer and connects it to an `AppSettingUI`
 * component placed on the dialog. The component is added first because the buttons need it as
 * their target, and it then receives the two sliders and the toggle. `Build` returns the dimmer,
 * which contains the whole dialog.
 */
using Roadhold.Engine;
using Roadhold.Engine.UI;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Content.Screens;

/// <summary>The settings panel: music and effects volume, shadows, accept and cancel.</summary>
public static class SettingScreen
{
    public static SceneObject Build(ScreenKit kit, SceneObject canvas)
    {
        var root = kit.Dimmer(canvas, "Setting Panel");
        var panel = kit.Panel(root, "Setting Dialog", 510, 190, 900, 700, "Settings");
        var ui = panel.AddComponent<AppSettingUI>();
        const string handler = nameof(AppSettingUI.onSettingClick);
        kit.IconButton(panel, "Setting Back Button", UIIcons.Close, 806, 24, 72, ScreenKit.Red, ui, handler, AppSettingUI.Button_setting_back);

        // Controls are children of the panel, not of their row, so both positions must change
        // together: a 40 high slider in the 96 high row at 150 sits at 150 + 28 = 178.
        Row(kit, panel, "Music", 150);
        ui.musicSlider = kit.Slider(panel, "Music Slider", 380, 178, 440, 40);
        Row(kit, panel, "Effects", 270);
        ui.soundFxSlider = kit.Slider(panel, "Effects Slider", 380, 298, 440, 40);
        Row(kit, panel, "Shadows", 390);
        ui.shadowOnToggle = kit.Toggle(panel, "Shadow Toggle", 380, 396, 76);

        kit.TextButton(panel, "Cancel", 110, 540, 320, 110, ScreenKit.Slate, ui, handler, AppSettingUI.Button_setting_cancel, UIIcons.Back, 40);
        kit.TextButton(panel, "Accept", 470, 540, 320, 110, ScreenKit.Green, ui, handler, AppSettingUI.Button_setting_accept, UIIcons.Play, 40);
        return root;
    }

    /// <summary>
    /// Draws only the backing and caption, which ends at x 350, before the controls at 380.
    /// </summary>
    private static void Row(ScreenKit kit, SceneObject panel, string caption, float y)
    {
        var row = kit.Element(panel, caption + " Row", 60, y, 780, 96);
        kit.Look(row, UILooks.Panel, ScreenKit.RowBlue, takesPointer: false);
        kit.Label(row, caption, 30, 0, 260, 96, 40);
    }
}
