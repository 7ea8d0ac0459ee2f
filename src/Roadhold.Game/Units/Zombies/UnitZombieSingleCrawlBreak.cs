namespace Roadhold.Game.Units.Zombies;

/// <summary>A crawler that stops for breath now and then.</summary>
public class UnitZombieSingleCrawlBreak : UnitZombieSingleMoveBreak
{
}
