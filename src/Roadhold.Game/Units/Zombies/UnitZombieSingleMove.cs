namespace Roadhold.Game.Units.Zombies;

/// <summary>A plain zombie that keeps one gait.</summary>
public class UnitZombieSingleMove : UnitZombie
{
}
