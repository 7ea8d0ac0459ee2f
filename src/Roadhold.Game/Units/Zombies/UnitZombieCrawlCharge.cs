namespace Roadhold.Game.Units.Zombies;

/// <summary>A crawler that rushes after its walk.</summary>
public class UnitZombieCrawlCharge : UnitZombieSingleCharge
{
}
