using Roadhold.Engine;

namespace Roadhold.Game.UI.Menu;

/// <summary>The panel "Shop": no behaviour of its own; its name is what the main menu shows it by.</summary>
public class ShopUI : Component
{
    public const string Panel_name = "Shop";
}
