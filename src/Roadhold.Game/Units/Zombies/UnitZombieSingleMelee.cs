namespace Roadhold.Game.Units.Zombies;

/// <summary>A one-gait zombie that fights hand to hand; its template sets the reach and the blow.</summary>
public class UnitZombieSingleMelee : UnitZombieSingleMove
{
}
