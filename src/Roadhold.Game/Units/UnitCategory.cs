namespace Roadhold.Game.Units;

/// <summary>What kind of fighter a unit is.</summary>
public enum UnitCategory
{
    Melee = 0,
    Infantry = 1,
    Robot = 2,
    Launcher = 3,
    Air = 4,
    Vehicle = 5,
    Building = 6,
    Zombie = 7,
    TeamBase = 8,
    FixedPoint = 9,
}
