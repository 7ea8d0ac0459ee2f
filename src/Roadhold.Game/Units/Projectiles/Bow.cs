namespace Roadhold.Game.Units.Projectiles;

/// <summary>The crossbow's arrow.</summary>
public class Bow : ThrowableHorizontal
{
}
