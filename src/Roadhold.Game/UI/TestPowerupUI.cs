/*
 * Maps three button commands straight to the deploy call of the matching powerup controller, which
 * Start looks up under the powerup tag.
 */
using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.UI;

/// <summary>Developer buttons that deploy a powerup at once, with no charge spent and no cooldown.</summary>
public class TestPowerupUI : Component
{
    // The commands its buttons carry.
    public const string Button_powerup_helicopter = "powerup_helicopter";
    public const string Button_powerup_fury = "powerup_fury";
    public const string Button_powerup_shield = "powerup_shield";

    public PowerupControllerHelicopter? helicopterController;
    public PowerupControllerFury? furyController;
    public PowerupControllerShield? shieldController;

    /// <summary>
    /// An unknown command does nothing, and neither does a known one whose controller is still
    /// null, as before Start.
    /// </summary>
    public void onButtonClick(string command)
    {
        switch (command)
        {
            case Button_powerup_helicopter:
                helicopterController?.deploy();
                break;
            case Button_powerup_fury:
                furyController?.deploy();
                break;
            case Button_powerup_shield:
                shieldController?.deploy();
                break;
        }
    }

    protected override void Start()
    {
        // Inactive children are searched as well, so a controller whose object is switched off at
        // that moment is still found. Start replaces whatever the three fields held before.
        helicopterController = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        furyController = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shieldController = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
    }
}
