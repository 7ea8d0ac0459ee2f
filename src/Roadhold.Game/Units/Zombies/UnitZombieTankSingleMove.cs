namespace Roadhold.Game.Units.Zombies;

/// <summary>An armoured tank with one gait.</summary>
public class UnitZombieTankSingleMove : UnitZombieSingleMove
{
}
