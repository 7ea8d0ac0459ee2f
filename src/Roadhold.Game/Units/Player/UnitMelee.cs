namespace Roadhold.Game.Units.Player;

/// <summary>Base of the soldiers that fight hand to hand: the common status machine, blows on the attack interval.</summary>
public abstract class UnitMelee : UnitTeamPlayer
{
}
