namespace Roadhold.Game.Units.Zombies;

/// <summary>A hulk that switches between two gaits.</summary>
public class UnitZombieHulkDualMove : UnitZombieDualMove
{
}
