namespace Roadhold.Game.Units.Projectiles;

/// <summary>The rocket-propelled grenade of the RPG soldier.</summary>
public class RPG : ThrowableExplodable
{
}
