namespace Roadhold.Game.Units;

/// <summary>A zombie; what it costs the zombie budget to place one.</summary>
public class UnitZombie : UnitBase
{
    public float energyCost;
}
