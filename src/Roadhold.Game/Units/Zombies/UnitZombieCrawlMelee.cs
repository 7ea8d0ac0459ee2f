namespace Roadhold.Game.Units.Zombies;

/// <summary>A melee zombie that drags itself along the ground.</summary>
public class UnitZombieCrawlMelee : UnitZombieSingleMelee
{
}
