namespace Roadhold.Game.Units.Zombies;

/// <summary>A tank that switches between two gaits.</summary>
public class UnitZombieTankDualMove : UnitZombieDualMove
{
}
