namespace Roadhold.Game.Waves.Powerups;

/// <summary>A powerup controller's state: idle and ready, deploying, acting, flying back.</summary>
public enum PowerupStatus
{
    Init = 0,
    Deploy = 1,
    Run = 2,
    Retreat = 3,
}
