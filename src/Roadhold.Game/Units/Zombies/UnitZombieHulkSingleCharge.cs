namespace Roadhold.Game.Units.Zombies;

/// <summary>A hulk that rushes after its walk.</summary>
public class UnitZombieHulkSingleCharge : UnitZombieSingleCharge
{
}
