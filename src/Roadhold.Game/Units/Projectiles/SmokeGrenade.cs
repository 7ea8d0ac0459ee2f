namespace Roadhold.Game.Units.Projectiles;

/// <summary>A grenade whose template shows smoke at the blast.</summary>
public class SmokeGrenade : Grenade
{
}
