namespace Roadhold.Game.Units.Zombies;

/// <summary>A hulk that crawls on its knuckles.</summary>
public class UnitZombieHulkSingleCrawl : UnitZombieSingleCrawl
{
}
