namespace Roadhold.Game.Content.Tables;

/// <summary>The three powerups the player can buy and call in a level.</summary>
public static class PowerupTable
{
    public static readonly PowerupRow[] Rows =
    [
        //  id                    shop name     crystals cooldown
        new("Powerup_Fury",       "Fury",       20, 30f),
        new("Powerup_Shield",     "Shield",     25, 35f),
        new("Powerup_Helicopter", "Helicopter", 30, 40f),
    ];
}
