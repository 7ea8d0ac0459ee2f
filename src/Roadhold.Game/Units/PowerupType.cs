namespace Roadhold.Game.Units;

/// <summary>The powerups that can act on a unit.</summary>
public enum PowerupType
{
    Powerup_Fury = 0,
    Powerup_Helicopter = 1,
    Powerup_Shield = 2,
    Powerup_Mutiny = 3,
}
