using Roadhold.Engine;
using Roadhold.Game.Core;
using Roadhold.Game.Waves.Powerups;

namespace Roadhold.Game.UI;

/// <summary>Developer buttons that deploy a powerup at once, with no charge spent and no cooldown.</summary>
public class TestPowerupUI : Component
{
    public PowerupControllerHelicopter? helicopterController;
    public PowerupControllerFury? furyController;
    public PowerupControllerShield? shieldController;

    public void onButtonClick(string command)
    {
        switch (command)
        {
            case "powerup_helicopter":
                helicopterController?.deploy();
                break;
            case "powerup_fury":
                furyController?.deploy();
                break;
            case "powerup_shield":
                shieldController?.deploy();
                break;
        }
    }

    protected override void Start()
    {
        helicopterController = RequirePeerInChildren<PowerupControllerHelicopter>(Constants.Tag_Powerup, includeInactive: true);
        furyController = RequirePeerInChildren<PowerupControllerFury>(Constants.Tag_Powerup, includeInactive: true);
        shieldController = RequirePeerInChildren<PowerupControllerShield>(Constants.Tag_Powerup, includeInactive: true);
    }
}
