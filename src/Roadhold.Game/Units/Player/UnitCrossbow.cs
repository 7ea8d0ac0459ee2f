namespace Roadhold.Game.Units.Player;

/// <summary>A launcher whose attack clip's event launches its projectile at the current target.</summary>
public class UnitCrossbow : UnitLauncher
{
    /// <summary>The attack clip's event.</summary>
    public void eventThrowArrow() => launch("throw arrow");
}
