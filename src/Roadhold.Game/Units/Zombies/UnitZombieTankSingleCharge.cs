namespace Roadhold.Game.Units.Zombies;

/// <summary>A tank that rushes after its walk.</summary>
public class UnitZombieTankSingleCharge : UnitZombieSingleCharge
{
}
