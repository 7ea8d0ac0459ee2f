using Roadhold.Game.Units;

namespace Roadhold.Game.Waves.Spawners;

/// <summary>A spawner of the player's side; its units go to the player unit manager.</summary>
public abstract class UnitSpawner : Spawner
{
    public PlayerUnitManager? playerUnitManager;
}
