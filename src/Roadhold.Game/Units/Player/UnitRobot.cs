namespace Roadhold.Game.Units.Player;

/// <summary>Base of the robots: the common status machine; robots wait rather than walk to the front when no zombie is left.</summary>
public abstract class UnitRobot : UnitTeamPlayer
{
}
