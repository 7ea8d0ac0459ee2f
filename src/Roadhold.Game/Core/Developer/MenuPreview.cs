using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Hud;
using Roadhold.Game.UI.Menu;

namespace Roadhold.Game.Core.Developer;

/// <summary>Developer shortcuts to the menu: press one of its buttons at start, or set it aside for a scene shown on its own.</summary>
public static class MenuPreview
{
    /// <summary>
    /// Once the menu has started, presses the main-menu button with <paramref name="command"/> (a panel name or
    /// "game-go"); a shop's commands may follow after slashes ("Unit/unit-buy").
    /// </summary>
    public static void Press(World world, string command)
    {
        ArgumentNullException.ThrowIfNull(command);
        var parts = command.Split('/');
        world.CreateObject("Menu Press").AddComponent<MenuPreviewStep>().command = parts[0];
        if (parts.Length > 1)
        {
            ShopPreview.Press(world, parts[1..]);
        }
    }

    /// <summary>Once the menu has started, hides its backdrop and panels as a level being played does.</summary>
    public static void SetAside(World world) =>
        world.CreateObject("Menu Aside").AddComponent<MenuPreviewStep>();
}

/// <summary>Runs after the main scene's components have started: one press, or the menu set aside.</summary>
internal sealed class MenuPreviewStep : Component
{
    public string? command;

    protected override void Start()
    {
        var menu = FindPeer<MainMenuUI>(Constants.Tag_MainMenu);
        if (menu == null)
        {
            Log.Error($"{nameof(MenuPreview)}: no main menu to press or set aside");
        }
        else if (command != null)
        {
            menu.onMainClick(command);
        }
        else
        {
            menu.mainScene?.SetActive(false);
            menu.showPanel(InGameUI.Panel_name);
        }

        World.Destroy(SceneObject);
    }
}
