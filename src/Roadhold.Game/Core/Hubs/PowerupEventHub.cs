/*
 * Subscribes the three powerup controllers to the shop's upgrade event once, in Start, after which
 * that event calls them directly.
 */
using Roadhold.Engine;
using Roadhold.Game.UI.Menu;
using Roadhold.Game.UI.Shops;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.Core.Hubs;

/// <summary>Passes every powerup upgrade in the shop to the three controllers, the helicopter first.</summary>
public class PowerupEventHub : Component
{
    private MainMenuUI? mainMenuUI;
    private PowerupUI? powerupUI;
    private PowerupControllerHelicopter? helicopter;
    private PowerupControllerFury? fury;
    private PowerupControllerShield? shield;

    protected override void Start()
    {
        mainMenuUI = RequirePeer<MainMenuUI>(Constants.Tag_MainMenu);
        powerupUI = RequirePeerInChildren<PowerupUI>(Constants.Tag_MainMenu, includeInactive: true);
        helicopter = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        fury = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shield = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
        // Nothing is filtered here: an upgrade of any powerup reaches all three handlers with the
        // same arguments, in the order they are added. An exception in one handler would keep the
        // later ones from running.
        powerupUI.eventUpgrade += helicopter.onUpgrade;
        powerupUI.eventUpgrade += fury.onUpgrade;
        powerupUI.eventUpgrade += shield.onUpgrade;
    }
}
