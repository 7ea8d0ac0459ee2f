namespace Roadhold.Game.Waves.Powerups;

/// <summary>The helicopter powerup.</summary>
public class PowerupControllerHelicopter : PowerupControllerBase
{
    public const string nameId = "Powerup_Helicopter";

    public override string getNameId() => nameId;
}
