/*
 * Finds the powerup shop and the three controllers at start and appends each controller's
 * onUpgrade to the shop's one eventUpgrade, so a single raise calls them in turn.
 */
using Roadhold.Engine;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core;

/// <summary>Passes a powerup upgrade in the shop to all three controllers, helicopter first, whichever was upgraded.</summary>
public class PowerupEventHub : Component
{
    protected override void Start()
    {
        // Locals are enough here, because the shop's delegate keeps the references to the
        // controllers once the rows are added.
        var shop = RequirePeerInChildren<PowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        var helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        var fury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        var shield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        shop.eventUpgrade += helicopter.onUpgrade;
        shop.eventUpgrade += fury.onUpgrade;
        shop.eventUpgrade += shield.onUpgrade;
    }
}
