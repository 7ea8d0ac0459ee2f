namespace Roadhold.Game.Waves.Powerups;

/// <summary>The shield powerup.</summary>
public class PowerupControllerShield : PowerupControllerBase
{
    public const string nameId = "Powerup_Shield";

    public override string getNameId() => nameId;
}
