using Roadhold.Game.Core;

namespace Roadhold.Game.Units.Projectiles;

/// <summary>A thrown or launched projectile, taken from and returned to the pool.</summary>
public class Throwable : Poolable
{
}
