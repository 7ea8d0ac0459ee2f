namespace Roadhold.Game.Units.Zombies;

/// <summary>A tank that lumbers, then stops for breath.</summary>
public class UnitZombieTankSingleMoveBreak : UnitZombieSingleMoveBreak
{
}
