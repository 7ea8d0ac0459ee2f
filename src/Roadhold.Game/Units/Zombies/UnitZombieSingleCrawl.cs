namespace Roadhold.Game.Units.Zombies;

/// <summary>A one-gait crawler: low, slow and easy to miss.</summary>
public class UnitZombieSingleCrawl : UnitZombieSingleMove
{
}
