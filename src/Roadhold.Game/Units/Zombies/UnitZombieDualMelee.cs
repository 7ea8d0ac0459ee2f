namespace Roadhold.Game.Units.Zombies;

/// <summary>A melee zombie that switches between two gaits.</summary>
public class UnitZombieDualMelee : UnitZombieDualMove
{
}
