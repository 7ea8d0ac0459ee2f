using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.UI.Shops;

namespace Roadhold.Game.Core.Developer;

/// <summary>Developer shortcut to the shops: once a shop panel has started, presses its buttons by command ("unit-buy", "powerup-upgrade" ...).</summary>
public static class ShopPreview
{
    public static void Press(World world, IReadOnlyList<string> commands)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.CreateObject("Shop Press").AddComponent<ShopPreviewStep>().commands = [.. commands];
    }
}

/// <summary>Waits two frames (the menu shows the panel, then the panel starts), then sends each command to the shop it names.</summary>
internal sealed class ShopPreviewStep : Component
{
    public List<string> commands = [];

    private int frames;

    protected override void Update()
    {
        if (++frames < 3)
        {
            return;
        }

        foreach (var command in commands)
        {
            send(command);
        }

        World.Destroy(SceneObject);
    }

    private void send(string command)
    {
        var menu = FindPeer<Component>(Constants.Tag_MainMenu);
        if (menu == null)
        {
            Log.Error($"{nameof(ShopPreview)}: no menu to press '{command}' in");
        }
        else if (command.StartsWith("unit-", StringComparison.Ordinal))
        {
            menu.GetComponentInChildren<UnitUI>()?.onUnitClick(command);
        }
        else if (command.StartsWith("vehicle-", StringComparison.Ordinal))
        {
            menu.GetComponentInChildren<VehicleUI>()?.onVehicleClick(command);
        }
        else if (command.StartsWith("powerup-", StringComparison.Ordinal))
        {
            menu.GetComponentInChildren<PowerupUI>()?.onPowerupClick(command);
        }
        else
        {
            Log.Error($"{nameof(ShopPreview)}: '{command}' is no shop command");
        }
    }
}
