namespace Roadhold.Game.Units.Zombies;

/// <summary>A broad, slow hulk with one gait.</summary>
public class UnitZombieHulkSingleMove : UnitZombieSingleMove
{
}
