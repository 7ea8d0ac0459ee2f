namespace Roadhold.Game.Units.Player;

/// <summary>A launcher whose attack clip's event launches its projectile at the current target.</summary>
public class UnitSmokeGrenade : UnitLauncher
{
    /// <summary>The attack clip's event.</summary>
    public void eventThrowSmokeGrenade() => launch("throw smoke grenade");
}
