namespace Roadhold.Game.Units.Player;

/// <summary>A launcher whose attack clip's event launches its projectile at the current target.</summary>
public class UnitGrenade : UnitLauncher
{
    /// <summary>The attack clip's event.</summary>
    public void eventThrowGrenade() => launch("throw grenade");
}
