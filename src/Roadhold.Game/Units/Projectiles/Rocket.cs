namespace Roadhold.Game.Units.Projectiles;

/// <summary>The rocket of the rocket battery.</summary>
public class Rocket : ThrowableExplodable
{
}
