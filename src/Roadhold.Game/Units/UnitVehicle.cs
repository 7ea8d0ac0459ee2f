namespace Roadhold.Game.Units;

/// <summary>The player's vehicle on the road; when its life is gone the level is lost.</summary>
public class UnitVehicle : UnitBase
{
}
