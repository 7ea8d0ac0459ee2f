namespace Roadhold.Game.Units.Zombies;

/// <summary>An armoured tank that crawls on its knuckles.</summary>
public class UnitZombieTankSingleCrawl : UnitZombieSingleCrawl
{
}
