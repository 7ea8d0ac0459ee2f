namespace Roadhold.Game.Units.Zombies;

/// <summary>A hulk that lumbers, then stops for breath.</summary>
public class UnitZombieHulkSingleMoveBreak : UnitZombieSingleMoveBreak
{
}
